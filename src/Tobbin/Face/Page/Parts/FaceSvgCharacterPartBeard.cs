using System;
using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// The moustache's own state: how far it is stroked down, whether a pulled half swings back on release, how the
/// face answers a grab of the middle, and when pulling both halves outwards counts as tearing it off. It never
/// calls its page: it answers through results and requests that the page pops each frame.
/// </summary>
public sealed partial class FaceSvgCharacterPartBeard
{
    private const float cOtherSideFreeTime = 0.5f; // seconds a half must be let go before the other swings it
    private const float cKeepSleepTime = 1f; // seconds
    private const float cDirectionEpsilon = 1e-5f;
    private const float cSidewaysPullMaxY = 0.5f; // vertical share of a pull's direction below which it is sideways
    private const float cBigFaceStrokeScaleDepth = 200f; // stroke depth the big face loses per unit of scale

    // The downward stroke, in the page's units, mapped piecewise-linearly onto the eyelids' 0..1.
    private readonly float mBeardSwipeDownMax = 300f;
    private readonly float mBeardSwipeDownXRange = 400f;
    private readonly float mSwipeDownRatioLow = 0.2f;
    private readonly float mSwipeDownRatioHigh = 0.65f;
    private readonly float mSwipeDownRatioSliceL = 0f;
    private readonly float mSwipeDownRatioSliceH = 1f;

    // Stroked to sleep (seconds).
    public float mBeardSwipeDownTimer = 3f;
    public float cBeardSwipeDownSleepTime = 3f;
    public float mElapsedTime_SleepByBeardSwipeDown = 1000f;
    private float mElapsedTime_AfterReleaseBeardSwipeDown = 1000f;
    public bool mIsTouchingSinceSleepByBeardSwipeDown;

    // Seconds since a real finger last held each half.
    private float mElapsedTime_AfterTouchBeardLeftReal;
    private float mElapsedTime_AfterTouchBeardRightReal;

    // Swing back.
    private readonly float mBeardSwingThresholdX = 400f;
    private readonly float mBeardSwingRatio = 0.3f;
    private readonly float mBeardSwingRatioEnd = 0.6f;
    private readonly float mBeardSwingKeepTimeShort = 0.1f; // seconds
    private readonly float mBeardSwingKeepTimeLong = 1f;
    private readonly float mBeardSwingKeepRatio = 0.333f; // share of sideways pulls that keep the swing
    private bool mIsEnableForceBeardSwing;

    private bool mIsBeardPullLevelMax;

    // Requests for the page; -1 when none.
    private ESituationType mRequestedFacialExpression = ESituationType.Invalid;
    private ESituationType mRequestedLotteryFacialExpression = ESituationType.Invalid;
    private AudioVoiceType mRequestedVoiceType = AudioVoiceType.Invalid;

    private FaceSvgDefine.TouchMode mTouchModeLeft;
    private FaceSvgDefine.TouchMode mTouchModeRight;

    public float BeardSwingRatio => mBeardSwingRatio;

    public float BeardSwingRatioEnd => mBeardSwingRatioEnd;

    public float BeardSwingKeepTimeShort => mBeardSwingKeepTimeShort;

    public float BeardSwingKeepTimeLong => mBeardSwingKeepTimeLong;

    public bool IsEnableForceBeardSwing => mIsEnableForceBeardSwing;

    /// <summary>A half is pulled to its limit; the page writes it each frame.</summary>
    public bool IsBeardPullLevelMax
    {
        get => mIsBeardPullLevelMax;
        set => mIsBeardPullLevelMax = value;
    }

    public void Initialize(FaceSvgDefine.TouchMode touchModeLeftBeard, FaceSvgDefine.TouchMode touchModeRightBeard)
    {
        mTouchModeLeft = touchModeLeftBeard;
        mTouchModeRight = touchModeRightBeard;
    }

    public void ElapseAfterTouchTime(float deltaTime, bool isTouchBeardLeftReal, bool isTouchBeardRightReal)
    {
        mElapsedTime_AfterTouchBeardLeftReal = isTouchBeardLeftReal
            ? 0f
            : mElapsedTime_AfterTouchBeardLeftReal + deltaTime;
        mElapsedTime_AfterTouchBeardRightReal = isTouchBeardRightReal
            ? 0f
            : mElapsedTime_AfterTouchBeardRightReal + deltaTime;
    }

