using System;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Face.Model;
using Tobbin.Sound;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.Items;

/// <summary>
/// The big squid. It rises from below the screen (or pops out of the pulled-off cap), swims upward in strokes and
/// sinks between them, can be grabbed and thrown, and at last squirts ink at the face. Its course is its animator's:
/// the squid reads which state plays, moves itself while it plays and sets the animator's parameters. Knocked by the
/// face, it goes down. It never is taken: it ends by cancelling itself.
/// </summary>
[ContentType]
public sealed partial class FaceSvgItemInkfin : FaceSvgItemBase
{
    /// <summary>The animator's states, by name.</summary>
    public enum AnimState
    {
        FaceEventInkfinWait00 = 0,
        FaceEventInkfinIn00 = 1,
        FaceEventInkfinAnticipation00 = 2,
        FaceEventInkfinLoop00 = 3,
        FaceEventInkfinUp00 = 4,
        FaceEventInkfinCapIn00 = 5,
        FaceEventInkfinTouch00 = 6,
        FaceEventInkfinThrow00 = 7,
        FaceEventInkfinAction00 = 8,
        FaceEventInkfinAction01 = 9,
        FaceEventInkfinOut00 = 10,
        FaceEventInkfinDown00 = 11,
        cNum = 12,
    }

    private const float cReferenceFrame = 1f / 60f; // seconds: speeds are kept per reference frame
    private const float cFootOffset = 250f; // the foot lies this far below the centre, times the rotation scale
    private const int cHistoryNum = 5;

    private static readonly int[] cHashArray = buildHashArray();

    private Animator? mAnimator;
    private AnimState mAnimState = AnimState.cNum;
    private float mAnimStateTime; // seconds since the state began
    private float mCurrentAnimLength; // seconds
    private float mDeltaTime;
    private Vector2 mStepStartPos; // where the squid stood as the step began; the motion adds to it

    private bool mIsInkfinIn; // the entrance trigger has been sent
    private bool mIsFromCap;
    private Vector2 mStartPosFromCap;
    private bool mIsFastMoveIn;
    private bool mIsPosXFlip; // the horizontal motion is mirrored
    private int mSwimCount;
    private readonly int mSwimTimes = int.MaxValue; // stroke limit, never reached
    private float mElapsedTime_OutOfScreen;
    private readonly float mOutOfScreenEndTime = 1f; // seconds a thrown squid may fly off the screen
    private readonly float mThrowSpeedDump = 0.81f; // speed kept per reference frame
    private readonly float mThrowSpeedEndThreshold = 300f; // units per second
    private readonly Vector2 mCurrentStartPos = new(0f, -1000f); // below the screen

    private readonly float mHistoryTime = 0.25f; // seconds of dragging a throw is judged on
    private readonly Vector2[] mPosHistory = new Vector2[cHistoryNum]; // index 0 newest
    private readonly float[] mTimeHistory = new float[cHistoryNum];

    // Seconds into the squirt when the ink hits, alone and with small squids.
    private readonly float mInkTime = 0.8f;
    private readonly float mInkTimeChild = 1.3f;
    private Quorl.Random mRandom = new(1u);

