using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.Events;

/// <summary>
/// The nose-tap sneeze: taps on the nose build up two small sneezes and then the big one, with its scripted jolt of
/// the face sprite (wind-up, hold, drop, shake, hold, return). Stop tapping halfway and the sneeze is cancelled with
/// the handkerchief hand. A plain object the character page owns: it takes what it needs as arguments and hands back
/// expression keys, voices and flags that the page applies.
/// </summary>
public partial class FaceSvgCharacterActionSneeze
{
    private const float cTapNoseInputInterval = 2f; // seconds a build-up waits for the next tap
    private const float cSneezeCancelAnimationTimeMax = 2f; // seconds the cancel lasts
    private const float cSneezeEndInterval = 1f; // seconds after a sneeze that still count as just after it
    private const float cElapsedTimeLong = 1000f; // "long ago" for every clock at start

    // The big sneeze's motion, step by step (seconds): wind-up, hold, drop, shake, hold low, rise, rest.
    private const float cFinishStep0 = 0.56f;
    private const float cFinishStep1 = 0.3f;
    private const float cFinishStep2 = 0.05f;
    private const float cFinishStep3 = 0.475f;
    private const float cFinishStep4 = 1f;
    private const float cFinishStep5 = 0.5f;
    private const float cFinishStep6 = 2f;

    // From the start of the big sneeze to the end of its low hold: 2.385 s.
    private const float cFinishEndingTime = cFinishStep0 + cFinishStep1 + cFinishStep2 + cFinishStep3 + cFinishStep4;

    // The whole motion of the big sneeze: 4.885 s.
    private const float cFinishTotalTime = cFinishEndingTime + cFinishStep5 + cFinishStep6;

    private int mTapNoseCount;
    private readonly int[] mTapNoseCountMax = { 3, 1, 1, 1, 1 }; // taps that raise each level
    private int mSneezeLevel;
    private readonly int mSneezeLevelMax = 3; // the big sneeze
    protected internal bool mIsSneezeMode;
    protected internal bool mIsSneezeCancelMode;
    private bool mIsRequestedSneezeEvent;
    private float mElapsedTime_AfterTapNoseInput = cElapsedTimeLong;
    private float mElapsedTime_SneezeCancelAnimation = cElapsedTimeLong;
    private float mElapsedTime_SneezeAnimation = cElapsedTimeLong;
    private float mElapsedTime_AfterSneezeMode = cElapsedTimeLong; // 0 while a sneeze runs

    // Seconds of the sprite motion per level; the big sneeze's becomes the whole motion once it starts.
    private readonly float[] mSneezeAnimationTimeMax = { 0.5f, 0.5f, 0.5f, 2f };

    private readonly ESituationType[] mSneezeFaceHoldList =
    {
        ESituationType.SneezeHold0,
        ESituationType.SneezeHold1,
        ESituationType.SneezeHold2,
    };
    private bool mIsSneezeActionDone; // the big sneeze's moment has been reported
    private bool mIsAfterSneezeVoice; // the voice after the big sneeze has been asked for
    private bool mIsCancelSneezeFace; // keeps the face from returning to normal; cleared at each sneeze

    /// <summary>World units a finger must pull a face point from its rest place to stop a build-up.</summary>
    internal readonly float cSneezeFinishDistancePullFace = 200f;

    /// <summary>A sneeze is building up, going off or being cancelled.</summary>
    public bool IsSneezeMode => mIsSneezeMode;

    /// <summary>The handkerchief cancels the sneeze.</summary>
    public bool IsSneezeCancelMode => mIsSneezeCancelMode;

    public float SneezeFinishDistancePullFace => cSneezeFinishDistancePullFace;

    /// <summary>Seconds from the start of the big sneeze to the end of its low hold.</summary>
    public float mSneezeFinishAnimEndingTime => cFinishEndingTime;

    /// <summary>The clocks that run whatever the sneeze does: since the last counted tap, and in the cancel.</summary>
    public virtual void UpdateElapsedTimes(float deltaTime)
    {
        mElapsedTime_AfterTapNoseInput += deltaTime;
        mElapsedTime_SneezeCancelAnimation += deltaTime;
    }

    /// <summary>The big sneeze has passed its low hold: from here a touch may end it.</summary>
    public bool IsSneezeEnd() => mElapsedTime_SneezeAnimation >= cFinishEndingTime;

    /// <summary>The motion of the current level still runs.</summary>
    public bool IsInSneezeAnimation() => mElapsedTime_SneezeAnimation < mSneezeAnimationTimeMax[mSneezeLevel];

    /// <summary>The sneeze ended at most a second ago (or still runs).</summary>
    public bool IsInSneezeEndInterval() => mElapsedTime_AfterSneezeMode <= cSneezeEndInterval;

    /// <summary>Drops the sneeze at once, wherever it was.</summary>
    public void Cancel()
    {
        mTapNoseCount = 0;
        mSneezeLevel = 0;
        mIsSneezeMode = false;
        mIsSneezeCancelMode = false;
    }

    /// <summary>The sneeze event: the build-up is put one step short of the big sneeze, which comes next update.</summary>
    public void SetPostStartEventSneeze()
    {
        mIsSneezeMode = true;
        mIsRequestedSneezeEvent = true;
        mSneezeLevel = mSneezeLevelMax - 1;
        mElapsedTime_AfterTapNoseInput = 0f;
        mTapNoseCount = mTapNoseCountMax[mSneezeLevel];
    }
}