    /// <summary>
    /// Whether letting go of a half that was pulled past the swing threshold sideways (outwards for its side)
    /// makes the other half swing: only while the other half has been free of real fingers for a while.
    /// </summary>
    public bool CheckIsReflect(float nearestNodeMoveFromInitX, float faceScaleByScreenAutoRotate, bool isLeft)
    {
        float t = mBeardSwingThresholdX * faceScaleByScreenAutoRotate;
        return isLeft
            ? mElapsedTime_AfterTouchBeardRightReal > cOtherSideFreeTime && nearestNodeMoveFromInitX < -t
            : mElapsedTime_AfterTouchBeardLeftReal > cOtherSideFreeTime && nearestNodeMoveFromInitX > t;
    }

    /// <summary>
    /// Whether a swing stays as the face's own reaction rather than a short rebound: a share of the mostly
    /// sideways pulls do; a draw is taken only for those.
    /// </summary>
    public bool CheckIsKeep(Vector2 nearestNodeMoveFromInit, Quorl.Random random)
    {
        if (mIsEnableForceBeardSwing)
            return true;
        float length = nearestNodeMoveFromInit.Length();
        float dirY = length < cDirectionEpsilon ? 0f : nearestNodeMoveFromInit.Y / length;
        if (MathF.Abs(dirY) >= cSidewaysPullMaxY)
            return false;
        return random.GetF32() < mBeardSwingKeepRatio;
    }

    /// <summary>
    /// How far the moustache is stroked down, 0..1 for the eyelids: the stroke over its full depth, which the big
    /// face shortens by its raised position, mapped through the low, middle and high slices.
    /// </summary>
    public float CalcDownVal(bool isBigScale, float currentCommonScale, float spritePosOffsetY, float beardSwipeDownVal)
    {
        float depth = isBigScale
            ? spritePosOffsetY
                - currentCommonScale * cBigFaceStrokeScaleDepth
                + (mBeardSwipeDownMax + cBigFaceStrokeScaleDepth)
            : mBeardSwipeDownMax;
        // No stroke is no stroke, even on a face so big that its depth is gone (0 / 0 would make it NaN).
        float v = beardSwipeDownVal <= 0f ? 0f : Math.Clamp(beardSwipeDownVal / depth, 0f, 1f);
        float l = mSwipeDownRatioSliceL;
        float h = mSwipeDownRatioSliceH;
        float lo = mSwipeDownRatioLow;
        float hi = mSwipeDownRatioHigh;
        if (v < l)
            return v * lo / l;
        if (v > h)
            return hi + (v - h) * (1f - hi) / (1f - h);
        return lo + (v - l) * (hi - lo) / (h - l);
    }

    /// <summary>The stroke's mean sideways position over its width; 0 without a stroke.</summary>
    public float CalcPosXParam(int beardSwipeCount, float beardSwipeDownPosX) =>
        beardSwipeCount == 0 ? 0f : beardSwipeDownPosX / beardSwipeCount / mBeardSwipeDownXRange;

    public ESituationType PopLotteryFacialExpressionRequest()
    {
        var request = mRequestedLotteryFacialExpression;
        mRequestedLotteryFacialExpression = ESituationType.Invalid;
        return request;
    }

    public ESituationType PopFacialExpressionRequest()
    {
        var request = mRequestedFacialExpression;
        mRequestedFacialExpression = ESituationType.Invalid;
        return request;
    }

    public AudioVoiceType PopVoiceRequest()
    {
        var request = mRequestedVoiceType;
        mRequestedVoiceType = AudioVoiceType.Invalid;
        return request;
    }

    public void ResetTouchingSinceSleepByBeardSwipeDown()
    {
        if (!mIsTouchingSinceSleepByBeardSwipeDown)
            return;
        mIsTouchingSinceSleepByBeardSwipeDown = false;
        mElapsedTime_AfterReleaseBeardSwipeDown = 0f;
    }

    public void ElapseBeardSwipeDownTime(float deltaTime)
    {
        mElapsedTime_SleepByBeardSwipeDown += deltaTime;
        mElapsedTime_AfterReleaseBeardSwipeDown += deltaTime;
    }

    /// <summary>A face stroked to sleep stays asleep while the stroke holds and for a second after it.</summary>
    public bool IsKeepSleep() =>
        mElapsedTime_SleepByBeardSwipeDown > cKeepSleepTime
        && mElapsedTime_AfterReleaseBeardSwipeDown > cKeepSleepTime
        && !mIsTouchingSinceSleepByBeardSwipeDown;

    /// <summary>Makes every swing stay, or lets the draw decide again.</summary>
    public void DebugToggleForceBeardSwing() => mIsEnableForceBeardSwing = !mIsEnableForceBeardSwing;
}
