/*
 * Tests when LogOutput flushes its writer and how an entry is laid out. The clock is a lambda over
 * a local variable, so assigning to now moves time without any waiting.
 */
using System;
using System.IO;
using Tobbin.Engine;
using Tobbin.Sys;

namespace Tobbin.Tests.Framework.Services;

[Collection(SerialCollection.Name)]
public class LogOutputTests
{
    private sealed class CountingWriter : StringWriter
    {
        public int Flushes { get; private set; }

        public string Flushed { get; private set; } = "";

        public override void Flush()
        {
            // A StringWriter shows its text before any flush, so the text is copied here to tell
            // what had been flushed from what was merely written.
            Flushes++;
            Flushed = ToString();
        }
    }

    [Fact]
    public void Plain_lines_reach_storage_at_most_once_a_second_and_warnings_at_once()
    {
        var writer = new CountingWriter();
        var now = new DateTime(2026, 3, 5, 14, 7, 9, 250);
        LogOutput.CreateInstance(writer, () => now);
        try
        {
            Log.Info("Test", "first");
            now = now.AddSeconds(0.5);
            Log.Info("Test", "held back");
            Assert.Equal(1, writer.Flushes);
            Assert.DoesNotContain("held back", writer.Flushed);

            now = now.AddSeconds(0.1);
            Log.Warning("Test", "warned");
            Assert.Equal(2, writer.Flushes);
            Assert.Contains("held back", writer.Flushed);

            // This is 10.850, exactly one second after the warning's flush at 09.850, which is
            // enough for a plain line to flush again.
            now = now.AddSeconds(1.0);
            Log.Info("Test", "a second later");
            Assert.Equal(3, writer.Flushes);
        }
        finally
        {
            LogOutput.DestroyInstance();
        }
        var lines = writer.ToString().Split(Environment.NewLine);
        Assert.Equal(new[] { "[Log] 3/05 14:07:09.250", "Test: first", "" }, lines[0..3]);
        // An entry takes three lines, a header, the text and a blank one, so the third entry
        // starts at index 6.
        Assert.Equal("[Warning] 3/05 14:07:09.850", lines[6]);
    }
}
