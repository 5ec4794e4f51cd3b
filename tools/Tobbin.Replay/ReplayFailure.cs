using System;

namespace Tobbin.Replay;

/// <summary>The app did not do what the script expected at <see cref="Line"/>; the replay ends with exit code 1.</summary>
internal sealed class ReplayFailure(int line, string message) : Exception(message)
{
    public int Line { get; } = line;
}
