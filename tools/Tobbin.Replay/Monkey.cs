using System;
using System.Numerics;
using Tobbin.Engine.Platform;

namespace Tobbin.Replay;

/// <summary>
/// Seeded random play: fingers that tap, drag, flick and circle, some of them off the screen, up to twelve at once;
/// now and then a button, the back key or a new window size.
/// </summary>
internal sealed class Monkey(Replayer replayer, long seed)
{
    private const double cGestureChance = 0.06; // per frame
    private const double cButtonChance = 0.004;
    private const double cBackChance = 0.002;
    private const double cResizeChance = 0.002;
    private const float cReach = 1.25f; // how far past the screen's edges a finger may land, as a share of half the screen

    private static readonly (int Width, int Height)[] sSizes =
    [
        (1920, 1080),
        (1280, 720),
        (1024, 768),
        (2560, 1080),
        (800, 800),
        (3000, 1000),
        (1, 1),
        (600, 1400),
        (320, 240),
    ];

    private readonly Random mRandom = new(unchecked((int)seed));
    private readonly Gesture?[] mGestures = new Gesture?[TouchBoard.MaxFingers];

    /// <summary>A finger's path: where it is in each frame of its life, in world units.</summary>
    private sealed class Gesture(Func<float, Vector2> path, int frames)
    {
        private int mFrame;

        public bool IsDone => mFrame >= frames;

        public Vector2 Next() => path((float)++mFrame / frames);
    }

    /// <summary>
    /// Plays for <paramref name="seconds"/> of toy time, putting the app away whenever he leaves for a break and
    /// holding off while something has run a long time, then lets go and leaves him alone until he is touchable again.
    /// </summary>
    public void Play(double seconds)
    {
        replayer.WatchFromNowOn();
        long frames = (long)Math.Round(seconds / StepClock.StepSeconds);
        for (long i = 0; i < frames; i++)
        {
            if (replayer.ShouldGiveWay)
                LiftAll();
            else
            {
                MaybeStartSomething();
                MoveFingers();
            }
            replayer.RunMonkeyFrame();
            if (replayer.HasJustLeft())
            {
                LiftAll();
                replayer.SuspendForBreak();
            }
        }
        LiftAll();
        replayer.RunMonkeyFrame();
        replayer.RestAfterPlay();
    }

    private void LiftAll()
    {
        for (int f = 0; f < mGestures.Length; f++)
            if (mGestures[f] != null)
                End(f);
    }

    private void MaybeStartSomething()
    {
        double roll = mRandom.NextDouble();
        if (roll < cGestureChance)
            StartGesture();
        else if (roll < cGestureChance + cButtonChance)
            replayer.MonkeyClickAnyButton(mRandom);
        else if (roll < cGestureChance + cButtonChance + cBackChance)
            replayer.MonkeyBack();
        else if (roll < cGestureChance + cButtonChance + cBackChance + cResizeChance)
        {
            var (w, h) = sSizes[mRandom.Next(sSizes.Length)];
            replayer.MonkeyResize(w, h);
        }
    }

    private void StartGesture()
    {
        int finger = Array.IndexOf(mGestures, null);
        if (finger < 0 || replayer.IsFingerDown(finger))
            return;
        Vector2 from = RandomPoint();
        var gesture = mRandom.Next(4) switch
        {
            0 => Tap(from),
            1 => Drag(from, RandomPoint()),
            2 => Flick(from),
            _ => Circle(from),
        };
        mGestures[finger] = gesture;
        replayer.PutDown(finger, from);
    }

    private Gesture Tap(Vector2 at) => new(_ => at, mRandom.Next(2, 12));

    private Gesture Drag(Vector2 from, Vector2 to) => new(t => Vector2.Lerp(from, to, t), mRandom.Next(15, 90));

    private Gesture Flick(Vector2 from)
    {
        float angle = (float)(mRandom.NextDouble() * Math.Tau);
        var to = from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * mRandom.Next(200, 700);
        return new Gesture(t => Vector2.Lerp(from, to, t * t), mRandom.Next(4, 10));
    }

    private Gesture Circle(Vector2 start)
    {
        float radius = mRandom.Next(60, 260);
        var centre = start - new Vector2(radius, 0);
        float turns = mRandom.Next(1, 4) * (mRandom.Next(2) == 0 ? 1 : -1);
        return new Gesture(
            t =>
            {
                float a = t * turns * MathF.Tau;
                return centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            },
            mRandom.Next(30, 120)
        );
    }

    private Vector2 RandomPoint()
    {
        var (halfWidth, halfHeight) = replayer.WorldHalfSize();
        float x = (float)(mRandom.NextDouble() * 2 - 1) * halfWidth * cReach;
        float y = (float)(mRandom.NextDouble() * 2 - 1) * halfHeight * cReach;
        return new Vector2(x, y);
    }

    private void MoveFingers()
    {
        for (int f = 0; f < mGestures.Length; f++)
        {
            var gesture = mGestures[f];
            if (gesture == null)
                continue;
            if (gesture.IsDone)
                End(f);
            else
                replayer.MoveFingerTo(f, gesture.Next());
        }
    }

    private void End(int finger)
    {
        mGestures[finger] = null;
        replayer.Lift(finger);
    }
}
