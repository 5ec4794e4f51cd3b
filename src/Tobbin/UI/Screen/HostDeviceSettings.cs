using Tobbin.Engine;
using Tobbin.Engine.Platform;
using Tobbin.Engine.Scene;

namespace Tobbin.UI;

/// <summary>
/// The device settings of the host's window. A desktop window does not rotate, so the rotation permissions are only
/// kept; a sleep timeout that never sleeps keeps the screen saver away.
/// </summary>
public sealed class HostDeviceSettings : IDeviceSettings
{
    private readonly IPlatformScreen mScreen;
    private readonly SceneTime mTime;
    private int mSleepTimeout = IDeviceSettings.SystemSetting;

    public HostDeviceSettings(IPlatformScreen screen, SceneTime time)
    {
        mScreen = screen;
        mTime = time;
    }

    public int ScreenWidth => mScreen.Width;

    public int ScreenHeight => mScreen.Height;

    public Rect SafeArea => mScreen.SafeArea;

    public float Dpi => mScreen.Dpi;

    public ScreenOrientation Orientation =>
        mScreen.Width >= mScreen.Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    // The toy asks for landscape, and a window starts as one.
    public bool AutorotateToPortrait { get; set; }

    public bool AutorotateToPortraitUpsideDown { get; set; }

    public bool AutorotateToLandscapeLeft { get; set; } = true;

    public bool AutorotateToLandscapeRight { get; set; } = true;

    public int SleepTimeout
    {
        get => mSleepTimeout;
        set
        {
            mSleepTimeout = value;
            mScreen.AllowScreenSaver = value != IDeviceSettings.NeverSleep;
        }
    }

    public float MaximumDeltaTime
    {
        get => mTime.MaximumDeltaTime;
        set => mTime.MaximumDeltaTime = value;
    }
}
