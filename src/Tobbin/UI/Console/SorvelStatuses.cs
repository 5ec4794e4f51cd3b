using Tobbin.ov.sorvel;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>Whether screenshots are allowed; the platform is told only when the combined wish changes.</summary>
public sealed class SorvelScreenShotStatus : StatusCheck<SorvelScreenShotStatus, SorvelScreenShotStatus.Mode>
{
    public enum Mode
    {
        Enable = 0,
        Disable = 1,
    }

    private static Mode sCurrent = Mode.Enable; // lasts the whole run

    /// <summary>The mode last applied.</summary>
    public static Mode Current => sCurrent;

    public static void Apply()
    {
        var mode = Total ?? Mode.Enable;
        if (mode == sCurrent)
            return;
        if (mode == Mode.Disable)
            Sorvel.DisableScreenShot();
        else if (mode == Mode.Enable)
            Sorvel.EnableScreenShot();
        sCurrent = mode;
    }
}

/// <summary>Whether recording is allowed; the platform is told only when the combined wish changes.</summary>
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

/// <summary>Whether recordings carry the sound; the platform is told only when the combined wish changes.</summary>
public sealed class SorvelMuteRecordingStatus : StatusCheck<SorvelMuteRecordingStatus, SorvelMuteRecordingStatus.Mode>
{
    public enum Mode
    {
        Mute = 0,
        Unmute = 1,
    }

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
