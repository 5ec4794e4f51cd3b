using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;
using PeekabooTable = Tobbin.Face.Model.FaceSvgFacialExpressionParam.Peekaboo.ScriptableFaceSvgPageParameter_Peekaboo;

namespace Tobbin.Face.Items;

/// <summary>
/// Peekaboo: the character's own hands come in and cover the face, part now and then for a peek, spring open with a
/// "boo" at every touch of the screen and close again. The fifth touch, or twelve seconds of nobody playing, opens
/// them for good and the game ends; pulling or flicking the face ends it too. In the ghost game ghosts drift round
/// the covered face, and the last one makes off with the cap. The item only raises requests; the page acts on them.
/// </summary>
[ContentType]
public sealed partial class FaceSvgItemPeekaboo : FaceSvgItemBase
{
    /// <summary>What the game is doing.</summary>
    public enum State
    {
        Idle = 0,
        Wait = 1,
        Boo = 2,
        BooEnd = 3,
        End = 4,
        WispelEndPre = 5,
        WispelEnd = 6,
        WispelCapEnd = 7,
        Cancel = 8,
        cNum = 9,
    }

    /// <summary>What the hands show.</summary>
    public enum PeekState
    {
        Wait = 0,
        Peek00 = 1,
        Peek01 = 2,
        Peek02 = 3,
        Peek03 = 4,
        Boo = 5,
        BooEnd = 6,
        BooSwipeEnd = 7,
        PullFaceEnd = 8,
        cNum = 9,
    }

    /// <summary>The face a boo shows.</summary>
    public enum FacePatternBoo
    {
        None = -1,
        NormalBoo = 0,
        FirstBoo = 1,
        FinalBoo = 2,
        NoticeWispel = 3,
        WispelBoo00 = 4,
        WispelBoo01 = 5,
        NoticeWispelBoo = 6,
        Cancel = 7,
        cNum = 8,
    }

    /// <summary>How startled the face is by the ghosts.</summary>
    public enum BooMode
    {
        Normal = 0,
        Notice = 1,
        Surprise = 2,
        SurpriseMax = 3,
        cNum = 4,
    }

    /// <summary>The parts of the hand pose in use: the covering and the boo pose's fade groups and hands.</summary>
    public sealed class HandImagePosInfo
    {
        public CanvasGroup? EmpHand00CanvasGroup;
        public CanvasGroup? EmpHand01CanvasGroup;
        public Engine.Layout.RectTransform? HandR00Transform;
        public Engine.Layout.RectTransform? HandL00Transform;
        public Engine.Layout.RectTransform? HandR01Transform;
        public Engine.Layout.RectTransform? HandL01Transform;
    }

    private const int cCharacterCount = 4;
    private const float cSmallScale = 0.5f; // below this face scale the small hands and ghosts play
    private const float cBigScale = 1.5f; // above it the big ones
    private const float cSizeBackScale = 1f; // a big face shrunk to this, or a small one grown to it, ends the game

    // The hands of each character, by ECharacterType: the normal ones (scaled with the face) and the big face's.
    [Content]
    public Node?[] mDesignDataObjectArray = new Node?[cCharacterCount];

    [Content]
    public Node?[] mDesignDataLargeObjectArray = new Node?[cCharacterCount];

    // The hand pictures that take the star colour: Corabel's own, and everyone else's.
    [Content]
    public Graphic[] mTobbinHandImages = [];

    [Content]
    public Graphic[] mCorabelHandImages = [];

    private State mState = State.Idle;
    private float mElapsedTime; // seconds in the state
    private PeekState mPeekState = PeekState.Wait;
    private float mElapsedTime_Peek; // seconds in the hand state
    private bool mIsPeekVoice;
    private BoxRandom mBoxRandomPeekPattern = new(4);
    private BoxRandom mBoxRandomPeekSEPattern = new(3);
    private float mFaceScaleRaw = 1f;
    private bool mIsSmallScale;
    private bool mIsBigScale;
    private bool mIsSmallScaleMode;
    private bool mIsBigScaleMode;
    private bool mIsTouchPre;
    private bool mIsFirstBoo;
    private bool mIsPullFaceEnd;
    private FacePatternBoo mFacePatternBoo = FacePatternBoo.None;
    private int mPreFacialExpression = -1; // the situation asked for last step
    private int mBooFrame; // steps since the boo began
    private int mBooCount;
    private BooMode mBooMode = BooMode.Normal;

