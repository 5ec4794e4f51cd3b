using System;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;

namespace Tobbin.Face.Model;

// The pupils follow a point on the screen with a little depth, the lids blink on their timetables, a pulled-down
// moustache pushes the lids shut, and stretched ears slide the tongue out.
public sealed partial class FaceSvgShapeFace
{
    private const float cStepSeconds = 1f / 60f;
    private const float cDirectionMin = 0.00001f;
    private const float cSleepingGazeLift = 20f; // the sleeping eyes roll a little up
    private const float cNearlyOpenRatio = 0.65f;

    /// <summary>The left eye looks at the point mirrored through the origin.</summary>
    private bool mIsSpiralEyesNew;

    /// <summary>Nothing to look at this frame; cleared by every <see cref="MoveEye"/>.</summary>
    public bool mIsNoFocus;

    public EyelidState mEyelidState_L;
    public EyelidState mEyelidState_R;
    private float mEyelidElapseTime_L = 1000f; // seconds inside the blink phase
    private float mEyelidElapseTime_R = 1000f;
    private float mEyelidElapseTime_Sleepy = 1000f;
    private float mEyelidElapseTime_Yawn = 1000f;
    private float mEyelidElapseTime_IntoSleep = 1000f;
    private float mEyelidElapseTime_Sleeping = 1000f;

    /// <summary>Seconds a held eye stays shut after it is let go.</summary>
    private float mEyelidOpenIdleTime = 0.5f;

    private Vector2 mPreFocusPosW;
    private bool mIsEnableEyeMoveX = true;
    private bool mIsEnableEyeMoveY = true;
    private float mEnableEyeMoveX_ElapsedTime; // seconds since the axis stopped following
    private float mEnableEyeMoveY_ElapsedTime;

    /// <summary>Seconds an axis keeps following after it is switched off.</summary>
    private float mEnableEyeMoveTime = 2f;

    public bool mIsTouchBeard;
    private float mBeardDownVal;
    private float mBeardDownPosXParam;
    private bool mIsTouchEars;
    private float mEarsStretchVal;

    /// <summary>The tongue picture's offset at full ear stretch.</summary>
    private float mTongueVMax = 0.8f;

    private float cEyePosScale = 0.8f;
    private float cEyePosMoveLerpRatio = 0.4f;
    private float cEyePosMoveLerpRatioFace = 0.7f;
    private float cEyeScreenDistanceMax = 500f;
    private float cEyeScreenDistanceMin_TouchFace = 30f;
    private float cEyeScreenDistanceMin = 120f;
    private float cEyeScreenCurve = 2f;

    /// <summary>Moves both pupils toward <paramref name="focusPosW"/> through their picture offsets.</summary>
    public void MoveEye(Vector2 focusPosW, bool isEnableMoveEye, bool isTouchFace, bool isFocusPoint_TouchFace)
    {
        if (mIsDisableEye)
            return;
        advanceEyeMoveTimers();
        var focusL = mIsSpiralEyesNew ? -focusPosW : focusPosW;
        mCurrentUVOffsetSpriteEyeL = calcEyeOffset(
            focusL,
            mCenterPos_EyeBallL,
            mEyeOffsetFromEyeBallCenterInit_L,
            ref mPreEyeDiff_L,
            isEnableMoveEye,
            isTouchFace,
            isFocusPoint_TouchFace
        );
        mCurrentUVOffsetSpriteEyeR = calcEyeOffset(
            focusPosW,
            mCenterPos_EyeBallR,
            mEyeOffsetFromEyeBallCenterInit_R,
            ref mPreEyeDiff_R,
            isEnableMoveEye,
            isTouchFace,
            isFocusPoint_TouchFace
        );
        mIsNoFocus = false;
        mPreFocusPosW = focusPosW;
        resetVectorEyeTransforms();
    }

    private void advanceEyeMoveTimers()
    {
        mEnableEyeMoveX_ElapsedTime = mIsEnableEyeMoveX ? 0f : mEnableEyeMoveX_ElapsedTime + mDeltaTime;
        mEnableEyeMoveY_ElapsedTime = mIsEnableEyeMoveY ? 0f : mEnableEyeMoveY_ElapsedTime + mDeltaTime;
    }

    private Vector2 calcEyeOffset(
        Vector2 focus,
        Vector2 center,
        Vector2 restOffset,
        ref Vector2 previous,
        bool isEnableMoveEye,
        bool isTouchFace,
        bool isFocusPoint_TouchFace
    )
    {
        var raw = rawEyeOffset(focus, center, restOffset, isEnableMoveEye, isFocusPoint_TouchFace);
        var offset = raw;
        if (isApproximatelyZero((mSpriteScale - mSpriteScalePre).LengthSquared()))
        {
            float r = isTouchFace ? cEyePosMoveLerpRatioFace : cEyePosMoveLerpRatio;
            float a = 1f - MathF.Pow(1f - r, mDeltaTime / cStepSeconds);
            offset = raw * a + previous * (1f - a);
        }
        previous = offset;
        var uv = new Vector2(
            -offset.X * mUVDiffFromCenterMax.X / mDiffFromCenterMax.X,
            -offset.Y * mUVDiffFromCenterMax.Y / mDiffFromCenterMax.Y
        );
        return Vector2.Clamp(uv, -mUVDiffFromCenterMax, mUVDiffFromCenterMax);
    }

