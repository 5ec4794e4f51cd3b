using System;
using System.Numerics;
using Tobbin.Engine.Platform;

namespace Tobbin.Replay;

// What random play may do to the app.
internal sealed partial class Replayer
{
    internal void RunMonkeyFrame() => RunFrame();

    internal void MoveFingerTo(int finger, Vector2 at)
    {
        mFingerAt[finger] = at;
        mPlatform.Fingers.Drag(finger, ToPixels(at));
    }

    internal void MonkeyClickAnyButton(Random random)
    {
        var names = mProbe.ListButtons(mHost.Scene);
        if (names.Count == 0)
            return;
        var centre = mProbe.FindButton(mHost.Scene, names[random.Next(names.Count)]);
        if (centre != null && Array.IndexOf(mFingerDown, false) >= 0)
            Tap(centre.Value);
    }

    internal void MonkeyBack() => PressBack();

    internal void MonkeyResize(int width, int height) => Resize(width, height);

    /// <summary>Half the display area in world units: 540 high, and as wide as the aspect allows.</summary>
    internal (float HalfWidth, float HalfHeight) WorldHalfSize()
    {
        var area = DisplayArea.Fit(mPlatform.NextWidth, mPlatform.NextHeight);
        float unitsPerPixel = EngineHost.WorldHeight / area.Height;
        return (area.Width * unitsPerPixel * 0.5f, EngineHost.WorldHeight * 0.5f);
    }
}
