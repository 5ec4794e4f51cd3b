using static Tobbin.Face.Model.FaceSvgDefine;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.CharacterPage;

// The family's pulls: levels, squash limits, the mouth's shakes and swings, the ears' tongue and the short wait
// before a nose or mouth grab starts to pull. Seconds and world units.
public partial class FaceSvgPageTobbinWendal
{
    private float mSoftSquashLimitRateX = 0.7f;
    private float mSoftSquashLimitRateY = 0.9f;
    private float mSoftSquashLimitRateXY = 0.7f;
    private float mExpandLimitRateX = 2f;
    private float mExpandLimitRateY = 2f;
    private float mExpandLimitRateXY = 2f;

    /// <summary>Last pull level seen, cleared when the pull is over.</summary>
    private PullLevel mLastPullLevelRaw = PullLevel.Low;

    private ESituationType mFaceHashForPullLevel;
    private PullLevel mPrevLastPullLevel = PullLevel.Low;

    /// <summary>Pull distance that opens the mouth.</summary>
    private float mMouthOpenDistancePullFace = 100f;

    private int mMouthPullShakeTimes;
    private int mMouthPullShakeTimesMax = 6;
    private float mMouthPullShakeInterval = 3f;
    private float mMouthPullShakeCountResetTime = 1f;
    private float mMouthPullShakePullThreshold = 200f;

    private float mMouthSwingThresholdX = 150f;
    private float mMouthSwingThresholdXMax = 700f;
    private float mMouthSwingRatio = 0.4f;
    private float mMouthSwingKeepTimeShort = 0.075f;
    private float mMouthSwingKeepTimeLong = 0.12f;

    /// <summary>Ear stretch that shows the whole tongue.</summary>
    private float mStretchEarsMax_ForTongue = 200f;

    private float mStretchRate_TongueVoice = 0.5f;
    private float mStretchRate_TongueVoice_Off = 0.25f;
    protected internal bool mIsEnableTongue;
    protected internal bool mIsTongueReady;
    protected internal bool mIsTongueVoice;

    private float mNoseTouchMoveThreshold_Inch = 0.1f;
    private float mIsEnableNoseTouchMoveDelay = 0.1f;
    private float mMouthTouchMoveThreshold_Inch = 0.1f;
    private float mIsEnableMouthTouchMoveDelay = 0.1f;
}
