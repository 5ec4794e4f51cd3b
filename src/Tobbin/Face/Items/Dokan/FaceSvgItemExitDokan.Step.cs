using System.Numerics;
using Tobbin.Engine;
using Tobbin.Sound;

namespace Tobbin.Face.Items;

// The exit pipe's step: where it stands, what it answers to, and its mouth.
public sealed partial class FaceSvgItemExitDokan
{
    private const float cCornerInset = 184f; // the middle of a corner pipe from the screen's side
    private const float cSideLift = 174f; // the middle of a side pipe above the screen's bottom
    private const float cMouthShare = 0.25f; // the mouth lies this share of the box's height past its centre

    protected override void OnMainCalcImpl(float deltaTime)
    {
        mElapsedTime += deltaTime;
        mElapsedTime_FromIn += deltaTime;
        if (mIsForceExit)
            mForceExitPosOffset += mForceExitSpeed * deltaTime;
        if (mIsRequestedSetOut)
        {
            mIsRequestedSetOut = false;
            SetOut();
        }
        SetPos(placement());

        switch (mState)
        {
            case State.Idle:
                SetAngleZ(getDefaultAngleZ());
                SetAnimatorInt("Type", mExitPosType == ExitPosType.Right ? 1 : 0);
                SetAnimatorTrigger("In");
                setState(State.In);
                requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceOtherAppear);
                mRequestedVoice = FaceAudioManager.AudioVoiceType.Voice_Face_ItemAppear;
                break;
            case State.In:
                if (mElapsedTime > mElapsedTimeMax_In)
                    setState(State.Wait);
                break;
            case State.Wait:
                stepWait();
                break;
            case State.Inhaling:
                stepInhaling();
                break;
            case State.Out:
                if (mElapsedTime > mElapsedTimeMax_Out)
                    mIsGotCompleted = true;
                break;
            case State.Exit:
                if (mElapsedTime > mElapsedTimeMax_Exit)
                    mIsGotCompleted = true;
                break;
        }

        mPolygonCollider.Refresh(mCollider);
        mExitStartPos = mouthPoint();
    }

    // Waiting with the lid shut: it opens for a face brought near, a tap, a button, or a face already inside.
    private void stepWait()
    {
        if (mElapsedTime > mElapsedTimeMax_WaitIdle)
        {
            SetAnimatorTrigger("Out");
            setState(State.Out);
            return;
        }
        bool isPressed = mIsTouch || mIsButtonDownAny;
        if (!(mIsSetInhaling || isPressed || mIsCompleteInhaling))
            return;
        SetAnimatorTrigger("Go");
        setState(State.Inhaling);
        if (isPressed)
            askForceInhalingOnce();
        mIsSetInhaling = false;
    }

    // Open: it shuts again when the face goes away, closes over a face that is inside, and pulls on a tap.
    private void stepInhaling()
    {
        if (mIsCancelInhaling)
        {
            PlayAnimation("ExitDokanWait00");
            mIsCancelInhaling = false;
            setState(State.Wait);
        }
        else if (mIsCompleteInhaling)
        {
            SetAnimatorTrigger("Exit");
            mIsCompleteInhaling = false;
            setState(State.Exit);
            mIsRequestedForceInhaling = false;
        }
        else if (mIsTouch || mIsButtonDownAny)
            askForceInhalingOnce();
    }

    private void askForceInhalingOnce()
    {
        if (mIsRequestedForceInhalingOnce)
            return;
        mIsRequestedForceInhaling = true;
        mIsRequestedForceInhalingOnce = true;
    }

    /// <summary>Degrees: the pipe's mouth faces up from the bottom, or into the screen from a side.</summary>
    public float getDefaultAngleZ() =>
        mExitPosType switch
        {
            ExitPosType.Right => 180f,
            ExitPosType.Left => 270f,
            _ => 0f,
        };

    // On the safe area's edge; a forced exit slides it further out.
    private Vector2 placement()
    {
        Rect area = safeAreaRect();
        float s = mScaleByScreenAutoRotate;
        float e = mForceExitPosOffset;
        return mExitPosType switch
        {
            ExitPosType.Bottom => new Vector2(area.XMax - cCornerInset * s, area.Y - e),
            ExitPosType.BottomLeft => new Vector2(area.X + cCornerInset * s, area.Y - e),
            ExitPosType.Right => new Vector2(area.XMax + e, area.Y + cSideLift * s),
            ExitPosType.Left => new Vector2(area.X - e, area.Y + cSideLift * s),
            _ => Vector2.Zero,
        };
    }

    // The box's centre, a quarter of its height towards the open end.
    private Vector2 mouthPoint()
    {
        if (mCollider == null)
            return GetPos();
        float reach = mCollider.Size.Y * cMouthShare * mScaleByScreenAutoRotate;
        Vector2 towards = mExitPosType switch
        {
            ExitPosType.Right => -Vector2.UnitX,
            ExitPosType.Left => Vector2.UnitX,
            _ => Vector2.UnitY,
        };
        return mCollider.BoundsCenter + towards * reach;
    }

    /// <summary>The safe area in the items' space: its rectangle moved to where it stands; the screen without one.</summary>
    private Rect safeAreaRect()
    {
        if (mSafeAreaTransform == null)
            return getWorldPosSizeRect();
        Rect r = mSafeAreaTransform.Rect;
        Vector2 at = mSafeAreaTransform.Node.LocalPosition;
        return new Rect(r.X + at.X, r.Y + at.Y, r.Width, r.Height);
    }
}
