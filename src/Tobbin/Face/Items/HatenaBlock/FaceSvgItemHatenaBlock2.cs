using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using Tobbin.Face.Model;
using Tobbin.Sound;

namespace Tobbin.Face.Items;

/// <summary>
/// The question block. It comes up above the face (beside it on a landscape screen) and lets a coin out each time a
/// finger or the face knocks it; some blocks give a star or a mushroom in place of their last coin. Pushed onto a big
/// face it empties itself, shakes and flies off. Empty, or left alone for a while, it goes in a puff and is got.
/// </summary>
[ContentType]
public sealed partial class FaceSvgItemHatenaBlock2 : FaceSvgItemBase, IItemPrizeBlock
{
    public enum State
    {
        Idle = 0,
        In = 1,
        Wait = 2,
        WaitBlank = 3,
        WaitForCancel = 4,
        AppearCoinRapid = 5,
        Out = 6,
        WaitPushed = 7,
        InPushed = 8,
        AppearCoinPushed = 9,
        WaitBlankPushed = 10,
        FlyPushed = 11,
        FlyBouncing = 12,
        cNum = 13,
    }

    /// <summary>The way the block is knocked (and its coin goes).</summary>
    public enum Direction
    {
        Top = 0,
        Bottom = 1,
        Right = 2,
        Left = 3,
        cNum = 4,
    }

    public enum ItemInBlock
    {
        Coin = 0,
        Star = 1,
        Mushroom = 2,
    }

    private static readonly string[] cDirectionStringArray = ["Top", "Bottom", "Right", "Left"];

    private const int cCoinAnimatorNum = 10; // coins in flight at once, taken in turn
    private const float cInitPosTopY = 200f; // a block higher than this stands above the face
    private const int cCoinBlockCount = 10;
    private const int cPrizeBlockCountMin = 5; // plus a draw of 0 to 5

    /// <summary>The block's body; the hit rectangle is centred on it.</summary>
    [Content]
    public Node? mEmpBlockTransform;

    /// <summary>The coin animation, copied so that ten coins can fly at once.</summary>
    [Content]
    public Animator? mCoinAnimatorOrig;

    private readonly Animator?[] mCoinAnimatorArray = new Animator?[cCoinAnimatorNum];
    private int mCoinAnimatorIndex;

    private State mState = State.Idle;
    private float mElapsedTime; // seconds in the state

    // Seconds since the last coin and since the last knock on the empty block.
    private float mElapsedTime_AfterAppearCoin = 1000f;
    private float mElapsedTime_AfterTouchWaitBlank = 1000f;

    // Seconds.
    private readonly float mAppearCoinInterval = 0.1f;
    private readonly float mTouchWaitBlankInterval = 0.1f;
    private readonly float mElapsedTimeMax_In = 0.5f;
    private readonly float mElapsedTimeMax_WaitBlank = 3f;
    private readonly float mElapsedTimeMax_WaitBlankFace = 2f;
    private float mElapsedTime_WaitIdle;
    private readonly float mElapsedTimeMax_WaitIdle = 5f;
    private readonly float mElapsedTimeMax_WaitBlankPushed = 1.5f;

    private bool mIsRequestedAppearCoin;
    private bool mIsRequestedTouchAnimationForBlank;
    private int mCoinCount;
    private int mCoinCountMax = cCoinBlockCount;
    private readonly int mCoinNumRapidMode = 1;
    private int mCoinCountMaxForRapidMode = cCoinBlockCount;
    private Vector2 mDefaultPosition;
    private Direction mDirection = Direction.cNum;
    private Vector2 mEmpBlockPos;
    private Direction mInitPosDirection = Direction.cNum;
    private float mWaitBlankPushDirPrev = -1f;

    private readonly BoxRandom mItemInBlockRandom = new(10);
    private readonly BoxRandom mItemInBlockCoinCountMaxRandom = new(6);
    private ItemInBlock mItemInBlock = ItemInBlock.Coin;

    private bool mIsPushed;
    private bool mIgnoreGetAllCoinsReactionRequest;
    private bool mIsIgnoreGetAllCoinsReaction;
    private bool mIsRequestAppearStar;
    private bool mIsRequestAppearMushroom;

    public State CurrentState => mState;

    public ItemInBlock Content => mItemInBlock;

    public int CoinCount => mCoinCount;

    /// <summary>The face knocked the block (not bouncing).</summary>
    public void SetHit(Direction direction)
    {
        switch (mState)
        {
            case State.Wait:
            case State.WaitPushed:
                mDirection = direction;
                mIsRequestedAppearCoin = true;
                break;
            case State.WaitBlank:
                playBlankHitSE();
                break;
        }
    }

