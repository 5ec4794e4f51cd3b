namespace Tobbin.Engine.Tests;

/// <summary>
/// Tests that count a frame's allocations run alone: neighbours growing the process's shared caches (fonts, native
/// handles, name tables) would otherwise be counted against the frame being measured.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation counting";
}
