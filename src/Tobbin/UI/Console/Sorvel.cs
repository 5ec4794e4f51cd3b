namespace Tobbin.ov.sorvel;

/// <summary>
/// The console's operating-environment calls: allowing screenshots and recordings and muting recorded sound. This
/// platform has no such service, so each call does nothing.
/// </summary>
public static class Sorvel
{
    public static void EnableScreenShot() { }

    public static void DisableScreenShot() { }

    public static void EnableRecording() { }

    public static void DisableRecording() { }

    public static void MuteRecording() { }

    public static void UnmuteRecording() { }
}
