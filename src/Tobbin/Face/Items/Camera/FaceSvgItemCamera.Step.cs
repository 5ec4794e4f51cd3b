/*
 * Steps the camera scene by reading the animator rather than keeping a script of its own. The hash
 * of the playing state becomes an enum value; a new value fires that state's sounds and flags
 * once, and the current value then decides which input counts. Answers go back to the animator as
 * triggers, so their effect shows only when it reports another state. The scene ends through
 * mIsGotCompleted once End00 has played out, or through mIsCancel once an exit state on either
 * layer has. After a downward flick, mIsEnd shuts out further taps, pokes and flicks.
 */
using System.Numerics;
using Tobbin.Engine.Animation;
using SE = Tobbin.Sound.FaceAudioManager.AudioSEType;

namespace Tobbin.Face.Items;

// One frame of the scene: follow the animator into its new state, answer what the player does in it, and end the
// item when the scene has played out or was swiped away.
public sealed partial class FaceSvgItemCamera
{
    private static readonly int cAnimKeyIn = Animator.StringToHash("In");
    private static readonly int cAnimKeyViewMode = Animator.StringToHash("ViewMode");
    private static readonly int cAnimKeyGo = Animator.StringToHash("Go");
    private static readonly int cAnimKeySwipe = Animator.StringToHash("Swipe");
    private static readonly int cAnimKeyTouch = Animator.StringToHash("Touch");
    private static readonly int cAnimKeyPilloTouch = Animator.StringToHash("PilloTouch");
    private static readonly int cAnimKeyManual = Animator.StringToHash("Manual");
    private static readonly int cAnimKeyVertical = Animator.StringToHash("Vertical");
    private static readonly int cAnimKeyInside = Animator.StringToHash("Inside");
    /// <summary>
    /// Hashed from the enum member's name, which must therefore equal the animator's state name;
    /// renaming only one of them would leave Play in startScene without its target.
    /// </summary>
    private static readonly int cStateShooting = Animator.StringToHash(nameof(AnimState.FaceEventCameraShooting00));

    /// <summary>
    /// The order matters: clocks advance before a state change resets them, so a state is entered
    /// at time 0, and input is judged by the state just read, not by last frame's.
    /// </summary>
    protected override void OnMainCalcImpl(float deltaTime)
    {
        refreshFrame(deltaTime);
        followSceneState();
        answerInSceneState();
        followSwipeLayer(deltaTime);
        mAnimatorButton?.SetBool(cAnimKeyInside, mIsTouch);
        // Cleared last because the steps above read both flags; each tap or trigger thus counts
        // for one step only.
        mIsTap = false;
        mIsTrigger = false;
    }

    private void refreshFrame(float deltaTime)
    {
        mNeedUpdateCameraViewBtnTexture = false;
        mElapsedTime += deltaTime;
        mAnimStateTime += deltaTime;
        if (mAspectRatioFitter != null && worldHeight() > 0f)
            mAspectRatioFitter.AspectRatio = worldWidth() / worldHeight();
        if (mButtonRect != null)
            HitTestRect = mButtonRect.Rect;
        if (mHitTestTransformPillo != null)
        {
            // The rectangle is in the node's own space and the inverse matrix brings world points
            // into it, so the two must be refreshed together.
            mHitTestRectPillo = mHitTestTransformPillo.Rect;
            Matrix3x2.Invert(mHitTestTransformPillo.Node.WorldMatrix, out mHitTestWorldToLocalMatrixPillo);
            mPilloPos = mHitTestTransformPillo.Node.Position;
        }
        // Runs before answerPoke, so a timer with 0.01 s left reaches 0 in a 0.016 s step and a
        // poke in that same step is answered.
        if (mPilloTouchTimer > 0f)
            mPilloTouchTimer = System.MathF.Max(0f, mPilloTouchTimer - deltaTime);
        // Turns a changed capture into a request that stands for one step: the flag is lowered
        // again at the top of the next.
        if (mIsDirtyCapture)
        {
            mIsDirtyCapture = false;
            mNeedUpdateCameraViewBtnTexture = true;
        }
    }

    private void followSceneState()
    {
        if (mAnimator == null || !mAnimator.IsInitialized)
            return;
        var info = mAnimator.GetCurrentAnimatorStateInfo(cSceneLayer);
        // The cast holds only while cHashArray lists its hashes in the order of the enum's values.
        var state = (AnimState)indexOf(cHashArray, info.NameHash);
        if (state == mAnimState)
            return;
        mAnimState = state;
        mAnimStateTime = 0f;
        // Read once on entry; the countdown margin and both scene endings measure against this
        // length.
        mCurrentAnimLength = info.Length;
        enterSceneState(state);
    }

    private void enterSceneState(AnimState state)
    {
        switch (state)
        {
            case AnimState.FaceEventCameraIn00:
            case AnimState.FaceEventCameraGo00:
                requestCommonSE(SE.Voice_Face_PilloCameraStart);
                mIsBGMPrepareTrigger = true;
                break;
            case AnimState.FaceEventCameraIn01:
                requestCommonSE(SE.Voice_Face_PilloCameraIn);
                break;
            case AnimState.FaceEventCameraOut02:
                requestCommonSE(SE.Voice_Face_PilloCameraEnd);
                break;
            case AnimState.FaceEventCameraCountDown00:
            case AnimState.FaceEventCameraCountDown01:
                mIsBGMTrigger = true;
                break;
            case AnimState.FaceEventCameraShooting00:
                mIsReadyCapture = true;
                break;
            case AnimState.FaceEventCameraEnd00:
                requestCommonSE(SE.SE_FaceTakePhotoAfter);
                break;
        }
    }

