using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Sound;

namespace Tobbin.Face.Items;

/// <summary>
/// An egg that comes in, sits and wobbles now and then, cracks at each tap and hatches on the third. The newest egg
/// also cracks and hatches by itself after three wobbles nobody answered. Eggs can roll off the screen and keep
/// apart from each other. A hatching egg asks the page for a birth and leaves.
/// </summary>
[ContentType]
public sealed partial class FaceSvgItemEgg : FaceSvgItemBase
{
    public enum State
    {
        Idle = 0,
        In = 1,
        Wait = 2,
        Run = 3,
        Got = 4,
    }

    /// <summary>How the egg arrives: out of one of the six pipe slots, out of the entrance pipe, or rolling in.</summary>
    public enum InAnimType
    {
        None = -1,
        Dokan0 = 0,
        Dokan1 = 1,
        Dokan2 = 2,
        Dokan3 = 3,
        Dokan4 = 4,
        Dokan5 = 5,
        CharaChangeDokan = 6,
        PeekabooMoveIn = 7,
        cNum = 8,
    }

    /// <summary>The states of the egg's animation, found by name.</summary>
    public enum AnimatorState
    {
        LoopStop00 = 0,
        Loop00 = 1,
        Swing00 = 2,
        Swing01 = 3,
        Swing02 = 4,
        Swing03 = 5,
        cNum = 6,
    }

    private const int cAnimatorLayer = 0;
    private const int cOtherEggCapacity = 5;
    private const int cGotFrames = 2; // steps a hatched egg stays before it is got
    private const int cHatchCrackCount = 2; // cracks before the one that hatches
    private const int cSwingTypeCount = 4;

    /// <summary>The first crack drawing.</summary>
    [Content]
    public Node? mCrackObject1;

    /// <summary>The second crack drawing.</summary>
    [Content]
    public Node? mCrackObject2;

    private Animator? mAnimator;
    private readonly int[] cHashArray = new int[(int)AnimatorState.cNum];
    private AnimatorState mAnimatorState = AnimatorState.cNum;
    private AnimatorState mAnimatorStatePre = AnimatorState.cNum;

    private State mState = State.Idle;
    private State mLastState = State.Idle;
    private InAnimType mInAnimType = InAnimType.None;
    private float mElapsedTime_State; // seconds
    private float mElapsedTime_NoInput; // seconds since the last tap
    private int mGotFrameCount;

    private float mScale = 1f;
    private float mTargetScale = 1f;
    private readonly float mSmallScale = 0.85f;
    private Vector2 mWaitPos;
    private Vector2 mWaitPosTarget;
    private readonly float mWaitScale = 1f;

    private List<Vector2> mOtherEggPosList = new(cOtherEggCapacity); // made per egg in its set-up
    private readonly float mEggColliderRadius = 220f;

    private int mCrackCount;
    private bool mIsCrackDirty;
    private bool mIsTouched;
    private bool mIsNewest;
    private bool mIsSuppressedTouch;
    private bool mIsRequestBirth;
    private int mGrindleColorIndex = -1;
    private Quorl.Random mLocalRandom = new(0);

    // Wobbling (seconds), and the wobbles since the last tap.
    private float mAppealAnimTimer;
    private readonly float mAppealAnimTimeMin = 4f;
    private readonly float mAppealAnimTimeMax = 6f;
    private int mAppealAnimCount;
    private readonly int mAppealAnimBirthCount = 3;
    private readonly int mDebugAppealAnimType = -1;

    // Hatching by itself: the time since it began, and the times of the three cracks (seconds).
    private float mElapsedTime_AutoBirth;
    private readonly float[] mAutoBirthCrackTimeArray = [0.4f, 0.55f, 1.3f];

    private FaceAudioManager.AudioSEType mRequestSE = FaceAudioManager.AudioSEType.cNum;

    // Kept for the page: where the crack effects go, from the egg's centre.
    internal readonly Vector2 mCrackEffectOffset1 = new(-110f, 10f);
    internal readonly Vector2 mCrackEffectOffset2 = new(50f, 0f);

    public State CurrentState => mState;

    public int CrackCount => mCrackCount;

    public bool IsNewest => mIsNewest;

    public void SetWaitPosTarget(float x) => mWaitPosTarget.X = x;

    public void SetInAnimType(InAnimType type) => mInAnimType = type;

    public bool IsCountInTargetPos() => mState != State.Run;

    public bool PopRequestBirth()
    {
        bool had = mIsRequestBirth;
        mIsRequestBirth = false;
        return had;
    }

