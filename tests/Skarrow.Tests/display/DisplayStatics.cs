using Xunit;

namespace Skarrow.Tests.display;

/// <summary>
/// Tests that touch the display layer's process-wide state (the timer list and clocks, Lib, the pointer
/// position, the screen orientation, the naming counter) run in this collection, one at a time and
/// after the parallel ones.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DisplayStatics
{
    public const string Name = "display statics";
}
