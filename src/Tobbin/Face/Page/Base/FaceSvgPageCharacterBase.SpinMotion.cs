using System;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// The spin's own motion: its speed from the flick and from repeated flicks, the turn, the twist of a fast spin
// and how it winds down, and the cap flung off a face held twisted long enough. Degrees and seconds.
public partial class FaceSvgPageCharacterBase
{
    protected internal float mSpinVel; // degrees per second

    /// <summary>How far a fast spin twists the face, -1 to 1.</summary>
    protected internal float mTwistRate;

    protected internal bool mIsSpriteSpinRotate;
    private bool mIsSpriteSpinRotate_Clockwise;

    /// <summary>The flick's angle speed that started the spin.</summary>
    protected internal float mSpinFlickAngleVel;

    private float mSpinVelAdditional;
    private float mSpinVelAdditionalDirection; // -1, 0 or 1
    private float mSpinVelAdditionalTimer; // seconds
    private float mSpinKeepTimer; // seconds
    private bool mIsSpinVelBaseTwist;
    protected internal float mElapsedTime_AfterSpiralTrigger = 1000f;
    protected internal float mElapsedTime_AfterFastSpinForTwist = 1000f;
    private float mElapsedTime_SpinMaxSpeed;
    protected internal float mElapsedTime_AfterInputFlick = 1000f;

    private float cSpinVelAdditionalMax = 1040f; // degrees per second
    private float cSpinVelAdditionalMaxKeepTime = 0.5f; // seconds
    private float cSpinVelAdditionalDumpingTime = 2.2f; // seconds
    private float cSpinRotVel = 520f; // degrees per second
    private float cSpinRotTime = 1f; // seconds
    private float cSpinFlickBaseAngle = 8f;
    private float cSpinVelRatioMax_FromFlickLength = 2f;
    protected internal float cSpinVelRatioMin_FromFlickLength;
    private float cSpinVelRatioToTwist = 1.4f;
    private float cSpinTimeToCapOff = 3f; // seconds
    private Vector2 cSpinCapOffSpeedVec = new(40f, 40f);
    private float cSpinCapOffPositionOffsetY = 300f;

    /// <summary>A big face spins slower: its speeds are divided by its relative size times this.</summary>
    private const float cBigSpinDivisor = 1.2f;

    /// <summary>A spin ends once it is slower than this, degrees per second.</summary>
    private const float cSpinEndSpeed = 500f;

    // The twist decays at its full speed down to this rate, then slower, and stops within the dead zone.
    private const float cTwistDecaySlowRate = 0.1f;
    private const float cTwistDeadZone = 0.01f;

    /// <summary>Share of the spin a bouncing face loses at the full fraction of its bounce.</summary>
    private const float cBouncingSpinLoss = 0.7f;

    /// <summary>A spin that has slowed down, with no extra speed, twist or hold left, is over.</summary>
    private void endSlowSpin()
    {
        float endSpeed = isBigScale ? cSpinEndSpeed / (relativeScale * cBigSpinDivisor) : cSpinEndSpeed;
        if (
            mElapsedTime_AfterSpiralTrigger > cSpinRotTime
            && MathF.Abs(mSpinVel) <= endSpeed
            && mSpinVelAdditional == 0f
            && mTwistRate == 0f
            && mSpinKeepTimer == 0f
        )
        {
            mElapsedTime_AfterSpiralTrigger = 0f;
            mElapsedTime_SpinMaxSpeed = 0f;
            mIsSpriteSpinRotate = false;
            mIsSpinVelBaseTwist = false;
            mSpinVelAdditional = 0f;
            mSpriteAngle = wrapAngle(mSpriteAngle);
            mTwistRate = 0f;
        }
    }

    /// <summary>The face's size against the size the screen's turn gives it.</summary>
    private float relativeScale => mCurrentCommonScale / mFaceSvgCharacterScreenRotate.FaceScaleByScreenAutoRotate;

