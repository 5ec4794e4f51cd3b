/*
 * Pins the numbers and string keys by which the face's voices, effects and music are found. A
 * voice's enum value is also its index in four key lists, one for each of four characters, so a
 * value added or moved in the middle would make voices play under their neighbours' keys. The
 * tests compare sample rows, list sizes and sample values with literals, and check the conversions
 * between values and names. They need no audio rig and share no state.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Tobbin.Sound;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Tests.Sound.Face;

public class FaceAudioVocabularyTests
{
    /// <summary>
    /// A row holds a voice and then its key for Tobbin, Wendal, Corabel and Grindle, in the order
    /// of the test's parameters. The keys are spelled out because no single pattern yields them:
    /// the whistle names no character, and the fourth humming tune ends in 92d, 35d, 65d or 03
    /// depending on who sings.
    /// </summary>
    public static TheoryData<AudioVoiceType, string, string, string, string> Labels =>
        new()
        {
            {
                AudioVoiceType.Voice_Face_Grabbed,
                "Voice_Tobbin_Face_Grabbed",
                "Voice_Wendal_Face_Grabbed",
                "Voice_Corabel_Face_Grabbed",
                "Voice_Grindle_Face_Grabbed"
            },
            {
                AudioVoiceType.Voice_FaceWhistleMid,
                "Voice_FaceWhistleMid",
                "Voice_FaceWhistleMid",
                "Voice_FaceWhistleMid",
                "Voice_FaceWhistleMid"
            },
            {
                AudioVoiceType.Voice_Face_15a_CatchPhrase1,
                "Voice_Tobbin_Face_15a_CatchPhrase1",
                "Voice_Wendal_Face_15a_CatchPhrase1",
                "Voice_Corabel_Face_15a_CatchPhrase1",
                "Voice_Grindle_Face_15a_CatchPhrase1"
            },
            {
                AudioVoiceType.Voice_Face_HummingMusic4,
                "Voice_Tobbin_Face_92d_Singing",
                "Voice_Wendal_Face_35d_Singing",
                "Voice_Corabel_Face_65d_Singing",
                "Voice_Grindle_Face_Singing_03"
            },
            // The late songs run g, f, e against their value order.
            {
                AudioVoiceType.Voice_Face_HummingMusic5,
                "Voice_Tobbin_Face_92g_Singing",
                "Voice_Wendal_Face_92g_Singing",
                "Voice_Corabel_Face_92g_Singing",
                "Voice_Grindle_Face_92g_Singing"
            },
            {
                AudioVoiceType.Voice_Face_HummingMusic7,
                "Voice_Tobbin_Face_92e_Singing",
                "Voice_Wendal_Face_92e_Singing",
                "Voice_Corabel_Face_92e_Singing",
                "Voice_Grindle_Face_92e_Singing"
            },
            {
                AudioVoiceType.Voice_Face_Yawn2,
                "Voice_Tobbin_Face_Yawn2",
                "Voice_Wendal_Face_Yawn2",
                "Voice_Corabel_Face_Yawn2",
                "Voice_Grindle_Face_Yawn2"
            },
        };

    [Theory]
    [MemberData(nameof(Labels))]
    public void A_voice_plays_under_its_characters_key(
        AudioVoiceType voice,
        string tobbin,
        string wendal,
        string corabel,
        string grindle
    )
    {
        // The lists are read by position alone, so this fails if either the enum or a list is
        // reordered without the other.
        Assert.Equal(tobbin, TobbinVoiceLabelNameList[(int)voice]);
        Assert.Equal(wendal, WendalVoiceLabelNameList[(int)voice]);
        Assert.Equal(corabel, CorabelVoiceLabelNameList[(int)voice]);
        Assert.Equal(grindle, GrindleVoiceLabelNameList[(int)voice]);
    }

    [Fact]
    public void Every_label_list_holds_one_distinct_key_a_voice()
    {
        foreach (
            var list in new[]
            {
                TobbinVoiceLabelNameList,
                WendalVoiceLabelNameList,
                CorabelVoiceLabelNameList,
                GrindleVoiceLabelNameList,
            }
        )
        {
            // 145 is also the value of AudioVoiceType.cNum, so each voice below it has an entry.
            Assert.Equal(145, list.Count);
            // A set drops duplicates, so an equal count means that no two voices share a key. The
            // lists are checked one at a time because characters may share one, as they do for the
            // whistle.
            Assert.Equal(145, new HashSet<string>(list).Count);
        }
    }

    /// <summary>
    /// The rows sample both enums from near the start to the end. The cNum rows fix the totals, so
    /// a value inserted anywhere before them shows up even if no sampled member sits next to it.
    /// </summary>
    [Theory]
    [InlineData(AudioSEType.SE_FaceChangeBig, 0)]
    [InlineData(AudioSEType.SE_FaceCommonMove1, 9)]
    [InlineData(AudioSEType.Voice_Face_PilloCameraStart, 40)]
    [InlineData(AudioSEType.SE_FacePiano_C4, 72)]
    [InlineData(AudioSEType.SE_FaceDrum_C4, 81)]
    [InlineData(AudioSEType.SE_FaceTapSoundWave5, 93)]
    [InlineData(AudioSEType.SE_FacePullSign, 94)]
    [InlineData(AudioSEType.SE_FaceTwinkle, 109)]
    [InlineData(AudioSEType.cNum, 110)]
    [InlineData(AudioVoiceType.Voice_Face_Dizzy, 10)]
    [InlineData(AudioVoiceType.Voice_Face_Sneeze4, 49)]
    [InlineData(AudioVoiceType.Voice_Face_16d_CatchPhrase4, 66)]
    [InlineData(AudioVoiceType.Voice_Face_HummingMusic1, 86)]
    [InlineData(AudioVoiceType.Voice_Face_SoundWaveReaction, 119)]
    [InlineData(AudioVoiceType.Voice_Face_Yawn2, 144)]
    [InlineData(AudioVoiceType.cNum, 145)]
    public void Effects_and_voices_keep_their_place_in_their_lists(Enum sound, int value)
    {
        // The parameter is an Enum so that effects and voices can share the theory. C# has no cast
        // from Enum to int, hence the conversion.
        Assert.Equal(value, Convert.ToInt32(sound, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_set_runs_main_touch_big_mini_from_three_plus_four_a_set()
    {
        // A value is 3 + 4 * set + layer, both counted from 0: the main layer of set 2 is 11, and
        // layer 3 of set 6 is 30. Code that adds 1 to 3 to a main value to reach its touch layers
        // depends on this.
        Assert.Equal(3 + 4 * 2, (int)AudioBGMType.BGM_Face_DrennicTitle_Main);
        Assert.Equal(3 + 4 * 6 + 3, (int)AudioBGMType.BGM_Face_Grindle_MiniTouch);
        Assert.Equal(35, (int)AudioBGMType.BGM_Face_Star_Fever);
    }

    [Fact]
    public void Effects_named_as_voices_keep_their_own_name_as_key()
    {
        Assert.Equal("Voice_Face_SplashOut", NameOf(AudioSEType.Voice_Face_SplashOut));
        Assert.Equal(AudioSEType.Voice_Grindle_Tongue, SETypeOf("Voice_Grindle_Tongue"));
        // An unknown name gives cNum, and cNum gives an empty name, so the way there and back does
        // not restore such a name.
        Assert.Equal(AudioSEType.cNum, SETypeOf("SE_NoSuchCue"));
        Assert.Equal("", NameOf(AudioSEType.cNum));
        Assert.Equal("BGM_Face_Star_Fever", NameOf(AudioBGMType.BGM_Face_Star_Fever));
        Assert.Equal("", NameOf(AudioVoiceType.Invalid));
        // This reads the enum's own name, without a character in it, and not a key from the label
        // lists.
        Assert.Equal(AudioVoiceType.Voice_Face_Tongue, VoiceTypeOf("Voice_Face_Tongue"));
    }
}
