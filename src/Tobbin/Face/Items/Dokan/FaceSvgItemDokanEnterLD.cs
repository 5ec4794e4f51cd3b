using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.Items;

/// <summary>
/// The pipe the face is shot out of. It comes in at one of eight places round the edge of the screen, pointing into
/// it, and swings while it waits; tapped, at a button, when the page says so or after a while, it fires and asks the
/// page to launch the face from its mouth.
/// </summary>
[ContentType]
public sealed class FaceSvgItemDokanEnterLD : FaceSvgItemPipeBase
{
    public enum State
    {
        Idle = 0,
        In = 1,
        Wait = 2,
        Go = 3, // never entered: firing goes straight on to Out
        Out = 4,
        cNum = 5,
    }

    /// <summary>Where the pipe stands: the middle (C), right (R) or left (L) of the screen; down, centre or up.</summary>
    public enum EnterPosType
    {
        CD = 0,
        RD = 1,
        RC = 2,
        RU = 3,
        CU = 4,
        LU = 5,
        LC = 6,
        LD = 7,
    }

    private const float cAnglePerPosType = 45f; // degrees: each place turns the pipe one eighth further
    private const float cNoDirectionSq = 1e-10f; // a mouth closer than 1e-5 to the origin points nowhere

    /// <summary>The pipe's box, along its local +y under <see cref="RotationRoot"/>: its top is the mouth.</summary>
    [Content]
    public BoxCollider? mCollider;

    /// <summary>The part of the pipe that swings.</summary>
    [Content]
    public Node? RotationRoot;

    /// <summary>How far the pipes at the middle of an edge stand outside the safe area.</summary>
    [Content]
    public float mCenterDokanPosOffset = 70f;

    // Seconds.
    private readonly float mElapsedTimeMax_In = 0.5f;
    private readonly float mElapsedTimeMax_WaitIdle = 10f;
    private readonly float mElapsedTimeMax_Out = 2f;

    private State mState = State.Idle;
    private float mElapsedTime; // seconds in the state
    private float mElapsedTime_WaitIdle; // seconds waited
    private EnterPosType mEnterPosType = EnterPosType.LD;
    private bool mIsRequestedEnter;
    private bool mIsRequestedEnterForce;
    private Vector2 mEnterStartPos;
    private float mRootAngleZ; // degrees, the page's swing

    private readonly ColliderPolygon mPolygonCollider = new();

    public State CurrentState => mState;

    public EnterPosType PosType => mEnterPosType;

    public void SetEnterPosType(EnterPosType type) => mEnterPosType = type;

    /// <summary>The swing, in degrees, that the page gives the pipe.</summary>
    public void SetRootAngleZ(float angle) => mRootAngleZ = angle;

    public float GetRootAngleZ() => mRootAngleZ;

    /// <summary>The page may swing the pipe only while it waits.</summary>
    public bool IsEnableChangeAngle() => mState == State.Wait;

    /// <summary>Takes the request to launch the face, once.</summary>
    public bool PopEnterRequest()
    {
        bool had = mIsRequestedEnter;
        mIsRequestedEnter = false;
        return had;
    }

    /// <summary>The page makes the waiting pipe fire.</summary>
    public void RequestEnterForce() => mIsRequestedEnterForce = true;

    /// <summary>The mouth, where the launched face starts.</summary>
    public Vector2 GetEnterStartPos() => mEnterStartPos;

    /// <summary>A finger once seen on the waiting pipe stays seen, so a quick tap fires it.</summary>
    public override void SetIsTouch(bool isTouch)
    {
        if (mState == State.Wait && isTouch)
            mIsTouch = true;
    }

    public override bool HitTest(Vector2 checkWorldPos) => mPolygonCollider.HitTest(checkWorldPos);

    public override bool IsFocus() => false;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mState = State.Idle;
    }

    protected override void ClearImpl()
    {
        mState = State.Idle;
        mElapsedTime = 0f;
        mElapsedTime_WaitIdle = 0f;
        mIsRequestedEnter = false;
        mIsRequestedEnterForce = false;
        mRootAngleZ = 0f;
        mPolygonCollider.Reset();
    }

    protected override void OnMainCalcImpl(float deltaTime)
    {
        mElapsedTime += deltaTime;
        SetPos(placement());
        switch (mState)
        {
            case State.Idle:
                SetAngleZ(getDefaultAngleZ());
                applyRootAngle();
                SetAnimatorInt("Type", typeOfPosition());
                SetAnimatorTrigger("In");
                setState(State.In);
                break;
            case State.In:
                if (mElapsedTime > mElapsedTimeMax_In)
                    setState(State.Wait);
                break;
            case State.Wait:
                mElapsedTime_WaitIdle += deltaTime;
                applyRootAngle();
                if (
                    mElapsedTime_WaitIdle > mElapsedTimeMax_WaitIdle
                    || mIsTouch
                    || mIsButtonDownAny
                    || mIsRequestedEnterForce
                )
                {
                    SetAnimatorTrigger("Go");
                    setState(State.Out);
                    mIsRequestedEnter = true;
                }
                break;
            case State.Out:
                if (mElapsedTime > mElapsedTimeMax_Out)
                    mIsGotCompleted = true;
                break;
        }
        mPolygonCollider.Refresh(mCollider);
        mEnterStartPos = mouthPoint();
    }

    /// <summary>Degrees: the pipe points into the screen from where it stands.</summary>
    public float getDefaultAngleZ() => (int)mEnterPosType * cAnglePerPosType;

    private void applyRootAngle()
    {
        if (RotationRoot != null)
            RotationRoot.LocalAngle = mRootAngleZ;
    }

    // The left-hand places and the bottom middle show the pipe as drawn; the others mirrored.
    private int typeOfPosition() =>
        mEnterPosType is EnterPosType.CD or >= EnterPosType.LU and <= EnterPosType.LD ? 0 : 1;

    // Corner pipes on the safe area's corners; middle ones a little outside its edge.
    private Vector2 placement()
    {
        float o = mCenterDokanPosOffset;
        Rect r = mSafeAreaTransform?.Rect ?? getWorldPosSizeRect();
        Vector2 at = mSafeAreaTransform?.Node.LocalPosition ?? Vector2.Zero;
        float left = r.X + at.X;
        float right = r.XMax + at.X;
        float bottom = r.Y + at.Y;
        float top = r.YMax + at.Y;
        return mEnterPosType switch
        {
            EnterPosType.CD => new Vector2(0f, bottom - o),
            EnterPosType.RD => new Vector2(right, bottom),
            EnterPosType.RC => new Vector2(right + o, 0f),
            EnterPosType.RU => new Vector2(right, top),
            EnterPosType.CU => new Vector2(0f, top + o),
            EnterPosType.LU => new Vector2(left, top),
            EnterPosType.LC => new Vector2(left - o, 0f),
            EnterPosType.LD => new Vector2(left, bottom),
            _ => Vector2.Zero,
        };
    }

    // The box's top, seen from the pipe's origin: the centre of the box, half its height further out.
    private Vector2 mouthPoint()
    {
        if (mCollider == null)
            return GetPos();
        Vector2 c = mCollider.BoundsCenter;
        Vector2 d = c - GetPos();
        d = d.LengthSquared() < cNoDirectionSq ? Vector2.Zero : Vector2.Normalize(d);
        return c + d * (mCollider.Size.Y * 0.5f * mScaleByScreenAutoRotate);
    }

    private void setState(State state)
    {
        mState = state;
        mElapsedTime = 0f;
    }
}
