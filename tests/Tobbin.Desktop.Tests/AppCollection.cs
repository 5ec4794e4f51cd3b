namespace Tobbin.Desktop.Tests;

/// <summary>Tests that start the app, whose framework and managers are one per process, run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AppCollection
{
    public const string Name = "The app";
}
