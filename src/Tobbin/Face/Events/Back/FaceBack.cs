using System.Collections.Generic;
using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;
using Tobbin.Sound;
using Tobbin.UI;

namespace Tobbin.Face.Events;

/// <summary>
/// The page behind the face: one full-screen image whose look comes from a table of labelled settings, the sleep and
/// ghost backdrops, the fades between backgrounds, and the home of the face's music, whose tables it loads and whose
/// mixer it steps. The current setting (moved by the formal switch, the reset, a theme or a screen turn) is kept
/// apart from the shown one, which any caller may request without moving the current one.
/// </summary>
[ContentType]
public sealed partial class FaceBack
    : PageOperator,
        PageOperator.IInitialize<FaceBack.InitializeArg>,
        PageOperator.IWake
{
    public const string cPageAddress = "scenes/face/FaceBack.prefab";

    private Canvas? mCanvas;
    private bool mIsInitialized;

    public enum BackgroundImageType
    {
        White = 0,
        Underwater = 1,
        Charactor = 2,
        Corabel = 3,
        Tobbin = 4,
        Wendal = 5,
        Grindle = 6,
    }

    public enum BackgroundVariation
    {
        FirstFace = 0,
        FaceOne = 1,
    }

    public enum SpriteImageKind
    {
        None = 0,
        FaceBG01 = 1,
        FaceBG02 = 2,
        FaceBG03 = 3,
        FaceBG04 = 4,
        FaceBG05 = 5,
        FaceBG06 = 6,
        FaceBG07 = 7,
        FaceBG08 = 8,
        FaceBG09 = 9,
    }

    /// <summary>How an image is drawn; the engine draws every kind as a simple stretched image.</summary>
    public enum ImageType
    {
        Simple = 0,
        Sliced = 1,
        Tiled = 2,
        Filled = 3,
    }

    /// <summary>What the face sequence starts the page with.</summary>
    public sealed class InitializeArg
    {
        public List<FaceSvgDefine.CharacterKind> Characters { get; set; } = new();

        public BackgroundVariation BackgroundVariation { get; set; }
    }

    /// <summary>The page-section argument naming this page's asset.</summary>
    public static PageSectionBase.InitArg DefaultInitArg => new(cPageAddress);

    [Content]
    public FaceBgmManager? mBgmManager;

    public bool IsInitialized => mIsInitialized;

    public void OnPostWake()
    {
        mIsEnableOverwriteImage = false;
        mOverwriteImageAlpha = 0f;
    }

    protected internal override void OnMainCalc()
    {
        if (!mIsInitialized)
            return;
        if (mCanvas != null && !mCanvas.OverrideSorting)
            mCanvas.OverrideSorting = true;
        updateFadeParam(FaceUtil.GetDeltaTime());
        applyImageVisibilities();
        applyRequestedImageSetting();
    }

    protected internal override void OnPostCalc()
    {
        base.OnPostCalc();
        mBgmManager?.OnPostCalc();
    }

    protected internal override void OnFinalize() => mBgmManager?.OnFinalize();

    protected internal override void OnOut() { }

    private void applyImageVisibilities()
    {
        if (mIsEnableOverwriteImage != mIsEnableOverwriteImagePrev)
        {
            mOverwriteImageObject?.SetActive(mIsEnableOverwriteImage);
            mIsEnableOverwriteImagePrev = mIsEnableOverwriteImage;
        }
        if (mIsEnableWhiteFadeImage != mIsEnableWhiteFadeImagePrev)
        {
            mWhiteFadeImageObject?.SetActive(mIsEnableWhiteFadeImage);
            mIsEnableWhiteFadeImagePrev = mIsEnableWhiteFadeImage;
        }
    }

    // Music hosting: each only when the mixer exists.

    public void ApplyBgmParam(FaceBgmManager.BgmParam param) => mBgmManager?.SetBgmParam(param);

    public void SetEnableBgm(bool enable) => mBgmManager?.SetEnableBGM(enable);

    public void SetBgmIsInInitilaize(bool isIn) => mBgmManager?.SetIsInInitialize(isIn);

    public SoundModule? GetSoundModule() => mSoundModule;

    private void reportBackgroundType(int type)
    {
        mBackgroundImageTypeIndex = type;
        mBgmManager?.SetBackgroundImageTypeIndex(type);
    }
}
