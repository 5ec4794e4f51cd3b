/*
 * Checks the toy's sound tables cue by cue: that a clip is there and that looping, length, mouth
 * markers and output are as expected. A test gets a table from table, which loads and initializes
 * it, then asks cue for an entry, which fails the test if the key or its clip is missing. Loading
 * goes through one store shared by the whole class. The plain numbers are enum values or list
 * indices from FaceAudioManager, turned into cue names there.
 */
using System;
using System.Collections.Generic;
using Tobbin.Engine.Assets;
using Tobbin.Sound;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Tests.Content;

// Every cue the face can ask for must resolve, or that moment of the toy is silent and nothing says why.
public class SoundTableTests
{
    private const string cTables = "Assets/Main/Content/Sound/SoundAssetTable/";
    private const string cLotteries = "Assets/Main/Content/Sound/SoundLotteryTable/";
    private static readonly string[] sMouthShapes = ["a", "i", "u", "e", "o", "n"];

    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test. The tests of one class
    /// run one after another, so no two of them pump this store at once.
    /// </summary>
    private static readonly Lazy<AssetStore> sStore = new(() => ToyContent.Store());

    private static T load<T>(string address)
        where T : class
    {
        var op = sStore.Value.LoadAsync<T>(address);
        while (!op.IsDone)
            sStore.Value.Pump();
        Assert.True(op.Status == AssetStatus.Succeeded, $"{address}: {op.Error?.Message}");
        return (T)op.Result!;
    }

    private static SoundAssetTable table(string name)
    {
        var t = load<SoundAssetTable>(cTables + name + ".sat");
        t.Initialize();
        return t;
    }

    private static SoundAssetTable.Data cue(SoundAssetTable t, string key)
    {
        // Two separate asserts, so that the message tells a missing key from a key without a clip.
        Assert.True(t.SettingTable.TryGetValue(key, out var data), $"no cue {key}");
        Assert.True(data.IsExistAudioClip, $"{key} has no clip");
        return data;
    }

    // The effects the face's code and events play; the rest sound only when a demo names them.
    private static IEnumerable<int> reachableEffects()
    {
        // These are AudioSEType values, 70 in all: 0 to 35, nine single ones and 46 to 70.
        // Renumbering the enum changes which cues are checked, so the list must move with it.
        for (int i = 0; i <= 35; i++)
            yield return i;
        foreach (int i in new[] { 37, 40, 41, 42, 43, 94, 98, 106, 107 })
            yield return i;
        for (int i = 46; i <= 70; i++)
            yield return i;
    }

    private static IEnumerable<int> codeVoices()
    {
        // Both ends of a range count: [0, 17] gives 18 voices and [37, 37] gives one. With the
        // seven single ones below, 70 labels are checked.
        int[][] ranges =
        [
            [0, 17],
            [26, 27],
            [31, 33],
            [37, 37],
            [47, 78],
            [83, 85],
            [99, 102],
        ];
        foreach (var r in ranges)
            for (int i = r[0]; i <= r[1]; i++)
                yield return i;
        foreach (int i in new[] { 112, 113, 118, 131, 142, 143, 144 })
            yield return i;
    }

    [Fact]
    public void Every_reachable_effect_plays_and_only_the_held_ones_loop()
    {
        var common = table("FaceCommon");
        var looping = new HashSet<string>
        {
            "SE_FaceStarAppear",
            "SE_FaceCapStretch",
            "SE_FacePullSign",
            "SE_FacePiano_LoopBase",
        };
        foreach (int i in reachableEffects())
        {
            string key = NameOf((AudioSEType)i);
            // Comparing the two flags catches both mistakes: a held sound that stops and a
            // one-shot that repeats.
            Assert.True(cue(common, key).Setting.Loop == looping.Contains(key), $"{key} loop");
        }
        // Coins and bubbles overlap; the pull sign has two owners that must not cut each other.
        foreach (var key in new[] { "SE_FaceCoin", "SE_FaceSyabon", "SE_FacePullSign" })
            Assert.Equal(SoundAssetSetting.ThreeState.No, cue(common, key).Setting.IsPlaySingle);
        // The table as a whole is set to play single, which is why the three cues above must say
        // No themselves, while the star touch states nothing of its own.
        Assert.True(common.IsPlaySingle);
        Assert.Equal(SoundAssetSetting.ThreeState.NA, cue(common, "SE_FaceStarTouch").Setting.IsPlaySingle);
    }

