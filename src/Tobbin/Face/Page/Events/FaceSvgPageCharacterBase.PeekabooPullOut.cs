using System;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Face.Items;
using Tobbin.Sound;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;
using State = Tobbin.Face.Events.FaceSvgAnimationManager2.State;

namespace Tobbin.Face.CharacterPage;

// Pulling the peeking face in: the hint that asks for it, and how far and how long the face must be pulled
// from the side it peeks from.
public partial class FaceSvgPageCharacterBase
{
    // How far the peeking face must be pulled (world units): from the bottom or top, from a side; factors by size.
    private float cPullOutLengthVertical = 250f;
    private float cPullOutLengthHorizontal = 350f;
    private float cPullOutLengthBigRatio = 1.6f;
    private float cPullOutLengthSmallRatio = 1.6f;

    // How long the pull must be held (seconds): normal, big and small face.
    internal float cPullOutKeepTime;
    internal float cPullOutKeepTimeBig;
    internal float cPullOutKeepTimeSmall;

    // The pull hint: colour, scale and position by side index (bottom, right, top, left).
    private Color mPeekabooMoveInTextColor = new(0.32421875f, 0.296875f, 0.2890625f, 1f);
    private float mPeekabooMoveInTextScale = 2.1f;
    private Vector2[] mPeekabooMoveInTextPos = { new(0f, 250f), new(0f, 250f), new(0f, -350f), new(0f, 250f) };

    // In portrait the pull from a side, and from the bottom, is shorter by these factors.
    private const float cPullOutLengthPortraitSideRatio = 0.25f;
    private const float cPullOutLengthPortraitBottomRatio = 0.66f;

    // The pull hint: message 5001 of the face's message file, looping its pull animation.
    private const string cPeekabooMoveInTextMessageId = "5001";
    private const string cPeekabooMoveInTextMessageFile = "Hobk";
    private const string cPeekabooMoveInTextAnimation = "Pull00";
    private const float cEndlessDisplayTime = float.PositiveInfinity;

    private void createPeekabooMoveInText(int side)
    {
        var arg = new FaceSvgItemText.CreateArg
        {
            mString = cPeekabooMoveInTextMessageId,
            mMsTxtName = cPeekabooMoveInTextMessageFile,
            mMsTxtType = FaceSvgItemText.MessageTextType.cMessage,
            mPos = mPeekabooMoveInTextPos[side],
            mScale = Vector2.One * mPeekabooMoveInTextScale,
            mDisplayTime = cEndlessDisplayTime,
            mColor = mPeekabooMoveInTextColor,
            mAnimationKey = cPeekabooMoveInTextAnimation,
            mIsLoop = true,
            mIsEnableAutoSize = true,
        };
        // The hint fits within the screen's width at its scale.
        arg.mWidthForAutoSize = arg.mHeightForAutoSize = mScreenRectCache.X / mPeekabooMoveInTextScale;
        itemManager.CreateItemText(arg);
    }

    // Whether the face has been pulled out far enough, for long enough, to pop in.
    private bool updatePullOut(State state, int side)
    {
        var (direction, length) = pullOutRule(state, side);
        float pull = 0f;
        foreach (var touch in mTouchInfos_Face.Values)
            pull = MathF.Max(pull, Vector2.Dot(touch.mTouchPos_World - touch.mTouchPosInit_World, direction));

        if (pull > length)
        {
            if (mElapsedTime_PullOutKeep <= 0f && !isVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_Pulled))
                reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_Pulled, 0f);
            mElapsedTime_PullOutKeep += mDeltaTime;
        }
        else
            mElapsedTime_PullOutKeep = 0f;

        if (mElapsedTime_PullOutKeep > 0f)
            SetFacePartsSetHigh(ESituationType.PullOutKeep);
        return mElapsedTime_PullOutKeep > pullOutKeepTime();
    }

    // Which way the peeking face must be pulled, and how far.
    private (Vector2 Direction, float Length) pullOutRule(State state, int side)
    {
        Vector2 direction;
        float length;
        switch (side)
        {
            case 1:
                (direction, length) = (-Vector2.UnitX, cPullOutLengthHorizontal);
                break;
            case 2 when state == State.FaceAnimationPeekabooWait02:
                (direction, length) = (-Vector2.UnitY, cPullOutLengthVertical);
                break;
            case 3:
                (direction, length) = (Vector2.UnitX, cPullOutLengthHorizontal);
                break;
            default:
                (direction, length) = (Vector2.UnitY, cPullOutLengthVertical);
                break;
        }
        if (isBigScale)
            length *= cPullOutLengthBigRatio;
        else if (isSmallScale)
            length *= cPullOutLengthSmallRatio;
        if (!mIsScreenLandscape)
        {
            if (side is 1 or 3)
                length *= cPullOutLengthPortraitSideRatio;
            else if (side == 0)
                length *= cPullOutLengthPortraitBottomRatio;
        }
        return (direction, length);
    }

    private float pullOutKeepTime()
    {
        if (isBigScale)
            return cPullOutKeepTimeBig;
        if (isSmallScale)
            return cPullOutKeepTimeSmall;
        return cPullOutKeepTime;
    }
}
