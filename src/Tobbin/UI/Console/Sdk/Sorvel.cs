namespace Tobbin.UI.ov.sorvel;

/// <summary>
/// The console's operating environment: screenshots, recording and its sound. This platform takes no such orders;
/// each call does nothing.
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
