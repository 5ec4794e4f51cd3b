using System;
using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// Where the whole face sits, how big it is and how it turns: the spring that brings it home, the spin a flick
// gives it and the twist of a fast spin. Units are the virtual screen's (1080 high) and degrees.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Spring-driven position of the face; zero is the rest position.</summary>
    protected internal Vector2 mSpritePos;

    /// <summary>Position added by the sprite position animations.</summary>
    protected internal Vector2 mSpritePosAnimationVal;

    /// <summary>Position offset added by reactions.</summary>
    protected internal Vector2 mSpritePosOffset;

    protected internal Vector2 mSpriteVel; // units per second

    /// <summary>Face rotation, degrees within -180 to 180.</summary>
    protected internal float mSpriteAngle;

    protected internal float mSpinVel; // degrees per second

    /// <summary>How far a fast spin twists the face, -1 to 1.</summary>
    protected internal float mTwistRate;

    protected internal bool mIsSpriteSpinRotate;
    protected internal bool mIsSpriteSpinRotate_Clockwise;

    /// <summary>The flick's angle speed that started the spin.</summary>
    protected internal float mSpinFlickAngleVel;

    protected internal float mSpinVelAdditional;
    protected internal float mSpinVelAdditionalDirection; // -1, 0 or 1
    protected internal float mSpinVelAdditionalTimer; // seconds
    protected internal float mSpinKeepTimer; // seconds
    protected internal bool mIsSpinVelBaseTwist;
    protected internal float mElapsedTime_AfterSpiralTrigger = 1000f;
    protected internal float mElapsedTime_AfterFastSpinForTwist = 1000f;
    protected internal float mElapsedTime_SpinMaxSpeed;
    protected internal float mElapsedTime_AfterInputFlick = 1000f;

    /// <summary>An angle animation sets the angle itself, and the angle spring leaves it alone.</summary>
    protected internal bool mIsRequestedSpriteAngle;

    // What was last handed to the shape's scale-and-position step.
    protected internal Vector2 mSpriteScalePre = Vector2.One;
    protected internal Vector2 mSpritePositionPre = Vector2.One;
    protected internal float mLastCommonScale = 1f;

    /// <summary>Size of the image's target rectangle at the wake.</summary>
    protected internal Vector2 mDefaultSizeDelta = Vector2.One;

    /// <summary>The face's current size factor.</summary>
    protected internal float mCurrentCommonScale = 1f;

    /// <summary>The size factor the face rests at: 1 normal, more after a mushroom.</summary>
    protected internal float mDefaultCommonScale = 1f;

    /// <summary>Scale set by the face animation curves.</summary>
    protected internal float mTouchDemoScaleAnimationVal = 1f;

    protected internal float cSpinVelAdditionalMax = 1040f; // degrees per second
    protected internal float cSpinVelAdditionalMaxKeepTime = 0.5f; // seconds
    protected internal float cSpinVelAdditionalDumpingTime = 2.2f; // seconds
    protected internal float cSpinRotVel = 520f; // degrees per second
    protected internal float cSpinRotTime = 1f; // seconds
    protected internal float cSpinFlickBaseAngle = 8f;
    protected internal float cSpinVelRatioMax_FromFlickLength = 2f;
    protected internal float cSpinVelRatioMin_FromFlickLength;
    protected internal float cSpinVelRatioToTwist = 1.4f;
    protected internal float cSpinTimeToCapOff = 3f; // seconds
    protected internal Vector2 cSpinCapOffSpeedVec = new(40f, 40f);
    protected internal float cSpinCapOffPositionOffsetY = 300f;

    // Off: the face does not follow a finger pulled beyond its move limit.
    protected internal bool cEnableSpriteMove;
    protected internal bool cEnableSpriteRotate;
    protected internal float cSpriteVel = 5f;
    protected internal float cSpriteAngleVel = 6f;

    protected internal float mSpritePosSpringConst = 1.5f;
    protected internal float mSpritePosSpringDump = 0.75f; // per 1/60 s
    protected internal float mSpriteAngleSpringConst = 1.2f;
    protected internal float mSpriteAngleSpringDump = 0.88f; // per 1/60 s

    /// <summary>Two positions or scales closer than this (squared) count as the same.</summary>
    private const float cSameVectorSqr = 9.9999994e-11f;

    /// <summary>Magnitudes below which a direction counts as none.</summary>
    private const float cZeroLength = 0.00001f;

    /// <summary>A big face spins slower: its speeds are divided by its relative size times this.</summary>
    private const float cBigSpinDivisor = 1.2f;

    /// <summary>A spin ends once it is slower than this, degrees per second.</summary>
    private const float cSpinEndSpeed = 500f;

    /// <summary>The face only turns to follow a finger when its angle is off by more than this, degrees.</summary>
    private const float cFollowAngleMin = 5f;

    // The twist decays at its full speed down to this rate, then slower, and stops within the dead zone.
    private const float cTwistDecaySlowRate = 0.1f;
    private const float cTwistDeadZone = 0.01f;

    /// <summary>Share of the spin a bouncing face loses at the full fraction of its bounce.</summary>
    private const float cBouncingSpinLoss = 0.7f;

    private const float cOneStep = 1f / 60f; // seconds

    /// <summary>Scales and places the face when its size, place or size factor changed.</summary>
    private void calcSpriteScaleAndPosition()
    {
        var shape = mShapeBase;
        float rot = mFaceSvgCharacterScreenRotate.FaceScaleByScreenAutoRotate;
        float scaleBase = mDefaultSizeDelta.Y * mCurrentCommonScale / cSizeToSpriteScale;
        var spriteScale = shape.mLocalScale * scaleBase;
        var position = shape.mLocalPosition;
        if (
            !isSameVector(spriteScale, mSpriteScalePre)
            || !isSameVector(position, mSpritePositionPre)
            || mLastCommonScale != mCurrentCommonScale
        )
        {
            var dummyRectScale = shape.mSizeDelta.Y / cSizeToSpriteScale * shape.mLocalScale;
            ChangeScaleAndPosition(spriteScale, position, dummyRectScale, mCurrentCommonScale);
            mSpriteScalePre = spriteScale;
            mSpritePositionPre = position;
            mLastCommonScale = mCurrentCommonScale;
        }
        mFaceSvgItemManager.SetFaceScale(mCurrentCommonScale / rot);
        mTouchDemoManager.SetFaceScale(mDefaultCommonScale / rot);
        mTouchDemoManager.SetFacePosAnimationVal(mSpritePosAnimationVal);
        bool isCenterFix = mTouchInfos_FaceBouncing.Count == 0;
        mFaceSvgInput.SetCircleCenter(mSpritePos);
        mFaceSvgInput.SetIsCenterFix(isCenterFix);
        mFaceSvgInput.SetInputValue2Inch(shape.InputValue2Inch);
        mVirtualTouchManager.SetCircleCenter(mSpritePos);
        mVirtualTouchManager.SetIsCenterFix(isCenterFix);
    }

    private static bool isSameVector(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < cSameVectorSqr;

    /// <summary>The spin, the twist and the springs of position and angle.</summary>
    private void calcSpriteTransform()
    {
        float dt = mDeltaTime;
        bool isGrabbed = mTouchInfos_FaceBouncing.Count > 0;
        mElapsedTime_AfterFastSpinForTwist += dt;
        endSlowSpin();
        bool isTwisted = false;
        bool isTwistStep = false;
        if (mInhalingState != InhalingState.None)
        {
            mSpinVel = 0f;
            mTwistRate = 0f;
            mSpriteVel = Vector2.Zero;
        }
        else if (mIsSpriteSpinRotate)
            isTwistStep = spin(dt, isGrabbed);
        else if (isNotInFaceAction())
            followTouchesAndSpring(dt);
        else if (!isNotNeedDecayVel())
        {
            mSpinVel = 0f;
            mSpriteVel = Vector2.Zero;
        }
        if (isTwistStep)
            isTwisted = true;
        else
            decayTwist(dt);
        mFaceSvgCharacterActionBouncing.ElapsedBouncingGrabTwistTime(dt, isGrabbed && isTwisted);
        mTwistRate = Math.Clamp(mTwistRate, -1f, 1f);
    }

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

    /// <summary>
    /// Without a spin the face may follow a finger pulled past its limit (both switches are off in the toy), and its
    /// springs bring position and angle home at the same rate whatever the frame rate.
    /// </summary>
    private void followTouchesAndSpring(float dt)
    {
        if (cEnableSpriteMove || cEnableSpriteRotate)
            foreach (var touch in mTouchInfos_Face.Values)
                followTouch(touch, dt);
        float k = dt / cOneStep;
        mSpriteVel = (mSpriteVel - mSpritePos * mSpritePosSpringConst * k) * MathF.Pow(mSpritePosSpringDump, k);
        mSpritePos += mSpriteVel * dt;
        mSpriteAngle = wrapAngle(mSpriteAngle);
        mSpinVel = (mSpinVel - k * mSpriteAngleSpringConst * mSpriteAngle) * MathF.Pow(mSpriteAngleSpringDump, k);
        if (!mIsRequestedSpriteAngle)
            mSpriteAngle += dt * mSpinVel;
    }

    private void followTouch(TouchInfo touch, float dt)
    {
        if (!touch.mIsMoveLimitOver || touch.mNearestNode == null)
            return;
        var pointPos = touch.mNearestNode.PosFinal;
        var touchPos = touch.mTouchPos_World;
        float angle = signedAngle(direction(pointPos), direction(touchPos));
        if (cEnableSpriteMove)
            mSpritePos += (touchPos - pointPos) * dt * cSpriteVel;
        if (MathF.Abs(angle) > cFollowAngleMin && cEnableSpriteRotate)
            mSpriteAngle += angle * dt * cSpriteAngleVel;
    }

    private static Vector2 direction(Vector2 v) => v.Length() <= cZeroLength ? Vector2.Zero : Vector2.Normalize(v);

    /// <summary>The angle from a to b in degrees, counter-clockwise positive.</summary>
    private static float signedAngle(Vector2 a, Vector2 b)
    {
        float lengths = a.Length() * b.Length();
        if (lengths < 1e-15f)
            return 0f;
        float degrees = MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / lengths, -1f, 1f)) * cRadToDeg;
        return a.X * b.Y - a.Y * b.X >= 0f ? degrees : -degrees;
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

    /// <summary>The angle brought within -180 to 180 degrees.</summary>
    private static float wrapAngle(float angle)
    {
        while (angle > 180f)
            angle -= 360f;
        while (angle < -180f)
            angle += 360f;
        return angle;
    }

    /// <summary>A face turned to an angle by a caller stops spinning there.</summary>
    public void SetAngle(float angleDegree)
    {
        mSpriteAngle = angleDegree;
        mSpinVel = 0f;
    }
}
