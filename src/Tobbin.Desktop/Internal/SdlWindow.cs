using System;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tobbin.Desktop.Internal;

/// <summary>
/// The window and its OpenGL context with a Skia surface on top. Drawing happens at the drawable's pixel size, so the
/// picture is sharp on high-density screens; 4x multisampling smooths the edges of meshes that Skia cannot.
/// </summary>
internal sealed unsafe partial class SdlWindow : IDisposable
{
    private const int cSamples = 4;
    private const int cStencilBits = 8;
    private const uint cGlRgba8 = 0x8058; // GL_RGBA8
    private const int cMinimumWidth = 320; // points; small enough for any screen, never a size of 0
    private const int cMinimumHeight = 180;

    // Drawing leaves the GPU cache holding what it no longer needs: the samples that pictures were drawn into before
    // they were copied out, layers of a fade that has ended, uploads of images gone from the screen. What no frame
    // has used for this long is given back; what every frame uses stays. Kept short: at the start the pictures'
    // samples (one set about 20 MB) would otherwise stay on while the face's textures and sounds are made.
    private const long cUnusedResourceMs = 200;

    private readonly SDL_Window* mWindow;
    private readonly SDL_GLContextState* mGlContext;
    private readonly GRContext mGrContext;
    private readonly int mSampleCount;
    private readonly int mStencilBits;
    private GRBackendRenderTarget? mRenderTarget;
    private SKSurface? mSurface;

    private SdlWindow(SDL_Window* window, SDL_GLContextState* glContext, GRContext grContext)
    {
        mWindow = window;
        mGlContext = glContext;
        mGrContext = grContext;
        int samples;
        int stencil;
        SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLESAMPLES, &samples);
        SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &stencil);
        mSampleCount = samples;
        mStencilBits = stencil;
        RefreshSize();
    }

    /// <summary>Drawable width in pixels, at least 1.</summary>
    public int PixelWidth { get; private set; } = 1;

    /// <summary>Drawable height in pixels, at least 1.</summary>
    public int PixelHeight { get; private set; } = 1;

    /// <summary>Drawable pixels per window coordinate; mouse positions arrive in window coordinates.</summary>
    public float PixelDensity { get; private set; } = 1;

    /// <summary>Samples per pixel the driver granted.</summary>
    public int SampleCount => mSampleCount;

    internal SDL_WindowID Id => SDL_GetWindowID(mWindow);

    /// <summary>
    /// Opens the window, or returns null with one line that says what the machine lacks: a display, or OpenGL.
    /// </summary>
    public static SdlWindow? Open(string title, int width, int height, out string problem)
    {
        problem = "";
        NativeHeap.KeepLargeBlocksMapped();
        SetHints();
        if (!ChooseVideoDriver() || !SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            string reason = SDL_GetError() ?? "";
            problem =
                reason.Length > 0
                    ? $"Tobbin needs a display to open its window, and found none ({reason})."
                    : "Tobbin needs a display to open its window, and found none (neither DISPLAY nor WAYLAND_DISPLAY is set).";
            return null;
        }
        var window = CreateGlWindow(title, width, height, multisample: true);
        if (window == null)
            window = CreateGlWindow(title, width, height, multisample: false);
        if (window == null)
        {
            problem = $"Tobbin needs OpenGL to draw, and the display offers none ({SDL_GetError()}).";
            return null;
        }
        var gl = SDL_GL_CreateContext(window);
        if (gl == null || !SDL_GL_MakeCurrent(window, gl))
        {
            problem = $"Tobbin needs OpenGL to draw, and could not start it ({SDL_GetError()}).";
            SDL_DestroyWindow(window);
            return null;
        }
        SDL_GL_SetSwapInterval(1); // wait for the display where it can; the frame clock paces the steps either way
        SDL_SetWindowMinimumSize(window, cMinimumWidth, cMinimumHeight);
        var grContext = CreateSkiaContext();
        if (grContext == null)
        {
            problem = "Tobbin needs OpenGL 2 or newer to draw, and this display's OpenGL is too old.";
            SDL_GL_DestroyContext(gl);
            SDL_DestroyWindow(window);
            return null;
        }
        return new SdlWindow(window, gl, grContext);
    }

    /// <summary>Reads the drawable size again after the window changed.</summary>
    public void RefreshSize()
    {
        int w;
        int h;
        SDL_GetWindowSizeInPixels(mWindow, &w, &h);
        PixelWidth = Math.Max(1, w);
        PixelHeight = Math.Max(1, h);
        float density = SDL_GetWindowPixelDensity(mWindow);
        PixelDensity = density > 0 ? density : 1;
    }

    /// <summary>Asks for a new size in window coordinates; the drawable follows when the window manager agrees.</summary>
    public void SetSize(int width, int height)
    {
        SDL_SetWindowSize(mWindow, width, height);
        SDL_SyncWindow(mWindow);
        RefreshSize();
    }

    /// <summary>Draws one frame with <paramref name="draw"/> and shows it.</summary>
    public void Present(Action<SKCanvas, int, int> draw)
    {
        var surface = EnsureSurface();
        draw(surface.Canvas, PixelWidth, PixelHeight);
        mGrContext.Flush();
        SDL_GL_SwapWindow(mWindow);
        mGrContext.PurgeUnusedResources(cUnusedResourceMs);
    }

    public void Dispose()
    {
        mSurface?.Dispose();
        mRenderTarget?.Dispose();
        mGrContext.Dispose();
        SDL_GL_DestroyContext(mGlContext);
        SDL_DestroyWindow(mWindow);
        SDL_Quit();
    }

    private SKSurface EnsureSurface()
    {
        if (mSurface != null && mRenderTarget!.Width == PixelWidth && mRenderTarget.Height == PixelHeight)
            return mSurface;
        mSurface?.Dispose();
        mRenderTarget?.Dispose();
        mRenderTarget = new GRBackendRenderTarget(
            PixelWidth,
            PixelHeight,
            mSampleCount,
            mStencilBits,
            new GRGlFramebufferInfo(0, cGlRgba8)
        );
        mSurface = SKSurface.Create(mGrContext, mRenderTarget, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        return mSurface ?? throw new InvalidOperationException("the window's drawing surface could not be made");
    }

    private static void SetHints()
    {
        // Touches are fingers and the mouse is the mouse: neither pretends to be the other.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        // A drag that leaves the window keeps reporting until the button is released.
        SDL_SetHint(SDL_HINT_MOUSE_AUTO_CAPTURE, "1");
        // The press that brings the focus back is a press on the face like any other, not only a way to focus.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // The screen may sleep as the system says until the toy asks otherwise.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, "Tobbin");
    }

    // With no Wayland compositor named, asking for one only prints the client library's complaint; go straight to X11,
    // and without either there is no display to try.
    private static bool ChooseVideoDriver()
    {
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        bool x11 = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (!OperatingSystem.IsLinux() || wayland)
            return true;
        if (!x11)
            return false;
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        return true;
    }

    private static SDL_Window* CreateGlWindow(string title, int width, int height, bool multisample)
    {
        SDL_GL_ResetAttributes();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, cStencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLEBUFFERS, multisample ? 1 : 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLESAMPLES, multisample ? cSamples : 0);
        var flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return SDL_CreateWindow(title, width, height, flags);
    }

    private static GRContext? CreateSkiaContext()
    {
        // Under GLX the loader must not hand out EGL entry points, or Skia takes the wrong path and fails.
        var glInterface = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name)
        );
        return glInterface == null ? null : GRContext.CreateGl(glInterface);
    }
}
