using Tobbin.Engine;

namespace Tobbin.UI;

/// <summary>Which way up the screen is.</summary>
public enum ScreenOrientation
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
}

/// <summary>
/// The screen and clock settings that the screen manager reads and the run-time status switches change: the
/// drawable size and safe area, the orientation and the rotations allowed, the sleep timeout and the longest game
/// step of a frame.
/// </summary>
public interface IDeviceSettings
{
    /// <summary>Pixels.</summary>
    int ScreenWidth { get; }

    /// <summary>Pixels.</summary>
    int ScreenHeight { get; }

    /// <summary>The part of the screen free of notches, pixels, origin bottom left.</summary>
    Rect SafeArea { get; }

    /// <summary>Dots per inch; 0 when the screen does not say.</summary>
    float Dpi { get; }

    ScreenOrientation Orientation { get; }

    bool AutorotateToPortrait { get; set; }

    bool AutorotateToPortraitUpsideDown { get; set; }

    bool AutorotateToLandscapeLeft { get; set; }

    bool AutorotateToLandscapeRight { get; set; }

    /// <summary>Seconds until the screen sleeps; <see cref="NeverSleep"/> or <see cref="SystemSetting"/>.</summary>
    int SleepTimeout { get; set; }

    /// <summary>Largest game step of one frame, seconds.</summary>
    float MaximumDeltaTime { get; set; }

    const int NeverSleep = -1;
    const int SystemSetting = -2;
}
