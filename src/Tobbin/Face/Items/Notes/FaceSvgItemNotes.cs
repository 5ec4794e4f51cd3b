using System;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.Items;

/// <summary>
/// A music note that floats up from the mouth while the face whistles or hums. It plays its appear animation, waits
/// up to three seconds and is then done; a tap makes it burst and it is done a second later. A note cannot be
/// dragged, and the face does not look at it.
/// </summary>
[ContentType]
public sealed class FaceSvgItemNotes : FaceSvgItemBase
{
    public enum State
    {
        Idle = 0,
        Wait = 1,
        Touch = 2,
        cNum = 3,
    }

    private const int cNotesKindCount = 4;
    private static readonly string[] sAppearTriggers = ["Notes00", "Notes01", "Notes02", "Notes03"];
    private const string cTouchTrigger = "Touch";

    /// <summary>The tap circle's radius about the moving part's origin, at scale 1.</summary>
    [Content]
    public float HitTestRadius = 64f;

    /// <summary>How much larger than the drawing the tap circle is.</summary>
    [Content]
    public float HitTestScale = 1.2f;

    /// <summary>The part of the note that its animation moves and scales.</summary>
    [Content]
    public Node? EmpObject;

    /// <summary>A picture that must never show mirrored, such as the note's glint.</summary>
    [Content]
    public Node? mReversibleImage;

    private State mState = State.Idle;
    private float mElapsedTime;
    private float mElapsedTimeMax_Wait = 3f; // seconds an untapped note stays
    private float mElapsedTimeMax_Touch = 1f; // seconds a tapped note stays
    private Matrix3x2 mEmpW2LMatrix = Matrix3x2.Identity;
    private Matrix3x2 mEmpL2WMatrix = Matrix3x2.Identity;
    private float mEmpScale = 1f;
    private CircleCollider? mCollider;

    /// <summary>Which of the four note drawings (0 to 3); the creator writes it.</summary>
    internal int mNotesKindNum;

    public State CurrentState => mState;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mState = State.Idle;
        mIsSub = true;
        mCollider = Node.GetComponent<CircleCollider>() ?? DesignDataObject?.GetComponent<CircleCollider>();
        refreshEmpMatrices();
    }

    protected override void ClearImpl()
    {
        mState = State.Idle;
        mElapsedTime = 0f;
        mNotesKindNum = 0;
        mEmpScale = 1f;
    }

    public void SetNotesNum(int num) => mNotesKindNum = num;

    protected override void OnMainCalcImpl(float deltaTime)
    {
        mElapsedTime += deltaTime;
        refreshEmpMatrices();
        keepReversibleImageUnmirrored();
        switch (mState)
        {
            case State.Idle:
                startAnimation();
                setState(State.Wait);
                break;
            case State.Wait:
                if (mIsTouch)
                {
                    SetAnimatorTrigger(cTouchTrigger);
                    setState(State.Touch);
                }
                else if (mElapsedTime > mElapsedTimeMax_Wait)
                    mIsGotCompleted = true;
                break;
            case State.Touch:
                if (mElapsedTime > mElapsedTimeMax_Touch)
                    mIsGotCompleted = true;
                break;
        }
    }

    private void refreshEmpMatrices()
    {
        if (EmpObject == null)
            return;
        mEmpL2WMatrix = EmpObject.WorldMatrix;
        if (!Matrix3x2.Invert(mEmpL2WMatrix, out mEmpW2LMatrix))
            mEmpW2LMatrix = Matrix3x2.Identity;
        var scale = EmpObject.LocalScale;
        mEmpScale = MathF.Max(scale.X, scale.Y);
    }

    // A mirrored note mirrors this image once more, so that it reads the right way round.
    private void keepReversibleImageUnmirrored()
    {
        if (mReversibleImage == null)
            return;
        bool isNoteMirrored = Node.LocalScale.X < 0f;
        var scale = mReversibleImage.LocalScale;
        if (scale.X < 0f != isNoteMirrored)
            mReversibleImage.LocalScale = new Vector2(-scale.X, scale.Y);
    }

    private void startAnimation()
    {
        if (mNotesKindNum >= 0 && mNotesKindNum < cNotesKindCount)
            SetAnimatorTrigger(sAppearTriggers[mNotesKindNum]);
    }

    private void setState(State state)
    {
        mState = state;
        mElapsedTime = 0f;
    }

    /// <summary>A tap is never taken back: letting go of the note leaves it tapped.</summary>
    public override void SetIsTouch(bool isTouch) => mIsTouch = mIsTouch || isTouch;

    /// <summary>Notes float past the face; they never catch its eye.</summary>
    public override bool IsFocus() => false;

    /// <summary>A note cannot be dragged.</summary>
    public override void SetPosDelta(Vector2 posDelta, Vector2 speedVector) { }

    public override bool IsInCollider(Vector2 checkWorldPos) =>
        mCollider != null && mCollider.OverlapPoint(checkWorldPos);

    /// <summary>
    /// Only a waiting note can be tapped, inside a circle about the moving part. The circle's radius takes the
    /// note's own scale once more, on top of the scale already in the moving part's matrix.
    /// </summary>
    public override bool HitTest(Vector2 checkWorldPos)
    {
        if (mState != State.Wait)
            return false;
        Vector2 p = Vector2.Transform(checkWorldPos, mEmpW2LMatrix);
        float r = HitTestScale * (HitTestRadius * mEmpScale * GetScale().X);
        return p.LengthSquared() < r * r;
    }

    protected override bool useHitTestWorldToLocalMatrix => false;

    /// <summary>Outlines the tap circle about the moving part (debug drawing).</summary>
    public override void DebugDrawHitTest(IItemDebugDrawer primitiveDrawer) =>
        BubbleOutline.Draw(
            primitiveDrawer,
            mEmpL2WMatrix,
            MathF.Abs(HitTestScale * (HitTestRadius * mEmpScale * GetScale().X))
        );
}
