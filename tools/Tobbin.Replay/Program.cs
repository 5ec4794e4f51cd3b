using System;
using System.IO;
using Tobbin.Engine.Assets;
using Tobbin.Replay.Script;

namespace Tobbin.Replay;

/// <summary>
/// Plays a script of touches against the whole app: <c>Tobbin.Replay SCRIPT OUTDIR</c>. Exit code 0 when the script
/// ran to its end, 1 when the app failed it, 2 when the script is wrong; both name the line.
/// </summary>
internal static class Program
{
    public const int Success = 0;
    public const int Failed = 1;
    public const int BadScript = 2;

    private static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: Tobbin.Replay SCRIPT OUTDIR");
            return BadScript;
        }
        return Run(args[0], args[1], Path.Combine(AppContext.BaseDirectory, "content"), Console.Error);
    }

    /// <summary>Parses and plays the script at <paramref name="scriptPath"/>; returns the exit code.</summary>
    public static int Run(string scriptPath, string outFolder, string contentFolder, TextWriter errors)
    {
        ReplayScript script;
        try
        {
            script = ScriptParser.Parse(File.ReadAllText(scriptPath));
        }
        catch (ScriptError e)
        {
            errors.WriteLine($"{scriptPath}:{e.Line}: {e.Message}");
            return BadScript;
        }
        catch (IOException e)
        {
            errors.WriteLine($"{scriptPath}: {e.Message}");
            return BadScript;
        }
        return Play(scriptPath, script, outFolder, contentFolder, errors);
    }

    private static int Play(
        string scriptPath,
        ReplayScript script,
        string outFolder,
        string contentFolder,
        TextWriter errors
    )
    {
        RealWindow? window = null;
        if (script.Setup.Window)
        {
            window = RealWindow.Open(script.Setup.Width, script.Setup.Height, out string problem);
            if (window == null)
            {
                errors.WriteLine(problem);
                return Failed;
            }
        }
        try
        {
            using var replayer = new Replayer(script, outFolder, contentFolder, window);
            replayer.Run();
            return Success;
        }
        catch (ScriptError e)
        {
            errors.WriteLine($"{scriptPath}:{e.Line}: {e.Message}");
            return BadScript;
        }
        catch (ReplayFailure e)
        {
            errors.WriteLine($"{scriptPath}:{e.Line}: {e.Message}");
            return Failed;
        }
        catch (ContentException e)
        {
            errors.WriteLine(e.Message);
            return Failed;
        }
        finally
        {
            window?.Dispose();
        }
    }
}
