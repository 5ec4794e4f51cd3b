using System.Collections.Generic;
using SkiaSharp;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// Draws the scene: every active camera in depth order, each drawing the graphics of its layers unit by unit
/// (<see cref="DrawOrder"/>) in tree order, with group alpha and rectangle masks. One per scene:
/// <c>scene.GetSystem&lt;SceneRenderer&gt;()</c>. The host calls <see cref="Render"/> after the frame's logic.
/// </summary>
public sealed partial class SceneRenderer : SceneSystem
{
    private readonly List<Camera> mCameras = new();
    private readonly DrawOrder mOrder = new();
    private readonly DrawContext mContext = new(null!);
    private LayerMask mPassMask;
    private SKMatrix mView;

    /// <summary>
    /// Draws every active camera onto a target of <paramref name="width"/> x <paramref name="height"/> pixels; with
    /// <paramref name="bars"/>, the target is first filled with that colour, so that what no camera covers shows it.
    /// </summary>
    public void Render(SKCanvas canvas, int width, int height, SKColor? bars = null)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        mTarget = canvas.Context;
        CollectCameras();
        mBars = bars;
        for (int i = 0; i < mCameras.Count; i++)
        {
            var camera = mCameras[i];
            RenderCamera(
                canvas,
                camera,
                width,
                height,
                camera.CullingMask,
                camera.ClearViewport,
                camera.BackgroundColor
            );
        }
        FillBars(canvas);
        bool uploaded = UploadNext();
        // A raster target (the replay) fills paths at no first-time cost worth moving.
        if (mTarget is GRContext)
            MakeNextAhead(canvas, height, uploaded);
    }

    // The bars' colour while the target is still to be filled with it. The first camera fills it, unless an opaque
    // image hides its whole view and that view covers the whole target: then every pixel is painted over anyway.
    private SKColor? mBars;

    private void FillBars(SKCanvas canvas)
    {
        if (mBars is { } bars)
            canvas.Clear(bars);
        mBars = null;
    }

    // What an opaque image paints over the whole view, when the view is the whole target, needs no filling first.
    private void FillBarsUnlessPaintedOver(SKCanvas canvas, SKRect view)
    {
        var target = canvas.DeviceClipBounds;
        bool paintedOver =
            mViewHidden
            && view.Left <= target.Left + Graphic.EdgeSlack
            && view.Top <= target.Top + Graphic.EdgeSlack
            && view.Right >= target.Right - Graphic.EdgeSlack
            && view.Bottom >= target.Bottom - Graphic.EdgeSlack;
        if (!paintedOver)
            FillBars(canvas);
        mBars = null;
    }

    /// <summary>Samples per pixel of the canvases drawn onto (0 for one).</summary>
    public int TargetSamples { get; set; }

    /// <summary>The target size of the last <see cref="Render"/>; captures default to it.</summary>
    public int ScreenWidth { get; private set; } = 1920;

    public int ScreenHeight { get; private set; } = 1080;

    private void RenderCamera(
        SKCanvas canvas,
        Camera camera,
        int width,
        int height,
        LayerMask mask,
        bool clear,
        Color background
    )
    {
        camera.TargetSize = new System.Numerics.Vector2(width, height);
        SKMatrix baseMatrix = canvas.TotalMatrix;
        SKRect viewport = camera.ViewportRect(height);
        mView = camera.ViewMatrix(height).PostConcat(baseMatrix);
        mPassMask = mask;
        mContext.Canvas = canvas;
        mContext.ViewMatrix = mView;
        mContext.PixelsPerUnit = camera.PixelsPerUnit * baseMatrix.ScaleX;
        mContext.Samples = TargetSamples;
        mOrder.Build(Scene.Root);
        var seen = baseMatrix.MapRect(viewport);
        FindHidden(seen);
        FillBarsUnlessPaintedOver(canvas, seen);
        canvas.Save();
        canvas.ClipRect(viewport);
        if (clear && !mViewHidden) // nor the camera's clearing
            canvas.Clear(ToSk(background));
        for (int i = 0; i < mOrder.Count; i++)
        {
            var root = mOrder[i];
            float alpha = root.Parent == null ? 1f : CanvasGroup.AlphaOf(root.Parent);
            DrawSubtree(root, alpha, true);
        }
        canvas.Restore();
    }

    // Graphics in drawing order; those before mFirstSeen lie wholly under an opaque one that fills the viewport.
    private int mGraphicIndex;
    private int mFirstSeen;
    private bool mViewHidden; // some graphic hides the whole view

    /// <summary>Walks the frame as it will be drawn and finds the last graphic that hides everything behind it.</summary>
    private void FindHidden(SKRect viewport)
    {
        mGraphicIndex = 0;
        mFirstSeen = 0;
        mViewHidden = false;
        for (int i = 0; i < mOrder.Count; i++)
        {
            var root = mOrder[i];
            float alpha = root.Parent == null ? 1f : CanvasGroup.AlphaOf(root.Parent);
            FindHidden(root, alpha, true, false, viewport);
        }
        mGraphicIndex = 0;
    }

    private void FindHidden(Node node, float alpha, bool isRoot, bool masked, SKRect viewport)
    {
        if (!node.ActiveInHierarchy || (!isRoot && DrawOrder.IsSeparateRoot(node)))
            return;
        var group = node.GetComponent<CanvasGroup>();
        if (group != null && group.IsActiveAndEnabled)
            alpha *= group.Alpha;
        if (alpha <= 0f)
            return;
        masked |= node.GetComponent<RectMask>() is { IsActiveAndEnabled: true };
        if (mPassMask.Contains(node.Layer))
        {
            var components = node.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not Graphic graphic || !graphic.IsActiveAndEnabled)
                    continue;
                if (!masked && graphic.HidesAllBehind(DrawContext.NodeMatrix(node.WorldMatrix, mView), viewport, alpha))
                {
                    mFirstSeen = mGraphicIndex;
                    mViewHidden = true;
                }
                mGraphicIndex++;
            }
        }
        for (int i = 0; i < node.ChildCount; i++)
            FindHidden(node.GetChild(i), alpha, false, masked, viewport);
    }

    private void DrawSubtree(Node node, float alpha, bool isRoot)
    {
        if (!node.ActiveInHierarchy || (!isRoot && DrawOrder.IsSeparateRoot(node)))
            return;
        var group = node.GetComponent<CanvasGroup>();
        if (group != null && group.IsActiveAndEnabled)
            alpha *= group.Alpha;
        if (alpha <= 0f)
            return;
        var canvas = mContext.Canvas;
        bool clipped = BeginMask(node, canvas);
        if (mPassMask.Contains(node.Layer))
            DrawGraphics(node, alpha, canvas);
        for (int i = 0; i < node.ChildCount; i++)
            DrawSubtree(node.GetChild(i), alpha, false);
        if (clipped)
            canvas.Restore();
    }

    private bool BeginMask(Node node, SKCanvas canvas)
    {
        var mask = node.GetComponent<RectMask>();
        if (mask == null || !mask.IsActiveAndEnabled || !mask.TryGetRect(out var rect))
            return false;
        canvas.Save();
        canvas.SetMatrix(DrawContext.NodeMatrix(node.WorldMatrix, mView));
        canvas.ClipRect(new SKRect(rect.X, rect.Y, rect.XMax, rect.YMax), SKClipOperation.Intersect, true);
        return true;
    }

    private void DrawGraphics(Node node, float alpha, SKCanvas canvas)
    {
        var components = node.Components;
        bool placed = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || !graphic.IsActiveAndEnabled)
                continue;
            if (mGraphicIndex++ < mFirstSeen)
            {
                graphic.DrawHidden();
                continue;
            }
            if (!placed)
            {
                canvas.SetMatrix(DrawContext.NodeMatrix(node.WorldMatrix, mView));
                placed = true;
            }
            mContext.Alpha = alpha;
            int saved = canvas.Save();
            graphic.Draw(mContext);
            canvas.RestoreToCount(saved);
        }
    }

    private void CollectCameras()
    {
        mCameras.Clear();
        CollectCameras(Scene.Root);
        // Insertion sort by depth; equal depths keep tree order.
        for (int i = 1; i < mCameras.Count; i++)
        {
            var c = mCameras[i];
            int j = i - 1;
            while (j >= 0 && mCameras[j].Depth > c.Depth)
            {
                mCameras[j + 1] = mCameras[j];
                j--;
            }
            mCameras[j + 1] = c;
        }
    }

    private void CollectCameras(Node node)
    {
        if (!node.ActiveInHierarchy)
            return;
        var camera = node.GetComponent<Camera>();
        if (camera != null && camera.IsActiveAndEnabled)
            mCameras.Add(camera);
        for (int i = 0; i < node.ChildCount; i++)
            CollectCameras(node.GetChild(i));
    }

    internal static SKColor ToSk(Color c) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));

    private static byte Channel(float v) => (byte)System.MathF.Round(System.Math.Clamp(v, 0f, 1f) * 255f);
}
