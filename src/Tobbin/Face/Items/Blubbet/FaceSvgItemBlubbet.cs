using System;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;
using Tobbin.Sound;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.Items;

/// <summary>
/// The fish. It starts below a corner of the screen and leaps out of the water: from an upper corner two warm-up
/// hops at the side and one big arc over the whole screen, from a lower corner small hops at the side and then hops
/// along the bottom across the screen. The face watches it, fears it when it comes close and relaxes once it has
/// passed. Hit by the face, it is knocked down and done a second later; it can never be dragged.
/// </summary>
[ContentType]
public sealed partial class FaceSvgItemBlubbet : FaceSvgItemBase
{
    public enum State
    {
        Idle = 0,
        In = 1,
        Move = 2,
        MoveOut = 3,
        Hit = 4,
        Caught = 5,
        cNum = 6,
    }

    /// <summary>The corner of a run: left or right, up (the big arc) or down (the bottom swim).</summary>
    public enum StartPosKind
    {
        LU = 0,
        LD = 1,
        RU = 2,
        RD = 3,
        cNum = 4,
    }

    // The start x as a share of the right screen edge.
    public const float StartPosXUp = 0.5f;
    public const float StartPosXDown = 0.8f;

    private const float cFloorDepth = 190f; // how far below the screen's bottom the fish waits, times s
    private const float cOffScreenSquare = 2.5f; // times the default width: the square that must leave the screen

    /// <summary>Radius of the hit circle, before the fish's scale.</summary>
    [Content]
    public float HitTestRadius;

    /// <summary>The child that tilts the fish.</summary>
    [Content]
    public Node? AngleEmp;

    private State mState = State.Idle;
    private StartPosKind mStartPosKind;
    private BoxRandom mStartPosRandom = new(4);
    private float mElapsedTime; // seconds in the state

    // Seconds.
    private readonly float mElapsedTimeMax_InUp = 3f;
    private readonly float mElapsedTimeMax_InBottom = 2.5f;
    private readonly float mElapsedTimeMax_MoveBottom = 7f;
    private readonly float mElapsedTimeMax_MoveBottomVertical = 5f;
    private readonly float mElapsedTimeMax_MoveOut = 1f;
    private readonly float mElapsedTimeMax_Hit = 1f;

    private bool mIsHit;
    private bool mIsRequestedTouchAnimation;
    private bool mIsSurprisedVoice;
    private bool mIgnoreSurprisedReactionRequest; // the page's wish, sent every frame
    private bool mIsIgnoreSurprisedReaction; // the wish taken when the fish first came near
    private bool mIsIgnoreSurprisedReactionCheck;
    private int mCurrentStep = -1; // the last hop of the entrance that has splashed

    private bool mIsRequestedEffect;
    private bool mIsRequestedEffectLeft;
    private bool mIsRequestedEffectUp;
    private Vector2 mRequestedEffectPos;

    // The big arc: progress from 0 to 1 and its speed per second.
    private float mMoveUpProgress;
    private float mMoveUpProgressSpd = cMoveUpProgressSpdStart;

    private readonly float mMoveUpPortraitStartPosParam4_3 = 0.85f;
    private readonly float mMoveUpPortraitStartPosParam16_9 = 0.3f;

    // The bottom hops on an upright screen, for 4:3 and 16:9 (units above the floor, times s).
    private readonly float mMoveBottomVerticalHighestPosY4_3 = 500f;
    private readonly float mMoveBottomVerticalLowestPosY4_3 = -30f;
    private readonly float mMoveBottomVerticalStartPosY4_3 = 200f;
    private readonly float mMoveBottomVerticalHighestPosY16_9 = 800f;
    private readonly float mMoveBottomVerticalLowestPosY16_9 = -30f;
    private readonly float mMoveBottomVerticalStartPosY16_9 = 300f;

    // Splash levels above the screen's bottom, and how far beside the fish the splash shows.
    private readonly float mWorldBottomOffsetForEffectUp = -150f;
    private readonly float mWorldBottomOffsetForEffectDown = -50f;
    private readonly float mEffectPosOffsetForEffectUp = 100f;
    private readonly float mEffectPosOffsetForEffectDown = 90f;

    public State CurrentState => mState;

    public StartPosKind CurrentStartPosKind => mStartPosKind;

