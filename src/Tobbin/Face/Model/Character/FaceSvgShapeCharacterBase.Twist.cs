using System.Collections.Generic;
using System.Numerics;

namespace Tobbin.Face.Model;

// A face folded over by pulling shows as small boxes of dummy points whose target loop has turned inside out.
public abstract partial class FaceSvgShapeCharacterBase
{
    /// <summary>Half the side of a twist box.</summary>
    public const float cTwistCheckBoxSize = 10f;

    public readonly List<TwistCheckBox> mTwistCheckBoxList = new();
    public TwistCheckBox? mTwistCheckBoxMouth;
    public readonly List<TwistCheckBox> mTwistCheckBoxListNose = new();
    public bool mIsMouthTwist;
    public bool mIsNoseTwist;

    // The grid of boxes over the face.
    public int mTwistCheckBoxHorizontalNum = 5;
    public int mTwistCheckBoxVerticalNum = 7;
    public float mTwistCheckBoxHorizontalTotalWidth = 450f;
    public float mTwistCheckBoxVerticalTotalHeight = 600f;
    public Vector2 mTwistCheckBoxEarPos = new(-340f, -100f);

    /// <summary>Round the nose: where a fold counts as a twisted nose.</summary>
    public readonly Vector2[] mTwistCheckBoxNosePosArray =
    [
        new(0f, -30f),
        new(-75f, -45f),
        new(75f, -45f),
        new(-120f, -110f),
        new(120f, -110f),
        new(-75f, -175f),
        new(75f, -175f),
        new(0f, -190f),
    ];

    /// <summary>Just inside the nose ring.</summary>
    public readonly Vector2[] mTwistCheckBoxNoseDisablePosArray =
    [
        new(0f, -50f),
        new(-65f, -55f),
        new(65f, -55f),
        new(-100f, -110f),
        new(100f, -110f),
        new(-65f, -165f),
        new(65f, -165f),
        new(0f, -170f),
    ];

    /// <summary>Per box of <see cref="mTwistCheckBoxList"/>: 1 once it was found twisted.</summary>
    public readonly List<float> mTwistCheckBox_DetectedTwistTimerList = new();

    public bool mIsEnableDebugDrawTwistCheckBox = true;

    /// <summary>Whether any box of the face is folded over.</summary>
    public bool CheckTwist()
    {
        bool any = false;
        for (int i = 0; i < mTwistCheckBoxList.Count; i++)
        {
            var box = mTwistCheckBoxList[i];
            if (box.IsNeedCheck() && box.CheckTwist(mIsFlip))
            {
                mTwistCheckBox_DetectedTwistTimerList[i] = 1f;
                any = true;
            }
        }
        return any;
    }

    public void CheckTwistMouth() =>
        mIsMouthTwist = mTwistCheckBoxMouth != null && mTwistCheckBoxMouth.CheckTwist(mIsFlip);

    public void CheckTwistNose(bool isDisableCheck)
    {
        mIsNoseTwist = false;
        if (isDisableCheck)
            return;
        foreach (var box in mTwistCheckBoxListNose)
            if (box.IsNeedCheck() && box.CheckTwist(mIsFlip))
            {
                mIsNoseTwist = true;
                return;
            }
    }

    public bool checkTwist(IReadOnlyList<FaceSvgPointFace> points, bool isFlip) =>
        TwistCheckBox.IsTwisted(points, isFlip);

    /// <summary>Over the node's loops about its centre: twisted when, at the end of a loop, both or neither turn was seen.</summary>
    public bool checkTwist(FaceSvgNodeFace node)
    {
        bool negative = false;
        bool positive = false;
        foreach (var loop in node.PerimeterPoints)
        {
            for (int i = 0; i < loop.Count; i++)
            {
                float cross = Quorl.Vector2Ext.Cross(
                    loop[i].mPosTarget - node.mCenterPos,
                    loop[(i + 1) % loop.Count].mPosTarget - node.mCenterPos
                );
                if (cross < 0f)
                    negative = true;
                else
                    positive = true;
            }
            if (negative == positive)
                return true;
        }
        return false;
    }

    /// <summary>The shortest distance from the node's centre to one of its points; the largest float for none.</summary>
    public static float calcNearestDistFromCenter(FaceSvgNodeFace? node)
    {
        float best = float.MaxValue;
        if (node == null)
            return best;
        var points = node.Points;
        for (int i = 0; i < points.Count; i++)
            best = System.MathF.Min(best, Vector2.Distance(node.mCenterPos, points[i].mPos));
        return best;
    }

    /// <summary>A small loop of dummy points, counter-clockwise at rest, that turns inside out when the face folds.</summary>
    public sealed class TwistCheckBox
    {
        public TwistCheckBox(FaceSvgNodeFace node, List<FaceSvgPointFace> points, bool isCheckInInvisible)
        {
            NodeManager = node;
            NodeList = points;
            IsCheckInInvisible = isCheckInInvisible;
        }

        public FaceSvgNodeFace NodeManager { get; }

        public List<FaceSvgPointFace> NodeList { get; }

        public bool IsCheckInInvisible { get; }

        public bool IsNeedCheck() => IsCheckInInvisible || NodeManager.IsVisible;

        public bool CheckTwist(bool isFlip) => IsTwisted(NodeList, isFlip);

        /// <summary>
        /// Twisted at the first corner whose turn about the loop's target centre runs the wrong way: clockwise for
        /// a plain face, counter-clockwise (or straight) for a mirrored one.
        /// </summary>
        public static bool IsTwisted(IReadOnlyList<FaceSvgPointFace> points, bool isFlip)
        {
            int n = points.Count;
            if (n == 0)
                return false;
            var c = Vector2.Zero;
            for (int i = 0; i < n; i++)
                c += points[i].mPosTarget;
            c /= n;
            for (int i = 0; i < n; i++)
            {
                float cross = Quorl.Vector2Ext.Cross(points[i].mPosTarget - c, points[(i + 1) % n].mPosTarget - c);
                if ((cross < 0f) != isFlip)
                    return true;
            }
            return false;
        }
    }
}
