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

    // Some things wait for a finger: the peeking face to be pulled in (after ten seconds he asks for it), his name
    // to be played away before the menu comes, a photo to be dismissed, the legal pages to be closed. Others wait to
    // be left alone, the longest the pipe people, who let him out after half a minute untouched: a nudge comes later.
    private const double cNudgeSeconds = 40;
    private const float cPullInLength = 400; // world units, upwards from his nose
    private const double cPullInSeconds = 0.6;

    private bool mWasGone; // away for a break at the last look

    // Random play lets go of him once something has run this long, to see it end when he is left alone.
    private const double cGiveWaySeconds = 60;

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

    /// <summary>Whether an event, item or loop has run long enough that random play should leave him alone.</summary>
    internal bool ShouldGiveWay => mWatch != null && mWatch.LongestRunningSeconds > cGiveWaySeconds;

    /// <summary>
    /// Leaves him alone until he is touchable with the menu showing, and fails if that does not come within the
    /// rest; a scene that never showed him has nothing to wait for. Only what he waits for is done: the app is put away whenever he leaves for a break, and once he has
    /// waited a while awake, the peeking face is pulled in, the legal pages are backed out of, or his nose is tapped.
    /// </summary>
    internal void RestAfterPlay()
    {
        var watch = mWatch!;
        long waited = 0; // frames awake, or without a face, since the last finger
        for (long i = FramesIn(cRestSeconds); i > 0; i--)
        {
            if (watch.IsAtRest || !watch.HasSeenFace)
                return;
            waited = watch.IsAwake || !watch.HasFace ? waited + 1 : 0;
            if (HasJustLeft())
                SuspendForBreak();
            else if (waited >= FramesIn(cNudgeSeconds))
            {
                Nudge(watch);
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

    private void Nudge(MonkeyWatch watch)
    {
        if (!watch.HasFace)
            PressBack();
        else if (watch.IsPeeking && watch.Nose is { } peeking)
            PullIn(peeking);
        else
            Tap(watch.Nose ?? Vector2.Zero);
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
