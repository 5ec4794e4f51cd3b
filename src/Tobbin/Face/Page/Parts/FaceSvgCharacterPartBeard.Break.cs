using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// Tearing the moustache off: both halves held by real fingers and pulled outwards past a threshold. The condition
/// comes on after a short hold, lasts two seconds, then rests until the next cycle; a delayed copy follows it.
/// </summary>
public sealed partial class FaceSvgCharacterPartBeard
{
    private bool mIsRightBreakCondition;
    private bool mIsLeftBreakCondition;
    private float mRightBreakConditionTimer; // seconds
    private float mLeftBreakConditionTimer;
    private bool mIsBreakCondition;
    private bool mIsBreakConditionDelayed;
    private float mBreakConditionDelayedTimer; // seconds
    private float mBreakCount; // seconds both halves have been pulled out, within the current cycle
    private bool mIsBreakUp;
    private bool mIsPullBothBeard;
    private float mLastRightY;
    private float mLastLeftY;

    private readonly float mBreakAllowTime = 0.1f; // seconds a half counts as out after it last was
    private readonly float mBreakConditionDelay = 0.15f;
    private readonly float mBreakPullXThreshold = 200f;
    private readonly float mBreakCountThreshold = 2f;
    private readonly float mBreakCountMargin = 0.2f;
    private readonly float mBreakConditionInterval = 4.5f;

    public bool IsBreakCondition => mIsBreakCondition;

    public bool IsBreakConditionDelayed => mIsBreakConditionDelayed;

    /// <summary>The halves were pulled upwards on the whole: the moustache tears into its upturned shape.</summary>
    public bool IsBreakUp => mIsBreakUp;

    public float BreakCountThreshold => mBreakCountThreshold;

    public bool IsBreakCountUpCondition => mBreakCount > 0f;

    public bool IsPullBothBeard
    {
        get => mIsPullBothBeard;
        set => mIsPullBothBeard = value;
    }

    /// <summary>Once a frame, with the fingers on the face.</summary>
    public void CalcBreakBeardCondition(
        TouchInfoDictionary touchInfos_Face,
        bool canBreakBeard,
        float deltaTime,
        float faceScaleByScreenAutoRotate
    )
    {
        mIsRightBreakCondition = false;
        mIsLeftBreakCondition = false;
        bool isPullBoth = canBreakBeard && isHeldByRealFingers(touchInfos_Face);
        if (isPullBoth)
            measureOutwardPulls(touchInfos_Face, mBreakPullXThreshold * faceScaleByScreenAutoRotate);
        countBreak(deltaTime);
        mIsPullBothBeard = isPullBoth;
        mIsBreakUp = mLastLeftY + mLastRightY > 0f;
    }

    private bool isHeldByRealFingers(TouchInfoDictionary touchInfos_Face)
    {
        bool isLeft = false;
        bool isRight = false;
        foreach (var touch in touchInfos_Face.Values)
        {
            if (touch.mIsVirtual)
                continue;
            isLeft |= touch.mMode == mTouchModeLeft;
            isRight |= touch.mMode == mTouchModeRight;
        }
        return isLeft && isRight;
    }

    // Scripted fingers on a half count here too.
    private void measureOutwardPulls(TouchInfoDictionary touchInfos_Face, float threshold)
    {
        foreach (var touch in touchInfos_Face.Values)
        {
            bool isLeft = touch.mMode == mTouchModeLeft;
            if ((!isLeft && touch.mMode != mTouchModeRight) || touch.mNearestNode == null)
                continue;
            Vector2 v = touch.mTouchDirFromNearestNode + touch.mNearestNode.mPos - touch.mNearestNode.mPosInit;
            if (isLeft)
            {
                mIsLeftBreakCondition = v.X < -threshold;
                mLastLeftY = v.Y;
            }
            else
            {
                mIsRightBreakCondition = v.X > threshold;
                mLastRightY = v.Y;
            }
        }
    }

    private void countBreak(float deltaTime)
    {
        if (mBreakCount > mBreakConditionInterval)
            mBreakCount -= mBreakConditionInterval;
        mLeftBreakConditionTimer = mIsLeftBreakCondition ? mBreakAllowTime : mLeftBreakConditionTimer - deltaTime;
        mRightBreakConditionTimer = mIsRightBreakCondition ? mBreakAllowTime : mRightBreakConditionTimer - deltaTime;
        mBreakCount = mLeftBreakConditionTimer > 0f && mRightBreakConditionTimer > 0f ? mBreakCount + deltaTime : 0f;

        bool isCondition = mBreakCountMargin < mBreakCount && mBreakCount < mBreakCountMargin + mBreakCountThreshold;
        if (isCondition != mIsBreakCondition)
            mBreakConditionDelayedTimer = mBreakConditionDelay;
        mIsBreakCondition = isCondition;
        if (mBreakConditionDelayedTimer > 0f)
        {
            mBreakConditionDelayedTimer -= deltaTime;
            if (mBreakConditionDelayedTimer <= 0f)
                mIsBreakConditionDelayed = mIsBreakCondition;
        }
    }
}
