using System;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Sound;

namespace Tobbin.Face.Items;

/// <summary>
/// A small squid that comes with the big one round a big face. It follows the big squid's foot along its recorded
/// trail, each one further behind; it gathers in a ring round the big squid as it squirts and whirls away as it
/// leaves. A touch knocks it out. It never ends by itself: the squid's controller calls it off.
/// </summary>
[ContentType]
public sealed partial class FaceSvgItemInkfinMini : FaceSvgItemBase
{
    // By place among the small squids still up: seconds of trail behind, and the rate per second that closes the gap.
    private static readonly float[] cDelayArray = [0.3f, 0.5f, 0.7f, 1.0f];
    private static readonly float[] cDelayRateArray = [12f, 7.5f, 5.5f, 4f];

    // By how many are left: the ring's start angle in degrees.
    private static readonly float[] cFormationAngleOffsetArray = [45f, 90f, 180f, 45f];
    private const float cDefaultGoDistance = 250f; // ring radius, times the rotation scale
    private const float cOutRotateRate = 50f; // degrees per second²
    private const float cOutAccelarate = 1200f; // units per second²
    private const float cGoApproachRate = 4f; // share of the way to its ring place per second
    private const float cTurnThreshold = 10f; // units moved against its facing before it turns

    private Animator? mAnimator;
    private Tail mParentTail = new();

    private bool mIsCanTouch;
    private bool mIsIn;
    private bool mIsInAnimRequest;
    private bool mIsParentTouch;
    private bool mIsParentTouchAnimRequest;
    private bool mIsGo;
    private bool mIsGoAnimRequest;
    private bool mIsOut;
    private bool mIsYarare;
    private bool mIsYarareAnimRequest;
    private bool mIsRight;
    private float mMoveXTurn;
    private int mOrder;
    private int mRemainNum;
    private Vector2 mGoCenterPosition;
    private int mTailIndex;
    private float mTailIndexProgress;
    private float mActionAngle; // degrees
    private float mAngleAccel; // degrees per second
    private float mGoDistance = cDefaultGoDistance;
    private float mOutAccel; // units per second

    /// <summary>Knocked out.</summary>
    public bool IsYarare => mIsYarare;

    /// <summary>Its place among the small squids still up.</summary>
    internal int Order => mOrder;

