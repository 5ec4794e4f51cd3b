using System;
using System.Collections.Generic;
using Tobbin.Engine.Drawing;
using Tobbin.Face.Events;
using Tobbin.Face.Model;
using Tobbin.Sound;
using Tobbin.Sys;
using Tobbin.UI;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The gull comes with his camera and takes a photo of the face. While the picture is taken and shown the face holds
// still; the camera tune plays from the count-down. The page takes the picture itself, of everything on screen but
// the debug layer, and keeps the last one in memory only.
public partial class FaceSvgPageCharacterBase
{
    private const string cCaptureLeftOutLayer = "Debug";

    private bool mIsCameraEvent;
    internal bool mIsCameraEventBGMDone;
    private float mCameraEventBGMTime = 11f; // seconds the camera tune lasts
    private float mElapsedTime_CameraEventBGM; // seconds

    // Earlier photos wait here until nothing shows them any more: the menu's photo button keeps the last one it
    // was given until it is handed the next, and a texture must not be drawn once freed.
    private readonly List<EngineObjectHolder<Texture>> mRetiredHighlightShots = new(2);
    private Texture? mCameraViewBtnTexture;
    private Func<Texture?>? mCaptureScreenFunc;

    /// <summary>The camera's step, from the input step; <paramref name="isFlickDown"/> says a finger flicked down.</summary>
    private void updateCameraEventStep(bool isFlickDown)
    {
        releaseRetiredHighlightShots();
        if (!isExecuting(EventType.cItem, ItemKind.cCamera))
        {
            endCameraEvent();
            return;
        }
        mIsCameraEvent = true;
        itemManager.SetIsFlickDown(isFlickDown);
        bool overlay = itemManager.IsCameraCaptureOverlay();
        if (overlay && !mIsCameraCaptureOverlay)
            beginCaptureOverlay();
        else if (!overlay && mIsCameraCaptureOverlay)
            setFaceStateUnlessEnding(FaceSvgDefine.FaceState.cTouchEnable);
        mIsCameraCaptureOverlay = overlay;
        updateCameraEventBGM();
    }

    private void endCameraEvent()
    {
        if (mIsCameraEvent)
        {
            if (mIsCameraCaptureOverlay)
                setFaceStateUnlessEnding(FaceSvgDefine.FaceState.cTouchEnable);
            mIsCameraEvent = false;
            mIsCameraCaptureOverlay = false;
        }
        mElapsedTime_CameraEventBGM = 0f;
        mIsCameraEventBGMPrepare = false;
        mIsCameraEventBGM = false;
        mIsCameraEventBGMDone = false;
    }

    // The face holds still for the picture: whatever it was doing stops, and fingers let go of what they hold.
    private void beginCaptureOverlay()
    {
        if (mFaceState is FaceSvgDefine.FaceState.cBouncing or FaceSvgDefine.FaceState.cBouncingMax)
            cancelBouncing();
        // The peekaboo goes first: calling off an item event frees the face, and the face must stay held.
        if (isExecutingPeekaBoo())
            cancelSubEvent(false, false);
        setFaceStateUnlessEnding(FaceSvgDefine.FaceState.cItemDemo);
        mAudioManager?.StopOnetimeSE(FaceAudioManager.AudioSEType.SE_FaceCapPull);
        if (isVoicePlaying() && Array.IndexOf(mPullMouthNormalVoiceList, mPlayingAudioType) >= 0)
            mAudioManager?.StopAllVoice();
        if (IsVirtualTouchRunning())
            stopVirtualTouchDemoEvent(true, false, false);
        mIsStarMode = false;
        releaseWearingItem();
        cameraCaptureTimingEvent();
    }

    private void updateCameraEventBGM()
    {
        if (mIsCameraEventBGM)
        {
            mElapsedTime_CameraEventBGM += mDeltaTime;
            if (mElapsedTime_CameraEventBGM > mCameraEventBGMTime)
            {
                mElapsedTime_CameraEventBGM = 0f;
                mIsCameraEventBGM = false;
                mIsCameraEventBGMDone = true;
            }
        }
        else if (itemManager.PopCameraBGMTrigger())
            mIsCameraEventBGM = true;
        if (itemManager.PopCameraBGMPrepareTrigger())
            mIsCameraEventBGMPrepare = true;
        else if (mIsCameraEventBGMDone)
            mIsCameraEventBGMPrepare = false;
    }

    /// <summary>Takes a picture of the screen as it is drawn now, without the debug layer. The page keeps it as
    /// its highlight shot; the one before is freed once nothing shows it. Nothing is written anywhere.</summary>
    private Texture? captureScreen()
    {
        var camera = Page?.Camera;
        if (camera == null)
            return null;
        // At the screen's own resolution: a supersampled shot holds the frame up for most of a second on a slow
        // machine, and the photo is only ever shown smaller than the screen.
        var config = new ScreenCapture.Config
        {
            CullingMaskFilter = LayerMask.Everything.Without(LayerMask.Of(cCaptureLeftOutLayer)).Bits,
            Supersample = 1,
        };
        var texture = ScreenCapture.Capture(camera, config);
        keepHighlightShot(texture);
        return texture;
    }

    /// <summary>Keeps the new photo; the one before retires until nothing shows it.</summary>
    internal void keepHighlightShot(Texture texture)
    {
        if (HighlightShot != null)
            mRetiredHighlightShots.Add(HighlightShot);
        HighlightShot = new EngineObjectHolder<Texture>(texture);
    }

    /// <summary>The photo button: shown once there is a photo, and given each new one.</summary>
    private void updateCameraViewButton(FaceEventMenu menu)
    {
        var items = itemManager;
        if (items.IsCameraCaptured() && !menu.IsCameraViewBtnActive())
            menu.SetCameraViewBtnActive();
        bool byCharaChange = items.NeedUpdateCameraViewBtnTextureByCharaChange();
        if (items.NeedUpdateCameraViewBtnTexture() || byCharaChange)
        {
            if (items.GetCameraCapturedTexture() is { } photo)
            {
                menu.UpdateCameraViewBtnImage(photo);
                mCameraViewBtnTexture = photo;
            }
            if (byCharaChange)
                items.ResetNeedUpdateCameraViewBtnTextureByCharaChange();
        }
        // The NFC switch took the NFC button out at the start when it is off.
        if (!menu.IsOpen())
            menu.SetNfcBtnActive(
                Array.IndexOf(mFaceSvgCharacterParam.mEventMenuBtns, FaceEventMenu.EventType.Nfc) >= 0
            );
    }

    // A retired photo is freed once the photo button shows another one (or never showed it).
    private void releaseRetiredHighlightShots()
    {
        for (int i = mRetiredHighlightShots.Count - 1; i >= 0; i--)
        {
            var holder = mRetiredHighlightShots[i];
            if (holder.Value != null && ReferenceEquals(holder.Value, mCameraViewBtnTexture))
                continue;
            holder.Dispose();
            mRetiredHighlightShots.RemoveAt(i);
        }
    }

    /// <summary>While the photo is shown the face holds still.</summary>
    private void updatePhotoEvent()
    {
        if (mFaceState is FaceSvgDefine.FaceState.cBouncing or FaceSvgDefine.FaceState.cBouncingMax)
            cancelBouncing();
        setFaceStateUnlessEnding(FaceSvgDefine.FaceState.cItemDemo);
    }

    /// <summary>Hands the item manager the page's capture, for the camera to call.</summary>
    private void briefItemManagerCamera()
    {
        mCaptureScreenFunc ??= captureScreen;
        itemManager.SetCameraCaptureScreenFunc(mCaptureScreenFunc);
    }
}
