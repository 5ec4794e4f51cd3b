namespace Tobbin.Sys;

/// <summary>
/// Where the Sub phase runs. A section that needs it on the main thread offers MainThread; with no offer it runs on
/// a worker task.
/// </summary>
public sealed class FrameSubStatus : StatusCheck<FrameSubStatus, FrameSubStatus.Mode>
{
    public enum Mode
    {
        BackgroundThread = 0,
        MainThread = 1,
    }

    public static Mode Evaluate() => Total.GetValueOrDefault(Mode.BackgroundThread);
}
