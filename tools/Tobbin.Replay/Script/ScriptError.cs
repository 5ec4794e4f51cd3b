using System;

namespace Tobbin.Replay.Script;

/// <summary>The script is wrong at <see cref="Line"/>; the replay ends with exit code 2.</summary>
internal sealed class ScriptError(int line, string message) : Exception(message)
{
    public int Line { get; } = line;
}
