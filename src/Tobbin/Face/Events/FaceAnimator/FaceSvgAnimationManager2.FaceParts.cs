using Tobbin.Engine.Animation;
using Tobbin.Face.Model;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.Events;

// Expressions the face animation asks for. Its keyed events store a request that the page polls once a frame; a
// request lives until the state changes in a frame that brought no new one.
public sealed partial class FaceSvgAnimationManager2 : IAnimationEventReceiver
{
    private const string cEventSetFacePartsSet = "SetFacePartsSet";
    private const string cEventSetFacePartsSituationType = "SetFacePartsSituationType";
    private const string cEventSetFaceEventNextState = "SetFaceEventNextState";

    // Lets one layer cue another: a face that arrives brings its name caption in.
    private const string cEventSetAnimatorTrigger = "SetAnimatorTrigger";

    private bool mIsRequestingFacePartsSetKeyHash;
    private int mFacePartsSetKeyHash;
    private bool mIsRequestingFacePartsSituationType;
    private bool mIsRequestingFacePartsSituationTypeLottery;
    private SituationType mFacePartsSituationType = SituationType.Invalid;
    private bool mIsRequestingFaceEventNextState;
    private bool mIsRequestedFrame; // a request came since the last pre step

    /// <summary>Asks for the expression with this key.</summary>
    public void SetFacePartsSet(string key)
    {
        mIsRequestingFacePartsSituationType = false;
        mIsRequestingFacePartsSituationTypeLottery = false;
        mIsRequestedFrame = true;
        mIsRequestingFacePartsSetKeyHash = true;
        mFacePartsSetKeyHash = FaceKeyHash.Of(key);
    }

    /// <summary>Asks for an expression of this situation, with a fresh draw of its variant.</summary>
    public void SetFacePartsSituationType(SituationType situation)
    {
        mIsRequestingFacePartsSetKeyHash = false;
        mIsRequestedFrame = true;
        mIsRequestingFacePartsSituationType = true;
        mIsRequestingFacePartsSituationTypeLottery = true;
        mFacePartsSituationType = situation;
    }

    /// <summary>Asks the running event to go on to its next step.</summary>
    private void SetFaceEventNextState()
    {
        mIsRequestingFaceEventNextState = true;
        mIsRequestedFrame = true;
    }

    /// <summary>Drops both expression requests; the next-step request stays.</summary>
    public void CancelFacePartsSet()
    {
        mIsRequestingFacePartsSetKeyHash = false;
        mFacePartsSetKeyHash = 0;
        mIsRequestingFacePartsSituationType = false;
        mIsRequestingFacePartsSituationTypeLottery = false;
        mFacePartsSituationType = SituationType.Invalid;
    }

    /// <summary>The requested expression key's hash, or 0.</summary>
    public int GetFacePartsSetKeyHash() => mIsRequestingFacePartsSetKeyHash ? mFacePartsSetKeyHash : 0;

    /// <summary>The requested situation, or <c>Invalid</c> (-1).</summary>
    public SituationType GetFacePartsSituationType() =>
        mIsRequestingFacePartsSituationType ? mFacePartsSituationType : SituationType.Invalid;

    /// <summary>Whether the situation's variant is still to be drawn.</summary>
    public bool IsRequestingFacePartsSituationTypeLottery() => mIsRequestingFacePartsSituationTypeLottery;

    /// <summary>Marks the variant drawn; returns the flag's new value, false.</summary>
    public bool ResetIsRequestingFacePartsSituationTypeLottery()
    {
        mIsRequestingFacePartsSituationTypeLottery = false;
        return false;
    }

    public bool IsRequestingFaceEventNextState() => mIsRequestingFaceEventNextState;

    void IAnimationEventReceiver.OnAnimationEvent(AnimationEvent animationEvent)
    {
        switch (animationEvent.Function)
        {
            case cEventSetFacePartsSet:
                SetFacePartsSet(animationEvent.String);
                break;
            case cEventSetFacePartsSituationType:
                SetFacePartsSituationType((SituationType)animationEvent.Int);
                break;
            case cEventSetFaceEventNextState:
                SetFaceEventNextState();
                break;
            case cEventSetAnimatorTrigger:
                mAnimator?.SetTrigger(animationEvent.String);
                break;
        }
    }

    /// <summary>A state change in a frame without a new request ends the old state's requests.</summary>
    private void dropRequestsOnStateChange()
    {
        if (mCurrentState != mPreState && !mIsRequestedFrame)
        {
            CancelFacePartsSet();
            mIsRequestingFaceEventNextState = false;
        }
        mIsRequestedFrame = false;
    }
}
