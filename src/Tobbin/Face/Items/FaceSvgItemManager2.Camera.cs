using System;
using Tobbin.Engine.Drawing;

namespace Tobbin.Face.Items;

// The camera's and the photo view's operations. Each kind has one slot; the camera's is used whether it is on the
// screen or not, since its last picture outlives it.
public sealed partial class FaceSvgItemManager2
{
    private FaceSvgItemCamera? camera => getItemInfo(ItemKind.cCamera, 0) as FaceSvgItemCamera;

    private FaceSvgItemPhoto? photo => getItemInfo(ItemKind.cPhoto, 0) as FaceSvgItemPhoto;

    public void SetCameraMode(FaceSvgItemCamera.Mode mode) => camera?.SetMode(mode);

    public bool IsCameraCaptured() => camera?.IsExistTexture() ?? false;

    public bool NeedUpdateCameraViewBtnTexture() => camera?.NeedUpdateCameraViewBtnTexture() ?? false;

    public bool NeedUpdateCameraViewBtnTextureByCharaChange() =>
        camera?.NeedUpdateCameraViewBtnTextureByCharaChange() ?? false;

    public void ResetNeedUpdateCameraViewBtnTextureByCharaChange() =>
        camera?.ResetNeedUpdateCameraViewBtnTextureByCharaChange();

    /// <summary>The last picture the camera took; null before the first.</summary>
    public Texture? GetCameraCapturedTexture() => camera?.GetCapturedTexture();

    public bool PopCameraBGMPrepareTrigger() => camera?.PopBGMPrepareTrigger() ?? false;

    public bool PopCameraBGMTrigger() => camera?.PopBGMTrigger() ?? false;

    public bool IsCameraCaptureOverlay() => camera?.IsCaptureOverlay() ?? false;

    public bool IsReadyCameraCapture() => camera?.IsReadyCapture() ?? false;

    /// <summary>Takes the camera's picture if one is due; the page runs it in its follow step.</summary>
    public void CheckCameraCapture() => camera?.CheckCapture();

    public void SetCameraIsTextColorWhite(bool isTextWhite) => camera?.SetIsTextColorWhite(isTextWhite);

    /// <summary>The screen capture the camera calls when it shoots.</summary>
    public void SetCameraCaptureScreenFunc(Func<Texture?>? func) => camera?.SetCaptureScreenFunc(func);

    /// <summary>Calls the camera off, if it is on the screen.</summary>
    public void SetCancelCamera()
    {
        if (IsExistActiveItem(ItemKind.cCamera))
            camera?.SetEnd();
    }

    public void SetPhotoTexture(Texture? texture) => photo?.SetTexture(texture);

    public void SetCancelPhoto() => photo?.SetEnd();
}
