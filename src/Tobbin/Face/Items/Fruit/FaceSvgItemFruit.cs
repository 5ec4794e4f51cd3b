using System;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Face.Events;
using Tobbin.Face.Model;
using Tobbin.Sound;

namespace Tobbin.Face.Items;

/// <summary>
/// An apple. It falls, bounces once on the screen's bottom edge and comes to rest; it can be picked up and thrown,
/// knocks into the other apples, and is eaten when the face catches it with the tongue. One that nobody has touched
/// for ten seconds, or that is squeezed out of place, goes up in smoke; so does one that has been off the screen
/// for two seconds. A held apple is never forgotten: its untouched time stays at zero while a finger has it.
/// </summary>
/// <remarks>Speeds are in units per 1/60 s, as the base's drag sets them, and scale with the screen's turn.</remarks>
[ContentType]
public sealed partial class FaceSvgItemFruit : FaceSvgItemBase
{
    public enum State
    {
        Idle = 0,
        In = 1,
        Wait = 2,
        Got = 3,
        AppearFromRightDokan = 4,
    }

    private const float cFrame = 0.016666668f;
    private const float cDefaultSize = 256f;
    private const float mElapsedTimeMax_GotAnimation = 2f; // seconds eaten before the slot may be reset
    private const float mElapsedTimeMax_In = 1.4f;
    private static readonly Vector2 mBoundReflectance = new(0.5f, 0.5f); // share of the speed kept by the bounce
    private const float mCheckOutOfScreenTimeMax = 2f;
    private const float mDokanOutTime = 1f;
    private const float mNoFocusTimeMax = 10f;
    private const float mGravity = -0.5f; // per frame squared
    private const float mMaxSpeed = 20f; // the falling limit
    private const float mCorrectionMinSpeedX = 25f;
    private const float mHitTestRadius = 110f;
    private const float mOnFloorTime_ForHitVanish = 1f;
    private const float mRightDokanWidth = 280f;
    private const float mElapsedTimeMax_AppearFromRightDokan = 0.5f;
    private static readonly Vector2 mSpeedBase_AppearFromRightDokan = new(4f, 0f);
    private const float cDokanStartScale = 0.5f;

    private State mState = State.Idle;
    private float mElapsedTime; // seconds in the state
    private float mElapsedTime_FromAppear;
    private float mElapsedTime_NoFocus; // seconds untouched and unhit
    private float mElapsedTime_OnFloor; // seconds at rest after the bounce
    private float mElapsedTime_CheckOutOfScreen;
    private bool mIsFalling; // in free flight
    private bool mIsBounced; // has bounced once since it was last released or hit
    private bool mIsCancelNextFrame;
    private bool mIsRequestedVanish;
    private bool mIsTouched; // touched at least once
    private bool mIsFastMoveIn = true;
    private Vector2 mOverrideInStartPos;

    public State CurrentState => mState;

