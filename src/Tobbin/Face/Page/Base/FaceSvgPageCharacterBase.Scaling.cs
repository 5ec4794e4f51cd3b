using System;
using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// The face's three resting sizes (normal 1, big, small) and the starts of the changes between them, with the
/// short scale vibration that announces a change. The frame-by-frame run of a change lives with the pinch scaling.
/// </summary>
public partial class FaceSvgPageCharacterBase
{
    private const float cScaleTuningStep = 0.1f;
    private const float cChangeBigScaleMin = 1f;
    private const float cChangeBigTimeMin = 0.001f; // seconds
    private const float cVibrationTimeScalingDownN2S = 0.25f; // seconds

    protected FaceSvgDefine.CommonScaleAnimationKind mCommonScaleAnimationKind = FaceSvgDefine
        .CommonScaleAnimationKind
        .cNone;
    protected float mCommonScaleAnimationVal; // scale offset
    protected float mElapsedTime_CommonScaleAnimation; // seconds
    protected float mCommonScaleAnimationLength; // seconds

    /// <summary>For a vibration: x oscillations per second, y amplitude.</summary>
    protected Vector2 mCommonScaleAnimationParamVal;

    protected float mCommonScaleMin = 0.3f;

    /// <summary>Squashing a big face is allowed.</summary>
    protected bool mIsEnablePinchInScaling = true;

    // State of a running shrink or growth.
    protected float mCommonScalingDownSpeed;
    protected float mCommonScalingCurrentScaleVal = 1f;
    protected float mCommonScalingUpSpeed;

    protected bool mIsTwistScaleDownCheckEnable = true;
    protected float mCommonPinchScalingOmenVibrationCycle = 6f; // oscillations per second of the warning

    /// <summary>A squash or stretch is measured this frame; the input driver clears it every frame.</summary>
    protected bool mIsPinchInLastFrame;
    protected float mElapsedTime_CommonScaling; // seconds since a timed size change started
    protected float mCommonScalingStartScaleForReset = 1f;

    /// <summary>A finger moves towards the centre on a big face this frame.</summary>
    protected bool mIsTwistScaleDownCheckActive;

    /// <summary>The size of the face after a growth mushroom.</summary>
    [Tobbin.Engine.Assets.Content]
    public float mSuperSizeMagnification = 3.5f;
    protected float mGrowthMushroomChangeIntervalSecond = 10f; // how long that size lasts
    protected bool mIsChangeBigFix;
    protected float mVibrationTimeScalingDownN2S; // seconds

    protected bool mIsStarLastMode;

    /// <summary>Set to 0 to make the face show surprise.</summary>
    protected float mElapsedTime_AfterSurpriseTrigger = 1000f;

    protected bool mIsEnableChangeNodeMoveMaxBySwipeDir = true;

    /// <summary>The face scale factor of the screen's orientation.</summary>
    protected float mFaceScaleByScreenAutoRotate => mFaceSvgCharacterScreenRotate.FaceScaleByScreenAutoRotate;

    /// <summary>The big size: the character's own.</summary>
    protected float mCommonScaleMax => mFaceSvgCharacterParam.mCommonScaleMax;

    /// <summary>Shrinks the face to small, with the usual vibration at the end.</summary>
    protected void startCommonScalingDown() => startCommonScalingDownNormalToSmall(cVibrationTimeScalingDownN2S);

    protected void startCommonScalingDownNormalToSmall(float vibrationTime)
    {
        mFaceState = FaceSvgDefine.FaceState.cCommonScalingDownN2S;
        mCommonScalingDownSpeed = 0f;
        mVibrationTimeScalingDownN2S = vibrationTime;
        mCommonScalingCurrentScaleVal = mDefaultCommonScale;
        mSoundSnapshot?.ChangeN2S();
    }

    protected void startCommonScalingDownBigToNormal()
    {
        mFaceState = FaceSvgDefine.FaceState.cCommonScalingDownB2N;
        mCommonScalingDownSpeed = 0f;
        mCommonScalingCurrentScaleVal = mDefaultCommonScale;
        mSoundSnapshot?.ChangeB2N();
    }

    protected void startCommonScalingDownBigToNormalForPinchIn()
    {
        mFaceState = FaceSvgDefine.FaceState.cCommonScalingDownB2NPinchIn;
        mElapsedTime_CommonScaling = 0f;
        mSoundSnapshot?.ChangeB2N();
    }

