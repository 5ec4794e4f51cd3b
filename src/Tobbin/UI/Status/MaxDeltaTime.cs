using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>The longest game step of one frame: a thirtieth of a second, unless a running section asks for no limit.</summary>
public sealed class MaxDeltaTime : StatusCheck<MaxDeltaTime, MaxDeltaTime.Mode>
{
    public enum Mode
    {
        Normal = 0,
        Infinity = 1,
    }

    private const float cNormal = 0.033333335f; // seconds, the float nearest 1/30

    public static void Apply()
    {
        if (ScreenManager.Instance?.Device is { } device)
            Apply(device);
    }

    public static void Apply(IDeviceSettings device)
    {
        float value = Total == Mode.Infinity ? float.PositiveInfinity : cNormal;
        if (device.MaximumDeltaTime != value)
            device.MaximumDeltaTime = value;
    }
}
