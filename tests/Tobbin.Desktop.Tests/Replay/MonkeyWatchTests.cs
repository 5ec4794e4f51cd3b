using System;
using System.Text;
using Tobbin.Replay;

namespace Tobbin.Desktop.Tests.Replay;

public class MonkeyWatchTests
{
    private const string cCalm =
        "\"state\":\"cTouchEnable\",\"sleep\":\"cUp\",\"nose\":[0,-110],\"menu\":\"Wait\",\"main\":\"cNum\",\"sub\":\"cNum\",\"items\":[],\"leaving\":[],\"loops\":[],\"loose\":[],\"gone\":false,\"finite\":true";

    private const string cNoFace =
        "\"state\":null,\"sleep\":null,\"nose\":null,\"menu\":null,\"main\":null,\"sub\":null,\"items\":null";

    /// <summary>A frame at <paramref name="t"/> seconds: a calm one with the fields of <paramref name="change"/> put over it.</summary>
    private static ReadOnlyMemory<byte> Frame(double t, string change)
    {
        string fields = cCalm;
        foreach (string field in change.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            string name = field[..(field.IndexOf(':') + 1)];
            int at = fields.IndexOf(name, StringComparison.Ordinal);
            int end = fields.IndexOf(",\"", at + name.Length, StringComparison.Ordinal);
            fields = fields[..at] + field + (end < 0 ? "" : fields[end..]);
        }
        return Encoding.UTF8.GetBytes($"{{\"t\":{t},{fields}}}");
    }

    /// <summary>
    /// Feeds a calm frame, then one frame a second with the change up to <paramref name="seconds"/>; the toy time of
    /// the failure, or null.
    /// </summary>
    private static double? FirstFailure(string change, double seconds)
    {
        var watch = new MonkeyWatch();
        for (double t = 0; t <= seconds; t++)
        {
            try
            {
                watch.Check(Frame(t, t == 0 ? "" : change), line: 4);
            }
            catch (ReplayFailure)
            {
                return t;
            }
        }
        return null;
    }

    [Theory]
    [InlineData("\"main\":\"cStar\"", 152.0)]
    [InlineData("\"sub\":\"cWhistle\"", 152.0)]
    [InlineData("\"items\":[\"cStar\"]", 152.0)]
    [InlineData("\"leaving\":[\"cHatenaBlock2\"]", 152.0)]
    [InlineData("\"gone\":true", 152.0)]
    [InlineData("\"menu\":\"FaceEventMenuWait02\"", 182.0)]
    [InlineData("\"loops\":[\"SE_FaceStarLoop\"]", 152.0)]
    [InlineData("\"loose\":[\"SE_Snore\"]", 4.0)]
    [InlineData("\"finite\":false", 1.0)]
    // With no face on screen the slots hold no event, but once he was there the menu is away all the same.
    [InlineData(cNoFace, 182.0)]
    public void What_never_ends_fails_once_it_has_lasted_too_long(string change, double failsAt)
    {
        Assert.Equal(failsAt, FirstFailure(change, 300));
    }

    [Fact]
    public void A_slot_that_changes_its_event_or_empties_for_a_frame_starts_counting_again()
    {
        var watch = new MonkeyWatch();
        for (int t = 0; t <= 300; t++)
        {
            string changing = t / 100 % 2 == 0 ? "\"main\":\"cStar\"" : "\"main\":\"cInkfin\"";
            string pausing = t % 140 == 0 ? "" : ",\"sub\":\"cWhistle\"";
            watch.Check(Frame(t, changing + pausing), line: 4);
        }

        // The whistle came back at 281 s, the squid at 300 s.
        Assert.Equal(19, watch.LongestRunningSeconds);
    }

    [Fact]
    public void A_scene_that_never_shows_the_face_has_no_menu_to_wait_for()
    {
        var watch = new MonkeyWatch();
        for (int t = 0; t <= 300; t++)
            watch.Check(Frame(t, cNoFace), line: 4);

        Assert.False(watch.HasSeenFace);
    }

    [Fact]
    public void At_rest_means_touchable_with_the_menu_button_showing()
    {
        var watch = new MonkeyWatch();

        watch.Check(Frame(0, ""), line: 4);
        Assert.True(watch.IsAtRest);
        watch.Check(Frame(1, "\"menu\":\"FaceEventMenuDisable00\""), line: 4);
        Assert.False(watch.IsAtRest);
        watch.Check(Frame(2, "\"state\":\"cSneeze\",\"gone\":true"), line: 4);
        Assert.False(watch.IsAtRest);
        Assert.True(watch.IsGone);
    }
}
