using System;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// The named bands that sorting canvases draw in, back to front; within a band, canvases go by sorting order. The
/// application names its bands once at start-up. Only "Default" exists until then, and a canvas whose band is not
/// named draws in "Default".
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static string[] sBackToFront = [Default];

    /// <summary>The bands, back to front; "Default" must be one of them.</summary>
    public static void Define(params string[] backToFront)
    {
        if (Array.IndexOf(backToFront, Default) < 0)
            throw new ArgumentException($"the sorting layers must include \"{Default}\"", nameof(backToFront));
        sBackToFront = (string[])backToFront.Clone();
    }

    /// <summary>The band's place from the back; an unknown name is Default's place.</summary>
    internal static int IndexOf(string name)
    {
        var names = sBackToFront;
        for (int i = 0; i < names.Length; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal))
                return i;
        return Array.IndexOf(names, Default);
    }
}
