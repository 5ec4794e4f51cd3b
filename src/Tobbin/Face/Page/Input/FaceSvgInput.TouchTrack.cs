using System;
using System.Collections.Generic;
using System.Numerics;

namespace Tobbin.Face.CharacterPage;

public sealed partial class FaceSvgInput
{
    /// <summary>Whether a path has just swept round its centre, and how fast it turns.</summary>
    /// <param name="AngleVel">Radians per second; positive for a clockwise path on screen (y up).</param>
    public readonly record struct CircleResult(bool IsTrigger, float AngleVel);

    /// <summary>One tracked finger: its samples and its last circle result.</summary>
    public sealed class TouchTrack
    {
        /// <summary>A real finger's circle must be drawn within this, seconds.</summary>
        public const float cValidTime_Circle = 1.0f;

        /// <summary>...and must sweep more than this, degrees.</summary>
        public const float cAngleDegreeSum_Circle = 360f;

        /// <summary>A scripted finger's window, seconds: it draws its circles slower and bigger.</summary>
        public const float cValidTime_CircleDouble = 2.5f;

        public const float cAngleDegreeSum_CircleDouble = 540f;

        /// <summary>Slower samples do not turn the path, inches per second.</summary>
        public const float cValidSampleSpeed_Inch_Circle = 0.2f;

        private const float cDegenerateTolerance = 1e-15f;
        private const float cStraightBack = 180f; // degrees: a path doubling back has no turning direction

        private TouchRecord? mTouchRecord;
        private bool mIsInput_Flick; // no flick is recognised here
        private CircleResult mCircleResult;

        public CircleResult CircleResult => mCircleResult;

        public TouchRecord? Record => mTouchRecord;

        public void InitRecord(int fingerId, Vector2 posInit)
        {
            mTouchRecord = new TouchRecord();
            mTouchRecord.Init(fingerId, posInit);
        }

        public void UpdateRecord(float delta, Vector2 posW, float time) => mTouchRecord?.Update(delta, posW, time);

        /// <param name="now">The frame's real time, seconds.</param>
        public void Calc(bool isCenterFix, Vector2 center, float inputValue2Inch, bool isDouble, float now)
        {
            mIsInput_Flick = checkInput_Flick();
            mCircleResult = checkInput_Circle(isCenterFix, center, inputValue2Inch, isDouble, now);
        }

        public void Clear()
        {
            mTouchRecord?.Clear();
            mTouchRecord = null;
            mIsInput_Flick = false;
            mCircleResult = default;
        }

        private static bool checkInput_Flick() => false;

        private CircleResult checkInput_Circle(
            bool isCenterFix,
            Vector2 center,
            float inputValue2Inch,
            bool isDouble,
            float now
        )
        {
            if (mTouchRecord == null)
                return default;
            float window = isDouble ? cValidTime_CircleDouble : cValidTime_Circle;
            float sweepNeeded = isDouble ? cAngleDegreeSum_CircleDouble : cAngleDegreeSum_Circle;
            var p = mTouchRecord.mPosWs;
            var t = mTouchRecord.mTimes;
            int n = t.Count;
            int s = windowStart(t, now, window);
            if (n - s < 2)
                return default;
            float turning = pathTurning(p, t, mTouchRecord.mDeltas, s, inputValue2Inch);
            if (!isCenterFix)
                center = mean(p, s);
            float sweep = sweepAround(p, s, center);
            return new CircleResult(MathF.Abs(sweep) > sweepNeeded, turning * (MathF.PI / 180f) / (now - t[s]));
        }

        /// <summary>The newest sample older than the window, so the window starts just outside it; else the oldest.</summary>
        private static int windowStart(List<float> times, float now, float window)
        {
            for (int i = times.Count - 1; i >= 0; i--)
                if (now - times[i] > window)
                    return i;
            return 0;
        }

        /// <summary>Degrees the path turns from sample to sample, leaving out slow samples and straight reversals.</summary>
        private static float pathTurning(
            List<Vector2> p,
            List<float> t,
            List<float> deltas,
            int s,
            float inputValue2Inch
        )
        {
            float sum = 0f;
            for (int i = s; i <= p.Count - 3; i++)
            {
                if (
                    t[i + 1] != t[i]
                    && deltas[i + 1] * inputValue2Inch / (t[i + 1] - t[i]) < cValidSampleSpeed_Inch_Circle
                )
                    continue;
                float angle = SignedAngle(p[i + 1] - p[i], p[i + 2] - p[i + 1]);
                if (angle is < cStraightBack and > -cStraightBack)
                    sum += angle;
            }
            return sum;
        }

        private static Vector2 mean(List<Vector2> p, int s)
        {
            Vector2 sum = Vector2.Zero;
            for (int i = s; i < p.Count; i++)
                sum += p[i];
            return sum / (p.Count - s);
        }

        /// <summary>Degrees the path sweeps round the centre; a full turn is 360.</summary>
        private static float sweepAround(List<Vector2> p, int s, Vector2 center)
        {
            float total = 0f;
            for (int i = s; i <= p.Count - 2; i++)
                total += SignedAngle(p[i] - center, p[i + 1] - center);
            return total;
        }

        /// <summary>The angle from a to b in degrees, positive when b lies clockwise of a (y up); 0 for a zero vector.</summary>
        public static float SignedAngle(Vector2 a, Vector2 b)
        {
            float root = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
            if (root < cDegenerateTolerance)
                return 0f;
            float angle = MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / root, -1f, 1f)) * (180f / MathF.PI);
            return a.Y * b.X - a.X * b.Y < 0f ? -angle : angle;
        }
    }
}
