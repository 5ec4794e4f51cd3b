namespace Tobbin.Tests.Framework;

/// <summary>
/// Tests that touch process-wide state (the touch id counters, the manipulation manager, the main-thread identity)
/// run alone, and so do tests that count a frame's allocations: a neighbour's collection would be counted too.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SerialCollection
{
    public const string Name = "Process-wide input state";
}
