using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Face.Events;

namespace Tobbin.Face.Items;

/// <summary>
/// Tobbin's mitten with the handkerchief, which comes up to his nose and stifles a sneeze that did not come. It is
/// drawn at the face's size, follows the face, and is done once its animation has had its time; a touch does
/// nothing to it and the face does not look at it.
/// </summary>
[ContentType]
public sealed class FaceSvgItemSneezeHand : FaceSvgItemBase
{
    public enum State
    {
        Idle = 0,
        Wait = 1, // the hand's animation plays
        cNum = 2,
    }

    private const string cAnimMove = "FaceEventSneezeHandMove00";

    private State mState = State.Idle;
    private float mElapsedTime; // seconds in the phase
    internal float mElapsedTimeMax = 1.5f; // seconds of the hand's animation
    private readonly List<FaceEffectLocatorComponent> mEffectLocatorList = new();

    public State CurrentState => mState;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsSub = true;
        mIsEnableStarModeColorChange = true;
        mIsOverrideCancelEffectPos = true;
        SneezeHandMarkers.Collect(Node, mEffectLocatorList);
    }

    protected override void ClearImpl() => setState(State.Idle);

    protected override void OnMainCalcImpl(float deltaTime)
    {
        mElapsedTime += deltaTime;
        switch (mState)
        {
            case State.Idle:
                PlayAnimation(cAnimMove);
                setState(State.Wait);
                break;
            case State.Wait:
                if (mElapsedTime > mElapsedTimeMax)
                    mIsGotCompleted = true;
                break;
        }
    }

    protected override void setPrepareGotImpl(Vector2 targetPos) => mIsGotCompleted = true;

    public override IReadOnlyList<CustomCancelEffectInfo>? GetCustomCancelEffectInfoList(bool withoutHandInfo) =>
        SneezeHandMarkers.CancelPoints(mEffectLocatorList, mFaceScale, withoutHandInfo);

    public override bool IsFocus() => false;

    /// <summary>A touch means nothing to the hand.</summary>
    public override void SetIsTouch(bool isTouch) { }

    public override void SetFaceScale(float scale)
    {
        mFaceScale = scale;
        SetScale(new Vector2(scale, scale));
    }

    /// <summary>The hand follows the face.</summary>
    public override void SetFacePosOffset(Vector2 offset)
    {
        mFacePosOffset = offset;
        SetPos(offset);
    }

    private void setState(State state)
    {
        mState = state;
        mElapsedTime = 0f;
    }
}
