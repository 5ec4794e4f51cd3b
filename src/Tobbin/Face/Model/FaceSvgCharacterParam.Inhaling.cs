/*
 * Groups the numbers that shape a face's way into a pipe: fixed points around the opening, then
 * five nested groups that each carry their own IsEnable. It holds data only and computes nothing.
 * The character param owns two instances, mInhaling and mInhalingBigFace, which begin with the
 * same defaults and can be tuned apart.
 */
using System.Numerics;
using Tobbin.Engine.Assets;

namespace Tobbin.Face.Model;

public sealed partial class FaceSvgCharacterParam
{
    /// <summary>How the face is drawn into a pipe. Positions are in the face's point space, times in seconds.</summary>
    public sealed class Inhaling
    {
        [Content]
        public Vector2 TargetBase = new(-50, -35);

        [Content]
        public Vector2 TailBase = new(0, -35);

        /// <summary>
        /// With the bottom edge at -165 the opening is 95 + 165 = 260 high and centred on y -35,
        /// the y of both bases; moving one edge alone shifts that centre.
        /// </summary>
        [Content]
        public Vector2 DokanEdgeTop = new(-200, 95);

        [Content]
        public Vector2 DokanEdgeBottom = new(-200, -165);

        /// <summary>
        /// 25 beyond the plain edge, as at the bottom, so the height grows evenly from 260 to 310.
        /// </summary>
        [Content]
        public Vector2 DokanEdgeTopBump = new(-200, 120);

        [Content]
        public Vector2 DokanEdgeBottomBump = new(-200, -190);

        [Content]
        public ShrinkEdge mShrinkEdge = new();

        [Content]
        public NarrowInhale mNarrowInhale = new();

        [Content]
        public LazyShrink mLazyShrink = new();

        [Content]
        public ShrinkDump mShrinkDump = new();

        [Content]
        public TargetShift mTargetShift = new();

        public sealed class ShrinkEdge
        {
            [Content]
            public bool IsEnable = true;

            [Content]
            public float MinX = 100;

            [Content]
            public float MaxX = 500;

            [Content]
            public float BoostRatio;
        }

        public sealed class NarrowInhale
        {
            [Content]
            public bool IsEnable = true;

            [Content]
            public float CloseRatio = 0.1f;
        }

        public sealed class LazyShrink
        {
            [Content]
            public bool IsEnable;

            [Content]
            public float MinSpd;

            [Content]
            public float MaxSpd = 30;
        }

        public sealed class ShrinkDump
        {
            [Content]
            public bool IsEnable;

            [Content]
            public float Threshold = 700;

            [Content]
            public float Range = 1000;
        }

        public sealed class TargetShift
        {
            [Content]
            public bool IsEnable = true;

            [Content]
            public float BeginTime = 0.5f;

            /// <summary>
            /// With BeginTime 0.5 this leaves a window of half a second; keep it later than
            /// BeginTime.
            /// </summary>
            [Content]
            public float EndTime = 1;

            [Content]
            public Vector2 Move = new(150, 0);
        }
    }
}
