using System;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;
using Tobbin.Sound;

namespace Tobbin.Face.Items;

/// <summary>
/// A coin or a shell that a big face sneezes out of the sky. It falls under gravity, bounces once on the screen's
/// bottom edge and falls out of sight; a finger that swipes across it collects it instead, with a short animation
/// and a sound. Either way it then reports itself got, with no reward.
/// </summary>
[ContentType]
public sealed class FaceSvgItemSneezeFalling : FaceSvgItemBase
{
    public enum State
    {
        Idle = 0,
        Wait = 1, // falling
        Bouncing = 2, // after its one bounce, falling out of sight
        Touch = 3, // collected
        cNum = 4,
    }

    public enum FallingObjectType
    {
        Coin = 0,
        Shell = 1,
        cNum = 2,
    }

    private const float cReferenceFrame = 0.016666668f; // the motion is tuned per 1/60 s
    private const float cFloorRadiusShare = 0.8f; // the bottom edge stops it this share of its radius below its centre
    private const float cOutOfSightRadii = 2f; // radii below the bottom edge at which it is gone
    private const string cAnimWait = "Wait";
    private const float cFingerRadiusShare = 1.5f; // a finger reaches it this much farther than the face does

    /// <summary>Hit radius of each object type at scale 1.</summary>
    [Content]
    public float[] HitTestRadius = new float[(int)FallingObjectType.cNum];

    /// <summary>The coin's and the shell's pictures; only the one of the type shows.</summary>
    [Content]
    public Node?[] ObjectList = new Node?[(int)FallingObjectType.cNum];

    /// <summary>One animator a picture; each takes the trigger "Touch".</summary>
    [Content]
    public Animator?[] AnimatorList = new Animator?[(int)FallingObjectType.cNum];

    private State mState = State.Idle;
    private float mElapsedTime; // seconds in the phase
    private bool mIsRequestedTouch; // a finger touched it since the last step
    private float mScale = 1f;
    private float mSpeedY; // units per 1/60 s, y up
    private float mAngleZ; // degrees

    // Set up before activation; speeds in units and degrees per 1/60 s.
    internal FallingObjectType mFallingObjectType = FallingObjectType.Coin;
    internal float mInitialVelocity = 5f;
    internal float mAngleZSpeed; // shells only
    internal float mInitialAngleZ; // shells only
    internal float mGravity = -0.5f;
    internal float mBouncingRate = 0.4f;
    internal float mElapsedTimeMax_Touch = 1f;

    public void SetObjectType(FallingObjectType type) => mFallingObjectType = type;

    public void SetDefaultScale(float scale) => mScale = scale;

    public void SetInitialVelocity(float initialVelocity) => mInitialVelocity = initialVelocity;

    public void SetAngleZSpeed(float speed) => mAngleZSpeed = speed;

    public void SetInitialAngleZ(float angle) => mInitialAngleZ = angle;

    /// <summary>The phase it is in.</summary>
    public State CurrentState => mState;

