namespace kestrow;

/// <summary>What a state's screen shake asks when no target was registered: the shake target of the main scene.</summary>
public interface IKesMainCameraTarget
{
    /// <summary>The main scene's object that carries a shake, or null.</summary>
    IKesShakeTarget? find();

    /// <summary>No main scene to shake: a shake moves nothing.</summary>
    public static readonly IKesMainCameraTarget None = new NoTarget();

    private sealed class NoTarget : IKesMainCameraTarget
    {
        public IKesShakeTarget? find() => null;
    }
}