    /// <summary>The bouncing face knocked the block: a pushed block flies off, a full one lets coins out at once.</summary>
    public void SetHitBouncing(Direction direction)
    {
        switch (mState)
        {
            case State.WaitPushed:
                requestSmoke();
                requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceHitBlock);
                setState(State.FlyBouncing);
                mDirection = direction;
                break;
            case State.WaitBlank:
                playBlankHitSE();
                break;
            case State.Wait:
                setState(State.AppearCoinRapid);
                mCoinCountMaxForRapidMode = mCoinCount + mCoinNumRapidMode;
                mDirection = direction;
                break;
        }
    }

    /// <summary>A new finger on the block knocks it from below.</summary>
    public override void SetIsTouch(bool isTouch)
    {
        bool isNew = isTouch && !mIsTouch;
        mIsTouch = isTouch;
        if (!isNew || mState == State.WaitPushed)
            return;
        mDirection = Direction.Top;
        mIsRequestedAppearCoin = true;
        if (mState == State.WaitBlank)
            mIsRequestedTouchAnimationForBlank = true;
    }

    public void SetCancel()
    {
        if (mState is not (State.WaitForCancel or State.Out))
            setState(State.WaitForCancel);
    }

    public Direction GetLastBouncingDirection() => mDirection;

    public bool IsEmpty() => mState == State.WaitBlank;

    /// <summary>Whether the block is pressing on the face in pushed mode.</summary>
    public bool IsPush() => mState is State.InPushed or State.AppearCoinPushed or State.WaitBlankPushed;

    public bool IsPushMode() => mIsPushed;

    public void SetIsPushed(bool isPushed) => mIsPushed = isPushed;

    public void SetIsIgnoreGetAllCoinsReaction(bool value) => mIgnoreGetAllCoinsReactionRequest = value;

    public bool PopRequestAppearStar()
    {
        bool had = mIsRequestAppearStar;
        mIsRequestAppearStar = false;
        return had;
    }

    public bool PopRequestAppearMushroom()
    {
        bool had = mIsRequestAppearMushroom;
        mIsRequestAppearMushroom = false;
        return had;
    }

    /// <summary>The hit rectangle round the block's body, at the screen's rotation scale.</summary>
    public Rect GetHitRect()
    {
        Vector2 size = HitTestRect.Size * mScaleByScreenAutoRotate;
        return new Rect(mEmpBlockPos.X - 0.5f * size.X, mEmpBlockPos.Y - 0.5f * size.Y, size.X, size.Y);
    }

    /// <summary>The face stops looking once the block is leaving, or has waited empty long enough.</summary>
    public override bool IsFocus()
    {
        if (mState == State.Out)
            return false;
        if (mState == State.WaitBlank && mElapsedTime >= mElapsedTimeMax_WaitBlankFace - cBlankFaceLead)
            return false;
        return base.IsFocus();
    }

    public override bool IsOverlapCollider(PolygonHitTest polygonHitTest) =>
        mState != State.Idle && base.IsOverlapCollider(polygonHitTest);

    public override void SetPosDelta(Vector2 posDelta, Vector2 speedVector) { }

    protected override void setPrepareGotImpl(Vector2 targetPos) => mIsGotCompleted = true;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mState = State.Idle;
        mIsSub = true;
        createCoinAnimators();
    }

    protected override void ClearImpl()
    {
        mState = State.Idle;
        mIsRequestedAppearCoin = false;
        mIsRequestedTouchAnimationForBlank = false;
        mIsRequestAppearStar = false;
        mIsRequestAppearMushroom = false;
        mElapsedTime_WaitIdle = 0f;
        mElapsedTime = 0f;
        mCoinCount = 0;
        mElapsedTime_AfterAppearCoin = 1000f;
        mElapsedTime_AfterTouchWaitBlank = 1000f;
        mWaitBlankPushDirPrev = -1f;
        mDirection = Direction.cNum;
        SetAngleZ(0f);
        if (IsAnimatorRunning())
            SetAnimatorBool("Last", false);
        mIsPushed = false;
        mIgnoreGetAllCoinsReactionRequest = false;
        mIsIgnoreGetAllCoinsReaction = false;
        updateItemInBlock();
    }

    /// <summary>One draw from the bag of ten: one star block, one mushroom block, eight coin blocks.</summary>
    private void updateItemInBlock()
    {
        int ticket = mItemInBlockRandom.Get();
        mItemInBlock = ticket switch
        {
            0 => ItemInBlock.Star,
            1 => ItemInBlock.Mushroom,
            _ => ItemInBlock.Coin,
        };
        mCoinCountMax =
            mItemInBlock == ItemInBlock.Coin
                ? cCoinBlockCount
                : cPrizeBlockCountMin + mItemInBlockCoinCountMaxRandom.Get();
    }

    /// <summary>Sets what the block holds (tests and tuning).</summary>
    internal void SetItemInBlock(ItemInBlock content, int coinCountMax)
    {
        mItemInBlock = content;
        mCoinCountMax = coinCountMax;
    }

    private void createCoinAnimators()
    {
        mCoinAnimatorIndex = 0;
        mCoinAnimatorArray[0] = mCoinAnimatorOrig;
        if (mCoinAnimatorOrig == null)
            return;
        var orig = mCoinAnimatorOrig.Node;
        for (int i = 1; i < cCoinAnimatorNum; i++)
            mCoinAnimatorArray[i] = Node.Instantiate(orig, orig.Parent).GetComponent<Animator>();
    }

    // The next coin in turn flies out the way the block was knocked.
    private void emitCoinEffect(Direction direction)
    {
        var coin = mCoinAnimatorArray[mCoinAnimatorIndex];
        mCoinAnimatorIndex = (mCoinAnimatorIndex + 1) % cCoinAnimatorNum;
        if (coin == null)
            return;
        coin.SetBool("Under", direction == Direction.Bottom);
        coin.SetTrigger("Go");
    }

    private void playBlankHitSE()
    {
        if (mElapsedTime_AfterTouchWaitBlank <= mTouchWaitBlankInterval)
            return;
        mElapsedTime_AfterTouchWaitBlank = 0f;
        requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceHitBlock);
    }

    private void requestSmoke() => requestOnetimeEffect(FaceEffectManager2.EffectKind.cSmoke, mEmpBlockPos);

    private void setState(State state)
    {
        mState = state;
        mElapsedTime = 0f;
    }

    private static string directionName(Direction direction) =>
        direction < Direction.cNum ? cDirectionStringArray[(int)direction] : cDirectionStringArray[0];
}
