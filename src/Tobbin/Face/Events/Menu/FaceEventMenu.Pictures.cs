using Tobbin.Engine;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.Events;

// The camera-view button with the last photo, the NFC slot, the face icon and the block's colours.
public sealed partial class FaceEventMenu
{
    private Node? mCameraViewBtnObject;
    private bool mCameraViewBtnActiveRequest;
    private bool mIsCameraViewBtnActive;
    private bool mCameraImageUpdateRequest;
    private Texture? mCaptureImage;
    private Node? mNfcBtnObject;
    private bool mNfcBtnActiveChangeRequest;
    private bool mIsNfcBtnActive;
    private AspectFitter? mCameraHorizontalFitter;
    private AspectFitter? mCameraVerticalFitter;

    /// <summary>Shows the camera-view button from the next post step on; it stays for the menu's life.</summary>
    public void SetCameraViewBtnActive() => mCameraViewBtnActiveRequest = true;

    public bool IsCameraViewBtnActive() => mIsCameraViewBtnActive;

    /// <summary>Puts this photo on the camera-view button in the next post step. The menu only shows it: the
    /// caller keeps it alive while it is shown.</summary>
    public void UpdateCameraViewBtnImage(Texture texture)
    {
        mCaptureImage = texture;
        mCameraImageUpdateRequest = true;
    }

    public void SetNfcBtnActive(bool active)
    {
        mIsNfcBtnActive = active;
        mNfcBtnActiveChangeRequest = true;
    }

    public ImageGraphic? GetFaceIconImage() => mFaceIconImage;

    public ImageGraphic? GeNfcIconImage() => mNfcIconImage;

    public void SetFaceIconMulColorComponent(FaceItemMultiplyColorComponent? component) =>
        mFaceIconMulColor = component;

    /// <summary>Hands a character's tint to the face icon's colour component, when there is one.</summary>
    public void SetGrindleColor(Color color) => mFaceIconMulColor?.SetGrindleColor(color);

    /// <summary>Colours the block as the last setting for exactly this background label says; no setting for it
    /// changes nothing.</summary>
    public void SetBlockImageColor(string label)
    {
        BlockColorSetting? found = null;
        foreach (var setting in mBlockColorSettingArray)
            if (setting.Label == label)
                found = setting;
        if (found == null)
            return;
        paint(0, found.BlockBase);
        paint(1, found.BlockBaseFrame);
        paint(2, found.Icon);
    }

    private void paint(int index, Color color)
    {
        if (index < mBlockImageArray.Length && mBlockImageArray[index] is { } image)
            image.Color = color;
    }

    private void applyCameraViewRequest()
    {
        if (!mCameraViewBtnActiveRequest)
            return;
        mCameraViewBtnActiveRequest = false;
        if (mCameraViewBtnObject == null || mCameraViewBtnObject.ActiveSelf)
            return;
        mCameraViewBtnObject.SetActive(true);
        mIsCameraViewBtnActive = true;
        setButtonsVertical();
    }

    private void applyNfcRequest()
    {
        if (!mNfcBtnActiveChangeRequest)
            return;
        mNfcBtnActiveChangeRequest = false;
        if (mNfcBtnObject == null || mNfcBtnObject.ActiveSelf == mIsNfcBtnActive)
            return;
        mNfcBtnObject.SetActive(mIsNfcBtnActive);
        if (mIsNfcBtnActive)
            setButtonsVertical();
    }

    // A photo wider than high goes into the landscape frame, any other into the portrait one.
    private void applyCameraImageRequest()
    {
        if (!mCameraImageUpdateRequest)
            return;
        mCameraImageUpdateRequest = false;
        var texture = mCaptureImage;
        if (texture == null)
            return;
        bool wide = texture.Width > texture.Height;
        mCameraHorizontalObject?.SetActive(wide);
        mCameraVerticalObject?.SetActive(!wide);
        if (mCameraHorizontalImage != null)
            mCameraHorizontalImage.Texture = wide ? texture : null;
        if (mCameraVerticalImage != null)
            mCameraVerticalImage.Texture = wide ? null : texture;
        float aspect = (float)texture.Width / texture.Height;
        mCameraHorizontalFitter ??= mCameraHorizontalImage?.GetComponent<AspectFitter>();
        mCameraVerticalFitter ??= mCameraVerticalImage?.GetComponent<AspectFitter>();
        if (mCameraHorizontalFitter != null)
            mCameraHorizontalFitter.AspectRatio = aspect;
        if (mCameraVerticalFitter != null)
            mCameraVerticalFitter.AspectRatio = aspect;
    }
}
