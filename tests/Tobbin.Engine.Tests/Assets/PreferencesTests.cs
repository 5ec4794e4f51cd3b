/*
 * Checks that settings survive saving, hand editing, damage and two writers at once. A Preferences
 * reads its file when it is constructed, so a test saves with one instance, or writes the text
 * through ReadFile, and then looks through a new instance on the same folder. Each test has a
 * temporary folder path of its own, and warnings that mention it are gathered in mWarnings from
 * the shared log. Two kinds of damage are told apart: a single bad value is skipped with a
 * warning, while a file that cannot be read as a whole is moved to DamagedPath and the settings
 * start empty.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;
using Tobbin.Engine.Assets;

namespace Tobbin.Engine.Tests.Assets;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// Just a path: the folder is not created here, which the tests of a missing folder depend on.
    /// The Guid also lets OnLog recognise this test's messages.
    /// </summary>
    private readonly string mFolder = Path.Combine(Path.GetTempPath(), "tobbin-prefs-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Starts empty for each test, because xUnit constructs the class anew for every test case.
    /// </summary>
    private readonly List<string> mWarnings = new();

    public PreferencesTests() => Log.Written += OnLog;

    public void Dispose()
    {
        // The event is static, so a handler left on it would keep this instance alive and go on
        // collecting.
        Log.Written -= OnLog;
        // Some tests never create the folder, and one puts a file at this path and deletes it
        // itself.
        if (Directory.Exists(mFolder))
            Directory.Delete(mFolder, recursive: true);
    }

    private void OnLog(LogLevel level, string area, string message)
    {
        // Tests running at the same time write to the same log. Matching the folder path keeps
        // their warnings out of the counts made here.
        if (level == LogLevel.Warning && area == "Preferences" && message.Contains(mFolder, StringComparison.Ordinal))
            mWarnings.Add(message);
    }

    [Fact]
    public void Saved_values_come_back_by_key_and_type()
    {
        var prefs = new Preferences(mFolder);
        prefs.SetInt("AgreementVersion", 1);
        prefs.SetFloat("Volume", 0.1f);
        // The colon, quotes, line break and # all have a meaning in YAML, so this fails if the
        // text is saved without quoting or escaping.
        prefs.SetString("Name", "Tob: \"bin\"\n#1");
        prefs.SetInt("Gone", 5);
        prefs.DeleteKey("Gone");
        Assert.True(prefs.Save());

        // A second instance knows only what reached the file; asking prefs again would prove
        // nothing about saving.
        var read = new Preferences(mFolder);

        Assert.Equal(1, read.GetInt("AgreementVersion"));
        Assert.Equal(0.1f, read.GetFloat("Volume"));
        Assert.Equal("Tob: \"bin\"\n#1", read.GetString("Name"));
        Assert.False(read.HasKey("Gone"));
        Assert.Equal(7, read.GetInt("Gone", 7));
        Assert.Equal(-1, read.GetInt("Volume", -1)); // a value of another type reads as the default
        // A save must leave no temporary file behind.
        Assert.Empty(Directory.GetFiles(mFolder, "*.tmp"));
    }

    [Fact]
    public void Changes_reach_the_file_only_when_saved()
    {
        var prefs = new Preferences(mFolder);
        prefs.SetInt("AgreementVersion", 1);

        Assert.False(new Preferences(mFolder).HasKey("AgreementVersion"));
    }

    private string FilePath => Path.Combine(mFolder, Preferences.FileName);
    /// <summary>
    /// Where an unreadable file is kept. If the name is taken, the next one gets .1 added.
    /// </summary>
    private string DamagedPath => FilePath + ".damaged";

    /// <summary>
    /// Replaces the settings file with the given text and returns a Preferences that has already
    /// read it. Constructing is what triggers any warning or move, so callers may ignore the
    /// result.
    /// </summary>
    private Preferences ReadFile(string text)
    {
        Directory.CreateDirectory(mFolder);
        File.WriteAllText(FilePath, text);
        return new Preferences(mFolder);
    }

    /// <summary>
    /// Chooses the getter by the type of the expected value. The fallbacks, -1 and "none", are not
    /// expected in any row, so a value that was not read cannot pass by chance.
    /// </summary>
    private static object? Value(Preferences prefs, string key, object expected) =>
        expected switch
        {
            int => prefs.GetInt(key, -1),
            float => prefs.GetFloat(key, -1),
            _ => prefs.GetString(key, "none"),
        };

    [Theory]
    [InlineData("AgreementVersion: !int \"1\"\n...\n", "AgreementVersion", 1)] // as saved
    [InlineData("AgreementVersion: !int \"1\"\n", "AgreementVersion", 1)] // without the end marker
    [InlineData("AgreementVersion: 1\n...\n", "AgreementVersion", 1)] // plain, as a person writes it
    [InlineData("# my settings\nAgreementVersion: 1", "AgreementVersion", 1)]
    [InlineData("---\nAgreementVersion: !!int 1\n", "AgreementVersion", 1)]
    [InlineData("Volume: 0.25", "Volume", 0.25f)]
    [InlineData("Volume: -2e-1", "Volume", -0.2f)]
    [InlineData("Volume: !float \"0.5\"", "Volume", 0.5f)]
    [InlineData("Name: Tobbin the Great", "Name", "Tobbin the Great")]
    [InlineData("Name: .nan", "Name", ".nan")]
    [InlineData("Name: ! Tob", "Name", "Tob")] // a tag that names no type
    [InlineData("Name: '1'", "Name", "1")] // quoted: text, even when it looks like a number
    [InlineData("Name: \"Tob: \\\"bin\\\"\"", "Name", "Tob: \"bin\"")]
    [InlineData("{ Name: Tob, Volume: 1 }", "Name", "Tob")]
    public void Plain_tagged_quoted_and_unended_values_are_read_as_their_type(string text, string key, object expected)
    {
        var prefs = ReadFile(text);

        // The type comes from how the value is written: -2e-1 must read as the float -0.2, while
        // '1' in quotes must be found as a string.
        Assert.Equal(expected, Value(prefs, key, expected));
        Assert.Empty(mWarnings);
        Assert.Equal(text, File.ReadAllText(FilePath)); // reading leaves the file as it was
    }

    [Fact]
    public void A_missing_or_empty_file_reads_as_empty_settings_without_a_warning()
    {
        // Has to come first: ReadFile creates the folder, and after that the case of a missing one
        // could not be tested.
        Assert.False(new Preferences(mFolder).HasKey("AgreementVersion"));
        Assert.False(ReadFile("").HasKey("AgreementVersion"));
        Assert.False(ReadFile("# nothing set yet\n").HasKey("AgreementVersion"));
        Assert.Empty(mWarnings);
        Assert.False(File.Exists(DamagedPath));
    }

    [Theory]
    [InlineData("Broken: !int \"one\"")]
    [InlineData("Broken: !float \"1e99\"")] // too large for a number
    [InlineData("Broken: !colour red")]
    [InlineData("Broken:")]
    [InlineData("Broken: [1, 2]")]
    [InlineData("Broken: { a: { b: [1] } }")]
    [InlineData("Broken:\n  - x\n  - y")]
    [InlineData("Named: &a 1\nBroken: *a")] // a reference to another value is not read
    [InlineData("[Broken]: 1")]
    public void A_value_that_cannot_be_read_is_skipped_with_one_warning_and_the_others_kept(string entry)
    {
        var prefs = ReadFile($"Before: 2\n{entry}\nAgreementVersion: !int \"1\"\n...\n");

        Assert.Equal((2, 1), (prefs.GetInt("Before"), prefs.GetInt("AgreementVersion")));
        Assert.False(prefs.HasKey("Broken"));
        // One warning per entry, even where the value is nested or spans several lines.
        var warning = Assert.Single(mWarnings);
        // The warning may name the key or the line, since an entry such as "[Broken]: 1" has no
        // plain key to name. The message is passed along so that a failure shows it.
        Assert.True(warning.Contains("Broken", StringComparison.Ordinal) || warning.Contains("line 2"), warning);
        // One bad value does not make the file damaged, so it is not moved aside.
        Assert.False(File.Exists(DamagedPath));
    }

    // Files made here rather than kept: a deep or a huge one would be a poor thing to commit.
    public static TheoryData<string> UnreadableFiles() =>
        new()
        {
            "\u0001\u00ff garbage [[[",
            "- a list\n- not a mapping\n...",
            "AgreementVersion: !int \"1\n", // a quote never closed
            "AgreementVersion: 1\n---\nAgreementVersion: 2\n", // two documents: which one holds?
            "AgreementVersion: 1\n  Volume: 2\n",
            // Malformed in ways that make the reader throw more than its own exception.
            "AgreementVersion: 1\n? D\n: !!str[e\n",
            "AgreementVersion: 1\nName: \"Tob\"*...\n",
            new string('[', 50_000),
            "AgreementVersion: 1\nDeep: " + string.Concat(Enumerable.Repeat("{a: ", 50_000)),
            "AgreementVersion: 1\n# " + new string('x', 3 << 20) + "\n", // well formed, but no real file is this large
        };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void A_file_that_cannot_be_read_at_all_is_kept_beside_and_the_settings_start_empty(string text)
    {
        // The rows with 50,000 open brackets or braces are there for the depth: recursion without
        // a limit would overflow the stack, which .NET cannot catch. The long comment is 3 << 20,
        // or 3,145,728, characters.
        var prefs = ReadFile(text);

        // Several rows hold a good AgreementVersion ahead of the fault. It must not be kept: such
        // a file counts as a whole or not at all.
        Assert.False(prefs.HasKey("AgreementVersion"));
        Assert.Equal(text, File.ReadAllText(DamagedPath));
        Assert.False(File.Exists(FilePath));
        Assert.Contains(mWarnings, w => w.Contains(DamagedPath, StringComparison.Ordinal));

        // Saving afterwards has to make a new settings file and leave the kept one as it is.
        prefs.SetInt("AgreementVersion", 1);
        Assert.True(prefs.Save());
        Assert.Equal(text, File.ReadAllText(DamagedPath));
        Assert.Equal(1, new Preferences(mFolder).GetInt("AgreementVersion"));
    }

    [Fact]
    public void A_second_damaged_file_does_not_replace_the_first()
    {
        ReadFile("- first");
        ReadFile("- second");

        Assert.Equal("- first", File.ReadAllText(DamagedPath));
        Assert.Equal("- second", File.ReadAllText(DamagedPath + ".1"));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_not_lost_to_the_next_save()
    {
        const string text = "AgreementVersion: 1\nVolume: 0.5\n";
        Directory.CreateDirectory(mFolder);
        File.WriteAllText(FilePath, text);
        Preferences prefs;
        // FileShare.None refuses another open while this stream lives. It is closed right after
        // the constructor has run, so the read meets the lock but the save below does not.
        using (new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None)) // held by another
            prefs = new Preferences(mFolder);

        Assert.False(prefs.HasKey("AgreementVersion"));
        prefs.SetInt("AgreementVersion", 1);
        // The result is not checked, because the save may either succeed or refuse, as long as the
        // old text survives.
        prefs.Save();

        // Both outcomes are accepted: the old file was moved aside before the save, or it still
        // stands in its place.
        Assert.Equal(text, File.ReadAllText(File.Exists(DamagedPath) ? DamagedPath : FilePath));
        Assert.NotEmpty(mWarnings);
    }

    [Fact]
    public void A_saved_file_cut_anywhere_never_reads_a_wrong_value()
    {
        var prefs = new Preferences(mFolder);
        // Two digits matter here: a cut after the first would turn 12 into 1, a valid number but
        // the wrong one.
        prefs.SetInt("A", 12);
        prefs.SetString("B", "two words");
        prefs.Save();
        string whole = File.ReadAllText(FilePath);

        // Tries every proper beginning of the file, from nothing at all to all but the last
        // character.
        for (int length = 0; length < whole.Length; length++)
        {
            var read = ReadFile(whole[..length]);
            // A cut may lose the value, but may not change it.
            Assert.True(!read.HasKey("A") || read.GetInt("A") == 12, $"cut at {length}: {whole[..length]}");
            Assert.True(!read.HasKey("B") || read.GetString("B") == "two words", $"cut at {length}");
            // Clears the kept file so that each cut starts from the same state and the folder does
            // not fill with numbered copies.
            if (File.Exists(DamagedPath))
                File.Delete(DamagedPath);
        }
    }

    [Fact]
    public void Without_a_folder_the_settings_live_in_memory_and_are_never_written()
    {
        // An empty folder joined with the file name is a relative path, which would land in the
        // current directory; the last check looks there.
        string before = Environment.CurrentDirectory;
        var prefs = new Preferences("");
        prefs.SetInt("AgreementVersion", 1);

        Assert.False(prefs.Save());
        Assert.Equal(1, prefs.GetInt("AgreementVersion"));
        Assert.False(File.Exists(Path.Combine(before, Preferences.FileName)));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_a_warning_and_keeps_the_values()
    {
        // A file at the folder's path makes it impossible to create the folder, on any system and
        // without changing permissions.
        File.WriteAllText(mFolder, "a file where the folder should be");
        try
        {
            var prefs = new Preferences(mFolder);
            prefs.SetInt("AgreementVersion", 1);

            Assert.False(prefs.Save());

            // A single warning for the whole test, so constructing and saving may not both
            // complain.
            Assert.Single(mWarnings);
            Assert.Equal(1, prefs.GetInt("AgreementVersion"));
        }
        finally
        {
            // Dispose removes only a directory, so this file has to be deleted here.
            File.Delete(mFolder);
        }
    }

    [Fact]
    public void Saving_replaces_the_old_file_whole()
    {
        var prefs = new Preferences(mFolder);
        // Much longer than what is saved next: writing over it without cutting the file would
        // leave a tail of x behind.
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
        // Both writers add to this, hence the Interlocked call; cutReads is changed by the reading
        // loop alone.
        int failedSaves = 0;
        int cutReads = 0;
        void saveMany(Preferences prefs)
        {
            for (int i = 0; i < cSaves; i++)
                if (!prefs.Save())
                    Interlocked.Increment(ref failedSaves);
        }

        var writers = Task.WhenAll(Task.Run(() => saveMany(first)), Task.Run(() => saveMany(second)));
        // Reads without pause while both writers are busy. The file may not exist before the first
        // save, which must not count as a cut read.
        while (!writers.IsCompleted)
            if (File.Exists(first.FilePath) && new Preferences(mFolder).GetInt("AgreementVersion") != 1)
                cutReads++;
        // Also brings out any exception thrown inside the writers, which would otherwise go
        // unseen.
        await writers;

        Assert.Equal((0, 0), (failedSaves, cutReads));
        Assert.Equal(1, new Preferences(mFolder).GetInt("AgreementVersion"));
    }
}
