using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using System.Threading.Tasks;
using Tobbin.Engine.Assets;

namespace Tobbin.Engine.Tests.Assets;

public sealed class PreferencesTests : IDisposable
{
    private readonly string mFolder = Path.Combine(Path.GetTempPath(), "tobbin-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> mWarnings = new();

    public PreferencesTests() => Log.Written += OnLog;

    public void Dispose()
    {
        Log.Written -= OnLog;
        if (Directory.Exists(mFolder))
            Directory.Delete(mFolder, recursive: true);
    }

    private void OnLog(LogLevel level, string area, string message)
    {
        if (level == LogLevel.Warning && area == "Preferences" && message.Contains(mFolder, StringComparison.Ordinal))
            mWarnings.Add(message);
    }

    [Fact]
    public void Saved_values_come_back_by_key_and_type()
    {
        var prefs = new Preferences(mFolder);
        prefs.SetInt("AgreementVersion", 1);
        prefs.SetFloat("Volume", 0.1f);
        prefs.SetString("Name", "Tob: \"bin\"\n#1");
        prefs.SetInt("Gone", 5);
        prefs.DeleteKey("Gone");
        Assert.True(prefs.Save());

        var read = new Preferences(mFolder);

        Assert.Equal(1, read.GetInt("AgreementVersion"));
        Assert.Equal(0.1f, read.GetFloat("Volume"));
        Assert.Equal("Tob: \"bin\"\n#1", read.GetString("Name"));
        Assert.False(read.HasKey("Gone"));
        Assert.Equal(7, read.GetInt("Gone", 7));
        Assert.Equal(-1, read.GetInt("Volume", -1)); // a value of another type reads as the default
        Assert.Empty(Directory.GetFiles(mFolder, "*.tmp"));
    }

    [Fact]
    public void Changes_reach_the_file_only_when_saved()
    {
        var prefs = new Preferences(mFolder);
        prefs.SetInt("AgreementVersion", 1);

        Assert.False(new Preferences(mFolder).HasKey("AgreementVersion"));
    }

    [Theory]
    [InlineData(null, false)] // no file yet: nothing to warn about
    [InlineData("", true)]
    [InlineData("AgreementVersion: !int \"1\"\nName: !str", true)] // cut short mid-save by an older writer
    [InlineData("\u0001\u00ff garbage [[[", true)]
    [InlineData("- a list\n- not a mapping\n...", true)]
    [InlineData("AgreementVersion: !int \"one\"\n...", true)]
    public void A_missing_cut_or_garbage_file_reads_as_empty(string? text, bool warns)
    {
        Directory.CreateDirectory(mFolder);
        if (text != null)
            File.WriteAllText(Path.Combine(mFolder, Preferences.FileName), text);

        var prefs = new Preferences(mFolder);

        Assert.False(prefs.HasKey("AgreementVersion"));
        Assert.Equal(0, prefs.GetInt("AgreementVersion"));
        Assert.Equal(warns, mWarnings.Count > 0);
    }

    [Fact]
    public void A_file_cut_anywhere_reads_as_empty_rather_than_half()
    {
        var prefs = new Preferences(mFolder);
        prefs.SetInt("A", 1);
        prefs.SetInt("B", 2);
        prefs.Save();
        string path = Path.Combine(mFolder, Preferences.FileName);
        string whole = File.ReadAllText(path);

        for (int length = 0; length < whole.TrimEnd().Length; length++)
        {
            File.WriteAllText(path, whole[..length]);
            var read = new Preferences(mFolder);
            Assert.False(read.HasKey("A") && !read.HasKey("B"), $"cut at {length}: {whole[..length]}");
            Assert.False(read.HasKey("B"), $"cut at {length}");
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_a_warning_and_keeps_the_values()
    {
        File.WriteAllText(mFolder, "a file where the folder should be");
        try
        {
            var prefs = new Preferences(mFolder);
            prefs.SetInt("AgreementVersion", 1);

            Assert.False(prefs.Save());

            Assert.Single(mWarnings);
            Assert.Equal(1, prefs.GetInt("AgreementVersion"));
        }
        finally
        {
            File.Delete(mFolder);
        }
    }

    [Fact]
    public void Saving_replaces_the_old_file_whole()
    {
        var prefs = new Preferences(mFolder);
        prefs.SetString("Long", new string('x', 10_000));
        prefs.Save();
        prefs.DeleteAll();
        prefs.SetInt("Short", 1);
        prefs.Save();

        var read = new Preferences(mFolder);

        Assert.False(read.HasKey("Long"));
        Assert.Equal(1, read.GetInt("Short"));
    }

    [Fact]
    public async Task Two_copies_saving_at_once_both_succeed_and_never_leave_a_cut_file()
    {
        const int cSaves = 300;
        var first = new Preferences(mFolder);
        var second = new Preferences(mFolder);
        first.SetInt("AgreementVersion", 1);
        second.SetInt("AgreementVersion", 1);
        second.SetString("Padding", new string('x', 4_000)); // a longer file takes longer to write
        int failedSaves = 0;
        int cutReads = 0;
        void saveMany(Preferences prefs)
        {
            for (int i = 0; i < cSaves; i++)
                if (!prefs.Save())
                    Interlocked.Increment(ref failedSaves);
        }

        var writers = Task.WhenAll(Task.Run(() => saveMany(first)), Task.Run(() => saveMany(second)));
        while (!writers.IsCompleted)
            if (File.Exists(first.FilePath) && new Preferences(mFolder).GetInt("AgreementVersion") != 1)
                cutReads++;
        await writers;

        Assert.Equal((0, 0), (failedSaves, cutReads));
        Assert.Equal(1, new Preferences(mFolder).GetInt("AgreementVersion"));
    }
}