    public bool IsFalling => mIsFalling;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsUseFixedPosByScreenBottom = true;
        mIsSub = true;
        mDefaultSizeDelta = new Vector2(cDefaultSize, cDefaultSize);
    }

    protected override void ClearImpl()
    {
        setState(State.Idle);
        mElapsedTime_FromAppear = 0f;
        mElapsedTime_NoFocus = 0f;
        mElapsedTime_OnFloor = 0f;
        mElapsedTime_CheckOutOfScreen = 0f;
        mIsFalling = false;
        mIsBounced = false;
        mIsCancelNextFrame = false;
        mIsRequestedVanish = false;
        mIsTouched = false;
        mIsFastMoveIn = true;
        mOverrideInStartPos = Vector2.Zero;
        SetPos(new Vector2(10000f, 10000f));
    }

    /// <summary>The face takes the apple: it is eaten at once.</summary>
    protected override void setPrepareGotImpl(Vector2 targetPos)
    {
        mIsGotCompleted = true;
        setState(State.Got);
    }

    public override bool IsFocus() => false;

    public override bool CanTouch() => mState == State.Wait;

    public override bool CanCatch() => CanTouch();

    /// <summary>
    /// The page reports the touch every frame; a grab and a release each sound once. A released apple is in free
    /// flight again, so that a throw carries it and it bounces once where it lands.
    /// </summary>
    public override void SetIsTouch(bool isTouch)
    {
        if (isTouch != mIsTouch)
        {
            if (isTouch)
            {
                requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceItemPick);
                mIsBounced = false;
                mIsTouched = true;
                mElapsedTime_NoFocus = 0f;
            }
            else
            {
                requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceItemDrop);
                mIsFalling = true;
            }
        }
        mIsTouch = isTouch;
    }

    /// <summary>The face bumped into the apple: one that has rested a while gives way in smoke.</summary>
    public void OnHitFace()
    {
        if (mElapsedTime_OnFloor > mOnFloorTime_ForHitVanish)
            mIsRequestedVanish = true;
    }

    public void SetVanish() => mIsRequestedVanish = true;

    public bool IsTouch() => mIsTouch;

    public float GetElapsedTime_FromAppear() => mElapsedTime_FromAppear;

    /// <summary>Played with, and now gone off the screen.</summary>
    public bool IsWasted() => mIsTouched && IsOutOfScreen();

    public bool IsOverlapCircleCollider(PolygonHitTest polygonHitTest) =>
        polygonHitTest.HitTestCircle(GetPos(), mHitTestRadius * GetScale().X);

    public void ResetFocusTime() => mElapsedTime_NoFocus = 0f;

    /// <summary>Ready to be played with, and falling from where it is.</summary>
    public void SetWait()
    {
        setState(State.Wait);
        mIsFalling = true;
        mIsBounced = false;
    }

    public bool IsFinishAppearFromDokan() =>
        mState != State.AppearFromRightDokan && mElapsedTime_FromAppear > mDokanOutTime;

    /// <summary>Slides out of the pipe at the screen's right edge at the height of <paramref name="pos"/>.</summary>
    public void SetOverrideStartPosForRightDokan(Vector2 pos)
    {
        mOverrideInStartPos = new Vector2(worldRight(), pos.Y);
        requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceItemAppear);
        setState(State.AppearFromRightDokan);
    }

    private void setState(State state)
    {
        mState = state;
        mElapsedTime = 0f;
    }

    protected override void OnMainCalcImpl(float deltaTime)
    {
        if (mIsCancelNextFrame)
            mIsCancel = true;
        advanceTimes(deltaTime);
        float n = deltaTime / cFrame;
        switch (mState)
        {
            case State.Idle:
                SetScale(Vector2.One);
                setState(State.In);
                mIsFalling = true;
                mIsBounced = false;
                break;
            case State.In:
                if (mElapsedTime > mElapsedTimeMax_In || mIsFastMoveIn)
                {
                    requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceKinokoAppear);
                    setState(State.Wait);
                }
                break;
            case State.Wait:
                if (mIsTouch)
                    mIsFalling = false; // the finger carries it
                else
                    fly(deltaTime, n);
                break;
            case State.Got:
                beEaten();
                break;
            case State.AppearFromRightDokan:
                comeOutOfPipe();
                break;
        }
        if ((mElapsedTime_NoFocus > mNoFocusTimeMax || mIsRequestedVanish) && !mIsCancelNextFrame)
        {
            requestOnetimeEffect(FaceEffectManager2.EffectKind.cSmoke, GetPos());
            mIsCancelNextFrame = true;
        }
    }

    private void advanceTimes(float deltaTime)
    {
        mElapsedTime += deltaTime;
        mElapsedTime_FromAppear += deltaTime;
        mElapsedTime_NoFocus = mIsTouch ? 0f : mElapsedTime_NoFocus + deltaTime;
        mElapsedTime_OnFloor = !mIsFalling && mIsBounced ? mElapsedTime_OnFloor + deltaTime : 0f;
    }

    // Gravity up to the falling limit, one bounce on the bottom edge at half the speed, then a dead stop.
    private void fly(float deltaTime, float n)
    {
        float s = mScaleByScreenAutoRotate;
        float limit = -mMaxSpeed * s;
        float g = mGravity * s * n;
        var v = mSpeedVector;
        if (v.Y > limit)
            v.Y = MathF.Max(v.Y + g, limit);
        if (v.Y <= limit && MathF.Abs(v.X) > mCorrectionMinSpeedX)
            v.X *= limit / (limit + g); // a hard throw loses sideways speed while it falls that fast
        var pos = GetPos();
        pos.Y += n * v.Y;
        float floor = worldBottom() + 0.5f * cDefaultSize * s;
        if (pos.Y < floor)
        {
            if (!mIsFalling || mIsBounced)
            {
                v = Vector2.Zero;
                mIsFalling = false;
            }
            else
            {
                mIsBounced = true;
                v.X *= mBoundReflectance.X;
                v.Y *= -mBoundReflectance.Y;
            }
            pos.Y = floor;
        }
        if (mIsFalling)
            pos.X += n * v.X;
        mSpeedVector = v;
        SetPos(pos);
        checkOutOfScreen(deltaTime);
    }

    private void checkOutOfScreen(float deltaTime)
    {
        if (!IsOutOfScreen())
        {
            mElapsedTime_CheckOutOfScreen = 0f;
            return;
        }
        mElapsedTime_CheckOutOfScreen += deltaTime;
        if (mElapsedTime_CheckOutOfScreen > mCheckOutOfScreenTimeMax)
            mIsCancel = true;
    }

    private void beEaten()
    {
        if (mIsGotCompleted)
        {
            SetScale(Vector2.Zero);
            if (mElapsedTime > mElapsedTimeMax_GotAnimation)
                mIsDelayItemClearOK = true;
        }
        mIsFalling = false;
        mIsBounced = false;
    }

    // From half size at the pipe's mouth to full size one pipe width in, then it drops and rolls left.
    private void comeOutOfPipe()
    {
        float p = Math.Clamp(mElapsedTime / mElapsedTimeMax_AppearFromRightDokan, 0f, 1f);
        SetPos(new Vector2(mOverrideInStartPos.X - mRightDokanWidth * p, mOverrideInStartPos.Y));
        float scale = p + cDokanStartScale * (1f - p);
        SetScale(new Vector2(scale, scale));
        if (mElapsedTime <= mElapsedTimeMax_AppearFromRightDokan)
            return;
        mSpeedVector = new Vector2(-mSpeedBase_AppearFromRightDokan.X * mScaleByScreenAutoRotate, 0f);
        setState(State.Wait);
        mIsFalling = true;
        mIsBounced = false;
    }
}
