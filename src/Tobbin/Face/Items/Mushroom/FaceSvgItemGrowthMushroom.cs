/*
 * Runs the mushroom as a state machine that OnMainCalcImpl advances once per step. The drop from
 * above, the question block and the pipe are three entrances that all lead to Wait, where walk
 * handles falling, landing, walking and being lost off the screen; setPrepareGotImpl switches to
 * Got, which beEaten finishes. All motion but the pipe's slide goes through mSpeedVector, which
 * the entrances set and fall and walk then change. A block or pipe start must be set after
 * ClearImpl, because that puts the state back to Idle and the next step would begin the ordinary
 * drop.
 */
using System;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Face.Model;
using Tobbin.Sound;

namespace Tobbin.Face.Items;

/// <summary>
/// The growth mushroom. It drops in from above the screen, out of the question block or out of the right-hand pipe,
/// lands on the screen's bottom edge and walks off sideways. Picked up it can be thrown; dropped on the face it is
/// eaten: it plays its eating animation for a second and is then reset, and the page makes the face grow. One that
/// has been off the screen for two seconds gives up.
/// </summary>
/// <remarks>Speeds are in units per 1/60 s, like the base's velocity that a drag sets.</remarks>
[ContentType]
public sealed class FaceSvgItemGrowthMushroom : FaceSvgItemBase
{
    public enum State
    {
        Idle = 0,
        In = 1,
        Wait = 2,
        Got = 3,
        IdleInBox = 4,
        AppearFromBox = 5,
        MoveFromBox = 6,
        AppearFromRightDokan = 7,
    }

    private const float cFrame = 0.016666668f;
    private const float cDefaultSize = 256f;
    private const string cWaitAnimation = "FaceEventGrowthMushroomWait00";
    private const string cEatAnimation = "FaceEventGrowthMushroomEat00";
    private const float cBoxStartScale = 0.5f;
    private const float cBoxMouth = 128f; // from the block's centre to its edge
    private const float cBoxGrowTime = 0.4f;
    private const float cPortraitBoxDrift = 0.5f;
    private const float cWalkShareOfWidth = 0.125f / 60f * 0.75f; // per frame: 180 units a second on 1920
    private const float cDokanStartScale = 0.5f;

    private State mState = State.Idle;
    private float mElapsedTime;
    private Vector2 mOverrideInStartPos;
    private bool mIsAppearRisingFromBox = true;
    private float mOverrideInStartScale = 1f;
    private float mElapsedTimeMax_In = 1.4f;
    private float mElapsedTimeMax_GotAnimation = 1f;
    /// <summary>
    /// True from the start of a drop, the wait above the screen included, until walk finds the
    /// mushroom on the floor. It is false while the mushroom is held, eaten or popping out of the
    /// block.
    /// </summary>
    private bool mIsFalling;
    private bool mIsRequestedPlayGetAnimation;
    private bool mIsRequestedResetAnimation;
    private bool mIsMoveRight = true;
    private float mElapsedTime_CheckOutOfScreen;
    private float mCheckOutOfScreenTimeMax = 2f;
    /// <summary>
    /// Added to the vertical speed every 1/60 s, times the screen scale. At scale 1 a fall from
    /// rest reaches the top speed of 20 after 40 frames.
    /// </summary>
    private float mGravity = -0.5f;
    private float mMaxSpeed = 20f;
    private float mCorrectionMinSpeedX = 25f;
    /// <summary>
    /// Radius at scale 1. The hit test multiplies it by the current scale, so a half-size mushroom
    /// has a radius of 50.
    /// </summary>
    private float mHitTestRadius = 100f;
    private bool mIsFastMoveIn;
    private float mGravity_AppearFromBox = -0.5f;
    /// <summary>
    /// At scale 1 the upward 20 loses 0.5 a frame, so it turns negative on frame 41, about 0.68 s,
    /// after a climb of some 390 units.
    /// </summary>
    private Vector2 mSpeedBase_AppearFromBox = new(5f, 20f);
    private float mRightDokanWidth = 300f;
    private float mElapsedTimeMax_AppearFromRightDokan = 0.4f;
    private Vector2 mSpeedBase_AppearFromRightDokan = new(10f, 0f);
    private float mDokanLeftEdge;

