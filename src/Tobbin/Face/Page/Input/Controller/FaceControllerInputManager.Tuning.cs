/*
 * Holds the settings of the controller-as-pointer design as instance fields whose initializers are
 * the defaults; a field with no initializer starts at 0, false or null. The enums choose between
 * ways of moving, announcing a grab and detecting a swing, and the numbers beside them bound
 * speed, time and distance. Many values work as a pair or a rising series, so changing one means
 * checking its neighbours. The class's setters overwrite the pad sensor and swipe limit switches
 * at run time, so those two initializers hold only until a setter is called.
 */
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.CharacterPage;

// Tuning of the controller-as-pointer design. Only the pointer code reads these; times are seconds, speeds world
// units a second, unless marked.
public sealed partial class FaceControllerInputManager
{
    /// <summary>
    /// The members carry explicit numbers, so reordering them does not change what a stored number
    /// selects; renumbering does.
    /// </summary>
    public enum PointerMoveType
    {
        Acceleration = 0,
        StickTilt = 1,
    }

    public enum PointerGrabOmenType
    {
        TwinkleSmoke = 0,
        TwinkleMovingTrail = 1,
    }

    public enum SwingCheckType
    {
        AccelerationDiffAveLongShort = 0,
        AngularVelocity = 1,
    }

    public enum PointerAutoMoveType
    {
        None = 0,
        PullOutside = 1,
        SwingPullContinuous = 2,
        SwingPullFinish = 3,
        SwingTwinkleMovingTrail = 4,
    }

    public const int cHistorySize = 300; // motion samples kept per controller

    [Content]
    public bool mIsEnableRapidTouchCheck;

    [Content]
    public float mIntervalForRapidTouch = 0.6f;

    /// <summary>
    /// With no initializer this starts at 0, whereas the way back up defaults to 0.12 seconds; code
    /// that divides elapsed time by it has to handle zero.
    /// </summary>
    [Content]
    public float mHandScalingDownTimeMax;

    [Content]
    public float mHandScalingUpTimeMax = 0.12f;

    [Content]
    public float mHandScalingScaleMin = 0.85f;

    [Content]
    public float mHandScalingScaleMinForBG = 0.9f;

    [Content]
    public float mGrabTimeAfterTouch = 0.01f;

    [Content]
    public PointerMoveType mPointerMoveType = PointerMoveType.Acceleration;

    [Content]
    public float mMaxPointerSpeed = 1500f;

    [Content]
    public float mInitialPointerSpeed = 300f;

    /// <summary>
    /// With the default speeds, going from 300 to 1500 takes (1500 - 300) / 3000 = 0.4 seconds and
    /// covers 900 * 0.4 = 360 units. Raising the maximum alone lengthens that ramp.
    /// </summary>
    [Content]
    public float mPointerAcceleration = 3000f; // units a second squared

    [Content]
    public float mPointerSpeedResetTime = 0.01f;

    [Content]
    public bool mIsEnableNoResetSpeedForGrab;

    /// <summary>
    /// SetEnableSwipeLimit replaces this value, so the default of true applies only until that
    /// call.
    /// </summary>
    [Content]
    public bool mIsEnableSwipeLimit = true;

    [Content]
    public float mAutoMoveMaxTime_PullOutside = 0.1f;

    /// <summary>
    /// Together with the 0.1 second limit this allows 7000 * 0.1 = 700 units at constant speed;
    /// change the two together to keep the reach.
    /// </summary>
    [Content]
    public float mAutoMoveSpeed_PullOutside = 7000f;

    [Content]
    public bool mIsEnableEaseInOut_PullOutside = true;

    [Content]
    public float mSwingFinishInterval_SwingPullContinuous = 0.5f;

    [Content]
    public float mAutoMoveMaxTime_SwingPullFinish = 0.15f;

    [Content]
    public float mAutoGrabMaxTime_SwingPullFinish = 0.15f;

    /// <summary>
    /// At constant speed the 0.15 second limit gives a reach of 8000 * 0.15 = 1200 units.
    /// </summary>
    [Content]
    public float mAutoMoveSpeed_SwingPullFinish = 8000f;

    /// <summary>
    /// The default is member 1, not the zero member, so dropping the initializer would silently
    /// select TwinkleSmoke.
    /// </summary>
    [Content]
    public PointerGrabOmenType mPointerGrabOmenType = PointerGrabOmenType.TwinkleMovingTrail;

    [Content]
    public float mStopSwingTime_ForTwinkleMovingTrailOmenSwingReady;

    [Content]
    public float mStopSwingTime_OnTwinkleMovingTrailOmen = 0.5f;

    [Content]
    public float mGrabInterval_OnTwinkleMovingTrailOmen = 0.8f;

    [Content]
    public float mTwinkleMovingTrailSpiralTimeMax = 1.5f;

    [Content]
    public float mTwinkleMovingTrailSpiralRadiusMax = 400f;

    /// <summary>
    /// Over the default 1.5 seconds this turns 10 * 1.5 = 15 radians, about 2.4 full circles.
    /// </summary>
    [Content]
    public float mTwinkleMovingTrailSpiralAnglarVelocity = 10f; // radians a second

