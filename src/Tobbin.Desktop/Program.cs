using System;
using System.IO;
using Tobbin.Desktop.Input;
using Tobbin.Desktop.Internal;
using Tobbin.Engine.Audio;
using Tobbin.Engine.Platform;

namespace Tobbin.Desktop;

internal static class Program
{
    private const string cTitle = "Tobbin";
    private const int cWidth = 1280;
    private const int cHeight = 720;

    private static int Main()
    {
        using var window = SdlWindow.Open(cTitle, cWidth, cHeight, out string problem);
        if (window == null)
        {
            Console.Error.WriteLine(problem);
            return ExitCodes.NoDisplay;
        }
        var input = new DesktopInput();
        // TODO: the sound device's output once it lands; until then the toy plays silently.
        var platform = new DesktopPlatform(window, input, new SilentAudioOutput());
        using var host = new EngineHost(platform, ContentFolder(), AppStart.Registry());
        AppStart.Build(host);
        return new FrameLoop(window, new SdlEvents(window, input), host).Run();
    }

    /// <summary>The content files copied beside the program.</summary>
    private static string ContentFolder() => Path.Combine(AppContext.BaseDirectory, "content");
}
