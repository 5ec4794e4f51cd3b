/*
 * Opens the window, builds the platform, host and app on it, runs the frame loop and turns the
 * outcome into an exit code. The window comes first because opening it starts SDL and disposing it
 * quits SDL. Teardown therefore runs backwards: app, host, audio, then window.
 */
using System;
using System.IO;
using Tobbin.Desktop.Input;
using Tobbin.Desktop.Internal;
using Tobbin.Desktop.Internal.Audio;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;

namespace Tobbin.Desktop;

internal static class Program
{
    private const string cTitle = "Tobbin";
    private const int cWidth = 1280;
    private const int cHeight = 720;

    private static int Main()
    {
        PictureAsset.WarmUpReader();
        using var window = SdlWindow.Open(cTitle, cWidth, cHeight, out string problem);
        if (window == null)
        {
            Console.Error.WriteLine(problem);
            return ExitCodes.NoDisplay;
        }
        var input = new DesktopInput();
        var audio = SdlAudioOutput.Open();
        try
        {
            var platform = new DesktopPlatform(window, input, audio);
            // Disposed on leaving the try block, so before the finally below closes the audio.
            using var host = AppStart.CreateHost(platform, ContentFolder(), AssetLoading.Worker);
            var app = AppStart.Build(host);
            int code;
            try
            {
                code = new FrameLoop(
                    window,
                    new SdlEvents(window, input),
                    host,
                    app,
                    FrameMeter.FromEnvironment(window, host)
                ).Run();
            }
            finally
            {
                // Runs even when the loop throws, and before HasFailed is read, so a failure while
                // closing replaces the loop's own code.
                app.Dispose();
            }
            // Closing runs the framework's last frame, which may fail like any other.
            return app.HasFailed ? ExitCodes.Failed : code;
        }
        catch (ContentException e)
        {
            // Content errors print their message alone; the general handler below prints the stack
            // trace too.
            Console.Error.WriteLine(e.Message);
            return ExitCodes.Failed;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Tobbin stopped: {e}");
            return ExitCodes.Failed;
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
        }
    }

    /// <summary>The content files copied beside the program.</summary>
    private static string ContentFolder() => Path.Combine(AppContext.BaseDirectory, "content");
}
