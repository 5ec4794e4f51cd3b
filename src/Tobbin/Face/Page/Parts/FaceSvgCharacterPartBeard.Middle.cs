using System;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// Grabbing the middle of the moustache: a surprised face at once; stroking it down gives a doubtful look that a
/// fast snap of the moustache, a second or more later, turns into surprise again. After the release the face keeps
/// an after-look for a moment.
/// </summary>
public sealed partial class FaceSvgCharacterPartBeard
{
    private bool mIsTouchBeardMiddlePre;
    private bool mIsTouchBeardMiddleFaceFlip;
    private bool mIsTouchBeardMiddleCenter = true;
    private bool mIsTouchBeardMiddleBottom = true;
    private bool mIsTouchBeardMiddleDubiousFace = true;
    private float mTouchBeardMiddleDubiousFaceTimer; // seconds
    private float mElapsedTime_AfterPullBeardMiddle = 1000f; // seconds
    private readonly float mTouchBeardMiddleDubiousFaceTime = 1f; // seconds the doubtful look holds at least
    private readonly float mTouchBeardMiddleResetSpringVel = 300f; // spring speed of the snap that ends it
    private readonly float cAfterTouchOffTime_PullLevel = 1f; // seconds of the after-look
    private readonly float mTouchBeardMiddleOutofCenterThreshold = 2100f;
    private readonly float mTouchBeardMiddleIntoCenterThreshold = 2000f;
    private readonly float mTouchBeardMiddleDownThreshold = 200f; // stroke that reaches the bottom
    private readonly float mTouchBeardMiddleUpThreshold = 180f; // stroke that leaves it again

    public bool IsTouchBeardMiddlePre => mIsTouchBeardMiddlePre;

    /// <summary>The doubtful look faces the side the stroke is on.</summary>
    public bool IsTouchBeardMiddleFaceFlip => mIsTouchBeardMiddleFaceFlip;

    public bool IsAfterTouchBeardMiddle =>
        0f < mElapsedTime_AfterPullBeardMiddle && mElapsedTime_AfterPullBeardMiddle < cAfterTouchOffTime_PullLevel;

    /// <summary>Once a frame: the middle-beard expressions and voices, as requests for the page.</summary>
    public void CalcFacePartsSet(
        float deltaTime,
        bool isTouchBeardMiddle,
        float beardSwipeDownPosX,
        float beardSwipeDownVal,
        float beardMiddleSpringVelSqr
    )
    {
        if (isTouchBeardMiddle)
            calcHeldMiddle(deltaTime, beardSwipeDownPosX, beardSwipeDownVal, beardMiddleSpringVelSqr);
        else
            calcFreeMiddle(deltaTime);
        mIsTouchBeardMiddlePre = isTouchBeardMiddle;
    }

    private void calcHeldMiddle(float deltaTime, float x, float stroke, float springVelSqr)
    {
        mElapsedTime_AfterPullBeardMiddle = 0f;
        if (!mIsTouchBeardMiddlePre)
        {
            mRequestedLotteryFacialExpression = ESituationType.PullBeardMiddleSurprise;
            mRequestedVoiceType = AudioVoiceType.Voice_Face_BeardMiddle_Grabbed;
            mIsTouchBeardMiddleFaceFlip = false;
            mIsTouchBeardMiddleCenter = true;
            mIsTouchBeardMiddleBottom = false;
            mIsTouchBeardMiddleDubiousFace = false;
        }
        bool wasDoubtful = mIsTouchBeardMiddleDubiousFace;

        bool isCenter = mIsTouchBeardMiddleCenter
            ? !(MathF.Abs(x) > mTouchBeardMiddleOutofCenterThreshold)
            : MathF.Abs(x) < mTouchBeardMiddleIntoCenterThreshold;
        bool isBottom = mIsTouchBeardMiddleBottom;
        if (isBottom)
        {
            if (stroke < mTouchBeardMiddleUpThreshold)
                isBottom = false;
        }
        else if (stroke > mTouchBeardMiddleDownThreshold)
        {
            isBottom = true;
            if (!wasDoubtful)
            {
                mIsTouchBeardMiddleDubiousFace = true;
                mTouchBeardMiddleDubiousFaceTimer = mTouchBeardMiddleDubiousFaceTime;
            }
        }

        bool isSurprise = endDoubtfulLook(deltaTime, springVelSqr);
        mIsTouchBeardMiddleCenter = isCenter;
        mIsTouchBeardMiddleBottom = isBottom;
        requestHeldMiddle(wasDoubtful, isSurprise, x);
    }

    /// <summary>Surprise, unless a doubtful look runs that has not yet been ended by a late, fast snap.</summary>
    private bool endDoubtfulLook(float deltaTime, float springVelSqr)
    {
        if (!mIsTouchBeardMiddleDubiousFace)
            return true;
        mTouchBeardMiddleDubiousFaceTimer -= deltaTime;
        if (
            mTouchBeardMiddleDubiousFaceTimer < 0f
            && springVelSqr > mTouchBeardMiddleResetSpringVel * mTouchBeardMiddleResetSpringVel
        )
        {
            mIsTouchBeardMiddleDubiousFace = false;
            mTouchBeardMiddleDubiousFaceTimer = 0f;
            return true;
        }
        return false;
    }

    private void requestHeldMiddle(bool wasDoubtful, bool isSurprise, float x)
    {
        if (wasDoubtful)
        {
            if (isSurprise)
            {
                mRequestedLotteryFacialExpression = ESituationType.PullBeardMiddleSurprise;
                mRequestedVoiceType = AudioVoiceType.Voice_Face_BeardMiddle_Surprise;
                mRequestedFacialExpression = ESituationType.PullBeardMiddleSurprise;
            }
            else
                mRequestedFacialExpression = ESituationType.PullBeardMiddle;
        }
        else if (isSurprise)
            mRequestedFacialExpression = ESituationType.PullBeardMiddleSurprise;
        else
        {
            // The doubtful look starts in this frame.
            mRequestedLotteryFacialExpression = ESituationType.PullBeardMiddle;
            mRequestedVoiceType = AudioVoiceType.Voice_Face_BeardMiddle_Dubious;
            mIsTouchBeardMiddleFaceFlip = x > 0f;
            mRequestedFacialExpression = ESituationType.PullBeardMiddle;
        }
    }

    private void calcFreeMiddle(float deltaTime)
    {
        if (mIsTouchBeardMiddlePre)
            mRequestedLotteryFacialExpression = ESituationType.AfterPullBeardMiddle;
        mElapsedTime_AfterPullBeardMiddle += deltaTime;
        if (IsAfterTouchBeardMiddle)
            mRequestedFacialExpression = ESituationType.AfterPullBeardMiddle;
    }
}
