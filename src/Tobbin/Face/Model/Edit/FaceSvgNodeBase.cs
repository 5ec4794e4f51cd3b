using System.Collections.Generic;
using System.Numerics;
using System.Threading;
using Tobbin.Engine;

namespace Tobbin.Face.Model;

/// <summary>
/// One drawn node of the edit layer. Its setters only record a change and mark it; <see cref="EndEdit"/> pushes what
/// was marked into the image node once a frame. Changes within the tolerance are never marked.
/// </summary>
public abstract class FaceSvgNodeBase
{
    private const float cSameSq = 9.9999994e-11f;

    private FaceSvgShapeBase mShape = null!;
    private FaceSvgImage.INode mImageNode = null!;
    private IReadOnlyList<FaceSvgPoint> mPoints = null!;
    private IReadOnlyList<FaceSvgPoint> mVisiblePoints = null!;
    private IReadOnlyList<IReadOnlyList<FaceSvgPoint>> mPerimeterPoints = null!;
    private bool mIsVisible;
    private int mFillIndex;
    private Matrix3x2 mOrigFillTransform;
    private Matrix3x2 mFillTransform;
    private Color mOrigMultiplyColor;
    private Color mMultiplyColor;
    private bool mIsModifiedVisible;
    private int mIsModifiedPointPos; // set from point loops on any thread
    private bool mIsModifiedMultiplyColor;
    private bool mIsModifiedFillIndex;
    private bool mIsModifiedFillTransform;

    public FaceSvgShapeBase Shape => mShape;

    public FaceSvgImage.INode ImageNode => mImageNode;

    /// <summary>The vertices' points, then the dummy points.</summary>
    public IReadOnlyList<FaceSvgPoint> Points => mPoints;

    /// <summary>The points that are vertices.</summary>
    public IReadOnlyList<FaceSvgPoint> VisiblePoints => mVisiblePoints;

    /// <summary>The outline loops, as the node's own points.</summary>
    public IReadOnlyList<IReadOnlyList<FaceSvgPoint>> PerimeterPoints => mPerimeterPoints;

    public bool IsVisible
    {
        get => mIsVisible;
        set
        {
            if (value == mIsVisible)
                return;
            mIsVisible = value;
            mIsModifiedVisible = true;
        }
    }

    public int FillNum => mImageNode.FillNum;

    /// <summary>A value in [−1, <see cref="FillNum"/>) that differs is taken; anything else is ignored.</summary>
    public int FillIndex
    {
        get => mFillIndex;
        set => SetFillIndex(value);
    }

    public Matrix3x2 FillTransform
    {
        get => mFillTransform;
        set => SetFillTransform(value);
    }

    public Color OrigMultiplyColor => mOrigMultiplyColor;

    public Color MultiplyColor
    {
        get => mMultiplyColor;
        set
        {
            float r = value.R - mMultiplyColor.R;
            float g = value.G - mMultiplyColor.G;
            float b = value.B - mMultiplyColor.B;
            float a = value.A - mMultiplyColor.A;
            if (r * r + g * g + b * b + a * a < cSameSq)
                return;
            mMultiplyColor = value;
            mIsModifiedMultiplyColor = true;
        }
    }

    public void SetFillIndex(int index)
    {
        if (index < -1 || index >= FillNum || index == mFillIndex)
            return;
        mFillIndex = index;
        mIsModifiedFillIndex = true;
    }

    /// <summary>A matrix whose columns all lie within the tolerance of the current ones changes nothing.</summary>
    public void SetFillTransform(Matrix3x2 transform)
    {
        if (SameTransform(transform, mFillTransform))
            return;
        mFillTransform = transform;
        mIsModifiedFillTransform = true;
    }

    /// <summary>Marks the positions for rewriting without moving a point.</summary>
    public void PointPosModified() => MarkPointPosModified();

    internal void MarkPointPosModified() => Volatile.Write(ref mIsModifiedPointPos, 1);

    protected void InitializeBase(
        FaceSvgShapeBase shape,
        FaceSvgImage.INode imageNode,
        IReadOnlyList<FaceSvgPoint> points,
        IReadOnlyList<FaceSvgPoint> visiblePoints,
        IReadOnlyList<IReadOnlyList<FaceSvgPoint>> perimeterPoints
    )
    {
        mShape = shape;
        mImageNode = imageNode;
        mPoints = points;
        mVisiblePoints = visiblePoints;
        mPerimeterPoints = perimeterPoints;
        mIsVisible = imageNode.IsVisible;
        mFillIndex = imageNode.GetFillIndex();
        mOrigFillTransform = mFillTransform = imageNode.GetFillTransform();
        mOrigMultiplyColor = mMultiplyColor = imageNode.GetMultiplyColor();
    }

    public void BeginEdit() { }

    /// <summary>Pushes this frame's marked changes into the image node: positions, colour, fill, transform, visibility.</summary>
    public void EndEdit()
    {
        if (Interlocked.Exchange(ref mIsModifiedPointPos, 0) != 0)
            PushPointPositions();
        if (mIsModifiedMultiplyColor)
        {
            mImageNode.SetMultiplyColor(mMultiplyColor);
            mIsModifiedMultiplyColor = false;
        }
        if (mIsModifiedFillIndex)
        {
            mImageNode.SetFillIndex(mFillIndex);
            mIsModifiedFillIndex = false;
        }
        if (mIsModifiedFillTransform)
        {
            mImageNode.SetFillTransform(mFillTransform);
            mIsModifiedFillTransform = false;
        }
        if (mIsModifiedVisible)
        {
            mImageNode.SetVisible(mIsVisible);
            mIsModifiedVisible = false;
        }
    }

    /// <summary>Writes the positions of the vertices' points into the image node.</summary>
    private protected abstract void PushPointPositions();

    private static bool SameTransform(Matrix3x2 a, Matrix3x2 b) =>
        Vector2.DistanceSquared(new(a.M11, a.M12), new(b.M11, b.M12)) < cSameSq
        && Vector2.DistanceSquared(new(a.M21, a.M22), new(b.M21, b.M22)) < cSameSq
        && Vector2.DistanceSquared(a.Translation, b.Translation) < cSameSq;
}
