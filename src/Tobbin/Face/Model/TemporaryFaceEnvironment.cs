using System;

namespace Tobbin.Face.Model;

// TODO: stand-in until the frame loop, the screen manager and the message manager are reachable from the face;
// delete this file then and read them directly in FaceUtil. The host points these at the running frame's delta
// time, the screen's size and dpi, and the face's message file.

/// <summary>Where the face's utilities read the frame, the screen and the messages.</summary>
public static class FaceEnvironment
{
    /// <summary>Seconds of the running frame.</summary>
    public static Func<float> DeltaTime { get; set; } = static () => 1f / 60f;

    /// <summary>Pixels.</summary>
    public static Func<(int Width, int Height)> ScreenSize { get; set; } = static () => (1920, 1080);

    /// <summary>Dots per inch; 0 when the screen does not say.</summary>
    public static Func<float> Dpi { get; set; } = static () => 0f;

    /// <summary>The text of a label of the face's message file, or null.</summary>
    public static Func<string, string?> Message { get; set; } = static _ => null;
}
