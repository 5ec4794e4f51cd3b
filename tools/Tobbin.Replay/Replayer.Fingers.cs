/*
 * Keeps the state of the scripted fingers and passes it to the platform's touch board. Three
 * arrays share the finger number as index: whether it is down, where it is in world units, and the
 * glide moving it, if any. A finger must be put down before it can glide or be lifted. RunFrame
 * calls AdvanceGlides before it steps the app, so each frame sees the newest positions.
 */
using System.Numerics;
using Tobbin.Engine.Platform;
using Tobbin.Replay.Script;

namespace Tobbin.Replay;

// Scripted fingers: finger F is touch source F; positions are world units, turned into pixels of the next frame.
internal sealed partial class Replayer
{
    private sealed class Glide(Vector2 from, Vector2 to, long frames)
    {
        private long mDone;

        public bool IsDone => mDone >= frames;

        public Vector2 Next()
        {
            // Counted up first, so the first call already moves and the last lands on the target:
            // 4 frames give 0.25, 0.5, 0.75 and 1.
            mDone++;
            return Vector2.Lerp(from, to, (float)mDone / frames);
        }
    }

    private readonly bool[] mFingerDown = new bool[TouchBoard.MaxFingers];
    private readonly Vector2[] mFingerAt = new Vector2[TouchBoard.MaxFingers];
    private readonly Glide?[] mGlides = new Glide?[TouchBoard.MaxFingers];

    internal bool IsFingerDown(int finger) => mFingerDown[finger];

    internal void PutDown(int finger, Vector2 at)
    {
        if (mFingerDown[finger])
            throw new ScriptError(mLine, $"finger {finger} is already down");
        mFingerDown[finger] = true;
        mFingerAt[finger] = at;
        mPlatform.Fingers.Press(finger, ToPixels(at));
    }

    internal void Lift(int finger)
    {
        if (!mFingerDown[finger])
            throw new ScriptError(mLine, $"finger {finger} is not down");
        mFingerDown[finger] = false;
        // A glide left here would go on dragging a finger that is no longer down.
        mGlides[finger] = null;
        mPlatform.Fingers.Release(finger);
    }

    internal void StartGlide(int finger, Vector2 to, double seconds)
    {
        if (!mFingerDown[finger])
            throw new ScriptError(mLine, $"finger {finger} is not down");
        // Starts from where the finger is now, so a new move replaces a running one midway. At
        // least one frame keeps Next from dividing by zero; a move of 0 s jumps at the next frame.
        mGlides[finger] = new Glide(mFingerAt[finger], to, System.Math.Max(1, FramesIn(seconds)));
    }

    internal int FreeFinger()
    {
        for (int f = 0; f < TouchBoard.MaxFingers; f++)
            if (!mFingerDown[f])
                return f;
        throw new ScriptError(mLine, "all twelve fingers are down");
    }

    private void AdvanceGlides()
    {
        for (int f = 0; f < mGlides.Length; f++)
        {
            var glide = mGlides[f];
            if (glide == null)
                continue;
            mFingerAt[f] = glide.Next();
            mPlatform.Fingers.Drag(f, ToPixels(mFingerAt[f]));
            if (glide.IsDone)
                mGlides[f] = null;
        }
    }

    /// <summary>World units (origin in the middle, y up, 1080 high) to pixels of the screen the next frame has.</summary>
    private Vector2 ToPixels(Vector2 world)
    {
        var area = DisplayArea.Fit(mPlatform.NextWidth, mPlatform.NextHeight);
        // On an area 540 pixels high the scale is 0.5, so world (100, 200) lands 50 and 100 pixels
        // from the centre. The y axis is not flipped.
        return area.Center + world * (area.Height / EngineHost.WorldHeight);
    }
}
