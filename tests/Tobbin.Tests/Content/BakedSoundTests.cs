using System;
using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;
using Tobbin.Engine.Audio;

namespace Tobbin.Tests.Content;

// The baked effects and voices are committed beside their sources, so these read the files a player gets and
// hold them to what the face relies on: mouth markers it can follow, lengths its timings assume, and levels that
// neither clip nor click nor vanish.
public class BakedSoundTests
{
    private static readonly string sContent = ToyContent.Root;

    private static readonly string sVoices = Path.Combine(sContent, "sound", "voice");
    private static readonly string sEffects = Path.Combine(sContent, "sound", "effects");

    private static AudioClip Voice(string cue) => AudioClip.Load(Path.Combine(sVoices, cue + ".ogg"));

    [Fact]
    public void Every_face_voice_opens_and_closes_the_mouth_with_known_shapes_in_order()
    {
        var faults = new List<string>();
        foreach (string path in Directory.EnumerateFiles(sVoices, "*.ogg"))
        {
            var clip = AudioClip.Load(path);
            var markers = clip.Markers;
            bool opens = false;
            for (int i = 0; i < markers.Count; i++)
            {
                if (markers[i].Name is not ("a" or "i" or "u" or "e" or "o" or "n"))
                    faults.Add($"{clip.Name}: marker '{markers[i].Name}'");
                if (i > 0 && markers[i].Time <= markers[i - 1].Time)
                    faults.Add(
                        $"{clip.Name}: marker {i} at {markers[i].Time} does not come after {markers[i - 1].Time}"
                    );
                if (markers[i].Time < 0 || markers[i].Time > clip.Length)
                    faults.Add($"{clip.Name}: marker at {markers[i].Time} outside its {clip.Length} s");
                opens |= markers[i].Name != "n";
            }
            if (!opens)
                faults.Add($"{clip.Name}: the mouth never opens");
            if (markers.Count == 0 || markers[^1].Name != "n")
                faults.Add($"{clip.Name}: does not end with the mouth closed");
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void A_baked_voice_reads_back_with_the_markers_its_syllables_gave()
    {
        // "he i ho": mouth e, then i, then o, closed at the end; the finish puts 6 ms of silence first.
        var clip = Voice("Voice_Tobbin_Face_16a_CatchPhrase1");

        var names = new List<string>();
        foreach (var marker in clip.Markers)
            names.Add(marker.Name);
        Assert.Equal(["e", "i", "o", "n"], names);
        // After 0.006 s of silence and the 0.02 s lead, the "h" takes at most half its 0.12 s syllable; the mouth
        // closes when the three syllables (0.12 + 0.12 + 0.36 s) are said.
        Assert.Equal(0.086, clip.Markers[0].Time, 0.002);
        Assert.Equal(0.626, clip.Markers[^1].Time, 0.002);
    }

    [Theory]
    // The snore is asked for again whenever no voice plays within 3.5 s.
    [InlineData("Voice_Tobbin_Face_Snoring", 3.5, 7)]
    // The small breaths before a sneeze each fit one 0.5 s hop; the long one is cut at 0.86 s, so reaches it.
    [InlineData("Voice_Tobbin_Face_Sneeze2", 0.2, 0.5)]
    [InlineData("Voice_Tobbin_Face_Sneeze3", 0.2, 0.5)]
    [InlineData("Voice_Tobbin_Face_Sneeze4", 0.86, 1.2)]
    // The big sneeze is over before the after-sneeze voice comes at 2.885 s.
    [InlineData("Voice_Tobbin_Face_LargeSneeze", 0.5, 2.885)]
    // The whistles and hums move one floating note each 0.75 s: two notes at least, and no drawn-out tune.
    [InlineData("Voice_FaceWhistleShort", 1.5, 2)]
    [InlineData("Voice_FaceWhistleMid", 2.25, 3.5)]
    [InlineData("Voice_FaceWhistleLong", 3.75, 5)]
    [InlineData("Voice_Tobbin_Face_35a_Humming", 3, 6)]
    // Reactions that block the grab voice while they play stay short.
    [InlineData("Voice_Tobbin_Face_Dizzy", 0.3, 1.5)]
    [InlineData("Voice_Tobbin_Face_Bwaaah", 0.3, 1.5)]
    [InlineData("Voice_Tobbin_Face_Grabbed", 0.2, 1)]
    public void Voices_whose_length_the_face_times_last_as_long_as_it_expects(string cue, double min, double max)
    {
        double length = Voice(cue).Length;

        Assert.InRange(length, min, max);
    }

    [Theory]
    [InlineData("a")]
    [InlineData("b")]
    [InlineData("c")]
    [InlineData("d")]
    public void A_catch_phrase_and_its_stretched_take_keep_the_same_length_and_mouth(string letter)
    {
        var stretched = Voice($"Voice_Tobbin_Face_15{letter}_CatchPhrase{letter[0] - 'a' + 1}");
        var plain = Voice($"Voice_Tobbin_Face_16{letter}_CatchPhrase{letter[0] - 'a' + 1}");

        Assert.Equal(plain.SampleCount, stretched.SampleCount);
        Assert.Equal(plain.Markers, stretched.Markers);
    }

    [Fact]
    public async Task No_baked_sound_clips_clicks_at_its_ends_or_is_silent()
    {
        // Loops join end to start instead of fading: there the step from the last sample to the first must be
        // no bigger than the largest step inside the sound.
        var loops = new HashSet<string>
        {
            "SE_FaceStarAppear",
            "SE_FaceCapStretch",
            "SE_FacePullSign",
            "SE_FacePiano_LoopBase",
        };
        var faults = new List<string>();
        var files = new List<string>(Directory.EnumerateFiles(sVoices, "*.ogg"));
        files.AddRange(Directory.EnumerateFiles(sEffects, "*.ogg"));
        Assert.True(files.Count > 200, $"only {files.Count} baked sounds");
        foreach (string path in files)
        {
            var clip = AudioClip.Load(path);
            await clip.Decoded;
            var samples = new float[clip.SampleCount * clip.Channels];
            clip.GetData(samples, 0);
            double peak = 0,
                squares = 0;
            foreach (float s in samples)
            {
                peak = Math.Max(peak, Math.Abs(s));
                squares += s * (double)s;
            }
            double rms = Math.Sqrt(squares / samples.Length);
            if (peak > Db(-1))
                faults.Add($"{clip.Name}: peaks at {20 * Math.Log10(peak):F1} dBFS");
            if (rms < Db(-45))
                faults.Add($"{clip.Name}: nearly silent");
            if (loops.Contains(clip.Name))
            {
                double step = 0;
                for (int i = 1; i < samples.Length; i++)
                    step = Math.Max(step, Math.Abs(samples[i] - samples[i - 1]));
                if (Math.Abs(samples[0] - samples[^1]) > step)
                    faults.Add($"{clip.Name}: jumps where it loops");
            }
            else if (Math.Max(Math.Abs(samples[0]), Math.Abs(samples[^1])) > Db(-40))
                faults.Add($"{clip.Name}: starts or ends loud enough to click");
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    private static double Db(double db) => Math.Pow(10, db / 20);
}