    [Content]
    public float mTwinkleMovingTrailOmenPowerMax = 3f;

    /// <summary>The scene object that holds the hand cursors.</summary>
    [Content]
    public Node? mPlayerHandBase;

    /// <summary>
    /// SetEnablePadSensor writes this flag. It does not gate the capture: FaceInputBuffer fills its
    /// own sensor table whatever the value here.
    /// </summary>
    [Content]
    public bool mIsEnablePadSensor;

    /// <summary>
    /// Being readonly and null, it makes PadSensorHistories return null, so a reader must test the
    /// array before indexing it.
    /// </summary>
    private readonly PadSensorHistory[]? mPadSensorHistory = null; // made only by the swing detector, which never runs

    [Content]
    public SwingCheckType mSwingCheckType = SwingCheckType.AngularVelocity;

    /// <summary>
    /// The long window of 100 samples and the short one of 5 both fit in the 300 of cHistorySize; a
    /// larger count would ask for more samples than are kept.
    /// </summary>
    [Content]
    public int mAccelerationDiffAveLongSampleNum = 100;

    [Content]
    public int mAccelerationDiffAveShortSampleNum = 5;

    /// <summary>
    /// The small, mid and big defaults rise as 0.5, 0.8 and 2; keep that order, or a band between
    /// two of them vanishes.
    /// </summary>
    [Content]
    public float mSwingSmallAccelerationThreshold = 0.5f;

    [Content]
    public float mSwingMidAccelerationThreshold = 0.8f;

    [Content]
    public float mSwingBigAccelerationThreshold = 2f;

    [Content]
    public int mAngularVelocityAveSampleNum = 5;

    [Content]
    public float mSwingSmallAngularVelocityThreshold = 0.25f;

    /// <summary>
    /// A tenth of the ordinary small threshold of 0.25, so a much weaker motion reaches it.
    /// </summary>
    [Content]
    public float mSwingSmallAngularVelocityThresholdForPullContinuous = 0.025f;

    [Content]
    public float mSwingMidAngularVelocityThreshold = 0.8f;

    [Content]
    public float mSwingBigAngularVelocityThreshold = 1.8f;

    [Content]
    public float mSwingAngularVelocityThresholdForTwinkleRelease = 0.8f;

    /// <summary>
    /// This and the next four thresholds share the default 0.01, so a value that passes one passes
    /// them all until they are set apart.
    /// </summary>
    [Content]
    public float SwingSmallThreshold = 0.01f;

    [Content]
    public float SwingSmallThresholdForPullContinuous = 0.01f;

    [Content]
    public float SwingMidThreshold = 0.01f;

    [Content]
    public float SwingBigThreshold = 0.01f;

    [Content]
    public float SwingThresholdForTwinkleRelease = 0.01f;

    [Content]
    public int SwingVecSampleNum = 10;

    [Content]
    public float mSpeedPerSwingAcceleration = 5000f;

    [Content]
    public float mSpeedPerSwingAngularVelocity = 5000f;

    [Content]
    public float mSwingIdleTime = 2f;

    [Content]
    public float mSwingIdleTimeForLeave = 5f;

    [Content]
    public float mSwipeDistanceForEnableSwingIdle = 150f;

    [Content]
    public float mSwingGrabInterval = 1.5f;

    [Content]
    public float mSwingAngularVelocityIntervalForCheckStartStopMode = 0.8f;

    [Content]
    public float mSwingAccelerationIntervalForCheckStartStopMode = 0.8f;

    [Content]
    public float mStopSwingTime_ForSwingReady = 0.5f;

    [Content]
    public float mStopSwingTime_ForCheckStopMode = 0.02f;

    /// <summary>
    /// The face angle is kept in radians, so convert before combining the two: 30 degrees is about
    /// 0.52.
    /// </summary>
    [Content]
    public float mHorizontalAngleMax = 30f; // degrees

    [Content]
    public float mChangeGravityAngleAmountMax = 0.0005f;

    [Content]
    public float mChangeGravityAngleTimeMin = 0.02f;

    /// <summary>
    /// Keep this at or above the minimum of 0.02, since the two form the ends of one range.
    /// </summary>
    [Content]
    public float mChangeGravityAngleTimeMax = 0.5f;

    [Content]
    public bool mIsEnableRotationY = true;

    [Content]
    public bool mIsEnableAlwaysUpdateRotationY = true;

    [Content]
    public bool mIsEnableSuppressRotationYOnSwiing = true;

    [Content]
    public float mSwingAngleCorrectionValMax; // degrees

    [Content]
    public float mIdleTimeNotOnGrabbableItem = 5f;

    [Content]
    public float ShakeThreshold = 1f;

    [Content]
    public float ShakeTime = 0.2f;

    /// <summary>
    /// Run-time state rather than a setting: it lacks the Content mark that ShakeThreshold and
    /// ShakeTime carry.
    /// </summary>
    public bool IsShaked_;

    /// <summary>The swing detector's view of each controller; none, since no motion sensor reports here.</summary>
    public PadSensorHistory[]? PadSensorHistories => mPadSensorHistory;
}
