using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;

namespace Tobbin.Face.Items;

// The cached placement an item edits during its step, written to the scene once a frame, and the virtual screen it
// lives in: origin at the centre, y up, 1080 units high.
public abstract partial class FaceSvgItemBase
{
    private Node? mTransform;
    private Node? mHitTestTransform;
    private Vector2 mPosition;
    private Vector2 mLocalScale = Vector2.One;
    private float mAngleZ; // degrees, counter-clockwise
    private Vector2 mVirtualPos; // the requested position before the screen clamp
    private Vector2 mLastFramePos;
    private Matrix3x2 mWorldToLocalMatrix = Matrix3x2.Identity;
    private Matrix3x2 mLocalToWorldMatrix = Matrix3x2.Identity;
    private Matrix3x2 mHitTestWorldToLocalMatrix = Matrix3x2.Identity;

    protected internal Vector2 mSpeedVector;
    protected internal Vector2 mScreenSize;
    protected internal float mFaceScale = 1f;
    protected internal Vector2 mFacePosOffset;
    protected internal float mScaleByScreenAutoRotate = 1f;
    protected internal bool mIsScreenLandscape = true;

    /// <summary>Keep the item's lower edge on or above the screen's bottom.</summary>
    protected internal bool mIsUseFixedPosByScreenBottom;

    /// <summary>Keep the item's box inside the screen.</summary>
    protected internal bool mIsUseFixedPosByScreenRect;

    /// <summary>Writes the cached placement to the item's object and refreshes the matrices it asks for.</summary>
    public void ApplyTransform()
    {
        if (mTransform == null)
            return;
        mTransform.Position = mPosition;
        mTransform.LocalScale = mLocalScale * mScaleByScreenAutoRotate;
        mTransform.LocalAngle = mAngleZ;
        refreshMatrices();
    }

    /// <summary>Takes the transform's placement into the cache.</summary>
    public void SetTransform(Node transform)
    {
        mTransform = transform;
        mPosition = transform.Position;
        mLocalScale = transform.LocalScale;
        mAngleZ = transform.LocalAngle;
        refreshMatrices();
    }

    /// <summary>The space <see cref="HitTestRect"/> lies in; an item may point it at a child.</summary>
    public void SetHitTestTransform(Node transform) => mHitTestTransform = transform;

    /// <summary>Moves the item, clamped to the screen as the item asks; the request is kept unclamped.</summary>
    public void SetPos(Vector2 pos)
    {
        if (mTransform == null)
            return;
        mVirtualPos = pos;
        applyVirtualPos();
    }

    /// <summary>Moves the item from where it was asked to be, so that a clamped item keeps its distance.</summary>
    public virtual void SetPosDelta(Vector2 posDelta, Vector2 speedVector)
    {
        if (mTransform == null)
            return;
        mSpeedVector = speedVector;
        mVirtualPos += posDelta;
        applyVirtualPos();
    }

    public Vector2 GetPos() => mPosition;

    /// <summary>The position when the latest step began.</summary>
    public Vector2 GetLastFramePos() => mLastFramePos;

    /// <summary>Takes the shown position as the requested one, so a released item goes on from where it is seen.</summary>
    public void ReflectPosToVirtualPos() => mVirtualPos = mPosition;

    public void SetScale(Vector2 scale) => mLocalScale = scale;

    public Vector2 GetScale() => mLocalScale;

    /// <summary>Degrees about the screen normal.</summary>
    public void SetAngleZ(float angle) => mAngleZ = angle;

    /// <summary>Degrees about the screen normal, in [0, 360).</summary>
    public float GetAngleZ()
    {
        float angle = FaceUtil.fmod(mAngleZ, 360f);
        return angle >= 360f ? 0f : angle; // a hair below 0 rounds up to a whole turn
    }

    public Matrix3x2 GetWorldToLocalMatrix() => mWorldToLocalMatrix;

    public Matrix3x2 GetLocalToWorldMatrix() => mLocalToWorldMatrix;

    public void UpdateScreenSizeInfo(Vector2 size) => mScreenSize = size;

    protected float worldWidth() => mScreenSize.X;

    protected float worldHeight() => mScreenSize.Y;

    protected float worldTop() => mScreenSize.Y * 0.5f;

    protected float worldBottom() => -mScreenSize.Y * 0.5f;

    protected float worldLeft() => -mScreenSize.X * 0.5f;

    protected float worldRight() => mScreenSize.X * 0.5f;

    /// <summary>The screen as a rectangle of the virtual world.</summary>
    protected Rect getWorldPosSizeRect() =>
        new(-mScreenSize.X * 0.5f, -mScreenSize.Y * 0.5f, mScreenSize.X, mScreenSize.Y);

    /// <summary>Whether the item's unrotated box lies wholly off the screen.</summary>
    public virtual bool IsOutOfScreen()
    {
        float hx = mDefaultSizeDelta.X * mLocalScale.X * 0.5f;
        float hy = mDefaultSizeDelta.Y * mLocalScale.Y * 0.5f;
        float w = mScreenSize.X * 0.5f;
        float h = mScreenSize.Y * 0.5f;
        return mPosition.X + hx < -w || mPosition.X - hx > w || mPosition.Y + hy < -h || mPosition.Y - hy > h;
    }

    /// <summary>The position with the item's box pushed inside the screen.</summary>
    protected Vector2 calcObjectFixedPos(Vector2 pos)
    {
        Vector2 half = mDefaultSizeDelta * mLocalScale * (mScaleByScreenAutoRotate * 0.5f);
        float w = mScreenSize.X * 0.5f;
        float h = mScreenSize.Y * 0.5f;
        float x =
            pos.X - half.X < -w ? -w + half.X
            : pos.X + half.X > w ? w - half.X
            : pos.X;
        float y =
            pos.Y - half.Y < -h ? -h + half.Y
            : pos.Y + half.Y > h ? h - half.Y
            : pos.Y;
        return new Vector2(x, y);
    }

    /// <summary>The position with the item's lower edge lifted onto the screen's bottom.</summary>
    protected Vector2 calcObjectFixedPosBottom(Vector2 pos)
    {
        float half = mDefaultSizeDelta.Y * mLocalScale.Y * mScaleByScreenAutoRotate * 0.5f;
        float bottom = -mScreenSize.Y * 0.5f;
        return pos.Y - half < bottom ? new Vector2(pos.X, bottom + half) : pos;
    }

    private void applyVirtualPos()
    {
        if (mIsUseFixedPosByScreenBottom)
            mPosition = calcObjectFixedPosBottom(mVirtualPos);
        else if (mIsUseFixedPosByScreenRect)
            mPosition = calcObjectFixedPos(mVirtualPos);
        else
            mPosition = mVirtualPos;
    }

    private void refreshMatrices()
    {
        if (mTransform == null)
            return;
        Matrix3x2 world = mTransform.WorldMatrix;
        if (useWorldToLocalMatrix)
            mWorldToLocalMatrix = invertOrZero(world);
        if (useLocalToWorldMatrix)
            mLocalToWorldMatrix = world;
        if (useHitTestWorldToLocalMatrix && mHitTestTransform != null)
            mHitTestWorldToLocalMatrix = invertOrZero(mHitTestTransform.WorldMatrix);
    }

    // A zero scale makes the item a point: nothing maps into its hit area but its own origin.
    private static Matrix3x2 invertOrZero(Matrix3x2 m) =>
        Matrix3x2.Invert(m, out var inverse) ? inverse : new Matrix3x2(0, 0, 0, 0, 0, 0);
}
