using System;
using System.Numerics;
using Tobbin.Engine.Platform;

namespace Tobbin.Replay;

// What random play may do to the app.
internal sealed partial class Replayer
{
    // Away for a break he comes back only after a quarter of an hour put away; a little more than that.
    private const double cBreakSeconds = 901;

    // Left alone, he has this long to be touchable again with the menu showing.
    private const double cRestSeconds = 300;

    // Back from a break he peeks in and waits to be pulled; after ten seconds he asks for it.
    private const double cPeekWaitSeconds = 12;
    private const float cPullInLength = 400; // world units, upwards from his nose
    private const double cPullInSeconds = 0.6;

    // His name stays under his chin, and the menu away, until he is touched once more.
    private const double cNudgeSeconds = 15;

    private bool mWasGone; // away for a break at the last look

    internal void RunMonkeyFrame() => RunFrame();

    /// <summary>Starts watching every frame for what random play must not leave behind; once is enough.</summary>
    internal void WatchFromNowOn() => mWatch ??= new MonkeyWatch();

    /// <summary>Whether the newest frame is the first that shows him away for a break.</summary>
    internal bool HasJustLeft()
    {
        bool wasGone = mWasGone;
        mWasGone = mWatch?.IsGone ?? false;
        return mWasGone && !wasGone;
    }

    internal void SuspendForBreak() => Suspend(cBreakSeconds);

    /// <summary>
    /// Leaves him alone until he is touchable with the menu showing, and fails if that does not come within the
    /// rest. Only what he waits for is done: the app is put away whenever he leaves for a break, he is pulled in when
    /// he peeks back, and his nose is tapped when he has been touchable a while without the menu.
    /// </summary>
    internal void RestAfterPlay()
    {
        var watch = mWatch!;
        long waited = 0; // frames touchable without the menu since the last touch
        for (long i = FramesIn(cRestSeconds); i > 0; i--)
        {
            if (watch.IsAtRest)
                return;
            waited = watch.IsTouchable ? waited + 1 : 0;
            if (HasJustLeft())
                SuspendForBreak();
            else if (watch.PeekingSeconds >= cPeekWaitSeconds && watch.Nose is { } nose)
                PullIn(nose);
            else if (waited >= FramesIn(cNudgeSeconds) && watch.Nose is { } touched)
            {
                Tap(touched);
                waited = 0;
            }
            RunFrame();
        }
        if (!watch.IsAtRest)
            throw new ReplayFailure(
                mLine,
                $"left alone for {cRestSeconds} s after play he is still {watch.Where}, not touchable with the menu showing"
            );
    }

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

    // The peeking face comes in when pulled up by the nose.
    private void PullIn(Vector2 nose)
    {
        int finger = FreeFinger();
        PutDown(finger, nose);
        StartGlide(finger, nose + new Vector2(0, cPullInLength), cPullInSeconds);
        RunFrames(cPullInSeconds + StepClock.StepSeconds);
        Lift(finger);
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
