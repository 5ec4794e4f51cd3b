using System;
using System.IO;
using Tobbin.Engine;

namespace Tobbin.Desktop.Internal;

/// <summary>
/// Where the preference file lives: the folder the system keeps for the user's application data. When none can be
/// made or written the settings stay in memory for the run, rather than in a shared folder that another user of the
/// machine could read or fill.
/// </summary>
internal static class UserDataFolder
{
    /// <summary>
    /// The user's data folder by the XDG base-directory rules: <c>$XDG_DATA_HOME</c> when it is an absolute path (an
    /// empty or relative one counts as unset), else <c>$HOME/.local/share</c>; null when there is no absolute home either.
    /// </summary>
    public static string? XdgDataHome(Func<string, string?> environment)
    {
        string? data = environment("XDG_DATA_HOME");
        if (IsAbsolute(data))
            return data;
        string? home = environment("HOME");
        return IsAbsolute(home) ? Path.Combine(home!, ".local", "share") : null;
    }

    /// <summary>
    /// Makes <paramref name="folder"/> if need be and checks that it takes a file. Returns it, or an empty name (the
    /// settings then last only as long as the run) with one warning.
    /// </summary>
    public static string Make(string? folder, string problemWhenNone)
    {
        string problem = problemWhenNone;
        if (folder != null)
        {
            try
            {
                Directory.CreateDirectory(folder);
                string probe = Path.Combine(folder, $".{Path.GetRandomFileName()}.probe");
                using (
                    new FileStream(
                        probe,
                        FileMode.CreateNew,
                        FileAccess.Write,
                        FileShare.None,
                        1,
                        FileOptions.DeleteOnClose
                    )
                ) { }
                return folder;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                problem = $"{folder} cannot be made or written: {e.Message}";
            }
        }
        Log.Warning("Platform", $"no folder for the settings ({problem}); they are kept only until the toy is closed");
        return "";
    }

    private static bool IsAbsolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path);
}
