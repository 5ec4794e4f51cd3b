using Tobbin.Engine.Assets;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

#pragma warning disable CS0414, CS0649 // TODO: read once the steps land

namespace Tobbin.Face.CharacterPage;

// The face's size: the running change between small, normal and big, and the short wobble on top of it.
public partial class FaceSvgPageCharacterBase
{
    private CommonScaleAnimationKind mCommonScaleAnimationKind = CommonScaleAnimationKind.cNone;

    /// <summary>The wobble added to the size.</summary>
    protected float mCommonScaleAnimationVal = 0f;

    private float mElapsedTime_CommonScaleAnimation = 0f; // seconds
    private float mCommonScaleAnimationLength = 0f; // seconds

    /// <summary>x: oscillations per second (negative reverses the phase); y: amplitude factor.</summary>
    private System.Numerics.Vector2 mCommonScaleAnimationParamVal = System.Numerics.Vector2.Zero;

    /// <summary>Multiplier that a touch demonstration's face curve sets.</summary>
    protected float mTouchDemoScaleAnimationVal = 1f;

    /// <summary>The size drawn this frame.</summary>
    protected float mCurrentCommonScale = 1f;

    /// <summary>The size the face rests at.</summary>
    protected float mDefaultCommonScale = 1f;

    protected float mCommonScaleMin = 0.3f;

    // An accelerated shrink.
    protected float mCommonScalingDownAcceleration = 0.08f;
    protected float mCommonScalingDownSpeed = 0f;
    protected float mCommonScalingDownSpeedMax = 0.8f;
    protected float mCommonScalingCurrentScaleVal = 1f;

    protected float mCommonPinchScalingDownB2NAnimationLength = 0.3f; // seconds
    protected float mCommonPinchScalingDownB2NAnimationWaveWidth = 0.5f;

    // An accelerated growth.
    protected float mCommonScalingUpAcceleration = 0.08f;
    protected float mCommonScalingUpSpeed = 0f;
    protected float mCommonScalingUpSpeedMax = 0.8f;

    /// <summary>Time since a timed size change started; the starts zero it.</summary>
    protected float mElapsedTime_CommonScaling = 0f; // seconds

    protected float mCommonScalingUpAnimationLength = 1.25f; // seconds
    protected float mCommonScalingUpWaveWidth = 0.1f;
    protected float mCommonScalingUpLastWaveWidth = 0.2f;
    protected float mCommonNonScalingAnimationLength = 1.3f; // seconds
    protected float mCommonNonScalingLastWaveWidth = 1.0f;
    protected float mCommonScalingStartScaleForReset = 1f;
    protected float mCommonScalingResetAnimationLength = 1.0f; // seconds

    /// <summary>Size of the super face.</summary>
    [Content]
    public float mSuperSizeMagnification = 3.5f;

    /// <summary>Length of the wobble at the end of a shrink to small; set by the start.</summary>
    protected float mVibrationTimeScalingDownN2S = 0f; // seconds

    /// <summary>How strongly the screen-shape factor shortens the reach of a scripted touch's pressing points.</summary>
    private float mPeekabooVirtualTouchDumpRatioByResolution = 2.0f;

    /// <summary>Advances the running size change and works out the size drawn this frame.</summary>
    protected void updateEventScale()
    {
        // TODO
    }

    /// <summary>Advances the wobble on top of the size.</summary>
    protected virtual void updateScaleAnimation()
    {
        // TODO
    }

    private void updateScaleAnimationDefault()
    {
        // TODO
    }

    private void updateScaleAnimationNone()
    {
        // TODO
    }

    /// <summary>Eases back to the normal size from the size shown now.</summary>
    protected void startCommonScalingResetToNormal()
    {
        // TODO
    }

    /// <summary>Eases back to the big size from the size shown now.</summary>
    protected void startCommonScalingResetToBig()
    {
        // TODO
    }

    /// <summary>Fits a scripted touch that has just begun to the face's resting size and the screen's shape.</summary>
    protected void setScaleTouchHandle(VirtualTouchHandle handle)
    {
        // TODO
    }
}