    [Fact]
    public void The_wave_notes_carry_a_sample_range_that_holds_their_peak()
    {
        var common = table("FaceCommon");
        for (int n = 0; n < 13; n++)
        {
            // The 13 notes are the enum values 81 to 93. A range of (-0.6, 0.6) passes, while one
            // left at (0, 0) fails, since each side must reach at least 0.1 from zero.
            var data = cue(common, NameOf((AudioSEType)(81 + n)));
            var (min, max) = data.SampleMinMax;
            Assert.InRange(min, -1f, -0.1f);
            Assert.InRange(max, 0.1f, 1f);
        }
    }

    [Fact]
    public void Every_voice_the_code_asks_for_plays_once_with_mouth_markers_ending_closed()
    {
        var voices = table("FaceVoiceTobbin");
        var whistles = table("FaceWhistle");
        foreach (int i in codeVoices())
        {
            string key = TobbinVoiceLabelNameList[i];
            // Labels 6 to 8 are the whistles, which have a table of their own.
            var data = cue(i is >= 6 and <= 8 ? whistles : voices, key);
            Assert.False(data.Setting.Loop, key);
            var markers = data.WaveMarker.Markers;
            Assert.True(markers.Length > 0, $"{key} has no markers");
            for (int m = 0; m < markers.Length; m++)
            {
                Assert.Contains(markers[m].Name, sMouthShapes);
                // Two markers may share a time, but none may go back; the first has nothing before
                // it to compare with.
                Assert.True(m == 0 || markers[m].Time >= markers[m - 1].Time, $"{key} marker {m} out of order");
            }
            Assert.Equal("n", markers[^1].Name);
            Assert.InRange(markers[^1].Time, 0f, data.Length);
        }
    }

    [Fact]
    public void The_snore_fits_the_window_that_reserves_it_again()
    {
        var snore = cue(table("FaceVoiceTobbin"), TobbinVoiceLabelNameList[(int)AudioVoiceType.Voice_Face_Snoring]);
        Assert.InRange(snore.Length, 3.5f, 7f);
    }

    [Theory]
    [InlineData(AudioBGMType.BGM_Face_Ground_Main)]
    [InlineData(AudioBGMType.BGM_Face_Underwater_Main)]
    [InlineData(AudioBGMType.BGM_Face_DrennicTitle_Main)]
    public void A_sets_four_layers_loop_with_one_length_over_ten_seconds(AudioBGMType main)
    {
        var music = table("FaceBGM");
        var first = cue(music, NameOf(main));
        for (int layer = 0; layer < 4; layer++)
        {
            // Adding to the enum value relies on the four layers of a set being consecutive
            // members that start with the main one.
            var data = cue(music, NameOf(main + layer));
            Assert.True(data.Setting.Loop);
            // Compared in samples, not seconds: layers that differ by even one sample would slip
            // further apart with each round of the loop.
            Assert.Equal(first.Setting.AudioClip!.SampleCount, data.Setting.AudioClip!.SampleCount);
            Assert.True(data.Length > 10f);
        }
    }

    [Fact]
    public void Sleep_and_star_loop_the_camera_tune_ends_inside_its_hold_and_the_fanfare_plays_once()
    {
        var music = table("FaceBGM");
        var star = cue(music, "BGM_Face_Star");
        var fever = cue(music, "BGM_Face_Star_Fever");
        Assert.True(cue(music, "BGM_Face_Sleep").Setting.Loop && star.Setting.Loop && fever.Setting.Loop);
        // The same rule as for the layers: star and fever keep in step only if their loops are
        // equally long to the sample.
        Assert.Equal(star.Setting.AudioClip!.SampleCount, fever.Setting.AudioClip!.SampleCount);
        Assert.True(star.Length > 10f);

        var camera = cue(music, "BGM_Face_PilloCamera");
        Assert.False(camera.Setting.Loop);
        Assert.True(camera.Length <= 11f);
        Assert.False(cue(music, "BGM_Face_100Fanfare").Setting.Loop);
    }

    [Fact]
    public void The_menu_sounds_and_the_face_lotteries_load()
    {
        var ui = table("CommonZdUI");
        foreach (var key in new[] { "SE_SYS_DECIDE", "SE_SYS_CURSOR", "SE_SYS_DIALOGUE_IN" })
            Assert.Equal("System", cue(ui, key).Setting.Output);
        // The lottery tables share their names with sound tables but lie in another folder and end
        // in .slt. Only their loading is checked here.
        foreach (var name in new[] { "FaceCommon", "FaceVoiceTobbin", "FaceWhistle" })
            Assert.NotNull(load<SoundLotteryTable>(cLotteries + name + ".slt"));
    }
}
