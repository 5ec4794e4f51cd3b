using static Tobbin.Face.Model.FaceSvgDefine;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.CharacterPage;

// The family's pulls: levels, squash limits, the mouth's shakes and swings, the ears' tongue and the short wait
// before a nose or mouth grab starts to pull. Seconds and world units.
public partial class FaceSvgPageTobbinWendal
{
    protected internal float mSoftSquashLimitRateX = 0.7f;
    protected internal float mSoftSquashLimitRateY = 0.9f;
    protected internal float mSoftSquashLimitRateXY = 0.7f;
    protected internal float mExpandLimitRateX = 2f;
    protected internal float mExpandLimitRateY = 2f;
    protected internal float mExpandLimitRateXY = 2f;

    /// <summary>Last pull level seen, cleared when the pull is over.</summary>
    protected internal PullLevel mLastPullLevelRaw = PullLevel.Low;

    protected internal ESituationType mFaceHashForPullLevel;
    protected internal PullLevel mPrevLastPullLevel = PullLevel.Low;

    /// <summary>Pull distance that opens the mouth.</summary>
    protected internal float mMouthOpenDistancePullFace = 100f;

    protected internal int mMouthPullShakeTimes;
    protected internal int mMouthPullShakeTimesMax = 6;
    protected internal float mMouthPullShakeInterval = 3f;
    protected internal float mMouthPullShakeCountResetTime = 1f;
    protected internal float mMouthPullShakePullThreshold = 200f;

    protected internal float mMouthSwingThresholdX = 150f;
    protected internal float mMouthSwingThresholdXMax = 700f;
    protected internal float mMouthSwingRatio = 0.4f;
    protected internal float mMouthSwingKeepTimeShort = 0.075f;
    protected internal float mMouthSwingKeepTimeLong = 0.12f;

    /// <summary>Ear stretch that shows the whole tongue.</summary>
    protected internal float mStretchEarsMax_ForTongue = 200f;

    protected internal float mStretchRate_TongueVoice = 0.5f;
    protected internal float mStretchRate_TongueVoice_Off = 0.25f;
    protected internal bool mIsEnableTongue;
    protected internal bool mIsTongueReady;
    protected internal bool mIsTongueVoice;

    protected internal float mNoseTouchMoveThreshold_Inch = 0.1f;
    protected internal float mIsEnableNoseTouchMoveDelay = 0.1f;
    protected internal float mMouthTouchMoveThreshold_Inch = 0.1f;
    protected internal float mIsEnableMouthTouchMoveDelay = 0.1f;
}
