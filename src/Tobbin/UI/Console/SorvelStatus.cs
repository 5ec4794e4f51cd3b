/*
 * Carries the combined wish for screenshots, recording and recorded sound to the platform. The
 * three classes work alike but share nothing: Apply reads Total, compares it with the mode held in
 * the class's own static sCurrent, and calls Sorvel only when they differ. A changed wish reaches
 * the platform only when Apply runs.
 */
using Tobbin.Sys;
using Tobbin.UI.ov.sorvel;

namespace Tobbin.UI;

/// <summary>Whether screenshots are allowed. The platform is told only when the combined wish changes.</summary>
public sealed class SorvelScreenShotStatus : StatusCheck<SorvelScreenShotStatus, SorvelScreenShotStatus.Mode>
{
    public enum Mode
    {
        Enable = 0,
        Disable = 1,
    }

    private static Mode sCurrent = Mode.Enable;

    /// <summary>The mode last applied; it lasts for the whole run.</summary>
    public static Mode Current => sCurrent;

    public static void Apply()
    {
        // A null Total counts as Enable, so if Disable was applied before, this leads to
        // EnableScreenShot.
        var mode = Total ?? Mode.Enable;
        if (mode == sCurrent)
            return;
        if (mode == Mode.Disable)
            Sorvel.DisableScreenShot();
        else if (mode == Mode.Enable)
            Sorvel.EnableScreenShot();
        // Stored after the platform call, so a call that throws leaves the old mode and the next
        // Apply tries again.
        sCurrent = mode;
    }
}

/// <summary>Whether video recording is allowed.</summary>
public sealed class SorvelRecordingStatus : StatusCheck<SorvelRecordingStatus, SorvelRecordingStatus.Mode>
{
    public enum Mode
    {
        Enable = 0,
        Disable = 1,
    }

    private static Mode sCurrent = Mode.Enable;

    public static Mode Current => sCurrent;

    public static void Apply()
    {
        var mode = Total ?? Mode.Enable;
        if (mode == sCurrent)
            return;
        if (mode == Mode.Disable)
            Sorvel.DisableRecording();
        else if (mode == Mode.Enable)
            Sorvel.EnableRecording();
        sCurrent = mode;
    }
}

/// <summary>Whether recordings carry the toy's sound.</summary>
public sealed class SorvelMuteRecordingStatus : StatusCheck<SorvelMuteRecordingStatus, SorvelMuteRecordingStatus.Mode>
{
    public enum Mode
    {
        Mute = 0,
        Unmute = 1,
    }

    /// <summary>
    /// Matches the fallback in Apply, so a first Apply with a null Total makes no call.
    /// </summary>
    private static Mode sCurrent = Mode.Unmute;

    public static Mode Current => sCurrent;

    public static void Apply()
    {
        var mode = Total ?? Mode.Unmute;
        if (mode == sCurrent)
            return;
        if (mode == Mode.Unmute)
            Sorvel.UnmuteRecording();
        else if (mode == Mode.Mute)
            Sorvel.MuteRecording();
        sCurrent = mode;
    }
}