    // Phases reached, read by the squid's event controller.
    internal bool mIsIn;
    internal bool mIsTouchState;
    internal bool mIsAction;
    internal bool mIsOut;
    private bool mIsInkSplashed;
    private bool mIsYarare; // knocked out by the face
    private Vector2 mYarareFacePos;
    private Rect mHitTestYarareRect;
    private bool mIsChild; // small squids come along
    private bool mIsTouchForce;
    private bool mIsRequestAppearVoice;
    private readonly Vector2[] mYarareCorners = new Vector2[4];

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsSub = false;
        mAnimator = DesignDataObject?.GetComponent<Animator>();
        mRandom = new Quorl.Random();
        var r = HitTestRect;
        mHitTestYarareRect = new Rect(r.X * 0.5f, r.Y * 0.8f, r.Width * 0.5f, r.Height * 0.8f);
    }

    protected override void ClearImpl()
    {
        SetPos(mCurrentStartPos);
        mAnimState = AnimState.cNum;
        mAnimStateTime = 0f;
        mSwimCount = 0;
        if (mAnimator is { IsInitialized: true })
        {
            mAnimator.Play(nameof(AnimState.FaceEventInkfinWait00));
            mAnimator.Update(0f);
        }
        mIsInkfinIn = false;
        mIsFromCap = false;
        mIsFastMoveIn = false;
        mIsPosXFlip = false;
        mElapsedTime_OutOfScreen = 0f;
        mIsIn = false;
        mIsTouchState = false;
        mIsAction = false;
        mIsOut = false;
        mIsInkSplashed = false;
        mIsYarare = false;
        // Whether small squids come along is told as the event starts, which may be before this reset.
        SetAngleZ(0f);
    }

    /// <summary>The face looks at the squid until it has squirted.</summary>
    public override bool IsForceFocus() => !mIsInkSplashed;

    public override bool IsFocus() => !mIsInkSplashed;

    /// <summary>Only until it is thrown: a squirting, leaving or beaten squid cannot be grabbed.</summary>
    public override bool CanTouch() => mAnimState <= AnimState.FaceEventInkfinTouch00;

    public override bool CanCatch() => true;

    public override void SetIsTouch(bool isTouch)
    {
        if (isTouch && !mIsTouch)
            requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceItemPick);
        mIsTouch = isTouch;
    }

    /// <summary>The face meets the squid's body: the inner part of its hit area, taken to the world.</summary>
    public override bool IsOverlapCollider(PolygonHitTest polygonHitTest)
    {
        var r = mHitTestYarareRect;
        if (!(r.Width > 0f && r.Height > 0f))
            return false;
        var toWorld = GetLocalToWorldMatrix();
        float xMax = r.X + r.Width;
        float yMax = r.Y + r.Height;
        mYarareCorners[0] = Vector2.Transform(new Vector2(xMax, yMax), toWorld);
        mYarareCorners[1] = Vector2.Transform(new Vector2(xMax, r.Y), toWorld);
        mYarareCorners[2] = Vector2.Transform(new Vector2(r.X, r.Y), toWorld);
        mYarareCorners[3] = Vector2.Transform(new Vector2(r.X, yMax), toWorld);
        return polygonHitTest.HitTestPolygon(mYarareCorners);
    }

    public void SetIsFromCap(float x, float y)
    {
        mStartPosFromCap = new Vector2(x, y);
        mIsFromCap = true;
    }

    public Vector2 GetStartPos() => mIsFromCap ? mStartPosFromCap : GetPos();

    /// <summary>Enter without the first second's wait.</summary>
    public void SetFastMoveIn() => mIsFastMoveIn = true;

    /// <summary>The face hit the squid at <paramref name="facePos"/>; not while a tongue holds it.</summary>
    public void SetYarare(Vector2 facePos)
    {
        if (mIsCaughtByTongue)
            return;
        mYarareFacePos = facePos;
        mIsYarare = true;
    }

    public void SetIsValidInkfinMini(bool value) => mIsChild = value;

    /// <summary>Holds the squid as if a finger did; only before it is grabbed or squirts.</summary>
    public void SetIsTouchForce()
    {
        if (mAnimState <= AnimState.FaceEventInkfinCapIn00)
            mIsTouchForce = true;
    }

    public bool IsMoving() => mAnimState is not (AnimState.FaceEventInkfinWait00 or AnimState.cNum);

    /// <summary>Unbeatable while it waits and rises.</summary>
    public bool IsMuteki() =>
        mAnimState is AnimState.FaceEventInkfinWait00 or AnimState.FaceEventInkfinIn00 or AnimState.cNum;

    public bool IsIn() => mIsIn;

    public bool IsEndFirstUp() => mSwimCount > 0;

    public bool IsTouchState() => mIsTouchState;

    public bool IsAction() => mIsAction;

    public bool IsOut() => mIsOut;

    public Vector2 GetFootPosition() => GetPos() + new Vector2(0f, -cFootOffset * mScaleByScreenAutoRotate);

    /// <summary>The state seen in the last step.</summary>
    internal AnimState CurrentAnimState => mAnimState;

    protected override void OnMainCalcImpl(float deltaTime)
    {
        mDeltaTime = deltaTime;
        mStepStartPos = GetLastFramePos();
        if (mIsYarare && mAnimState is not (AnimState.FaceEventInkfinWait00 or AnimState.FaceEventInkfinDown00))
            knockOut();
        mAnimStateTime += deltaTime;
        stepAnimState();
        requestExpression();
        if (mIsYarare)
            return;
        if (mIsTouch || mIsTouchForce)
        {
            if (mAnimState <= AnimState.FaceEventInkfinCapIn00)
            {
                mAnimator?.SetBool("Touch", true);
                mIsTouchForce = false;
            }
            mSpeedVector = Vector2.Zero; // the manager moves the held squid
        }
        else if (!mIsCaughtByTongue)
            move();
    }

    // Hit by the face: down at once, with a hit on its rim towards the face.
    private void knockOut()
    {
        if (mAnimator != null)
        {
            mAnimator.Play(nameof(AnimState.FaceEventInkfinDown00));
            mAnimator.Update(0f);
        }
        float r = 0.5f * mHitTestYarareRect.Width;
        Vector2 pos = GetPos();
        Vector2 toFace = mYarareFacePos - pos;
        float d = toFace.Length();
        Vector2 hit = d <= r ? mYarareFacePos : pos + toFace * (r / d);
        requestOnetimeEffect(Events.FaceEffectManager2.EffectKind.cHit, hit);
        requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceEnemyDown);
    }

    private void stepAnimState()
    {
        AnimState state = getCurrentState();
        if (state != mAnimState)
        {
            if (state == AnimState.FaceEventInkfinWait00 && mAnimState != AnimState.cNum)
                mIsCancel = true; // back in its waiting state: the course is run
            mCurrentAnimLength = mAnimator?.GetCurrentAnimatorStateInfo(0).Length ?? 0f;
            mAnimStateTime = 0f;
            initAnimState(state);
        }
        mAnimState = state;
        calcAnimState(state);
    }

    private void requestExpression()
    {
        switch (mAnimState)
        {
            case <= AnimState.FaceEventInkfinThrow00:
                RequestFacePattern(SituationType.InkfinLoop);
                break;
            case AnimState.FaceEventInkfinAction00 when mAnimStateTime < mInkTime:
            case AnimState.FaceEventInkfinAction01 when mAnimStateTime < mInkTimeChild:
                RequestFacePattern(SituationType.InkfinSurprise);
                break;
        }
    }

    // Moves from where the step began; the motion outside the sinking is half as much shrunk on a portrait screen.
    private void move()
    {
        float s = mScaleByScreenAutoRotate;
        float k = mAnimState == AnimState.FaceEventInkfinLoop00 ? s : (s - 1f) * 0.5f + 1f;
        float vx = mIsPosXFlip ? -mSpeedVector.X : mSpeedVector.X;
        SetPos(mStepStartPos + new Vector2(k * vx * mDeltaTime, k * mSpeedVector.Y * mDeltaTime));
    }

    private AnimState getCurrentState()
    {
        if (mAnimator is not { IsInitialized: true })
            return AnimState.cNum;
        int hash = mAnimator.GetCurrentAnimatorStateInfo(0).NameHash;
        int index = Array.IndexOf(cHashArray, hash);
        return index < 0 ? AnimState.cNum : (AnimState)index;
    }

    private static int[] buildHashArray()
    {
        var hashes = new int[(int)AnimState.cNum];
        for (int i = 0; i < hashes.Length; i++)
            hashes[i] = Animator.StringToHash(((AnimState)i).ToString());
        return hashes;
    }

    // The speed kept after dt seconds of damping.
    private float dumpFactor() => MathF.Pow(mThrowSpeedDump, mDeltaTime / cReferenceFrame);
}
