/*
 * Pairs situations with the mouth or eye drawing to show, as two independent classes that hold
 * data and no logic. The initialisers give the values that hold until content sets others. Several
 * fields share a default shape but stay separate, so changing one leaves the rest as they were.
 */
using Tobbin.Engine.Assets;
using M = Tobbin.Face.Model.EDefaultMouthType;

namespace Tobbin.Face.Model;

/// <summary>The mouth to show in a dozen fixed situations, named by what happens.</summary>
public sealed class FaceSvgMouthExpressionParam
{
    [Content]
    public M mDefaultMouthType = M.cMouth_Normal00;

    [Content]
    public M mDefaultMouthTypeTouchingMouth = M.cMouth_Normal01;

    [Content]
    public M mSleepyMouthType = M.cMouth_Wave00;

    [Content]
    public M mSleepyMouthTypeOpen = M.cMouth_Surprise05;

    [Content]
    public M mPullMouth = M.cMouth_a00;

    [Content]
    public M mPullMouthMax = M.cMouth_i01;

    [Content]
    public M mTongue = M.cMouth_Normal00;

    /// <summary>
    /// Starts as the Laugh00 shape, not Normal00, which is the default of mDefaultMouthType.
    /// </summary>
    [Content]
    public M mNormal = M.cMouth_Laugh00;

    [Content]
    public M mNearMushroom = M.cMouth_Laugh00;

    [Content]
    public M mTouchInSleeping = M.cMouth_Wave00;

    [Content]
    public M mBouncing = M.cMouth_o00;

    [Content]
    public M mMushroomFalling = M.cMouth_o00;

    /// <summary>
    /// Same default as mSleepyMouthTypeOpen; to keep the two alike, change both.
    /// </summary>
    [Content]
    public M mYawn = M.cMouth_Surprise05;

    [Content]
    public M mGrindleEating = M.cMouth_Close00;

    [Content]
    public M mGrindleTongueIn = M.cMouth_Close00;
}

/// <summary>The eyes shown while speaking, whistling and humming.</summary>
public sealed class FaceSvgEyeExpressionParam
{
    [Content]
    public EDefaultEyeType mSpeakingDefault = EDefaultEyeType.cEye_Normal00;

    [Content]
    public EDefaultEyeType mSpeakingEnd = EDefaultEyeType.cEye_Normal00;

    [Content]
    public EDefaultEyeType[] mWhistle =
    [
        EDefaultEyeType.cEye_Normal00,
        EDefaultEyeType.cEye_Laugh00,
        EDefaultEyeType.cEye_Unique00,
    ];

    /// <summary>
    /// The last two entries of mWhistle, without Normal00, in an array of its own.
    /// </summary>
    [Content]
    public EDefaultEyeType[] mHumming = [EDefaultEyeType.cEye_Laugh00, EDefaultEyeType.cEye_Unique00];

    [Content]
    public EDefaultEyeType mHummingOrWhistle = EDefaultEyeType.cEye_Normal00;
}