    private readonly float mCancelFinalFaceExpressionTime = 0.8f; // Grindle: a pull or flick this soon cancels a boo
    private readonly float mCancelFinalFaceExpressionEndTime = 0.3f;
    private readonly float cEndTime = 12f; // seconds of nobody playing before the hands open for good
    private readonly float cEndTimeWithWispel = 15f;
    private readonly int cBooCountToFinish = 5;
    private readonly float cBooWaitTime = 0.8f; // how long a boo stays open
    private readonly float cBooWaitTimeNotice = 2f;
    private readonly float cFirstBooWaitTime = 1.2f; // touches are ignored this long at the start
    private readonly float cPeekTime = 1.73f;
    private readonly float cPeekInterval = 3f; // seconds of covered waiting between peeks
    private readonly float cBooEndTime = 2.4f; // the final boo's animation, after which the item ends
    private readonly float cSwipeEndTime = 1.5f; // the swept-away ending's animation
    private readonly float cHideVoiceTime = 1f;
    private readonly float cPeekVoiceTime = 0.5f;

    private Node? mDesignDataObjectPool;
    private Node? mDesignDataLargeObjectPool;
    private Animator? mHandAnimator;
    private Graphic[] mHandImages = [];
    private readonly HandImagePosInfo mHandImagePosInfo = new();
    private readonly List<Vector2> mHandImagesPosCache = new(10);
    private ECharacterType mCharacterType = ECharacterType.Tobbin;
    private bool mIsCap = true;
    private bool mIsFruit;
    private bool mIsFlip;
    private bool mIsStarFace;
    private PeekabooTable? mFaceParam;
    private readonly List<CustomCancelEffectInfo> mCancelEffectInfoList = new(16);

    private static readonly int cHashIn = Animator.StringToHash("In");
    private static readonly int cHashTouch = Animator.StringToHash("Touch");
    private const string cAnimBoo00 = "FaceEventPeekabooBoo00";
    private const string cAnimBooSwipeEnd00 = "FaceEventPeekabooBooSwipeEnd00";
    private const string cAnimWispelCap00 = "FaceEventPeekabooWispelCap00";

    public void SetIsFlip(bool isFlip) => mIsFlip = isFlip;

    public void SetIsStarFace(bool isStarMode) => mIsStarFace = isStarMode;

    public void SetFaceParam(PeekabooTable? param) => mFaceParam = param;

    /// <summary>The game's state, for whoever watches it.</summary>
    public State CurrentState => mState;

    /// <summary>What the hands show now.</summary>
    public PeekState CurrentPeekState => mPeekState;

    public BooMode CurrentBooMode => mBooMode;

    /// <summary>While the hands cover the face, its parts cannot be touched.</summary>
    public bool IsProhibitTouchParts() => mState is not (State.BooEnd or State.WispelEnd or State.WispelCapEnd);