    /// <summary>The radius the face meets, with the item's scale and the screen's.</summary>
    public float GetRadius() => radiusAtScale1() * mScale * mScaleByScreenAutoRotate;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsSub = true;
    }

    protected override void ClearImpl()
    {
        setState(State.Idle);
        mAngleZ = 0f;
        SetAngleZ(0f);
        mIsRequestedTouch = false;
        // A collected picture stays unseen until it is told otherwise: the next coin or shell starts in sight.
        for (int i = 0; i < AnimatorList.Length; i++)
            AnimatorList[i]?.Play(cAnimWait);
    }

    protected override void OnMainCalcImpl(float deltaTime)
    {
        mElapsedTime += deltaTime;
        float f = deltaTime / cReferenceFrame;
        switch (mState)
        {
            case State.Idle:
                appear();
                break;
            case State.Wait:
                fall(f, hasFloor: true);
                break;
            case State.Bouncing:
                fall(f, hasFloor: false);
                if (GetPos().Y < worldBottom() - cOutOfSightRadii * GetRadius())
                    mIsGotCompleted = true;
                break;
            case State.Touch:
                if (mElapsedTime >= mElapsedTimeMax_Touch)
                    mIsGotCompleted = true;
                break;
        }
    }

    // The first step after activation: the type's picture, the start speed and angle.
    private void appear()
    {
        SetScale(new Vector2(mScale, mScale));
        for (int i = 0; i < ObjectList.Length; i++)
            ObjectList[i]?.SetActive(i == (int)mFallingObjectType);
        mSpeedY = -(mInitialVelocity * mScaleByScreenAutoRotate);
        mAngleZ = isShell ? mInitialAngleZ : 0f;
        SetAngleZ(mAngleZ);
        setState(State.Wait);
    }

    /// <summary>One step of the fall: a touch collects it, a shell spins, gravity pulls, the floor bounces it once.</summary>
    private void fall(float f, bool hasFloor)
    {
        if (mIsRequestedTouch)
            collect();
        if (isShell && mState != State.Touch)
            mAngleZ += f * mAngleZSpeed;
        mSpeedY += f * mGravity * mScaleByScreenAutoRotate;
        Vector2 pos = GetPos();
        float y = pos.Y + f * mSpeedY;
        float floor = worldBottom() + cFloorRadiusShare * GetRadius();
        if (hasFloor && y < floor)
        {
            y = floor;
            mSpeedY = -mSpeedY * mBouncingRate;
            requestCommonSE(
                isShell ? FaceAudioManager.AudioSEType.SE_FaceKouraBound : FaceAudioManager.AudioSEType.SE_FaceCoinBound
            );
            // One collected in this very step still bounces here, but stays collected: it is not to be touched
            // again, nor to fall on.
            if (mState != State.Touch)
                setState(State.Bouncing);
        }
        SetPos(new Vector2(pos.X, y));
        SetAngleZ(mAngleZ);
    }

    private void collect()
    {
        requestCommonSE(
            isShell ? FaceAudioManager.AudioSEType.SE_FaceEnemyDown : FaceAudioManager.AudioSEType.SE_FaceCoin
        );
        mAngleZ = 0f;
        AnimatorList[(int)mFallingObjectType]?.SetTrigger("Touch");
        setState(State.Touch);
        mIsRequestedTouch = false;
    }

    protected override void setPrepareGotImpl(Vector2 targetPos) => mIsGotCompleted = true;

    /// <summary>A held coin does not follow the finger.</summary>
    public override void SetPosDelta(Vector2 posDelta, Vector2 speedVector) { }

    public override bool IsFocus() => false;

    public override bool CanTouch() => mState < State.Touch;

    public override void SetIsTouch(bool isTouch)
    {
        mIsTouch = isTouch;
        if (isTouch)
            mIsRequestedTouch = true;
    }

    /// <summary>Whether a finger at the world point reaches it: within 1.5 radii, measured in its own space.</summary>
    public override bool HitTest(Vector2 checkWorldPos)
    {
        if (mState == State.Idle)
            return false;
        Vector2 local = Vector2.Transform(checkWorldPos, GetWorldToLocalMatrix());
        float reach = cFingerRadiusShare * GetRadius();
        return local.LengthSquared() <= reach * reach;
    }

    public override bool IsInCollider(Vector2 checkWorldPos) => HitTest(checkWorldPos);

    /// <summary>Whether the face's polygon meets it; only while it falls.</summary>
    public override bool IsOverlapCollider(PolygonHitTest polygonHitTest) =>
        mState is State.Wait or State.Bouncing
        && polygonHitTest.HitTestCircle(GetPos(), radiusAtScale1() * GetScale().X);

    public override void SetScaleByScreenAutoRotate(float scale, bool isLandscape)
    {
        base.SetScaleByScreenAutoRotate(scale, isLandscape);
        SetScale(new Vector2(mScale, mScale));
    }

    /// <summary>Outlines the circle the face meets (debug drawing).</summary>
    public override void DebugDrawHitTest(IItemDebugDrawer primitiveDrawer)
    {
        const int segments = 16;
        float r = radiusAtScale1() * GetScale().X;
        Vector2 centre = GetPos();
        Matrix3x2 toDrawer = primitiveDrawer.WorldToLocalMatrix;
        for (int i = 0; i < segments; i++)
        {
            Vector2 p0 = centre + onCircle(r, i, segments);
            Vector2 p1 = centre + onCircle(r, i + 1, segments);
            primitiveDrawer.DrawLine(Vector2.Transform(p0, toDrawer), Vector2.Transform(p1, toDrawer));
        }
    }

    private static Vector2 onCircle(float r, int i, int segments)
    {
        float a = i * 2f * MathF.PI / segments;
        return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
    }

    protected override bool useWorldToLocalMatrix => true;

    protected override bool useLocalToWorldMatrix => false;

    protected override bool useHitTestWorldToLocalMatrix => false;

    private bool isShell => mFallingObjectType == FallingObjectType.Shell;

    private float radiusAtScale1()
    {
        int type = (int)mFallingObjectType;
        return type < HitTestRadius.Length ? HitTestRadius[type] : 0f;
    }

    private void setState(State state)
    {
        mState = state;
        mElapsedTime = 0f;
    }
}
