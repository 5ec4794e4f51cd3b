using System.Numerics;

namespace Tobbin.Replay.Script;

/// <summary>One command of a script, with the line it stands on.</summary>
internal abstract record ScriptCommand(int Line);

/// <summary>Runs frames for a number of seconds.</summary>
internal sealed record WaitCommand(int Line, double Seconds) : ScriptCommand(Line);

/// <summary>Runs frames until a trace field holds (or stops holding) a value, for at most a number of seconds.</summary>
internal sealed record UntilCommand(int Line, string Field, bool WantEqual, string Value, double Seconds)
    : ScriptCommand(Line);

/// <summary>Puts a finger down at a world position.</summary>
internal sealed record DownCommand(int Line, int Finger, Vector2 At) : ScriptCommand(Line);

internal sealed record UpCommand(int Line, int Finger) : ScriptCommand(Line);

/// <summary>Starts a straight glide of a finger that is down; returns at once.</summary>
internal sealed record MoveCommand(int Line, int Finger, Vector2 To, double Seconds) : ScriptCommand(Line);

internal sealed record TapCommand(int Line, Vector2 At) : ScriptCommand(Line);

/// <summary>Taps the centre of the active button with this node name.</summary>
internal sealed record ClickCommand(int Line, string Name) : ScriptCommand(Line);

internal sealed record BackCommand(int Line) : ScriptCommand(Line);

internal sealed record ResizeCommand(int Line, int Width, int Height) : ScriptCommand(Line);

/// <summary>Minimises the app for a number of seconds of wall clock, with no frames.</summary>
internal sealed record SuspendCommand(int Line, double Seconds) : ScriptCommand(Line);

/// <summary>The next frame comes a number of seconds of wall clock late, as when the machine hangs.</summary>
internal sealed record StallCommand(int Line, double Seconds) : ScriptCommand(Line);

/// <summary>Seeded random play for a number of seconds.</summary>
internal sealed record MonkeyCommand(int Line, double Seconds) : ScriptCommand(Line);

/// <summary>Writes NAME.png of the current frame.</summary>
internal sealed record ShotCommand(int Line, string Name) : ScriptCommand(Line);