    /// <summary>The face shown for a peek pose; -1 for the other hand states.</summary>
    public static int GetFacePatternPeek(PeekState peekState) =>
        peekState is >= PeekState.Peek00 and <= PeekState.Peek03 ? cSituationPeekBase + (int)peekState : -1;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsSub = true;
        mIsOverrideCancelEffectPos = true;
        mIsEnableStarModeColorChange = true;
        mState = State.Idle;
        mElapsedTime = 0f;
        mElapsedTime_Peek = 0f;
        mBoxRandomPeekPattern = new BoxRandom(4);
        mBoxRandomPeekSEPattern = new BoxRandom(3);
        mBooFrame = 0;
        mBooCount = 0;
        mBooMode = BooMode.Normal;
        mWispelObject?.SetActive(false);
        var hands = DesignDataObject ?? firstOtherHands();
        if (hands != null)
            SetTransform(hands);
        buildCapObjectArray();
        initializeWispelLists();
        prepareAnimators();
    }

    protected override void ClearImpl()
    {
        mIsTouchPre = false;
        mIsNoticeWispel = false;
        mIsWispelCapVanish = false;
        mIsPullFaceEnd = false;
        mIsTouchBelongings = false;
        mTouchBelongingsIndex = -1;
        mBooFrame = 0;
        mBooCount = 0;
        mBooMode = BooMode.Normal;
        mFacePatternBoo = FacePatternBoo.None;
        mPreFacialExpression = -1;
        mState = State.Idle;
        mElapsedTime = 0f;
        mPeekState = PeekState.Wait;
        mElapsedTime_Peek = 0f;
        mIsPeekVoice = false;
        mHandAnimator?.SetBool(cHashTouch, false);
        resetWispelGame();
    }

    /// <summary>Shows only this character's hands and caps, and takes its cap places for the stolen-cap game.</summary>
    public override void SetCharacterSetting(ECharacterType type)
    {
        int c = (int)type;
        for (int i = 0; i < cCharacterCount; i++)
        {
            mDesignDataObjectArray[i]?.SetActive(i == c);
            mDesignDataLargeObjectArray[i]?.SetActive(i == c);
            var caps = mCapObjectArray[i];
            if (caps == null)
                continue;
            for (int j = 0; j < caps.Length; j++)
                caps[j]?.SetActive(false);
        }
        mDesignDataObjectPool = mDesignDataObjectArray[c];
        mDesignDataLargeObjectPool = mDesignDataLargeObjectArray[c];
        if (mCapObjectArray[c] is { } own)
            for (int j = 0; j < own.Length; j++)
                own[j]?.SetActive(true);
        fillCurrentCapTransforms(type);
        buildHitTestTransforms();
        mHandImages = type == ECharacterType.Corabel ? mCorabelHandImages : mTobbinHandImages;
        showCrowns(type == ECharacterType.Corabel);
        mCharacterType = type;
        mIsCap = type != ECharacterType.Grindle;
        mIsFruit = type == ECharacterType.Grindle;
    }

    public override void SetFaceScale(float scale)
    {
        mFaceScaleRaw = scale;
        mFaceScale = scale;
        mIsSmallScale = scale < cSmallScale;
        mIsBigScale = scale > cBigScale;
        float used = mIsBigScale ? 1f : scale;
        SetScale(new Vector2(mIsFlip ? -used : used, used));
    }

    /// <summary>The hands stay where the game put them.</summary>
    public override void SetPosDelta(Vector2 posDelta, Vector2 speedVector) { }

    public override bool CanTouch() => true;

    public override void SetIsTouch(bool isTouch) => mIsTouch = isTouch;

    protected override bool useHitTestWorldToLocalMatrix => false;

    public override IReadOnlyList<CustomCancelEffectInfo>? GetCustomCancelEffectInfoList(bool withoutHandInfo)
    {
        mCancelEffectInfoList.Clear();
        if (!withoutHandInfo)
        {
            float scale = System.MathF.Max(mFaceScaleRaw, 1f);
            for (int i = 0; i < mHandImagesPosCache.Count; i++)
                mCancelEffectInfoList.Add(
                    new CustomCancelEffectInfo { Position = mHandImagesPosCache[i], Scale = scale }
                );
        }
        addWispelCancelEffects(mCancelEffectInfoList);
        return mCancelEffectInfoList;
    }

    protected override void updateStarColor()
    {
        for (int i = 0; i < mHandImages.Length; i++)
            writeStarColor(mHandImages[i]);
    }

    // The hands' controller is large: bound now, while the pool is built, rather than in the frame the game starts.
    private void prepareAnimators()
    {
        for (int i = 0; i < cCharacterCount; i++)
        {
            mDesignDataObjectArray[i]?.GetComponent<Animator>()?.Prepare();
            mDesignDataLargeObjectArray[i]?.GetComponent<Animator>()?.Prepare();
        }
        mWispelCapAnimator?.Prepare();
    }

    private Node? firstOtherHands() =>
        mDesignDataObjectArray[(int)ECharacterType.Wendal]
        ?? mDesignDataObjectArray[(int)ECharacterType.Grindle]
        ?? mDesignDataObjectArray[(int)ECharacterType.Corabel];
}
