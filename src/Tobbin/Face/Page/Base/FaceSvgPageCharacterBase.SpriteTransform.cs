using System;
using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

// Where the whole face sits, how big it is and how it turns: the spring that brings it home, and each frame's
// choice between that spring and the spin (whose motion is in SpinMotion). Units are the virtual screen's (1080
// high) and degrees.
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

    /// <summary>An angle animation sets the angle itself, and the angle spring leaves it alone.</summary>
    protected internal bool mIsRequestedSpriteAngle;

    // What was last handed to the shape's scale-and-position step.
    protected internal Vector2 mSpriteScalePre = Vector2.One;
    protected internal Vector2 mSpritePositionPre = Vector2.One;
    private float mLastCommonScale = 1f;

    /// <summary>Size of the image's target rectangle at the wake.</summary>
    protected internal Vector2 mDefaultSizeDelta = Vector2.One;

    /// <summary>The face's current size factor.</summary>
    protected internal float mCurrentCommonScale = 1f;

    /// <summary>The size factor the face rests at: 1 normal, more after a mushroom.</summary>
    protected internal float mDefaultCommonScale = 1f;

    /// <summary>Scale set by the face animation curves.</summary>
    protected internal float mTouchDemoScaleAnimationVal = 1f;

    // Off: the face does not follow a finger pulled beyond its move limit.
    protected internal bool cEnableSpriteMove;
    protected internal bool cEnableSpriteRotate;
    private float cSpriteVel = 5f;
    private float cSpriteAngleVel = 6f;

    private float mSpritePosSpringConst = 1.5f;
    private float mSpritePosSpringDump = 0.75f; // per 1/60 s
    private float mSpriteAngleSpringConst = 1.2f;
    private float mSpriteAngleSpringDump = 0.88f; // per 1/60 s

    /// <summary>Two positions or scales closer than this (squared) count as the same.</summary>
    private const float cSameVectorSqr = 9.9999994e-11f;

    /// <summary>Magnitudes below which a direction counts as none.</summary>
    private const float cZeroLength = 0.00001f;

    /// <summary>The face only turns to follow a finger when its angle is off by more than this, degrees.</summary>
    private const float cFollowAngleMin = 5f;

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
