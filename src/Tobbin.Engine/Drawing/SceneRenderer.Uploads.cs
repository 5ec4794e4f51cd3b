using System.Collections.Generic;
using SkiaSharp;

namespace Tobbin.Engine.Drawing;

// Uploading ahead. A texture reaches the GPU the first time it is drawn there, and his face's atlas takes tens of
// milliseconds to upload under software OpenGL: a frozen frame just as he peeks in. A mesh that gets its atlas asks
// for it to go up at the end of a coming frame instead, one graphic a frame, while the face is still being made
// ready out of sight. The upload only comes sooner: what is drawn stays the same, and a raster target (the replay)
// has nothing to upload.
public sealed partial class SceneRenderer
{
    private readonly Queue<Graphic> mUploads = new();

    /// <summary>Has <paramref name="graphic"/> upload its textures after a coming frame, before it is drawn.</summary>
    internal static void UploadAhead(Graphic graphic)
    {
        if (graphic.Node?.Scene is { } scene)
            scene.GetSystem<SceneRenderer>().mUploads.Enqueue(graphic);
    }

    // Uploads for the first waiting graphic that has anything left to upload, and says whether one did; the rest wait
    // for the next frames.
    private bool UploadNext()
    {
        if (mTarget is not GRContext gpu)
        {
            mUploads.Clear();
            return false;
        }
        while (mUploads.TryDequeue(out var graphic))
            if (!graphic.Node.IsDestroyed && graphic.UploadTo(gpu))
                return true;
        return false;
    }
}