    public State CurrentState => mState;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsSub = false;
        mIsDelayItemClear = true;
        mIsUseFixedPosByScreenBottom = true;
        mDefaultSizeDelta = new Vector2(cDefaultSize, cDefaultSize);
    }

    protected override void ClearImpl()
    {
        mState = State.Idle;
        mElapsedTime = 0f;
        mIsFalling = false;
        mIsRequestedPlayGetAnimation = false;
        mIsRequestedResetAnimation = false;
        mElapsedTime_CheckOutOfScreen = 0f;
        mIsFastMoveIn = false;
        mIsMoveRight = true;
        PlayAnimation(cWaitAnimation);
    }

    public override void SetScaleByScreenAutoRotate(float scale, bool isLandscape) =>
        base.SetScaleByScreenAutoRotate(scale, isLandscape);

    /// <summary>
    /// Reports the catch as completed at once, while beEaten holds back the clear until the
    /// animation has had its time. The animation itself is only requested here and starts in the
    /// next step.
    /// </summary>
    protected override void setPrepareGotImpl(Vector2 targetPos)
    {
        mIsRequestedPlayGetAnimation = true;
        mIsGotCompleted = true;
        setState(State.Got);
    }

    /// <summary>
    /// Waiting above the screen, coming out of the block or pipe and being eaten all refuse the
    /// finger, so a drag cannot disturb those scripted moves.
    /// </summary>
    public override bool CanTouch() => mState is State.Wait or State.MoveFromBox;

    public override bool CanCatch() => CanTouch();

    public override void SetIsTouch(bool isTouch)
    {
        // Sounds only on a change, so repeated calls with the same value while the finger stays
        // down are silent.
        if (isTouch != mIsTouch)
            requestCommonSE(
                isTouch ? FaceAudioManager.AudioSEType.SE_FaceItemPick : FaceAudioManager.AudioSEType.SE_FaceItemDrop
            );
        mIsTouch = isTouch;
    }

    /// <summary>Comes in at once, without the wait above the screen.</summary>
    public void SetFastMoveIn() => mIsFastMoveIn = true;

    public bool IsFalling() => mIsFalling;

    /// <summary>Whether the mushroom's hit circle meets the polygon.</summary>
    public bool IsOverlapCircleCollider(PolygonHitTest polygonHitTest) =>
        polygonHitTest.HitTestCircle(GetPos(), mHitTestRadius * GetScale().X);

    /// <summary>Sits in the question block at (x, y), half size, and pops up out of it, or drops out when the block
    /// was pushed from below.</summary>
    public void SetOverrideStartPosForHatenaBlock(float x, float y, bool isAppearRising)
    {
        mOverrideInStartPos = new Vector2(x, y);
        // Overwrites whatever SetOverrideStartScale stored, so a caller that wants another
        // starting size must call that afterwards.
        mOverrideInStartScale = cBoxStartScale;
        mIsAppearRisingFromBox = isAppearRising;
        setState(State.IdleInBox);
    }

    /// <summary>Slides out of the pipe at the screen's right edge at height <paramref name="y"/>, then walks left.</summary>
    public void SetOverrideStartPosForRightDokan(float x, float y)
    {
        mOverrideInStartPos = new Vector2(worldRight(), y);
        mIsMoveRight = false;
        mIsRequestedResetAnimation = true;
        mSpeedVector = Vector2.Zero;
        requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceItemAppear);
        setState(State.AppearFromRightDokan);
    }

    /// <summary>
    /// Leaving the pipe is not enough: the mushroom must also have landed, as mIsFalling stays true
    /// from the pipe's mouth down to the floor.
    /// </summary>
    public bool IsFinishAppearFromDokan() => mState != State.AppearFromRightDokan && !mIsFalling;

    public void SetOverrideStartPos(float x, float y) => mOverrideInStartPos = new Vector2(x, y);

    public void SetOverrideStartScale(float scale) => mOverrideInStartScale = scale;

    public void SetDokanLeftEdge(float leftEdge) => mDokanLeftEdge = leftEdge;

    /// <summary>
    /// Restarts the clock as well, so each state's time limits count from its entry; setting the
    /// current state again starts its time over.
    /// </summary>
    public void setState(State state)
    {
        mState = state;
        mElapsedTime = 0f;
    }

    protected override void OnMainCalcImpl(float deltaTime)
    {
        mElapsedTime += deltaTime;
        if (mIsRequestedResetAnimation)
        {
            PlayAnimation(cWaitAnimation);
            mIsRequestedResetAnimation = false;
        }
        // The step's length in 1/60 s frames, which turns per-frame speeds into distances: a step
        // of 1/30 s gives 2, so the mushroom covers the same ground at half the step rate.
        float n = deltaTime / cFrame;
        switch (mState)
        {
            case State.Idle:
                SetScale(Vector2.One);
                setState(State.In);
                mIsFalling = true;
                break;
            case State.In:
                // The fast flag only skips the rest of the wait. Idle and In still take a step
                // each before the mushroom moves.
                if (mElapsedTime > mElapsedTimeMax_In || mIsFastMoveIn)
                {
                    requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceKinokoAppear);
                    setState(State.Wait);
                }
                break;
            case State.Wait:
                walk(deltaTime, n);
                break;
            case State.Got:
                beEaten();
                break;
            case State.IdleInBox:
                sitInBox();
                break;
            case State.AppearFromBox:
                comeOutOfBox(n);
                break;
            case State.AppearFromRightDokan:
                comeOutOfPipe();
                break;
        }
    }

    private void beEaten()
    {
        if (mIsRequestedPlayGetAnimation)
        {
            PlayAnimation(cEatAnimation);
            mIsRequestedPlayGetAnimation = false;
        }
        // Lets the delayed clear go ahead. The time counts from the switch to Got, since setState
        // zeroed the clock there.
        if (mIsGotCompleted && mElapsedTime > mElapsedTimeMax_GotAnimation)
            mIsDelayItemClearOK = true;
        mIsFalling = false;
    }

    // Gravity with a top speed; a mushroom thrown hard sideways loses some of that while it falls at full speed.
    private void fall(float gravity, float n)
    {
        float s = mScaleByScreenAutoRotate;
        float vmax = mMaxSpeed * s;
        float g = gravity * s * n;
        var v = mSpeedVector;
        // A mushroom already falling faster than the top speed, say after a hard downward throw,
        // keeps its speed: the limit stops gravity from adding more but does not brake.
        if (v.Y > -vmax)
            v.Y = MathF.Max(v.Y + g, -vmax);
        // As g is negative the factor is below 1: at scale 1 and one frame it is 20 / 20.5, so a
        // sideways speed of 40 drops to about 39. At 25 or less it is left alone.
        if (v.Y <= -vmax && MathF.Abs(v.X) > mCorrectionMinSpeedX)
            v.X *= vmax / (vmax - g);
        mSpeedVector = v;
    }

    private void walk(float deltaTime, float n)
    {
        bool isFalling = false;
        if (!mIsTouch)
        {
            // While held, neither gravity nor walking applies, so the drag alone places the
            // mushroom; on release it falls with the speed the drag left.
            fall(mGravity, n);
            Vector2 pos = GetPos();
            float y = pos.Y + n * mSpeedVector.Y;
            // The lowest height for the centre, half a mushroom above the screen's edge: 128 units
            // at scale 1.
            float floor = worldBottom() + 0.5f * mDefaultSizeDelta.Y * mScaleByScreenAutoRotate;
            isFalling = y >= floor;
            if (!isFalling)
            {
                // Touching the floor replaces any sideways speed from a throw or the pipe with the
                // walking pace, in the direction the entrance chose.
                float walkSpeed = worldWidth() * cWalkShareOfWidth;
                mSpeedVector.X = mIsMoveRight ? walkSpeed : -walkSpeed;
                y = floor;
            }
            SetPos(new Vector2(pos.X + n * mSpeedVector.X, y));
        }
        // Only an unbroken stay off the screen counts, since coming back into view zeroes the
        // timer. It also runs while the mushroom is held.
        if (IsOutOfScreen())
        {
            mElapsedTime_CheckOutOfScreen += deltaTime;
            if (mElapsedTime_CheckOutOfScreen > mCheckOutOfScreenTimeMax)
            {
                mIsCancel = true;
                mElapsedTime_CheckOutOfScreen = 0f;
            }
        }
        else
            mElapsedTime_CheckOutOfScreen = 0f;
        mIsFalling = isFalling;
    }

    private void sitInBox()
    {
        float s = mScaleByScreenAutoRotate;
        // Moves the stored start itself from the block's centre to its upper or lower edge. This
        // must happen once per start, which holds because the state changes at the end of this
        // same step.
        mOverrideInStartPos.Y += mIsAppearRisingFromBox ? cBoxMouth * s : -cBoxMouth * s;
        SetPos(mOverrideInStartPos);
        SetScale(new Vector2(mOverrideInStartScale, mOverrideInStartScale));
        bool isRight = mOverrideInStartPos.X > 0f;
        if (mIsAppearRisingFromBox)
        {
            var v = mSpeedBase_AppearFromBox * s;
            if (!mIsScreenLandscape)
                v.X *= cPortraitBoxDrift * s;
            if (isRight)
            {
                mIsMoveRight = false;
                v.X = -v.X; // drift towards the screen's centre
            }
            mSpeedVector = v;
        }
        else
        {
            mSpeedVector = Vector2.Zero;
            if (isRight)
                mIsMoveRight = false;
        }
        setState(State.AppearFromBox);
        mIsFalling = false;
    }

    private void comeOutOfBox(float n)
    {
        // Grows linearly from the start scale to full size: from 0.5, the scale is 0.75 after 0.2
        // s. The clamp keeps it at 1 for the rest of the climb.
        float b = Math.Clamp(mElapsedTime / cBoxGrowTime, 0f, 1f);
        float scale = b + mOverrideInStartScale * (1f - b);
        SetScale(new Vector2(scale, scale));
        fall(mGravity_AppearFromBox, n);
        SetPos(GetPos() + n * mSpeedVector);
        // A rising mushroom leaves at the top of its arc. Wait takes over its speed unchanged, so
        // the fall follows on without a jump.
        if (mSpeedVector.Y < 0f || (!mIsAppearRisingFromBox && mElapsedTime > cBoxGrowTime))
        {
            SetScale(Vector2.One);
            setState(State.Wait);
        }
    }

    private void comeOutOfPipe()
    {
        // Position and size follow the same share of the time: after 0.2 s the mushroom is 150
        // units left of the edge at scale 0.75. At the end the clamp makes both exact.
        float b = Math.Clamp(mElapsedTime / mElapsedTimeMax_AppearFromRightDokan, 0f, 1f);
        SetPos(new Vector2(mOverrideInStartPos.X - b * mRightDokanWidth, mOverrideInStartPos.Y));
        float scale = b + (1f - b) * cDokanStartScale;
        SetScale(new Vector2(scale, scale));
        if (mElapsedTime <= mElapsedTimeMax_AppearFromRightDokan)
            return;
        mSpeedVector = new Vector2(-mSpeedBase_AppearFromRightDokan.X, 0f);
        // Must be set before Wait begins, or IsFinishAppearFromDokan would report true for a
        // moment while the mushroom is still in the air.
        mIsFalling = true;
        setState(State.Wait);
    }
}
