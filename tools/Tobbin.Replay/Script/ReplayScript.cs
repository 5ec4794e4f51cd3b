using System.Collections.Generic;

namespace Tobbin.Replay.Script;

/// <summary>What a script sets before the first frame.</summary>
internal sealed class ReplaySetup
{
    public int Width { get; set; } = 1920;
    public int Height { get; set; } = 1080;

    /// <summary>The locale as the system would report it.</summary>
    public string Locale { get; set; } = "en-US";

    /// <summary>Where the tick counter starts; every random generator seeds from it.</summary>
    public long Seed { get; set; } = 1;

    /// <summary>The agreement is stored before the start.</summary>
    public bool Agreed { get; set; }

    /// <summary>The mix is written to audio.wav.</summary>
    public bool Record { get; set; }

    /// <summary>Plays in the real window, in real time.</summary>
    public bool Window { get; set; }
}

/// <summary>A parsed script: its setup and its commands in order.</summary>
internal sealed record ReplayScript(ReplaySetup Setup, IReadOnlyList<ScriptCommand> Commands);