    private void answerInSceneState()
    {
        switch (mAnimState)
        {
            // Repeats on each step until the animator is seen to leave Wait, so whatever is added
            // to startScene must bear repeating.
            case AnimState.Wait:
                startScene();
                break;
            case AnimState.FaceEventCameraWait02:
                if (mIsTap && !mIsEnd)
                    mAnimator?.SetTrigger(cAnimKeyGo);
                swipeAway();
                break;
            case AnimState.FaceEventCameraIn00:
            case AnimState.FaceEventCameraIn01:
            case AnimState.ViewModeIn00:
            case AnimState.FaceEventCameraGo00:
                swipeAway();
                break;
            case AnimState.FaceEventCameraCountDown00:
            case AnimState.FaceEventCameraCountDown01:
                // Flicks stop counting near the end of a countdown: with a 3 s state and a margin
                // of 0.5 s, the last one accepted comes just before 2.5 s.
                if (mCurrentAnimLength - mAnimStateTime > cCountDownSwipeMargin)
                    swipeAway();
                break;
            case AnimState.FaceEventCameraCaptureWait00:
                if (!mIsEnd && (mIsTap || mIsButtonDownAny || mIsRequestedEnd))
                    mAnimator?.SetTrigger(cAnimKeyTouch);
                if (!mIsEnd && mIsTrigger)
                    requestCommonSE(SE.SE_FaceGrab);
                break;
            case AnimState.FaceEventCameraEnd00:
                // For a 1 s state stepped by 0.4 s the clock reads 0, 0.4, 0.8, 1.2, and the item
                // completes at 1.2.
                if (mAnimStateTime > mCurrentAnimLength)
                    mIsGotCompleted = true;
                break;
            case AnimState.FaceEventCameraOut02:
                if (mAnimStateTime > mCurrentAnimLength)
                    mIsCancel = true;
                break;
        }
        // Comes after the switch, so a flick in the same step has already set mIsEnd and silences
        // the poke.
        answerPoke();
    }

    private void startScene()
    {
        switch (mMode)
        {
            case Mode.Immediately:
                // Jumps straight to the shot, passing over the entrance and countdown;
                // mIsReadyCapture still rises through enterSceneState once the state is seen.
                mAnimator?.Play(cStateShooting, cSceneLayer);
                requestCommonSE(SE.SE_FaceCameraShutter);
                break;
            case Mode.View:
                mAnimator?.SetTrigger(cAnimKeyViewMode);
                break;
            default:
                mAnimator?.SetBool(cAnimKeyManual, mMode == Mode.Manual);
                mAnimator?.SetTrigger(cAnimKeyIn);
                break;
        }
        mAnimator?.SetBool(cAnimKeyVertical, !mIsScreenLandscape);
        paintDigits();
    }

    private void paintDigits()
    {
        if (mTextCount1 != null)
            mTextCount1.Color = mCommonTextColor;
        if (mTextCount2 != null)
            mTextCount2.Color = mCommonTextColor;
        if (mTextCount3 != null)
            mTextCount3.Color = mCommonTextColor;
    }

    // A downward flick sends him away before the shot.
    private void swipeAway()
    {
        // The mIsEnd test keeps a flick flag that stays up from sending the trigger and the voice
        // twice.
        if (!mIsFlickDown || mIsEnd)
            return;
        mAnimator?.SetTrigger(cAnimKeySwipe);
        requestCommonSE(SE.Voice_Face_PilloCameraCancel);
        mIsEnd = true;
    }

    // A poke makes the gull answer, but not more often than his interval allows.
    private void answerPoke()
    {
        bool pokable =
            mAnimState
            is AnimState.FaceEventCameraIn00
                or AnimState.ViewModeIn00
                or AnimState.FaceEventCameraGo00
                or AnimState.FaceEventCameraCountDown00
                or AnimState.FaceEventCameraCountDown01;
        if (!pokable || mIsEnd || !mIsTrigger || mPilloTouchTimer > 0f)
            return;
        mAnimator?.SetTrigger(cAnimKeyPilloTouch);
        mPilloTouchTimer = mPilloTouchInterval;
    }

    private void followSwipeLayer(float deltaTime)
    {
        mSwipeAnimStateTime += deltaTime;
        // Without this layer only the scene layer's Out02 can cancel the item.
        if (mAnimator == null || !mAnimator.IsInitialized || mAnimator.LayerCount <= cSwipeLayer)
            return;
        var info = mAnimator.GetCurrentAnimatorStateInfo(cSwipeLayer);
        var state = (SwipeAnimState)indexOf(cSwipeHashArray, info.NameHash);
        if (state != mSwipeAnimState)
        {
            mSwipeAnimState = state;
            mSwipeAnimStateTime = 0f;
            mSwipeCurrentAnimLength = info.Length;
        }
        if (mSwipeAnimState == SwipeAnimState.FaceEventCameraOut01 && mSwipeAnimStateTime > mSwipeCurrentAnimLength)
            mIsCancel = true;
    }

    /// <summary>The first index holding the hash, or the table's length for none.</summary>
    private static int indexOf(int[] table, int hash)
    {
        for (int i = 0; i < table.Length; i++)
            if (table[i] == hash)
                return i;
        return table.Length;
    }
}
