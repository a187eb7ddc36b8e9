using gamekit;

namespace Skarrow.Game;

/// <summary>One camera's scroll as the last snapshot found it (p*), and as the last blend found it (c*).</summary>
internal struct CameraEntry
{
    public GkCamera cam;
    public double px, py;
    public double cx, cy;
    public bool applied;
}
