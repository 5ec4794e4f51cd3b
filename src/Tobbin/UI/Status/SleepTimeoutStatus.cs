using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// Whether the screen may go to sleep. A running section may keep it awake; with no such wish a never-sleep setting
/// goes back to the system's, and a timeout someone else set stays.
/// </summary>
public sealed class SleepTimeoutStatus : StatusCheck<SleepTimeoutStatus, SleepTimeoutStatus.Mode>
{
    public enum Mode
    {
        NeverSleep = IDeviceSettings.NeverSleep,
        SystemSetting = IDeviceSettings.SystemSetting,
    }

    public SleepTimeoutStatus() { }

    public static void Apply()
    {
        if (ScreenManager.Instance?.Device is { } device)
            Apply(device);
    }

    public static void Apply(IDeviceSettings device)
    {
        var total = Total;
        if (total is { } mode && mode != Mode.SystemSetting)
        {
            if (mode == Mode.NeverSleep && device.SleepTimeout != IDeviceSettings.NeverSleep)
                device.SleepTimeout = IDeviceSettings.NeverSleep;
            return;
        }
        int current = device.SleepTimeout;
        if (current < 0 && current != IDeviceSettings.SystemSetting)
            device.SleepTimeout = IDeviceSettings.SystemSetting;
    }
}

public static class SleepTimeoutStatusExt
{
    /// <summary>Nothing to report on this platform: the screen's own timer counts the user's activity.</summary>
    public static void ReportUserIsActive(this SleepTimeoutStatus status) { }
}
