using System;
using System.Collections.Generic;
using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// Decides the part of the screen the toy draws into: the screen cut to the allowed aspect range (bars on the long
/// side), centred, shifted toward the safe area; and the toy's safe area inside it. It writes both into each new
/// frame, points the target cameras at the display area and stretches the safe-area rectangles over the safe area.
/// </summary>
public sealed partial class ScreenManager
{
    /// <summary>The screen settings of the application object.</summary>
    public sealed class Settings
    {
        /// <summary>The cameras whose viewport follows the display area.</summary>
        [Content]
        public Camera[] TargetCameras { get; set; } = Array.Empty<Camera>();

        /// <summary>Narrowest width over height.</summary>
        [Content]
        public float AspectMin { get; set; } = Engine.Platform.DisplayArea.MinAspect;

        /// <summary>Widest width over height.</summary>
        [Content]
        public float AspectMax { get; set; } = Engine.Platform.DisplayArea.MaxAspect;
    }

    public sealed class InitializeArg
    {
        public Settings? Settings { get; set; }

        /// <summary>The screen to follow and the settings to switch.</summary>
        public IDeviceSettings? Device { get; set; }
    }

    private readonly Settings mSetting;
    private readonly List<Camera> mCameras = new();
    private readonly List<SafeAreaRect> mSafeAreas = new();
    private bool mAutoRotatePortrait;
    private bool mAutoRotateLandscape;
    private float mAspectMin;
    private float mAspectMax;
    private ScreenOrientation mOrientation;
    private (int Width, int Height) mScreenSize;
    private Rect mOrigSafeArea;
    private Rect mDisplayArea;
    private Rect mSafeArea;
    private bool mIsChanged; // the areas were recomputed in this frame

    private ScreenManager(InitializeArg? arg)
    {
        mSetting = arg?.Settings ?? new Settings();
        Device = arg?.Device;
        mAspectMin = mSetting.AspectMin;
        mAspectMax = mSetting.AspectMax;
        foreach (var camera in mSetting.TargetCameras)
            if (camera != null)
                mCameras.Add(camera);
    }

    public static ScreenManager? Instance { get; private set; }

    /// <summary>
    /// The device whose screen this follows; the status switches change its settings. Without one (a host with no
    /// screen) the frames keep the screen they have.
    /// </summary>
    public IDeviceSettings? Device { get; }

    public Rect DisplayArea => mDisplayArea;

    /// <summary>The screen's dots per inch; 0 when there is no device or it does not say.</summary>
    public float Dpi => Device?.Dpi ?? 0f;

    public Rect SafeArea => mSafeArea;

    public static InitializeArg CreateInitializeArg(Settings? settings, IDeviceSettings? device = null) =>
        new() { Settings = settings, Device = device };

    public static void CreateInstance(InitializeArg? arg) => Instance = new ScreenManager(arg);

    public static void DestroyInstance() => Instance = null;

    /// <summary>Reads the screen at the start of a frame and writes its geometry into the new frame.</summary>
    public void UpdateScreen(FrameContext fc)
    {
        mIsChanged = false;
        if (Device == null)
            return;
        bool touchCoordinateChanged = false;
        bool recompute = false;

        bool portrait = Device.AutorotateToPortrait || Device.AutorotateToPortraitUpsideDown;
        bool landscape = Device.AutorotateToLandscapeLeft || Device.AutorotateToLandscapeRight;
        if (portrait != mAutoRotatePortrait || landscape != mAutoRotateLandscape)
        {
            mAutoRotatePortrait = portrait;
            mAutoRotateLandscape = landscape;
            UpdateAutoRotate();
            recompute = true;
        }

        var size = (Device.ScreenWidth, Device.ScreenHeight);
        Rect safe = Device.SafeArea;
        if (size != mScreenSize || safe != mOrigSafeArea)
        {
            mScreenSize = size;
            mOrigSafeArea = safe;
            touchCoordinateChanged = true;
            recompute = true;
        }

        var orientation = Device.Orientation;
        if (orientation != mOrientation)
        {
            mOrientation = orientation;
            touchCoordinateChanged = true;
        }

        if (recompute && Adjust())
            touchCoordinateChanged = true;
        fc.SetScreen(mScreenSize, mDisplayArea, mSafeArea, touchCoordinateChanged);
    }

    /// <summary>In a frame whose areas changed: the cameras onto the display area, the safe-area rectangles onto the safe area.</summary>
    public void ApplyToCamera(FrameContext fc)
    {
        if (!mIsChanged)
            return;
        foreach (var camera in mCameras)
            camera.PixelRect = fc.DisplayArea;
        var (min, max) = CalcSafeAreaAnchor(fc);
        foreach (var safeArea in mSafeAreas)
            safeArea.Apply(min, max);
    }

    /// <summary>The safe area as anchor fractions of the display area.</summary>
    public static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) CalcSafeAreaAnchor(FrameContext fc)
    {
        Rect d = fc.DisplayArea;
        Rect s = fc.SafeArea;
        return (
            new((s.X - d.X) / d.Width, (s.Y - d.Y) / d.Height),
            new((s.X + s.Width - d.X) / d.Width, (s.Y + s.Height - d.Y) / d.Height)
        );
    }

    /// <summary>Registers a safe-area rectangle and gives it the anchors of the running frame at once.</summary>
    public void AttachSafeArea(SafeAreaRect safeArea)
    {
        mSafeAreas.Add(safeArea);
        var fc = Framework.RunningFrame;
        // A frame of a host without a screen has no area to take fractions of.
        if (fc != null && fc.DisplayArea.Width > 0f && fc.DisplayArea.Height > 0f)
        {
            var (min, max) = CalcSafeAreaAnchor(fc);
            safeArea.Apply(min, max);
        }
    }

    public void DetachSafeArea(SafeAreaRect safeArea) => mSafeAreas.Remove(safeArea);
}
