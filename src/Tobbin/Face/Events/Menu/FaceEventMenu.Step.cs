using System.Numerics;
using Tobbin.Engine.Animation;

namespace Tobbin.Face.Events;

// The two steps a frame. The pre step reads the animators and decides; the post step applies what the frame asked.
public sealed partial class FaceEventMenu
{
    private const float cScaleMeasureTime = 3f; // seconds after a wake in which the closed row is measured
    private const float cOutAfterClick = 0.25f; // seconds a clicked button's own event waits before the menu leaves
    private const float cOpeningHeightClosed = 140f;
    private const float cOpeningHeightSpan = 40f; // up to 180 when fully open
    private const float cScaleMargin = 116f; // room beside the row, in the menu's own units
    private static readonly Vector2 cBtnHitSize = new(158f, 200f); // world units

    private static readonly int cAnimKeyOut = Animator.StringToHash("Out");
    private static readonly int cAnimKeyDisable = Animator.StringToHash("Disable");
    private static readonly int cAnimKeyScaleUp = Animator.StringToHash("ScaleUp");

    private float mDefaultBlockCloseLength;
    private float mUpdateScaleTimer;
    private bool mIsLandscape = true;
    private bool mIsBtnEventMenuEnable;
    private bool mIsBtnEventMenuWait;
    private bool mIsInEvent;
    private bool mPreIsInEvent;
    private bool mIsScaleUp;
    private bool mIsScaleUpPre;
    private float mElapsedTime_StartEvent = 1000f; // seconds since the last button click
    private int mLastClickBtnIndex = -1;
    private Vector2 mBtnWorldPosCache;
    private Vector2 mBtnSizeCache = Vector2.One;

    /// <summary>Whether an event runs; the page tells it every frame.</summary>
    public void SetIsInEvent(bool isInEvent) => mIsInEvent = isInEvent;

    public Vector2 GetBtnPos() => mBtnWorldPosCache;

    public Vector2 GetBtnSize() => mBtnSizeCache;

    public void OnPreCalc(float deltaTime)
    {
        mElapsedTime_StartEvent += deltaTime;
        measureClosedLength(deltaTime);
        scaleToSafeArea();
        mFaceIconMulColor?.UpdateColor();
        State state = readMenuState();
        followStateChange(state, mCurrentState);
        sendOutWhileEventRuns(state, mCurrentState);
        mCurrentState = state;
        updateMenuButtonUse();
        applyScaleUp();
        mCurrentBtnEventMenuState = readMenuButtonState();
        mPreIsInEvent = mIsInEvent;
        cacheMenuButtonRect();
    }

    public void OnPostCalc()
    {
        runQueuedActions();
        applyCameraViewRequest();
        applyNfcRequest();
        applyCameraImageRequest();
        cacheButtonRects();
        runInvokedClicks();
    }

    // The closed row always counts a camera-view slot, shown or not, and never an NFC slot.
    private void measureClosedLength(float deltaTime)
    {
        if (mUpdateScaleTimer <= 0f || mBlockBaseHlg == null)
            return;
        float slot = (mItemBtnRectTransform?.Size.X ?? 0f) + mBlockBaseHlg.Spacing;
        float length = mBlockBaseHlg.PreferredWidth;
        if (!mIsCameraViewBtnActive)
            length += slot;
        if (mIsNfcBtnActive)
            length -= slot;
        mDefaultBlockCloseLength = length;
        mUpdateScaleTimer -= deltaTime;
    }

    private void scaleToSafeArea()
    {
        float length = currentLength();
        if (length == 0f || mScaleRectTransform == null || mSafeAreaRect == null)
            return;
        var safe = mSafeAreaRect.Size;
        float s = (mIsLandscape ? safe.X : safe.Y) / (length + cScaleMargin);
        mScaleRectTransform.Node.LocalScale = new Vector2(s, s);
    }

