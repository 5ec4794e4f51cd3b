using System.Numerics;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using TouchMode = Tobbin.Face.Model.FaceSvgDefine.TouchMode;

namespace Tobbin.Face.CharacterPage;

// What the event half offers the rest of the page for the sleep, sneeze, hairbrush and face-curve flows. The
// phase change, the sneeze hand and the face curves' start and stop are whole here; the rest follows with those flows.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Moves the sleep to a new phase, on the page and on the face, and restarts the phase's time.</summary>
    internal void setSleepState(FaceSvgDefine.SleepState state)
    {
        mSleepState = state;
        SetSleepState(state);
        mElapsedTime_SleepState = 0f;
        if (state == FaceSvgDefine.SleepState.cYawn)
            mIsYawnTrigger = true;
    }

    /// <summary>Whether the real touch on the face wakes it: not from a forced sleep nor from the tired sleep.</summary>
    internal bool isInterruptSleepy() => mIsTouchFaceReal && !(mTiredSleepManager?.IsForce ?? false) && !mIsTiredSleep;

    /// <summary>A big or small face goes back to its normal size.</summary>
    internal void resetFaceScale()
    {
        if (isBigScale)
        {
            startCommonScalingDownBigToNormal();
            reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FacePinchSmall, false, 1f);
        }
        else if (isSmallScale)
        {
            startCommonScalingUp();
            reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FacePinchBig, false, 1f);
        }
    }

    /// <summary>The fatigue's idle time starts again.</summary>
    internal void resetTiredSleepNoInputTime() => mElapsedTime_NoInputForTiredSleep = 0f;

    /// <summary>
    /// Worn glasses drop off where they sit, for the clock and for sleep; the loose glasses can neither be touched
    /// nor be put back on for a while.
    /// </summary>
    internal void releaseGlassesForClock()
    {
        if (!mIsGlassesWearing)
            return;
        releaseGlasses(mShapeBase.GetGlassesLayerCenterPos(), Vector2.Zero, 0f, false);
        mAllowGlassesWearingTimer = cGlassesForSleepLockTime;
        itemManager.SetEyeglassesDisableTouch(cGlassesForSleepLockTime);
    }

    // Seconds the glasses dropped for sleep stay out of reach.
    private const float cGlassesForSleepLockTime = 3f;

    /// <summary>Brings the sneeze hand on at the face.</summary>
    internal void CreateItemSneezeHand() => createItem(ItemKind.cSneezeHand);

    /// <summary>Draws the sneeze's reaction and runs its common step.</summary>
    internal void sneezeActionBeard(
        out FaceSvgDefine.SneezeType sneezeType,
        TouchMode leftBeardMode,
        TouchMode rightBeardMode,
        bool isStrangeBeard,
        bool isBeardOnly
    )
    {
        // The moustache's touch modes are the family's; the reaction demos know their own fingers.
        chooseSneezeActionBeard(out sneezeType, isStrangeBeard, isBeardOnly);
    }

    /// <summary>Every finger that holds the hairbrush lets go.</summary>
    internal void setDisableHoldHairbrush() => dropHairbrushFromFingers();

    /// <summary>The hairbrush cannot be touched for this long (seconds).</summary>
    internal void setDisableTouchHairbrush(float seconds) => itemManager.SetHairbrushDisableTouch(seconds);

    /// <summary>A new real touch on the part the brush holds makes the brush let go.</summary>
    internal void calcHairbrushOnNewTouch(TouchInfo touchInfo) => takeOverHairbrushPart(touchInfo);

    /// <summary>Asks for the face animation curve with this key in place of any that runs; the sprite step starts
    /// it next.</summary>
    internal void beginFaceAnimCurve(string key)
    {
        mCurrentFaceAnimCurve = null;
        mFaceAnimCurveKey = key;
    }

    /// <summary>Stops the face animation curve and forgets one asked for.</summary>
    internal void cancelFaceAnimCurve()
    {
        mCurrentFaceAnimCurve = null;
        mFaceAnimCurveKey = null;
        mFaceAnimCurveFacePartsSetKey = null;
        mElapsedTime_FaceAnim = 0f;
    }

    /// <summary>A face animation curve plays, or one has been asked for.</summary>
    internal bool isFaceAnimCurvePlaying() => mCurrentFaceAnimCurve != null || mFaceAnimCurveKey != null;
}
