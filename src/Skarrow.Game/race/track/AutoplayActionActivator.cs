using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// An invisible sensor that hints a self-driving opponent entering it: jump, then reverse, each with the
/// chance the level gives (percent). The player and the replaying opponents carry no "botCompound"
/// and never meet it.
/// </summary>
public class AutoplayActionActivator : KesPhysSprite, IKesAutoplayActionActivator
{
    public const string CALLBACK_TYPE = "autoplayActionActivator";
    public const string LISTENER = "autoplayActionActivatorToBotBEGIN";

    public double jumpChance { get; set; }
    public double reverseChance { get; set; }

    public AutoplayActionActivator(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    public override void created()
    {
        base.created();
        createInteractions();
    }

    public void createInteractions() =>
        parentState.addInteractionListener(LISTENER, CbEvent.BEGIN, InteractionType.SENSOR, CALLBACK_TYPE,
            TrackVehicles.BOT_COMPOUND, autoplayActionActivatorToBotBEGIN);

    public void destroyInteractions() => (parentState as KesState)?.removeInteractionListener(LISTENER);

    private static void autoplayActionActivatorToBotBEGIN(InteractionCallback cb)
    {
        if (cb.int1.userData.parent is not AutoplayActionActivator trigger || BotTrackReactions.of(TrackVehicles.of(cb.int2)) is not { } bot)
            return;
        bot.autoplayActionJump(trigger.jumpChance);
        bot.autoplayActionReverse(trigger.reverseChance);
    }

    public override void destroy()
    {
        destroyInteractions();
        base.destroy();
    }
}