    protected override bool useLocalToWorldMatrix => false;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsSub = false;
        mState = State.Idle;
        mStartPosRandom = new BoxRandom(4);
    }

    protected override void ClearImpl()
    {
        mState = State.Idle;
        mElapsedTime = 0f;
        mIsHit = false;
        mIsRequestedTouchAnimation = false;
        mIsSurprisedVoice = false;
        mIgnoreSurprisedReactionRequest = false;
        mIsIgnoreSurprisedReaction = false;
        mIsIgnoreSurprisedReactionCheck = false;
        mIsRequestedEffect = false;
        mIsRequestedEffectLeft = false;
        mIsRequestedEffectUp = false;
        mRequestedEffectPos = Vector2.Zero;
        SetScale(Vector2.One);
        SetPos(new Vector2(1.5f * worldRight(), 0f));
        setAngleEmp(0f);
        mMoveUpProgress = 0f;
        mMoveUpProgressSpd = cMoveUpProgressSpdStart;
        mCurrentStep = -1;
        if (!IsAnimatorRunning())
            return;
        SetAnimatorInt("Type", 0);
        SetAnimatorTrigger("Reset");
        SetAnimatorBool("Loop", false);
    }

    protected override void OnMainCalcImpl(float deltaTime)
    {
        mElapsedTime += deltaTime;
        switch (mState)
        {
            case State.Idle:
                calcIdle();
                break;
            case State.In:
                calcIn();
                break;
            case State.Move:
                calcMove(deltaTime);
                break;
            case State.MoveOut:
                if (mElapsedTime > mElapsedTimeMax_MoveOut)
                    mIsGotCompleted = true;
                break;
            case State.Hit:
                if (mElapsedTime > mElapsedTimeMax_Hit)
                    mIsGotCompleted = true;
                break;
            case State.Caught:
                break; // the page ends it
        }
    }

    /// <summary>The face met the fish; only while it is in the water's entrance or on its way.</summary>
    public void SetHit()
    {
        if (mState is State.In or State.Move)
            mIsHit = true;
    }

    /// <summary>The fish is still warming up at its side.</summary>
    public bool IsWaitingForLaunch() => mState == State.In;

    /// <summary>Takes the pending splash once; false when there is none.</summary>
    public bool PopRequestedEffect(out Vector2 pos, out bool isLeft, out bool isUp)
    {
        pos = mRequestedEffectPos;
        isLeft = mIsRequestedEffectLeft;
        isUp = mIsRequestedEffectUp;
        if (!mIsRequestedEffect)
            return false;
        mIsRequestedEffect = false;
        mIsRequestedEffectLeft = false;
        mIsRequestedEffectUp = false;
        mRequestedEffectPos = Vector2.Zero;
        return true;
    }

    /// <summary>The page's wish, every frame, that the face not take fright (he is pulled or bouncing).</summary>
    public void SetIsIgnoreSurprisedReaction(bool value) => mIgnoreSurprisedReactionRequest = value;

    public override void SetPosDelta(Vector2 posDelta, Vector2 speedVector) { }

    public override bool IsFocus() => mState is not (State.Idle or State.Hit);

    public override bool IsForceFocus() => IsFocus();

    public override bool CanCatch() => true;

    /// <summary>A new touch asks for the touch reaction at the next step.</summary>
    public override void SetIsTouch(bool isTouch)
    {
        if (isTouch && !mIsTouch)
            mIsRequestedTouchAnimation = true;
        mIsTouch = isTouch;
    }

    /// <summary>Whether a square of 2.5 default widths round the fish lies wholly off the screen.</summary>
    public override bool IsOutOfScreen()
    {
        float half = GetDefaultSizeDelta().X * cOffScreenSquare * 0.5f;
        var screen = getWorldPosSizeRect();
        var pos = GetPos();
        return pos.X + half < screen.X
            || pos.X - half > screen.XMax
            || pos.Y + half < screen.Y
            || pos.Y - half > screen.YMax;
    }

    /// <summary>Only a fish on its way and over the screen can be met.</summary>
    public override bool IsOverlapCollider(PolygonHitTest polygonHitTest)
    {
        var pos = GetPos();
        if (mState is not (State.In or State.Move) || MathF.Abs(pos.X) > worldRight())
            return false;
        float radius = HitTestRadius * MathF.Abs(GetScale().X * mScaleByScreenAutoRotate);
        return polygonHitTest.HitTestCircle(pos, radius);
    }

    protected override void setPrepareGotImpl(Vector2 targetPos) => mIsGotCompleted = true;

    private void calcIdle()
    {
        setAngleEmp(0f);
        int drawn = mStartPosRandom.Get();
        mStartPosKind =
            mIsAppearLeft ? (drawn <= 1 ? StartPosKind.LU : StartPosKind.LD)
            : mIsAppearRight ? (drawn <= 1 ? StartPosKind.RU : StartPosKind.RD)
            : (StartPosKind)drawn;
        if (!isR())
            SetScale(new Vector2(-1f, 1f));
        SetAnimatorInt("Type", 2);
        mRequestedVoice = FaceAudioManager.AudioVoiceType.Voice_Face_BlubbetAppear;
        float share = isUp() ? StartPosXUp : StartPosXDown;
        SetPos(new Vector2((isR() ? share : -share) * worldRight(), floorY()));
        setState(State.In);
    }

    // Hit, held by the tongue, touched: in this order, at the end of each step on the way.
    private void calcCommonChecks()
    {
        if (mIsHit)
        {
            SetAnimatorTrigger("Down");
            SetAnimatorBool("Loop", false);
            setState(State.Hit);
            return;
        }
        if (mIsCaughtByTongue)
        {
            setState(State.Caught);
            return;
        }
        if (!mIsRequestedTouchAnimation)
            return;
        SetAnimatorTrigger("Touch");
        requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceGrab);
        mIsRequestedTouchAnimation = false;
    }

    private void setAngleEmp(float angle)
    {
        if (AngleEmp != null)
            AngleEmp.LocalAngle = angle;
    }

    private bool isUp() => mStartPosKind is StartPosKind.LU or StartPosKind.RU;

    private bool isR() => mStartPosKind is StartPosKind.RU or StartPosKind.RD;

    private void setState(State state)
    {
        mState = state;
        mElapsedTime = 0f;
    }

    // A splash at the water line below the fish's x, with its sound.
    private void requestSplash(float x, bool isLeft, bool isUp, FaceAudioManager.AudioSEType se)
    {
        requestEffect(x, isLeft, isUp);
        requestCommonSE(se);
    }

    private void requestEffect(float x, bool isLeft, bool isEffect01)
    {
        mIsRequestedEffect = true;
        mIsRequestedEffectLeft = isLeft;
        mIsRequestedEffectUp = isEffect01;
        mRequestedEffectPos = new Vector2(x, -0.5f * worldHeight());
    }

    // The rotation scale, never 0: the heights are divided by it.
    private float s => mScaleByScreenAutoRotate > 0f ? mScaleByScreenAutoRotate : 1f;

    /// <summary>The water's floor: below the visible screen.</summary>
    private float floorY() => worldBottom() - cFloorDepth * s;

    private void requestFace(SituationType type) => RequestFacePattern(type);
}
