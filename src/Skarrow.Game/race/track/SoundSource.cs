using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The level's "Sound": an invisible source that starts a sound effect, plain or positional, as soon
/// as it can (a muted game, a camera too far away or the repeat guard hold it back; it tries again every
/// step), and keeps a positional sound's volume and pan in step with the camera. A one-shot that has
/// played is never started again.
/// </summary>
public class SoundSource : GkObject, IKesSoundSource, IKesSceneObject, IKesNamed
{
    public GkState? parentState;
    public string name { get; set; } = "";
    public string soundName { get; set; } = "";
    public double volume { get; set; } = 1;
    public double pitch { get; set; } = 1;
    public bool loop { get; set; }
    public bool proximity { get; set; }
    public double radius { get; set; } = 1;

    private GkSound? _sound;

    public SoundSource(GkState? parentState, double x, double y) : base(x, y, 0, 0)
    {
        this.parentState = parentState;
        moves = false;
    }

    string? IKesNamed.name => name;

    /// <summary>The started sound; null until a start succeeds.</summary>
    public GkSound? sound => _sound;

    public void created()
    {
    }

    public override void update()
    {
        base.update();
        if (_sound == null)
        {
            _sound = proximity
                ? KesSound.playProximitySound(soundName, this, radius, volume, pitch, loop, loop).sound
                : KesSound.playSound(soundName, volume, pitch, loop, loop);
        }
        else if (proximity)
        {
            KesSound.updateProximitySound(_sound, this, radius, volume, pitch);
        }
    }

    public override void destroy()
    {
        // The sound itself ends with the state's sounds.
        parentState = null;
        _sound = null;
        base.destroy();
    }
}
