using Xunit;

namespace Skarrow.Tests.framework.save;

/// <summary>
/// Tests that swap the framework's process-wide state (the save store, the asset text source, the
/// random source, the name filter's word list) run in this collection, one at a time and after the
/// parallel ones.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class KesStaticsCollection
{
    public const string Name = "framework statics";
}
