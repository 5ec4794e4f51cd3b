/*
 * Shows a captured texture over the face and fades or hides it. The public setters only record
 * values and raise flags; updateInkTrail later applies them in a fixed order: alpha, visibility,
 * attach, detach. The texture on display belongs to this object from a successful attach until it
 * is replaced or detached, or the component is destroyed.
 */
using System;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.Events;

// The captured picture of the ink trail, shown over the face while the ink dries.
public sealed partial class FaceEffectManager2
{
    private float mInkTrailGroupAlpha;
    private bool mIsDirtyInkTrailGroupAlpha;
    private bool mInkTrailImageEnable;
    private bool mIsDirtyInkTrailImageEnable;
    private bool mIsRequestedAttachInkTrailImageTexture;
    private bool mIsRequestedDettachInkTrailImageTexture;
    /// <summary>
    /// Must yield a texture that this object may dispose, as the result is released after use.
    /// </summary>
    private Func<Texture?>? mCaptureInkTrailCallback;
    private Vector2 mInkTrailImageSize = Vector2.One;
    private Texture? mInkTrailTexture; // captured here, so released here

    [Content]
    public CanvasGroup? mInkTrailGroup;

    [Content]
    public Node? mInkTrailImageObject;

    public void SetInkTrailEffectAlpha(float alpha)
    {
        mInkTrailGroupAlpha = alpha;
        mIsDirtyInkTrailGroupAlpha = true;
    }

    public void SetEnableInkTrailImage(bool enable)
    {
        // The stored state starts false, so a first call with false changes nothing and the image
        // object keeps its authored state.
        if (enable == mInkTrailImageEnable)
            return;
        mInkTrailImageEnable = enable;
        mIsDirtyInkTrailImageEnable = true;
    }

    public void RequestAttachInkTrailImageTexture(Vector2 size)
    {
        mInkTrailImageSize = size;
        mIsRequestedAttachInkTrailImageTexture = true;
    }

    public void RequestDettachInkTrailImageTexture() => mIsRequestedDettachInkTrailImageTexture = true;

    /// <summary>The page's capture of the ink trail; a null function keeps the one set before.</summary>
    public void SetCaptureInkTrailCallback(Func<Texture?>? capture)
    {
        if (capture != null)
            mCaptureInkTrailCallback = capture;
    }

    private void updateInkTrail()
    {
        // Returning before a flag is cleared keeps the requests pending until both references are
        // set.
        if (mInkTrailGroup == null || mInkTrailImageObject == null)
            return;
        if (mIsDirtyInkTrailGroupAlpha)
        {
            mInkTrailGroup.Alpha = mInkTrailGroupAlpha;
            mIsDirtyInkTrailGroupAlpha = false;
        }
        if (mIsDirtyInkTrailImageEnable)
        {
            mInkTrailImageObject.SetActive(mInkTrailImageEnable);
            mIsDirtyInkTrailImageEnable = false;
        }
        if (mIsRequestedAttachInkTrailImageTexture)
        {
            attachInkTrailTexture();
            mIsRequestedAttachInkTrailImageTexture = false;
        }
        // Runs after the attach, so when both were requested before one update, the new texture is
        // put up and released again at once, and the image ends empty.
        if (mIsRequestedDettachInkTrailImageTexture)
        {
            var image = inkTrailImage();
            if (image != null)
                image.Texture = null;
            releaseInkTrailTexture();
            mIsRequestedDettachInkTrailImageTexture = false;
        }
    }

    private void attachInkTrailTexture()
    {
        var texture = mCaptureInkTrailCallback?.Invoke();
        var image = inkTrailImage();
        // A failed capture or a missing image leaves the old picture in place. The caller clears
        // the request either way, so another try needs a new request.
        if (texture == null || image == null)
        {
            texture?.Dispose();
            return;
        }
        // The image switches to the new texture before the old one is disposed, so it is not left
        // pointing at a disposed one.
        image.Texture = texture;
        releaseInkTrailTexture();
        mInkTrailTexture = texture;
        var rect = image.GetComponent<RectTransform>();
        if (rect != null)
            rect.SizeDelta = mInkTrailImageSize;
    }

    private void releaseInkTrailTexture()
    {
        mInkTrailTexture?.Dispose();
        mInkTrailTexture = null;
    }

    private ImageGraphic? inkTrailImage() => mInkTrailImageObject?.GetComponentInChildren<ImageGraphic>(true);

    protected override void OnDestroy() => releaseInkTrailTexture();
}
