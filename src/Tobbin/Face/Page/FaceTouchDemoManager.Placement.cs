using System;
using System.Numerics;

namespace Tobbin.Face.CharacterPage;

// The player's node follows the face's size, mirroring and position animation; each change is queued once.
public sealed partial class FaceTouchDemoManager
{
    private const float cSamePositionSquared = 9.9999994e-11f;

    private Vector2 mFacePosAnimationVal;
    private float mFaceScale = 1f;
    private bool mIsFlip;
    private Action? mApplyScaleAction;
    private Action? mApplyPositionAction;

    public void SetFaceScale(float scale)
    {
        if (scale == mFaceScale)
            return;
        mFaceScale = scale;
        mActionQueue.Add(mApplyScaleAction ??= applyScale);
    }

    /// <summary>The face's position-animation offset, which becomes this node's local position.</summary>
    public void SetFacePosAnimationVal(Vector2 position)
    {
        if (Vector2.DistanceSquared(position, mFacePosAnimationVal) < cSamePositionSquared)
            return;
        mFacePosAnimationVal = position;
        mActionQueue.Add(mApplyPositionAction ??= applyPosition);
    }

    /// <summary>Mirrors the props left to right.</summary>
    public void SetFlip(bool flip)
    {
        if (flip == mIsFlip)
            return;
        mIsFlip = flip;
        mActionQueue.Add(mApplyScaleAction ??= applyScale);
    }

    private void applyScale() => Node.LocalScale = new Vector2(mIsFlip ? -mFaceScale : mFaceScale, mFaceScale);

    private void applyPosition() => Node.LocalPosition = mFacePosAnimationVal;
}