    protected void startCommonScalingUp()
    {
        mFaceState = FaceSvgDefine.FaceState.cCommonScalingUpS2N;
        mCommonScalingUpSpeed = 0f;
        mCommonScalingCurrentScaleVal = mDefaultCommonScale;
        mSoundSnapshot?.ChangeS2N();
    }

    protected void startCommonScalingUpSmallToNormal()
    {
        mFaceState = FaceSvgDefine.FaceState.cCommonScalingUpS2NMushroom;
        mElapsedTime_CommonScaling = 0f;
        mSoundSnapshot?.ChangeS2N();
    }

    protected void startCommonScalingUpNormalToBig()
    {
        mFaceState = FaceSvgDefine.FaceState.cCommonScalingUpN2BMushroom;
        mElapsedTime_CommonScaling = 0f;
        mSoundSnapshot?.ChangeN2B();
    }

    protected void startCommonNonScalingAnimationForMushroom()
    {
        mFaceState = FaceSvgDefine.FaceState.cCommonNonScalingMushroom;
        mElapsedTime_CommonScaling = 0f;
    }

    protected void startCommonNonScalingAnimationForMushroomBig()
    {
        mFaceState = FaceSvgDefine.FaceState.cCommonNonScalingB2BMushroom;
        mElapsedTime_CommonScaling = 0f;
    }

    protected void startCommonScalingResetToSmall()
    {
        mFaceState = FaceSvgDefine.FaceState.cCommonScalingResetToSmall;
        mElapsedTime_CommonScaling = 0f;
        mCommonScalingStartScaleForReset = mCurrentCommonScale / mFaceScaleByScreenAutoRotate;
    }

    protected void startCommonScaleAnimation(
        FaceSvgDefine.CommonScaleAnimationKind animKind,
        float length,
        float param_x,
        float param_y
    )
    {
        mCommonScaleAnimationKind = animKind;
        mCommonScaleAnimationLength = length;
        mCommonScaleAnimationParamVal = new Vector2(param_x, param_y);
        mElapsedTime_CommonScaleAnimation = 0f;
    }

    protected void stopCommonScaleAnimation() =>
        mCommonScaleAnimationKind = FaceSvgDefine.CommonScaleAnimationKind.cNone;

    // Tuning of the growth-mushroom size and time; nothing in the toy calls these.
    public float GetChangeBigScale() => mSuperSizeMagnification;

    public void UpChangeBigScale() =>
        mSuperSizeMagnification = roundToTenth(mSuperSizeMagnification + cScaleTuningStep);

    public void DownChangeBigScale()
    {
        float v = roundToTenth(mSuperSizeMagnification - cScaleTuningStep);
        if (v >= cChangeBigScaleMin)
            mSuperSizeMagnification = v;
    }

    public float GetChangeBigTime() => mGrowthMushroomChangeIntervalSecond;

    public void UpChangeBigTime() =>
        mGrowthMushroomChangeIntervalSecond = roundToTenth(mGrowthMushroomChangeIntervalSecond + cScaleTuningStep);

    public void DownChangeBigTime()
    {
        float v = roundToTenth(mGrowthMushroomChangeIntervalSecond - cScaleTuningStep);
        if (v >= cChangeBigTimeMin)
            mGrowthMushroomChangeIntervalSecond = v;
    }

    public bool IsFixChangeBig() => mIsChangeBigFix;

    public void SwitchFixChangeBig() => mIsChangeBigFix = !mIsChangeBigFix;

    // Halves go to the even tenth.
    private static float roundToTenth(float value) => MathF.Round(value * 10f, MidpointRounding.ToEven) / 10f;

    // Switches of pull styles that the toy leaves as they are.
    protected bool isEnablePinnedMode => false;

    protected bool isEnableFlexPull => true;

    protected bool isEnableSequentialPull => true;

    protected bool isEnableChangeNodeMoveMax() => mIsEnableChangeNodeMoveMaxBySwipeDir;

    protected void switchEnableChangeNodeMoveMax() =>
        mIsEnableChangeNodeMoveMaxBySwipeDir = !mIsEnableChangeNodeMoveMaxBySwipeDir;

    protected bool isStarMode() => mIsStarMode;

    protected void switchStarMode() => mIsStarMode = !mIsStarMode;

    protected bool isStarLastMode() => mIsStarLastMode;

    protected void switchStarLastMode() => mIsStarLastMode = !mIsStarLastMode;
}
