/*
 * Presents the window, input and audio output to the engine as one platform, and settles the
 * preference folder and the locale once, in the constructor. BeginFrame has to run before a frame
 * reads time, size or input, since it renews the clock first, then the screen, then the input that
 * depends on both. OpenUrl stands outside that cycle and reports failure by returning false and
 * logging.
 */
using System;
using System.IO;
using Tobbin.Desktop.Input;
using Tobbin.Engine;
using Tobbin.Engine.Platform;
using static SDL.SDL3;

namespace Tobbin.Desktop.Internal;

/// <summary>The desktop machine as the toy sees it: the window's screen and fingers, the sound device, the user's folders.</summary>
internal sealed class DesktopPlatform : IPlatform
{
    private const string cAppName = "Tobbin";

    private readonly DesktopScreen mScreen;
    private readonly FrameClock mClock = new(static () => DateTime.UtcNow, static () => Environment.TickCount64);

    public DesktopPlatform(SdlWindow window, DesktopInput input, IAudioOutput audio)
    {
        mScreen = new DesktopScreen(window);
        Input = input;
        Audio = audio;
        PreferenceFolder = FindPreferenceFolder();
        LocaleTag = SystemLocale.Read();
    }

    public IPlatformClock Clock => mClock;

    public IPlatformScreen Screen => mScreen;

    public DesktopInput Input { get; }

    IPlatformInput IPlatform.Input => Input;

    public IAudioOutput Audio { get; }

    public string PreferenceFolder { get; }

    public string LocaleTag { get; }

    public void BeginFrame(double realTime)
    {
        mClock.BeginFrame(realTime);
        mScreen.BeginFrame();
        // The width has just been re-read from the window, so a resize reaches the input in the
        // same frame; before the first BeginFrame it would still be 1.
        Input.SetScreenWidth(mScreen.Width);
        Input.BeginFrame(realTime);
    }

    /// <summary>Hands a web address to SDL, which starts the browser without a shell; nothing else is opened.</summary>
    public bool OpenUrl(string address)
    {
        // From here on only the normalized form is used, never the caller's text.
        if (!WebAddress.TryNormalize(address, out string normalized))
        {
            Log.Warning("Platform", $"refused to open '{address}': only http and https addresses are opened");
            return false;
        }
        if (SDL_OpenURL(normalized))
            return true;
        Log.Warning("Platform", $"could not open '{normalized}': {SDL_GetError()}");
        return false;
    }

    private static string FindPreferenceFolder()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            string? path = SDL_GetPrefPath("", cAppName);
            // An empty path counts as no path, and SDL's error text then goes along as the reason.
            return UserDataFolder.Make(string.IsNullOrEmpty(path) ? null : path, SDL_GetError() ?? "");
        }
        // Data home /a/share gives /a/share/Tobbin.
        string? data = UserDataFolder.XdgDataHome(Environment.GetEnvironmentVariable);
        return UserDataFolder.Make(
            data == null ? null : Path.Combine(data, cAppName),
            "neither XDG_DATA_HOME nor HOME is an absolute path"
        );
    }
}
