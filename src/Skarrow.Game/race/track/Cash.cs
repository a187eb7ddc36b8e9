using System;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// A floating coin. The player's vehicle takes it on touch: the race's cash grows by one coin's value,
/// the cash-boost powerup feeds the turbo, and the coin flies off, to the cash magnet when the player
/// holds one, else upward off the screen. Opponents never take coins (the sensor listens for the
/// player's compound only).
/// </summary>
public class Cash : KesPhysSprite
{
    public const string CALLBACK_TYPE = "cash";
    public const string LISTENER = "cashToPlayerBEGIN";

    /// <summary>Drawn steps of the flight to the cash magnet.</summary>
    public const int MAGNET_DURATION = 30;

    /// <summary>The value of one coin, shared by every coin of the race; 0 until the first coin asks.</summary>
    private static double _reward;

    private ICashRace? _playState;
    private double _startY;
    private bool _collected;
    private int _magnetDuration;

    public Cash(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    public static double reward => _reward;

    public bool collected => _collected;

    public int magnetDuration => _magnetDuration;

    public double startY => _startY;

    public override void created()
    {
        base.created();
        if (_reward == 0)
            _reward = GameContext.Current.Track.coinValue();
        _playState = parentState as ICashRace;
        _startY = y;
        createInteractions();
        _magnetDuration = KesCreateObjects.services.powerupTotal(1) > 0 ? MAGNET_DURATION : 0;
    }

    public void createInteractions() =>
        parentState.addInteractionListener(LISTENER, CbEvent.BEGIN, InteractionType.SENSOR, CALLBACK_TYPE,
            TrackVehicles.PLAYER_COMPOUND, cashToPlayerBEGIN);

    public void destroyInteractions() => (parentState as KesState)?.removeInteractionListener(LISTENER);

    // One listener serves every coin: the coin is the first interactor's owner.
    private static void cashToPlayerBEGIN(InteractionCallback cb)
    {
        if (cb.int1.userData.parent is not Cash coin || coin._collected)
            return;
        coin._collected = true;
        coin._playState?.addCash(_reward);
        (KesRegistry.player as Player)?.doPowerupCashBoost();
        KesSound.playSound("collectCash", 1, Gk.random.number(0.9, 1.1), false);
    }

    public override void draw()
    {
        if (KesRegistry.player is GkObject player)
        {
            if (!_collected)
            {
                if (wasOnScreen)
                {
                    // Coins at different x bob out of phase.
                    double ticks = Gk.game?.ticks ?? 0;
                    y = _startY + 5 * Math.Cos((x / 64 + ticks / 64) % 6.28319);
                }
            }
            else if (!FrameInterpolation.extraDraw)
            {
                if (wasOnScreen || _magnetDuration > 0)
                    fly(player);
                else
                    kill();
            }
        }
        base.draw();
    }

    /// <summary>One drawn step of the flight: toward the magnet's rim while the count lasts, then ever faster upward.</summary>
    private void fly(GkObject player)
    {
        if (_magnetDuration >= 1)
        {
            double tx, ty;
            if ((player as Player)?.powerupCashMagnetSprite is GkObject magnet)
            {
                double theta = (magnet.angle - 45) * Math.PI / 180;
                tx = magnet.x + magnet.width / 2 + Math.Cos(theta) * magnet.width / 2 - width / 2;
                ty = magnet.y + magnet.height / 2 + Math.Sin(theta) * magnet.height / 2 - height / 2;
            }
            else
            {
                tx = player.x - width / 2;
                ty = player.y - height / 2;
            }
            x += (tx - x) / _magnetDuration;
            y += (ty - y) / _magnetDuration;
            _magnetDuration--;
        }
        else
        {
            velocity.y -= 1.5;
            y += velocity.y;
        }
        angularVelocity += 1;
        angle += angularVelocity;
    }

    public override void destroy()
    {
        destroyInteractions();
        _playState = null;
        _reward = 0;
        base.destroy();
    }
}