    public void SetGrindleColorIndex(int index) => mGrindleColorIndex = index;

    public int GetGrindleColorIndex() => mGrindleColorIndex;

    /// <summary>Rolls away from the finger at <paramref name="touchPosX"/>, unless the egg is already rolling or hatched.</summary>
    public void Run(float touchPosX)
    {
        if (mState is not (State.Idle or State.In or State.Wait))
            return;
        setState(State.Run);
        mRun_IsToRight = touchPosX < GetPos().X;
    }

    public void SetIsSuppressedTouch(bool isSuppressed) => mIsSuppressedTouch = isSuppressed;

    public void ClearOtherEggPos() => mOtherEggPosList.Clear();

    public void SetOtherEggPos(Vector2 pos) => mOtherEggPosList.Add(pos);

    public float GetNoInputTime() => mElapsedTime_NoInput;

    public void SetIsNewest(bool isNewest) => mIsNewest = isNewest;

    public void SetScaleSmall(bool isSmall) => mTargetScale = isSmall ? mSmallScale : 1f;

    /// <summary>The pending sound, once; false when there is none.</summary>
    public bool PopRequestSE(out FaceAudioManager.AudioSEType type)
    {
        type = mRequestSE;
        mRequestSE = FaceAudioManager.AudioSEType.cNum;
        return type != FaceAudioManager.AudioSEType.cNum;
    }

    public bool IsTouched() => mIsTouched;

    public bool IsAnimatorSwingState() => isSwing(mAnimatorState);

    /// <summary>A wobble's own sound, for the egg animation's events: the sound, the peeping voice, one wobble more.</summary>
    public void onAppealAnim(FaceAudioManager.AudioSEType type)
    {
        mRequestSE = type;
        mRequestedVoice = FaceAudioManager.AudioVoiceType.Voice_Face_PeekEgg;
        mAppealAnimCount++;
    }

    public override bool CanTouch() => mState == State.Wait;

    /// <summary>A new finger cracks the egg; the third crack hatches it.</summary>
    public override void SetIsTouch(bool isTouch)
    {
        bool isNew = isTouch && !mIsTouch;
        mIsTouch = isTouch;
        if (!isNew || mIsSuppressedTouch)
            return;
        mElapsedTime_NoInput = 0f;
        mElapsedTime_AutoBirth = 0f;
        mAppealAnimCount = 0;
        bool wasCracked = mCrackCount >= cHatchCrackCount;
        addCrack();
        mIsTouched = true;
        if (wasCracked)
            hatch();
        else
            requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceEggCrack);
    }

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsUseFixedPosByScreenBottom = true;
        mDefaultSizeDelta = new Vector2(256f, 256f);
        mLocalRandom = new Quorl.Random();
        mOtherEggPosList = new List<Vector2>(cOtherEggCapacity);
        mIsSub = true;
        mAnimator = DesignDataObject?.GetComponent<Animator>();
        for (int i = 0; i < cHashArray.Length; i++)
            cHashArray[i] = Animator.StringToHash(((AnimatorState)i).ToString());
    }

    protected override void ClearImpl()
    {
        mInAnimType = InAnimType.None;
        mState = State.Idle;
        mLastState = State.Idle;
        mElapsedTime_State = 0f;
        mElapsedTime_NoInput = 0f;
        mElapsedTime_AutoBirth = 0f;
        mIsTouched = false;
        mIsNewest = false;
        mIsSuppressedTouch = false;
        mIsRequestBirth = false;
        mRequestSE = FaceAudioManager.AudioSEType.cNum;
        mAppealAnimTimer = mAppealAnimTimeMin;
        mAppealAnimCount = 0;
        mScale = 1f;
        mTargetScale = 1f;
        mGotFrameCount = 0;
        mGrindleColorIndex = 0;
        SetPos(new Vector2(2000f, 2000f)); // off the screen
        SetAngleZ(0f);
        mWaitPos = Vector2.Zero;
        mWaitPosTarget = Vector2.Zero;
        mCrackCount = 0;
        mIsCrackDirty = true;
        mOtherEggPosList.Clear();
    }

    private void addCrack()
    {
        mCrackCount++;
        mIsCrackDirty = true;
    }

    private void hatch()
    {
        setState(State.Got);
        mGotFrameCount = cGotFrames;
        mIsRequestBirth = true;
        requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceEggOpen);
    }

    private void setState(State state)
    {
        mState = state;
        mElapsedTime_State = 0f;
    }

    private static bool isSwing(AnimatorState state) => state is >= AnimatorState.Swing00 and <= AnimatorState.Swing03;
}
