using System.Collections.Generic;
using SkiaSharp;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Drawing;

// Pictures made ahead. A drawing that comes suddenly (a mitten giving a thumbs-up) fills its paths for the first time
// in the frame it shows, then again into its image once it holds still: tens of milliseconds each under software
// OpenGL. A picture marked for it has its image made on a quiet frame while it waits out of sight, at the size its
// node gives it there, one picture a frame, and made again should that size change while it waits; shown, it draws
// from that image as soon as it comes to that size, with no frame spent making it. Only the time the image is made
// changes: it is the image its draws at that size would have made.
public sealed partial class SceneRenderer
{
    internal const int cScanFrames = 60; // how often a quiet renderer looks for pictures newly put out of sight

    private readonly Queue<PictureGraphic> mAhead = new();
    private int mFramesToScan;

    // On a frame that filled no paths afresh and uploaded nothing, makes the image of the next waiting picture.
    internal void MakeNextAhead(SKCanvas canvas, int height, bool uploaded)
    {
        bool quiet = !uploaded && !mContext.DrewFresh;
        mContext.DrewFresh = false;
        if (!quiet)
            return;
        if (mAhead.Count == 0 && --mFramesToScan <= 0)
        {
            mFramesToScan = cScanFrames;
            FindWaiting(Scene.Root);
        }
        while (mAhead.TryDequeue(out var picture))
            if (MakeAhead(picture, canvas, height))
                return;
    }

    private void FindWaiting(Node node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is PictureGraphic { WaitsToBeMadeAhead: true } picture && !mAhead.Contains(picture))
                mAhead.Enqueue(picture);
        for (int i = 0; i < node.ChildCount; i++)
            FindWaiting(node.GetChild(i));
    }

    // Places the picture as the camera that draws its layer would, were it shown now.
    private bool MakeAhead(PictureGraphic picture, SKCanvas canvas, int height)
    {
        var node = picture.Node;
        if (node == null || node.IsDestroyed || !picture.WaitsToBeMadeAhead)
            return false;
        for (int i = 0; i < mCameras.Count; i++)
        {
            var camera = mCameras[i];
            if (!camera.CullingMask.Contains(node.Layer))
                continue;
            var view = camera.ViewMatrix(height).PostConcat(canvas.TotalMatrix);
            return picture.MakeAhead(DrawContext.NodeMatrix(node.WorldMatrix, view), mTarget, TargetSamples);
        }
        return false;
    }
}
