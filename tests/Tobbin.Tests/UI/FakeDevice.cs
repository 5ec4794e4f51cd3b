/*
 * Stands in for the device behind IDeviceSettings, so that tests can choose the screen and read
 * back what was written to it. The rotation flags, sleep timeout and maximum delta time go through
 * change, which appends to Changes; size, safe area, dpi and orientation are plain properties and
 * leave no entry.
 */
using System.Collections.Generic;
using Tobbin.Engine;
using Tobbin.UI;

namespace Tobbin.Tests.UI;

/// <summary>A screen a test sets by hand; it logs every setting changed, in order.</summary>
internal sealed class FakeDevice : IDeviceSettings
{
    private bool mPortrait;
    private bool mUpsideDown;
    private bool mLeft = true;
    private bool mRight = true;
    private int mSleepTimeout = IDeviceSettings.SystemSetting;
    private float mMaximumDeltaTime = 1f / 30f;

    public List<string> Changes { get; } = new();

    public int ScreenWidth { get; set; } = 1920;

    public int ScreenHeight { get; set; } = 1080;

    public Rect? SafeAreaSet { get; set; }

    /// <summary>
    /// Worked out on each read, so without a set area it follows later changes of the screen size.
    /// </summary>
    public Rect SafeArea => SafeAreaSet ?? new Rect(0, 0, ScreenWidth, ScreenHeight);

    public float Dpi { get; set; }

    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    public bool AutorotateToPortrait
    {
        get => mPortrait;
        // The assignment is the argument: it stores first and passes the stored value on. Setting
        // false logs "Portrait=False", even when it was false already.
        set => change("Portrait", mPortrait = value);
    }

    public bool AutorotateToPortraitUpsideDown
    {
        get => mUpsideDown;
        set => change("PortraitUpsideDown", mUpsideDown = value);
    }

    public bool AutorotateToLandscapeLeft
    {
        get => mLeft;
        set => change("LandscapeLeft", mLeft = value);
    }

    public bool AutorotateToLandscapeRight
    {
        get => mRight;
        set => change("LandscapeRight", mRight = value);
    }

    public int SleepTimeout
    {
        get => mSleepTimeout;
        set => change("SleepTimeout", mSleepTimeout = value);
    }

    public float MaximumDeltaTime
    {
        get => mMaximumDeltaTime;
        set => change("MaximumDeltaTime", mMaximumDeltaTime = value);
    }

    /// <summary>
    /// Formats with the current culture, so the decimal separator of a logged float depends on it.
    /// </summary>
    private void change(string name, object value) => Changes.Add($"{name}={value}");
}
