namespace Skarrow.Physics;

/// <summary>
/// A pre listener's decision about a collision. ACCEPT and IGNORE hold for as long as the two shapes keep
/// touching (a pure listener is then not asked again); the ONCE forms hold for the current step only.
/// </summary>
public enum PreFlag
{
    ACCEPT,
    IGNORE,
    ACCEPT_ONCE,
    IGNORE_ONCE,
}
