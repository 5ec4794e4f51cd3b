using System;

namespace Tobbin.Face.Model;

// TODO: stand-in until the screen manager reports the dpi and the message manager looks up labels; delete this
// file then and read them directly in FaceUtil. The host points these at the screen and the face's message file.

/// <summary>Where the face's utilities read the screen's dpi and the face's messages.</summary>
public static class FaceEnvironment
{
    /// <summary>Dots per inch; 0 when the screen does not say.</summary>
    public static Func<float> Dpi { get; set; } = static () => 0f;

    /// <summary>The text of a label of the face's message file ("Hobk"), or null.</summary>
    public static Func<string, string?> Message { get; set; } = static _ => null;
}
