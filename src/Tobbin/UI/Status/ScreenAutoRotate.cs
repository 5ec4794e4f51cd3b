/*
 * Turns the rotation flags in Total into the device's four autorotate switches, which
 * ScreenManager.UpdateScreen reads to pick the aspect range.
 */
using System;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>The orientations the screen may turn to: both landscapes unless a running section asks otherwise.</summary>
public sealed class ScreenAutoRotate : StatusCheck<ScreenAutoRotate, ScreenAutoRotate.Rotation>
{
    /// <summary>
    /// One bit per orientation, so 4 + 8 gives 12 for both landscapes. The numbers differ from
    /// ScreenOrientation, where LandscapeLeft is 3, so a cast between the two picks the wrong
    /// orientation.
    /// </summary>
    [Flags]
    public enum Rotation
    {
        Portrait = 1,
        PortraitUpsideDown = 2,
        LandscapeRight = 4,
        LandscapeLeft = 8,
        PortraitBoth = 3,
        LandscapeBoth = 12,
        All = 15,
    }

    public static void Apply()
    {
        // Without a screen manager or a device, nothing is applied.
        if (ScreenManager.Instance?.Device is { } device)
            Apply(device);
    }

    public static void Apply(IDeviceSettings device)
    {
        // Only null falls back to 12, which clears both portraits; a total of 0 turns all four
        // switches off.
        var flags = Total ?? Rotation.LandscapeBoth;
        bool portrait = (flags & Rotation.Portrait) != 0;
        bool upsideDown = (flags & Rotation.PortraitUpsideDown) != 0;
        bool right = (flags & Rotation.LandscapeRight) != 0;
        bool left = (flags & Rotation.LandscapeLeft) != 0;
        // Each switch is written only when it differs, so repeating the same flags calls no
        // setter.
        if (device.AutorotateToPortrait != portrait)
            device.AutorotateToPortrait = portrait;
        if (device.AutorotateToPortraitUpsideDown != upsideDown)
            device.AutorotateToPortraitUpsideDown = upsideDown;
        if (device.AutorotateToLandscapeRight != right)
            device.AutorotateToLandscapeRight = right;
        if (device.AutorotateToLandscapeLeft != left)
            device.AutorotateToLandscapeLeft = left;
    }
}
