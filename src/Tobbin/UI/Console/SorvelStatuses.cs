using System;
using System.Collections.Generic;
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
        Switch.To(Total ?? Mode.Enable, ref sCurrent, Mode.Disable, Sorvel.DisableScreenShot, Sorvel.EnableScreenShot);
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
        Switch.To(Total ?? Mode.Enable, ref sCurrent, Mode.Disable, Sorvel.DisableRecording, Sorvel.EnableRecording);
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
        Switch.To(Total ?? Mode.Unmute, ref sCurrent, Mode.Unmute, Sorvel.UnmuteRecording, Sorvel.MuteRecording);
    }
}

// The three switches apply alike: the platform hears of the wished mode only when it differs from the one last
// applied, through the call for the first mode or else the other.
file static class Switch
{
    public static void To<TMode>(TMode wished, ref TMode current, TMode first, Action callFirst, Action callOther)
        where TMode : struct, Enum
    {
        if (EqualityComparer<TMode>.Default.Equals(wished, current))
            return;
        if (EqualityComparer<TMode>.Default.Equals(wished, first))
            callFirst();
        else
            callOther();
        current = wished;
    }
}
