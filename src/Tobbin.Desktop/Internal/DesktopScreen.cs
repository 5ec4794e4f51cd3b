using Tobbin.Engine;
using Tobbin.Engine.Platform;
using static SDL.SDL3;

namespace Tobbin.Desktop.Internal;

/// <summary>The window as the toy's screen: its drawable pixels, read once a frame so they hold still within one.</summary>
internal sealed class DesktopScreen(SdlWindow window) : IPlatformScreen
{
    // The toy measures gestures in inches of a phone held in the hand; a monitor's own dpi would make a click a flick.
    private const float cDpi = 355f;

    private bool mAllowScreenSaver = true;

    public int Width { get; private set; } = 1;

    public int Height { get; private set; } = 1;

    public float Dpi => cDpi;

    /// <summary>A desktop window has no notch: all of it is safe.</summary>
    public Rect SafeArea => new(0, 0, Width, Height);

    public bool AllowScreenSaver
    {
        get => mAllowScreenSaver;
        set
        {
            if (mAllowScreenSaver == value)
                return;
            mAllowScreenSaver = value;
            if (value)
                SDL_EnableScreenSaver();
            else
                SDL_DisableScreenSaver();
        }
    }

    public void BeginFrame()
    {
        Width = window.PixelWidth;
        Height = window.PixelHeight;
    }
}