    internal int RemainNum => mRemainNum;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsSub = true;
        mAnimator = DesignDataObject?.GetComponent<Animator>();
        mParentTail = new Tail();
    }

    protected override void ClearImpl()
    {
        mIsCanTouch = false;
        mIsIn = false;
        mIsInAnimRequest = false;
        mIsParentTouch = false;
        mIsParentTouchAnimRequest = false;
        mIsGo = false;
        mIsGoAnimRequest = false;
        mIsOut = false;
        mIsYarare = false;
        mIsYarareAnimRequest = false;
        mIsRight = false;
        mMoveXTurn = 0f;
        mOrder = 0;
        mRemainNum = 0;
        mGoCenterPosition = Vector2.Zero;
        mTailIndex = 0;
        mTailIndexProgress = 0f;
        mActionAngle = 0f;
        mAngleAccel = 0f;
        mGoDistance = cDefaultGoDistance;
        mOutAccel = 0f;
        mParentTail.Clear();
    }

    public override bool IsFocus() => false;

    public override bool CanTouch() => mIsCanTouch && !mIsYarare;

    /// <summary>A touch knocks it out.</summary>
    public override void SetIsTouch(bool isTouch)
    {
        if (isTouch && !mIsTouch)
        {
            requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceEnemyDown);
            Yarare();
        }
        mIsTouch = isTouch;
    }

    /// <summary>A held small squid does not follow the finger.</summary>
    public override void SetPosDelta(Vector2 posDelta, Vector2 speedVector) { }

    /// <summary>The big squid starts to rise: the trail starts afresh.</summary>
    public void In()
    {
        mIsIn = true;
        mIsInAnimRequest = true;
        mParentTail.Clear();
    }

    public void SetFirstUpEnd() => mIsIn = false;

    /// <summary>The big squid is grabbed: from now on close in along the trail.</summary>
    public void TouchParent()
    {
        mIsParentTouch = true;
        if (!mIsIn)
            mParentTail.GetTailProgressFromTime(delay(), out mTailIndex, out mTailIndexProgress);
        mIsIn = false;
        mIsParentTouchAnimRequest = true;
    }

    public void Go()
    {
        mIsGo = true;
        mIsGoAnimRequest = true;
    }

    public void Out() => mIsOut = true;

    public void Yarare()
    {
        mIsYarare = true;
        mIsYarareAnimRequest = true;
    }

    public void SetCanTouch(bool canTouch) => mIsCanTouch = canTouch;

    public void SetGoCenterPos(Vector2 goTargetPos) => mGoCenterPosition = goTargetPos;

    public void ChangeOrder(int order) => mOrder = order;

    public void ChangeRemainNum(int remainNum) => mRemainNum = remainNum;

    public void AddParentPosInfo(Vector2 pos, float time) => mParentTail.Update(pos, time);

    protected override void OnMainCalcImpl(float deltaTime)
    {
        sendPendingTriggers();
        if (mIsYarare)
            return;
        Vector2 old = GetPos();
        Vector2 next = nextPosition(old, deltaTime);
        turnTowards(next.X - old.X);
        SetPos(next);
    }

    private void sendPendingTriggers()
    {
        if (mIsTouch || mIsYarareAnimRequest)
        {
            mAnimator?.SetTrigger("Down");
            mIsYarareAnimRequest = false;
        }
        if (mIsInAnimRequest)
        {
            mAnimator?.SetTrigger("In");
            mIsInAnimRequest = false;
        }
        if (mIsParentTouchAnimRequest)
        {
            mAnimator?.SetTrigger("Touch");
            mIsParentTouchAnimRequest = false;
        }
        if (mIsGoAnimRequest)
        {
            mAnimator?.SetTrigger("Go");
            mIsGoAnimRequest = false;
        }
    }

    private Vector2 nextPosition(Vector2 current, float deltaTime)
    {
        int k = Math.Clamp(mOrder, 0, cDelayArray.Length - 1);
        if (mIsGo)
            return ringPosition(current, k, deltaTime);
        if (mIsParentTouch)
            return closeIn(cDelayRateArray[k] * deltaTime);
        if (mIsIn)
            return mParentTail.GetSize() == 0 ? current : closeIn(cDelayRateArray[k] * 0.5f * deltaTime);
        return mParentTail.GetPosFromTime(delay());
    }

    // A place on the ring round the big squid; it turns and widens ever faster once the big squid leaves.
    private Vector2 ringPosition(Vector2 current, int k, float deltaTime)
    {
        int remain = Math.Clamp(mRemainNum, 1, cFormationAngleOffsetArray.Length);
        if (mIsOut)
        {
            mAngleAccel += cOutRotateRate * deltaTime;
            mOutAccel += cOutAccelarate * deltaTime;
            mActionAngle += mAngleAccel * deltaTime;
            mGoDistance += mOutAccel * deltaTime;
        }
        else
            mActionAngle = cFormationAngleOffsetArray[remain - 1];
        float phi = (mActionAngle + 360f / remain * k) * (MathF.PI / 180f);
        Vector2 goal =
            mGoCenterPosition - new Vector2(MathF.Sin(phi), MathF.Cos(phi)) * (mGoDistance * mScaleByScreenAutoRotate);
        return Vector2.Lerp(current, goal, MathF.Min(cGoApproachRate * deltaTime, 1f));
    }

    // Slides along the trail towards the big squid, closing the share r of the gap and never falling back. The
    // trail grew by one record since the last step, so the stored point is one segment further back.
    private Vector2 closeIn(float rate)
    {
        float r = MathF.Min(rate, 1f);
        int index = mTailIndex + 1;
        float gap = mParentTail.GetDistance(index, mTailIndexProgress);
        return mParentTail.GetPosFromDistance(
            gap * (1f - r),
            index,
            mTailIndexProgress,
            out mTailIndex,
            out mTailIndexProgress
        );
    }

    // Turns only once it has moved far enough against its facing.
    private void turnTowards(float moveX)
    {
        float e = moveX + mMoveXTurn;
        mMoveXTurn = e;
        bool right = mIsRight;
        if (mIsRight)
        {
            if (e > 0f)
                mMoveXTurn = 0f;
            else if (e < -cTurnThreshold)
                right = false;
        }
        else if (e < 0f)
            mMoveXTurn = 0f;
        else if (e > cTurnThreshold)
            right = true;
        if (right == mIsRight)
            return;
        mIsRight = right;
        mAnimator?.SetBool("Right", right);
        mMoveXTurn = 0f;
    }

    private float delay() => cDelayArray[Math.Clamp(mOrder, 0, cDelayArray.Length - 1)];
}