    /// <summary>One step of a spin; true when it twisted the face this step.</summary>
    private bool spin(float dt, bool isGrabbed)
    {
        float rel = relativeScale;
        bool big = isBigScale;
        mElapsedTime_AfterSpiralTrigger += dt;
        float ratio = Math.Clamp(
            MathF.Abs(mSpinFlickAngleVel) / cSpinFlickBaseAngle,
            cSpinVelRatioMin_FromFlickLength,
            cSpinVelRatioMax_FromFlickLength
        );
        bool accelerate =
            mFaceState != FaceState.cBouncing || mFaceSvgCharacterActionBouncing.IsBoucingNearEnd() || isGrabbed || big;
        float startVel = mSpinVel;
        float add = updateAdditionalSpin(dt);
        float maxVel = cSpinRotVel / (big ? rel * cBigSpinDivisor : MathF.Sqrt(rel));
        accelerateSpin(dt, maxVel * ratio, accelerate, startVel);
        float total = Math.Clamp(
            mSpinVel + add,
            -maxVel * cSpinVelRatioMax_FromFlickLength,
            maxVel * cSpinVelRatioMax_FromFlickLength
        );
        float twistSpeed = cSpinRotVel * cSpinVelRatioToTwist;
        mIsSpinVelBaseTwist = MathF.Abs(mSpinVel) > twistSpeed;
        bool isTwisting = isSpinTwisting(total, twistSpeed, big, rel, isGrabbed);
        turnBySpin(total, dt);
        holdEventsWhileSpinning();
        if (!isTwisting)
            return false;
        twistBySpin(total, dt, isGrabbed);
        return true;
    }

    /// <summary>The extra speed of repeated flicks: full, then an eased fade to nothing.</summary>
    private float updateAdditionalSpin(float dt)
    {
        mSpinVelAdditionalTimer -= dt;
        float add;
        if (mSpinVelAdditionalTimer >= cSpinVelAdditionalDumpingTime)
            add = mSpinVelAdditionalDirection * cSpinVelAdditionalMax;
        else if (mSpinVelAdditionalTimer >= 0f)
            add =
                (1f + MathF.Sin((1f - mSpinVelAdditionalTimer / cSpinVelAdditionalDumpingTime) * (-MathF.PI / 2f)))
                * mSpinVelAdditionalDirection
                * cSpinVelAdditionalMax;
        else
        {
            mSpinVelAdditionalTimer = 0f;
            mSpinVelAdditionalDirection = 0f;
            add = 0f;
        }
        mSpinVelAdditional = add;
        return add;
    }

    /// <summary>Speeds the spin up toward its target; half a turn time after the flick it slows toward rest.</summary>
    private void accelerateSpin(float dt, float target, bool accelerate, float startVel)
    {
        mSpinKeepTimer -= dt;
        if (mSpinKeepTimer >= 0f)
            return;
        mSpinKeepTimer = 0f;
        bool isFading = mElapsedTime_AfterInputFlick > cSpinRotTime / 2f;
        if (accelerate)
        {
            float step = 2f * target * dt / cSpinRotTime;
            if (mIsSpriteSpinRotate_Clockwise)
                step = -step;
            if (isFading)
                step = mSpinVel < 0f ? MathF.Abs(step) : -MathF.Abs(step);
            mSpinVel += step;
        }
        if (isFading && startVel * mSpinVel <= 0f)
            mSpinVel = 0f;
        mSpinVel = Math.Clamp(mSpinVel, -target, target);
    }

    private bool isSpinTwisting(float total, float twistSpeed, bool big, float rel, bool isGrabbed)
    {
        if (mElapsedTime_AfterSpiralTrigger < cSpinRotTime / 2f)
            return true;
        if (MathF.Abs(total) <= twistSpeed / (big ? rel * cBigSpinDivisor : 1f))
            return false;
        // A flying face that shows its bounce face keeps it instead of the spiral eyes (a fast spin marked as
        // seconds ago); a grab takes it away.
        const float cFastSpinMarkPast = 2f;
        var bouncing = mFaceSvgCharacterActionBouncing;
        mElapsedTime_AfterFastSpinForTwist = !isGrabbed && bouncing.IsBouncingFacePartsSet ? cFastSpinMarkPast : 0f;
        if (isGrabbed)
            bouncing.IsBouncingFacePartsSet = false;
        return true;
    }

