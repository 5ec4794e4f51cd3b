using System;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Layout;
using Tobbin.Face.Model;
using SE = Tobbin.Sound.FaceAudioManager.AudioSEType;

namespace Tobbin.Face.Items;

/// <summary>
/// The big bubble that crowns a hundred broken ones. The bouncing face rebounds off it: each hit makes it wobble and
/// swell (to 1.4 at the first, 1.6 after), a finger makes it wobble, and the last hit bursts it. It never moves.
/// </summary>
[ContentType]
public sealed class FaceSvgItemFinalBubble : FaceSvgItemBubbleBase
{
    /// <summary>The bubble's phase.</summary>
    public enum State
    {
        Idle = 0,
        In = 1,
        Wait = 2,
        Broken = 3,
        ForceBroken = 4,
        cNum = 5,
    }

    private const float cDefaultScale = 1.2f;
    private const float cFirstHitScale = 1.4f;
    private const float cLaterHitScale = 1.6f;

    // Seconds.
    private const float cElapsedTimeMax_In = 0.5f;
    private const float cElapsedTimeMax_Broken = 3f;
    private const float cBoyonScalingTimeMax = 0.5f; // the swell after a hit; until it ends the bubble cannot burst
    private const float cLongAgo = 1000f;

    private const string cTriggerIn = "In";
    private const string cTriggerBounce = "Bounce";
    private const string cTriggerBroken = "Broken";

    private State mState = State.Idle;
    private float mElapsedTime;
    private float mScale = cDefaultScale;
    private int mHitCount;
    private float mElapsedTime_AfterBoyon = cLongAgo;
    private float mBoyonScalingStartVal = cDefaultScale;
    private float mBoyonScalingEndVal = cFirstHitScale;
    private bool mIsRequestedBoyon;
    private bool mIsBroken;
    private bool mIsBrokenByHit;
    private bool mIsBrokenByCancel;

    internal State CurrentState => mState;

    /// <summary>The scale it shows at.</summary>
    internal float CurrentScale => mScale;

    internal int HitCount => mHitCount;

    public void SetDefaultScale(float scale) => mScale = scale;

    public float GetRadius() => HitTestRadius * mScale * mScaleByScreenAutoRotate;

    /// <summary>A hit bursts it only once it has finished swelling from the last one.</summary>
    public bool IsBreakable() => mState == State.Wait && mElapsedTime_AfterBoyon > cBoyonScalingTimeMax;

    /// <summary>The face hit it without bursting it: it wobbles and swells.</summary>
    public void SetIsBoyonByHit()
    {
        mElapsedTime_AfterBoyon = 0f;
        mBoyonScalingStartVal = mScale;
        mHitCount++;
        mIsRequestedBoyon = true;
        mBoyonScalingEndVal = mHitCount == 1 ? cFirstHitScale : cLaterHitScale;
    }

    public void SetIsBrokenByHit()
    {
        mIsBroken = true;
        mIsBrokenByHit = true;
    }

    /// <summary>The bouncing run is over before the bubble was burst.</summary>
    public void SetIsBrokenByCancel()
    {
        mIsBroken = true;
        mIsBrokenByCancel = true;
    }

    public void SetIsBroken() => mIsBroken = true;

    public bool IsBroken() => mIsBroken;

    /// <summary>A finger that comes down on the waiting bubble wobbles it once.</summary>
    public override void SetIsTouch(bool isTouch)
    {
        if (isTouch && !mIsTouch && mState == State.Wait)
            mIsRequestedBoyon = true;
        base.SetIsTouch(isTouch);
    }

    public override bool IsFocus() => false;

    public override void SetPosDelta(Vector2 posDelta, Vector2 speedVector) { }

    protected override bool isWaiting => mState == State.Wait;

    protected override void ClearImpl()
    {
        setState(State.Idle);
        mIsBroken = false;
        mIsBrokenByHit = false;
        mIsBrokenByCancel = false;
        mHitCount = 0;
        mElapsedTime_AfterBoyon = cLongAgo;
        mScale = cDefaultScale;
        mIsRequestedBoyon = false;
    }

    protected override void setPrepareGotImpl(Vector2 targetPos) => mIsGotCompleted = true;

    protected override void OnMainCalcImpl(float deltaTime)
    {
        mElapsedTime += deltaTime;
        switch (mState)
        {
            case State.Idle:
                SetScale(new Vector2(mScale, mScale));
                SetAnimatorTrigger(cTriggerIn);
                setState(State.In);
                break;
            case State.In:
                if (mElapsedTime > cElapsedTimeMax_In)
                    setState(State.Wait);
                break;
            case State.Wait:
                mElapsedTime_AfterBoyon += deltaTime;
                swell();
                stepWait();
                break;
            case State.Broken:
            case State.ForceBroken:
                if (mElapsedTime > cElapsedTimeMax_Broken)
                    mIsGotCompleted = true;
                break;
        }
    }

    // After a hit the bubble eases to its new size.
    private void swell()
    {
        if (mHitCount < 1)
            return;
        if (mElapsedTime_AfterBoyon < cBoyonScalingTimeMax)
        {
            float t = FaceUtil.EaseInOut(mElapsedTime_AfterBoyon / cBoyonScalingTimeMax);
            mScale = mBoyonScalingStartVal + (mBoyonScalingEndVal - mBoyonScalingStartVal) * t;
        }
        else if (!approximately(mScale, mBoyonScalingEndVal))
            mScale = mBoyonScalingEndVal;
        SetScale(new Vector2(mScale, mScale));
    }

    private void stepWait()
    {
        if (mIsBrokenByHit)
        {
            requestCommonSE(SE.SE_FaceBoundBomb);
            SetAnimatorTrigger(cTriggerBroken);
            setState(State.Broken);
        }
        else if (mIsBrokenByCancel)
        {
            requestCommonSE(SE.SE_FaceSyabon);
            SetAnimatorTrigger(cTriggerBroken);
            setState(State.ForceBroken);
        }
        else if (mIsRequestedBoyon)
        {
            requestCommonSE(SE.SE_FaceBoundEnemy);
            SetAnimatorTrigger(cTriggerBounce);
            mIsRequestedBoyon = false;
        }
    }

    private static bool approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    private void setState(State state)
    {
        mState = state;
        mElapsedTime = 0f;
    }
}
