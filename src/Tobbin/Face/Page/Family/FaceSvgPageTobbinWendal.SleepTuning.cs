using Tobbin.Sound;

namespace Tobbin.Face.CharacterPage;

// The family's waking and snot-bubble timing. Seconds unless stated.
public partial class FaceSvgPageTobbinWendal
{
    /// <summary>Time into the waking state at which the waking reaction happens.</summary>
    private float mWakingSpeakTime = 1f;

    private float mWakingLength = 2.5f;
    protected internal float mElapsedTime_SnotBubble;

    /// <summary>Time into waking from tired sleep before its waking expression.</summary>
    private float mTiredSleepWakingExpressionTime = 0.5f;

    protected internal float mElapsedTime_AfterWakeUp = 1000f;

    /// <summary>Sleep length after which the face wakes by itself: never.</summary>
    private float mSleepingTimeMax = float.MaxValue;

    private float mTimeSnotBubbleExpandCycle = 7f;
    protected internal float mCurrentSnotBubbleScale = 1f;

    // Peak of the big cycle, peak of the other cycles and of a small face, the smallest, and the small face's factor.
    private float mSnotBubbleScaleBase = 1.5f;
    private float mSnotBubbleScaleMiddle = 0.8f;
    private float mSnotBubbleScaleSmall = 0.6f;
    private float mSnotBubbleScaleForSmallFace = 2.5f;

    /// <summary>Steepness of the bubble's breathing curve.</summary>
    private float mSnotBubbleSigmoidFactor = 5f;

    private SoundHandle? mSnotBubbleBiggerSEHandle;
    private SoundHandle? mSnotBubbleSmallerSEHandle;
}
