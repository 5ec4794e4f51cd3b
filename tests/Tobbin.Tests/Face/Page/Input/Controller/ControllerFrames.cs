using System;
using System.Collections.Generic;
using Tobbin.Face.CharacterPage;
using Tobbin.Sys;

namespace Tobbin.Tests.Face.CharacterPage.Controller;

/// <summary>
/// Builds one input context a frame from the controller buttons held in it, with each button's state of the frame
/// before, as the platform layer would; and captures it into the input buffer's snapshot 0.
/// </summary>
internal sealed class ControllerFrames
{
    public const string HandheldLeft = "/Pad/GripoHandheld/dpad/left";
    public const string HandheldUp = "/Pad/GripoHandheld/dpad/up";
    public const string HandheldEast = "/Pad/GripoHandheld/buttonEast";
    public const string HandheldNorth = "/Pad/GripoHandheld/buttonNorth";
    public const string HandheldRightSL = "/Pad/GripoHandheld/rightSL";
    public const string HandheldStart = "/Pad/GripoHandheld/start";
    public const string HandheldRightStickPress = "/Pad/GripoHandheld/rightStickPress";
    public const string Pad1East = "/Pad/Gripo1/buttonEast";
    public const string Pad1Start = "/Pad/Gripo1/start";

    private HashSet<string> mHeld = new(StringComparer.Ordinal);

    /// <summary>The context of a frame in which exactly <paramref name="held"/> are down.</summary>
    public InputContext Next(params string[] held)
    {
        var now = new HashSet<string>(held, StringComparer.Ordinal);
        var ic = new InputContext();
        foreach (var path in union(now, mHeld))
            ic.SetupOnOffImpl(path, now.Contains(path), InputContext.OnOff.Create(path, mHeld.Contains(path), null));
        mHeld = now;
        return ic;
    }

    /// <summary>Captures a frame with <paramref name="held"/> down into snapshot 0.</summary>
    public void Capture(params string[] held) =>
        FaceInputBuffer.AfterDraw(0, Next(held), Array.Empty<InputContext.TouchSeries>(), isIgnore: false);

    private static IEnumerable<string> union(HashSet<string> a, HashSet<string> b)
    {
        foreach (var path in a)
            yield return path;
        foreach (var path in b)
            if (!a.Contains(path))
                yield return path;
    }
}
