using System.Numerics;
using Tobbin.Face.Events;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// The touch step that opens each frame's input, and the gate that decides whether touches are taken at all.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Seconds the touch stays locked after a continuous-tap event; counts down to 0.</summary>
    protected float mTouchDisableTimer = 0f;

    private float cContinuousTapEventTouchDisableTime = 1.0f; // seconds

    /// <summary>Whether touches send sound waves; only a debug switch turns it on.</summary>
    protected TouchSoundWaveType mTouchSoundWaveType = TouchSoundWaveType.Off;

    /// <summary>
    /// Reads this frame's real, scripted and controller touches into the proxies. The two outputs tell of a finger
    /// about to come down near the face; only the controller could raise them.
    /// </summary>
    protected void updateTouch(ref bool isFocusTouchOmen, ref Vector2 focusTouchOmenPos)
    {
        mFaceSvgInput.Calc();
        mVirtualTouchManager.Calc(mDeltaTime, mShapeBase.InputValue2Inch);
        isFocusTouchOmen = false;
        focusTouchOmenPos = Vector2.Zero;
        updateControllerInput(ref isFocusTouchOmen, ref focusTouchOmenPos);
        mTouchProxyManager.Calc(mVirtualTouchManager.VirtualTouchList, getControllerTouchList());
        mTouchRumbleDetector.Update(mDeltaTime);
    }

    /// <summary>Whether touches are taken now: no lock, no spin, a touchable face state, no inhaling, no rampage.</summary>
    protected virtual bool isEnableInput() =>
        mTouchDisableTimer == 0f
        && !mIsSpriteSpinRotate
        && isTouchableFaceState()
        && isTouchableInhalingState(mInhalingState)
        && !isStarAfterRampage()
        && !mIsDisableTouchForCharaChangeInhaling
        && !mIsTiredSleepOutEnd;

    private bool isTouchableFaceState() =>
        mFaceState switch
        {
            FaceState.cTouchEnable or FaceState.cCapHand => true,
            FaceState.cPeekabooMoveInDemo => !mIsPeekabooMovingIn && mIsPeekabooMoveInDoneIn,
            FaceState.cSneeze => isSneezeEndedOrTouchable(),
            FaceState.cDokanEventDemo => isCharaChangeDokanInEvent() && !isInCharaChangeDokanInAnim(),
            _ => false,
        };

    private bool isCharaChangeDokanInEvent() =>
        mCurrentEventType == EventType.cCharaChangeDokanIn || mSubEventType == EventType.cCharaChangeDokanIn;

    private static bool isTouchableInhalingState(InhalingState state) =>
        state is InhalingState.None or InhalingState.InhalingInIdling or InhalingState.InhalingForceIdling;

    /// <summary>The face animator is in the pipe-in animation of a character change.</summary>
    private bool isInCharaChangeDokanInAnim() =>
        mFaceSvgAnimationManager.GetCurrentState()
            is >= FaceSvgAnimationManager2.State.DokanInRight00
                and <= FaceSvgAnimationManager2.State.DokanInRight05;

    protected void disableTouchForContinuousTapEvent() => mTouchDisableTimer = cContinuousTapEventTouchDisableTime;

    protected bool isDisableTouchForContinuousTapEvent() => mTouchDisableTimer != 0f;
}
