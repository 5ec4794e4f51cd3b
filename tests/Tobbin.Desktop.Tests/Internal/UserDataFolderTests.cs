/*
 * Checks how the user data folder is chosen from the environment and made on disk, including what
 * happens when it cannot be. Each test has its own unique path under the temporary folder and
 * gathers the warnings logged for the Platform area. The log event is static, so the handler is
 * removed again in Dispose.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Tobbin.Desktop.Internal;
using Tobbin.Engine;

namespace Tobbin.Desktop.Tests.Internal;

public sealed class UserDataFolderTests : IDisposable
{
    private readonly string mFolder = Path.Combine(Path.GetTempPath(), "tobbin-data-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> mWarnings = new();

    public UserDataFolderTests() => Log.Written += OnLog;

    public void Dispose()
    {
        Log.Written -= OnLog;
        // The path can end up as a folder, as a plain file written by a test, or as nothing at
        // all.
        if (Directory.Exists(mFolder))
            Directory.Delete(mFolder, recursive: true);
        else if (File.Exists(mFolder))
            File.Delete(mFolder);
    }

    private void OnLog(LogLevel level, string area, string message)
    {
        if (level == LogLevel.Warning && area == "Platform")
            mWarnings.Add(message);
    }

    [Theory]
    [InlineData("/data", "/home/kid", "/data")]
    [InlineData(null, "/home/kid", "/home/kid/.local/share")]
    [InlineData("", "/home/kid", "/home/kid/.local/share")] // empty counts as unset, never the root
    [InlineData("data", "/home/kid", "/home/kid/.local/share")] // so does a relative path
    [InlineData("", "", null)]
    [InlineData(null, "home/kid", null)]
    public void The_data_folder_follows_the_base_directory_rules(string? dataHome, string? home, string? expected)
    {
        // The indexer throws for any name but these two, so reading another variable would fail
        // the test.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome, ["HOME"] = home };

        Assert.Equal(expected, UserDataFolder.XdgDataHome(name => environment[name]));
    }

    [Fact]
    public void A_folder_is_made_and_left_without_traces_of_the_check()
    {
        string folder = Path.Combine(mFolder, "Tobbin");

        Assert.Equal(folder, UserDataFolder.Make(folder, "unused"));

        // Make may write something to test the folder, but must remove it again.
        Assert.Empty(Directory.GetFileSystemEntries(folder));
        Assert.Empty(mWarnings);
    }

    [Fact]
    public void No_folder_that_can_be_made_keeps_the_settings_in_memory_with_one_warning()
    {
        // A file in the parent's place makes creating the folder below it fail whatever rights the
        // user has.
        File.WriteAllText(mFolder, "a file where the folder should be");

        Assert.Equal("", UserDataFolder.Make(Path.Combine(mFolder, "Tobbin"), "unused"));
        Assert.Equal("", UserDataFolder.Make(null, "no home"));

        // One warning per call: the first names the path that failed, the second, having no path,
        // carries the reason passed in.
        Assert.Equal(2, mWarnings.Count);
        Assert.Contains(mFolder, mWarnings[0]);
        Assert.Contains("no home", mWarnings[1]);
    }
}
