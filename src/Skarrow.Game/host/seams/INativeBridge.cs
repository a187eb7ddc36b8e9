namespace Skarrow.Game;

/// <summary>
/// The platform bridge as the host uses it: set up once before the first frame, and the queue of
/// actions that platform callbacks posted from other threads, run first thing every frame. The
/// desktop has no platform side, so nothing is ever queued.
/// </summary>
public interface INativeBridge
{
    void InitAndroid();

    /// <summary>Runs every queued action in order; one that throws is logged and the rest still run.</summary>
    void Update();

    public static readonly INativeBridge None = new NoBridge();

    private sealed class NoBridge : INativeBridge
    {
        public void InitAndroid()
        {
        }

        public void Update()
        {
        }
    }
}
