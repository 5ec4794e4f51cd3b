using System;
using System.Numerics;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Sound;

namespace Tobbin.Face.Items;

/// <summary>
/// What the cap, an earring and the glasses have in common once they are off the face: they fall with a top speed,
/// click when picked up and put down, ignore fingers for a while when told to, keep count of their time away from
/// the screen, and fly back to their place on the face with a little swell.
/// </summary>
public abstract class FaceSvgWornItemBase : FaceSvgItemBase, IScaledWithFace
{
    private const float cOutOfScreenTimeMax = 10f; // seconds away before the thing may come back
    private const float cCheckOutOfScreenTimeMax = 2f; // seconds off the screen in a row before it counts as away

    protected bool mIsFalling;
    private float mCanTouchTimer; // seconds

    // The flight back onto the face.
    private float mScalingStartScale = 1f;
    private Vector2 mScalingStartPos;
    private float mElapsedTime_Scaling;

    // Away from the screen (seconds).
    protected bool mIsOutOfScreen;
    private float mElapsedTime_OutOfScreen;
    private float mElapsedTime_CheckOutOfScreen;

    public abstract void SetScaleForFace(float faceScale);

    protected override void ClearImpl()
    {
        mCanTouchTimer = 0f;
        mElapsedTime_OutOfScreen = 0f;
        mElapsedTime_CheckOutOfScreen = 0f;
    }

    public void SetInScreen() => (mIsOutOfScreen, mElapsedTime_OutOfScreen) = (false, 0f);

    public void SetOutOfScreen() => (mIsOutOfScreen, mElapsedTime_OutOfScreen) = (true, 0f);

    /// <summary>Back from away, falling again: the count of time off the screen starts afresh.</summary>
    protected void comeBackOnScreen()
    {
        SetInScreen();
        mElapsedTime_CheckOutOfScreen = 0f;
    }

    /// <summary>Ends the time away at once: a thing that comes back does so at its next step, if it may.</summary>
    public void ReturnFromOutOfScreen() => mElapsedTime_OutOfScreen = cOutOfScreenTimeMax;

    /// <summary>The thing ignores fingers for this long (seconds).</summary>
    public void SetDisableTouch(float time) => mCanTouchTimer = time;

    public bool IsFalling() => mIsFalling;

    public override bool CanTouch() => mCanTouchTimer <= 0f;

    public override void SetIsTouch(bool isTouch)
    {
        if (isTouch != mIsTouch)
            requestCommonSE(
                isTouch ? FaceAudioManager.AudioSEType.SE_FaceItemPick : FaceAudioManager.AudioSEType.SE_FaceItemDrop
            );
        mIsTouch = isTouch;
    }

    /// <summary>Put back: a thing already at the face's size is on at once, any other starts its flight from
    /// where it is.</summary>
    protected override void setPrepareGotImpl(Vector2 targetPos)
    {
        float scale = currentScale();
        if (WornItemMotion.IsFaceSize(scale, mFaceScale))
        {
            mIsGotCompleted = true;
            return;
        }
        mScalingStartScale = scale;
        mScalingStartPos = GetPos();
        mElapsedTime_Scaling = 0f;
    }

    /// <summary>The size the flight starts from; a mirrored thing reads it from its unmirrored axis.</summary>
    protected virtual float currentScale() => GetScale().X;

    /// <summary>Shows the size the flight has reached.</summary>
    protected virtual void setFlightScale(float scale) => SetScale(new Vector2(scale, scale));

    /// <summary>Shows <paramref name="design"/> as the thing's drawing: its rectangle, widened by
    /// <paramref name="widening"/>, is the default size.</summary>
    protected void useDesign(Node? design, float widening = 0f)
    {
        setDesign(design);
        if (design?.GetComponent<RectTransform>() is { } rect)
            mDefaultSizeDelta = rect.SizeDelta + new Vector2(widening, 0f);
    }

    /// <summary>The touch block counts down, not below zero.</summary>
    protected void countDownTouchBlock(float deltaTime) => mCanTouchTimer = MathF.Max(0f, mCanTouchTimer - deltaTime);

    /// <summary>One step of the flight to <paramref name="target"/>; the thing is on once the flight is over.</summary>
    protected void flyTo(Vector2 target, float deltaTime)
    {
        mElapsedTime_Scaling += deltaTime;
        var (position, scale) = WornItemMotion.Flight(
            mElapsedTime_Scaling,
            mScalingStartPos,
            mScalingStartScale,
            target,
            mFaceScale
        );
        SetPos(position);
        setFlightScale(scale);
        if (mElapsedTime_Scaling >= WornItemMotion.cFlightTime)
            mIsGotCompleted = true;
        mIsFalling = false;
    }

    /// <summary>One step away from the screen: true once the time away is over and the thing may come back.</summary>
    protected bool isTimeAwayOver(float deltaTime, bool mayReturn)
    {
        mIsFalling = false;
        mElapsedTime_OutOfScreen += deltaTime;
        return mayReturn && mElapsedTime_OutOfScreen > cOutOfScreenTimeMax;
    }

    /// <summary>Falls while no finger holds it, and goes away once it has been off the screen for a while.</summary>
    protected void fallUntilAway(float deltaTime)
    {
        if (!mIsTouch)
            fallOneStep(deltaTime);
        if (hasLeftTheScreen(deltaTime))
            SetOutOfScreen();
        mIsFalling = !mIsTouch;
    }

    protected void fallOneStep(float deltaTime)
    {
        float c = deltaTime / WornItemMotion.cFrame;
        mSpeedVector = WornItemMotion.Fall(mSpeedVector, c, mScaleByScreenAutoRotate);
        SetPos(GetPos() + c * mSpeedVector);
    }

    /// <summary>Counts the time off the screen in a row: true once it is over its limit, and the count starts
    /// again.</summary>
    protected bool hasLeftTheScreen(float deltaTime)
    {
        if (!IsOutOfScreen())
        {
            mElapsedTime_CheckOutOfScreen = 0f;
            return false;
        }
        mElapsedTime_CheckOutOfScreen += deltaTime;
        if (mElapsedTime_CheckOutOfScreen <= cCheckOutOfScreenTimeMax)
            return false;
        mElapsedTime_CheckOutOfScreen = 0f;
        return true;
    }
}