    private void turnBySpin(float total, float dt)
    {
        bool isBouncing = mFaceState is FaceState.cBouncing or FaceState.cBouncingMax;
        if (isBouncing && mFaceSvgCharacterActionBouncing.IsCountingHitStopTimer())
            return;
        // A face squashed against a wall turns slower.
        float fracRatio = mFaceSvgCharacterActionBouncing.FracRatio;
        mSpriteAngle = wrapAngle(mSpriteAngle + total * dt * (1f - cBouncingSpinLoss * fracRatio));
    }

    /// <summary>No event starts while the face spins.</summary>
    private void holdEventsWhileSpinning()
    {
        if (mCurrentEventType != EventType.cNum || mSubEventType != EventType.cNum)
            return;
        mEventLimitTimer = MathF.Max(mEventLimitTimer, mEventLimitTimeByTouch);
        mEventDelayTimer = MathF.Max(mEventDelayTimer, mEventDelayTime);
    }

    /// <summary>A fast spin twists the face; held twisted long enough, the worn cap flies off.</summary>
    private void twistBySpin(float total, float dt, bool isGrabbed)
    {
        float step = 2f * dt / cSpinRotTime;
        mTwistRate += total < 0f ? -step : step;
        if (mIsCapWearing && canReleaseCap())
            countTwistToCapOff(dt, isGrabbed);
        mFaceSvgCharacterActionInkfinInk.RemoveInkForTwist(
            mElapsedTime_AfterSpiralTrigger,
            mTwistRate,
            mIsSpriteSpinRotate_Clockwise
        );
    }

    private void countTwistToCapOff(float dt, bool isGrabbed)
    {
        bool isBouncing = mFaceState is FaceState.cBouncing or FaceState.cBouncingMax;
        if (isBouncing && !isGrabbed)
            mElapsedTime_SpinMaxSpeed = 0f;
        if (MathF.Abs(mTwistRate) < 1f)
            return;
        mElapsedTime_SpinMaxSpeed += dt;
        if (mElapsedTime_SpinMaxSpeed <= cSpinTimeToCapOff)
            return;
        var position =
            spriteLocalToWorld(Vector2.Zero) + new Vector2(0f, cSpinCapOffPositionOffsetY * mCurrentCommonScale);
        var speedX = mIsSpriteSpinRotate_Clockwise ? cSpinCapOffSpeedVec.X : -cSpinCapOffSpeedVec.X;
        CreateItemCap(position, new Vector2(speedX, cSpinCapOffSpeedVec.Y), false, true);
        mIsCapWearing = false;
        mElapsedTime_SpinMaxSpeed = 0f;
        mContinuousTapCap?.ResetElapsedTime_AfterTapInput();
    }

    /// <summary>The twist winds down: at full speed while large, slower near zero, and stops there.</summary>
    private void decayTwist(float dt)
    {
        float sign = mTwistRate >= 0f ? 1f : -1f;
        float speed = 2f / cSpinRotTime;
        if (mTwistRate > -cTwistDecaySlowRate && mTwistRate < cTwistDecaySlowRate)
            speed *= MathF.Abs(mTwistRate) / cTwistDecaySlowRate;
        float next = mTwistRate - sign * speed * dt;
        if ((next > -cTwistDeadZone && next < cTwistDeadZone) || mTwistRate * next <= 0f)
            next = 0f;
        mTwistRate = next;
        mElapsedTime_SpinMaxSpeed = MathF.Max(mElapsedTime_SpinMaxSpeed - dt, 0f);
    }
}
