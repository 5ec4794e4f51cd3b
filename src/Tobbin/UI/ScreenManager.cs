using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>Keeps the displayed area inside the allowed aspects and the safe area, and the cameras on it.</summary>
public sealed class ScreenManager
{
    public sealed class InitializeArg { }

    private ScreenManager() { }

    public static ScreenManager? Instance { get; private set; }

    // TODO: built with the pages; the settings arrive with the argument.
    public static void CreateInstance(InitializeArg? arg) => Instance = new ScreenManager();

    public static void DestroyInstance() => Instance = null;

    /// <summary>Writes the screen size, display area and safe area into a newly readied frame.</summary>
    public void UpdateScreen(FrameContext fc)
    {
        // TODO: built with the pages.
    }

    /// <summary>Applies a changed display area to the cameras and the safe-area rectangles.</summary>
    public void ApplyToCamera(FrameContext fc)
    {
        // TODO: built with the pages.
    }
}