    /// <summary>The row's length now: the closed length, stretched towards the open row as it opens.</summary>
    private float currentLength()
    {
        if (!isOpening(mCurrentState) || mOpeningRateTransform == null || mBlockBaseHlg == null)
            return mDefaultBlockCloseLength;
        float openRate = (mOpeningRateTransform.Size.Y - cOpeningHeightClosed) / cOpeningHeightSpan;
        return mDefaultBlockCloseLength + (mBlockBaseHlg.PreferredWidth - mDefaultBlockCloseLength) * openRate;
    }

    private void followStateChange(State state, State previous)
    {
        if (isLeaving(state))
            mIsScaleUp = false;
        if (isResting(state) && !isResting(previous))
        {
            mIsBtnEventMenuWait = true;
            mLastClickBtnIndex = -1;
            queueButtonsDisable(false, except: -1);
        }
        if (state == State.FaceEventMenuWait01 && mLastClickBtnIndex < 0)
            setAllEventButtonsActive(true);
        if (state == previous)
            return;
        if (isResting(previous) && !isResting(state))
            mIsBtnEventMenuWait = false;
        if (previous == State.FaceEventMenuWait01)
            setAllEventButtonsActive(false);
    }

    // Re-fired every frame until the state changes, so the menu's transitions on "Out" take no time. An event that
    // ended as the menu came in ended before it was shown: it is no reason to send the menu away again.
    private void sendOutWhileEventRuns(State state, State previous)
    {
        if (isResting(state) || state == State.FaceEventMenuWait01)
        {
            bool wasShown = previous is not (State.FaceEventMenuWait02 or State.cNum);
            bool eventEnded = mPreIsInEvent && !mIsInEvent && wasShown;
            if ((mIsInEvent && mElapsedTime_StartEvent > cOutAfterClick) || eventEnded)
                mAnimator?.SetTrigger(cAnimKeyOut);
        }
        else if (state == State.FaceEventMenuScaleUp00 && mLastClickBtnIndex < 0)
            enableButtonsThatHaveAppeared();
    }

    // Buttons come alive as they finish appearing.
    private void enableButtonsThatHaveAppeared()
    {
        for (int k = 0; k < mBtnEventList.Length; k++)
            if (!mBtnEventList[k].IsActive && mBtnCanvasGroupList[k] is { } group && group.Alpha == 1f)
                mBtnEventList[k].IsActive = true;
    }

    private void updateMenuButtonUse()
    {
        bool enable = !mIsInEvent && mIsBtnEventMenuWait;
        if (enable == mIsBtnEventMenuEnable)
            return;
        mIsBtnEventMenuEnable = enable;
        mAnimator?.SetBool(cAnimKeyDisable, !enable);
        if (mBtnEventMenu != null)
            mBtnEventMenu.IsActive = enable;
    }

    private void applyScaleUp()
    {
        if (mIsScaleUp == mIsScaleUpPre)
            return;
        mIsScaleUpPre = mIsScaleUp;
        mAnimator?.SetBool(cAnimKeyScaleUp, mIsScaleUp);
        if (mIsScaleUp)
            mOpenMenuEvent?.Invoke();
    }

    // The rotating part's pivot is its top-left corner.
    private void cacheMenuButtonRect()
    {
        if (mBtnPosTransform == null || mScaleRectTransform == null)
            return;
        mBtnSizeCache = mBtnPosTransform.Size * mScaleRectTransform.Node.LocalScale;
        mBtnWorldPosCache =
            mBtnPosTransform.Node.Position + new Vector2(mBtnSizeCache.X * 0.5f, -mBtnSizeCache.Y * 0.5f);
    }

    private void cacheButtonRects()
    {
        for (int k = 0; k < mBtnEventList.Length; k++)
        {
            mBtnEventPosCacheList[k] = mBtnEventList[k].Node.Position;
            mBtnEventSizeCacheList[k] = cBtnHitSize;
        }
    }

    private void setAllEventButtonsActive(bool active)
    {
        for (int k = 0; k < mBtnEventList.Length; k++)
            mBtnEventList[k].IsActive = active;
    }
}
