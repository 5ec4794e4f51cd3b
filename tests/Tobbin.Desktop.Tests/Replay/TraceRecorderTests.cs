/*
 * A probe that answers with NaN, which JSON has no number for, must stop the trace with a
 * ReplayFailure that tells which field and which script line it was.
 */
using System.IO;
using Tobbin.Engine.Platform;
using Tobbin.Replay;

namespace Tobbin.Desktop.Tests.Replay;

public class TraceRecorderTests
{
    [Fact]
    public void A_field_that_is_not_a_number_fails_the_replay_with_its_name_and_line()
    {
        string path = Path.GetTempFileName();
        var probe = new AppProbe();
        probe.Answer("scale", static (json, _) => json.WriteNumberValue(float.NaN));
        using (var trace = new TraceRecorder(path, probe))
        {
            // The 7 given here is what must come back as the failure's Line.
            var failure = Assert.Throws<ReplayFailure>(() => trace.Write(new FrameFacts(12.5, 7, 0, 0, null), null!));

            Assert.Equal(7, failure.Line);
            Assert.Contains("'scale' is not a number", failure.Message);
        }
        File.Delete(path);
    }
}
