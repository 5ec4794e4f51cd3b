using System;
using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// A moustache half or a mouth corner let go after a wide pull makes the other side swing, driven by a short
/// scripted rail touch; some sideways moustache pulls start a reaction show instead.
/// </summary>
public partial class FaceSvgPageTobbinWendal
{
    // Where a swinging half or corner is taken, before the face size and the swing's own share of the pull.
    private static readonly Vector2 cBeardSwingTargetRight = new(200f, -60f);
    private static readonly Vector2 cMouthSwingTargetRight = new(100f, -250f);

    /// <summary>After the tap reactions of a lifted face finger.</summary>
    protected void calcBound(TouchInfo touchInfo)
    {
        var point = touchInfo.mNearestNode;
        if (point == null)
            return;
        // The finger's offset from the point's rest.
        Vector2 v = touchInfo.mTouchDirFromNearestNode + point.mPos - point.mPosInit;
        if (touchInfo.mMode is TouchMode.TobbinBeard_Left or TouchMode.TobbinBeard_Right)
            swingBeard(touchInfo, v);
        else if (touchInfo.mMode is TouchMode.TobbinMouth_Left or TouchMode.TobbinMouth_Right)
            swingMouth(touchInfo, v);
    }

    private bool isSwingBlocked() => isMultiTouchFace() || mIsStarMode || (mTiredSleepManager?.IsRunning ?? false);

    private void swingBeard(TouchInfo touchInfo, Vector2 v)
    {
        if (!isBeardTypeNormal || isSwingBlocked() || touchInfo.mIsHairbrushTouch)
            return;
        var beard = mFaceSvgCharacterPartBeard;
        bool isLeft = touchInfo.mMode == TouchMode.TobbinBeard_Left;
        if (!beard.CheckIsReflect(v.X, mFaceScaleByScreenAutoRotate, isLeft))
            return;
        if (touchInfo.mIsVirtual || mFaceSvgCharacterActionInkfinInk.IsInkFace() || !beard.CheckIsKeep(v, mLocalRandom))
        {
            Vector2 target =
                mirrorFor(isLeft, cBeardSwingTargetRight) * mCurrentCommonScale - v * beard.BeardSwingRatio;
            var other = isLeft ? TouchMode.TobbinBeard_Right : TouchMode.TobbinBeard_Left;
            beginSwingRail(other, target, beard.BeardSwingKeepTimeShort);
        }
        else
            startFlippedVirtualTouchDemo(
                isBigScale ? EventType.cVirtualTouchDemoReactionBeard03 : EventType.cVirtualTouchDemoReactionBeard02,
                !isLeft,
                true
            );
    }

    // The wider the pull past the threshold, the longer the other corner is held out.
    private void swingMouth(TouchInfo touchInfo, Vector2 v)
    {
        if (isSwingBlocked())
            return;
        bool isLeft = touchInfo.mMode == TouchMode.TobbinMouth_Left;
        float t = mMouthSwingThresholdX * mFaceScaleByScreenAutoRotate;
        bool isOut = isLeft ? v.X < -t * mCurrentCommonScale : v.X > t * mCurrentCommonScale;
        if (!isOut)
            return;
        float k = Math.Clamp(
            (MathF.Abs(v.X) - t) / (mMouthSwingThresholdXMax * mFaceScaleByScreenAutoRotate - t),
            0f,
            1f
        );
        float duration = mMouthSwingKeepTimeShort + (mMouthSwingKeepTimeLong - mMouthSwingKeepTimeShort) * k;
        Vector2 target = mirrorFor(isLeft, cMouthSwingTargetRight) * mCurrentCommonScale - v * mMouthSwingRatio;
        var other = isLeft ? TouchMode.TobbinMouth_Right : TouchMode.TobbinMouth_Left;
        beginSwingRail(other, target, duration);
    }

    // A target given for the right side, mirrored when the swinging side is the left.
    private static Vector2 mirrorFor(bool isRight, Vector2 right) => isRight ? right : new Vector2(-right.X, right.Y);

    // The scripted finger takes the other side out to the target, holds it there for the time and lets go.
    private void beginSwingRail(TouchMode parts, Vector2 target, float holdTime)
    {
        VirtualTouchCP[] points = [new(target, holdTime, false), new(target, 0f, false)];
        mVirtualTouchManager?.BeginRailTouch(
            new VirtualTouchRail.CreateArg(VirtualTouchRail.Mode.Sin, parts, points),
            false,
            false
        );
    }
}