    /// <summary>The pupil's offset from its eye-ball centre before smoothing, in shape units.</summary>
    private Vector2 rawEyeOffset(
        Vector2 focus,
        Vector2 c,
        Vector2 restOffset,
        bool isEnableMoveEye,
        bool isFocusPoint_TouchFace
    )
    {
        bool centred = isEyeCentredType(mEyeTypeL) || isEyeCentredType(mEyeTypeR);
        if (centred && !mIsNoFocus)
            return Vector2.Zero;
        bool asleep = mSleepState == SleepState.cSleeping;
        if (mIsNoFocus || (!isEnableMoveEye && !asleep))
            return restOffset;
        var m = GetMiddlePosEyeBall();
        var target = asleep ? m + new Vector2(0f, cSleepingGazeLift) : focus;
        var p = Quorl.Vector2Ext.Rotate(target - mSpritePos, -mSpriteRad);
        bool followX = mEnableEyeMoveX_ElapsedTime < mEnableEyeMoveTime || mIsFocusInstruments;
        bool followY = mEnableEyeMoveY_ElapsedTime < mEnableEyeMoveTime;
        if (!followX && !followY && !mIsFocusInstruments)
            return restOffset;
        float tx = followX ? p.X : c.X;
        float ty = followY || (followX && mIsFocusInstruments) ? p.Y : c.Y;
        var d = new Vector2(tx, ty) - c;
        float len = d.Length();
        var u = len > cDirectionMin ? d / len : Vector2.Zero;
        float depth = eyeDepth(new Vector2(tx, ty), c, m, isFocusPoint_TouchFace);
        float k = len / MathF.Sqrt(len * len + depth * depth);
        return k * cEyePosScale * new Vector2(u.X * mDiffFromCenterMax.X, u.Y * mDiffFromCenterMax.Y);
    }

    /// <summary>
    /// How far behind the screen the eyes seem to focus: near the minimum when the target sits between the eyes,
    /// tending to the maximum far away, both grown with the face.
    /// </summary>
    private float eyeDepth(Vector2 target, Vector2 c, Vector2 m, bool isFocusPoint_TouchFace)
    {
        float b = mSpriteScale.X / mSpriteScaleDefault.X;
        float t = Vector2.Distance(m, target);
        float curve = Vector2.Distance(c, m) * cEyeScreenCurve;
        float min = isFocusPoint_TouchFace ? cEyeScreenDistanceMin_TouchFace : cEyeScreenDistanceMin;
        return b * cEyeScreenDistanceMax + b * (min - cEyeScreenDistanceMax) / (t * t / (curve * curve) + 1f);
    }

    private static bool isEyeCentredType(EyeType type) => type is EyeType.cEye_Spiral00 or EyeType.cEye_Cross00;

    /// <summary>Whether <paramref name="x"/> is zero within single precision's relative tolerance.</summary>
    private static bool isApproximatelyZero(float x) =>
        MathF.Abs(x) < MathF.Max(0.000001f * MathF.Abs(x), float.Epsilon * 8f);

    /// <summary>The vector eyes never move: the pupils move only through their pictures.</summary>
    private void resetVectorEyeTransforms()
    {
        if (!isLayer_Unused(LayerAttribute.cEyeR_Normal00))
            foreach (var node in GetLayerNodes(LayerAttribute.cEyeR_Normal00))
                node.CalcSRT(Vector2.Zero, 0f, 1f);
        if (!isLayer_Unused(LayerAttribute.cEyeL_Normal00))
            foreach (var node in GetLayerNodes(LayerAttribute.cEyeL_Normal00))
                node.CalcSRT(Vector2.Zero, 0f, 1f);
    }

    /// <summary>Both axes follow unless several fingers hold the face; forced, a stopped axis stops at once.</summary>
    public void SetEnableEyeMove(bool isMultiTouchFace, bool isForce)
    {
        mIsEnableEyeMoveX = mIsEnableEyeMoveY = !isMultiTouchFace;
        if (isForce)
            mEnableEyeMoveX_ElapsedTime = mEnableEyeMoveY_ElapsedTime = mEnableEyeMoveTime + 1f;
    }

    public void SetNoFocus() => mIsNoFocus = true;

    public void SetSpiralEyesNew(bool value) => mIsSpiralEyesNew = value;

    public override Vector2 GetMiddlePosEyeBall() => (mCenterPos_EyeBallL + mCenterPos_EyeBallR) * 0.5f;

    public bool IsEyelidFullOpen() => mEyelidOpenRatioL >= 1f;

    public bool IsEyelidNearlyOpen() => mEyelidOpenRatioL >= cNearlyOpenRatio && mEyelidOpenRatioR >= cNearlyOpenRatio;

    /// <summary>The tongue slides out with the stretch of held ears.</summary>
    public void CalcTongue() =>
        mCurrentUVOffsetSpriteTongue = mIsTouchEars ? new Vector2(0f, mEarsStretchVal * mTongueVMax) : Vector2.Zero;
}
