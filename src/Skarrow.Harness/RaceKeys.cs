using System;

namespace Skarrow.Harness;

/// <summary>The race keys a harness driver holds in one frame (the arrows and the space bar of the keyboard scheme).</summary>
[Flags]
public enum RaceKeys
{
    None = 0,
    Accelerate = 1,
    Reverse = 2,
    LeanBack = 4,
    LeanForward = 8,
    Jump = 16,
}
