/*
 * Exercises the pool of voice and effect slots that the audio manager lends to handles, and the
 * lookups that turn voices and names into sound keys and values. The constructor sets the static
 * asset store, initialises the manager, pumps the store until its loads are done and only then
 * enters the cues to play. Tests borrow a slot through slot(), play a key on it and run OnPostCalc
 * where a stop has to take effect. Dispose clears the static store again, so nothing of it reaches
 * the next fixture.
 */
using System;
using Tobbin.Engine.Assets;
using Tobbin.Face.Model;
using Tobbin.Sound;
using Tobbin.Sys;
using Tobbin.Tests.Content;
using Tobbin.Tests.Framework;
using Tobbin.Util;
using static Tobbin.Sound.FaceAudioManager;
using static Tobbin.Sound.FaceAudioManager2;

namespace Tobbin.Tests.Sound.Face;

/// <summary>
/// AssetHandle.Store is static, so this class must not run beside others that set it; classes of
/// one collection run one after another.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class FaceAudioManager2Tests : IDisposable
{
    private readonly SoundRig mRig = new(sources: 32);
    private readonly AssetStore mStore = ToyContent.Store();
    private readonly FaceAudioManager2 mAudio = new();

    public FaceAudioManager2Tests()
    {
        // Set ahead of OnInitialize, whose loads the loop below pumps to their end.
        AssetHandle.Store = mStore;
        mAudio.OnInitialize(new Section(), FaceSvgDefine.CharacterKind.Tobbin);
        while (mStore.IsBusy)
            mStore.Pump();
        mRig.Enter(0, "SE_FaceGrab", "SE_FaceRelease", "Voice_Tobbin_Face_Grabbed");
    }

    public void Dispose()
    {
        AssetHandle.Store = null;
        mRig.Dispose();
    }

    /// <summary>
    /// Asserts that the slot was granted, so a test that asks for too many fails here and not later
    /// on an empty handle.
    /// </summary>
    private AudioHandle slot(AudioSourceType type)
    {
        var handle = new AudioHandle();
        Assert.True(mAudio.RequestAudioSource(handle, type));
        return handle;
    }

    [Fact]
    public void A_kind_hands_out_its_slots_until_none_is_left_and_takes_them_back()
    {
        // Four is the number of voice slots: the loop must get each of them, and the fifth handle
        // is then refused.
        var voices = new AudioHandle[4];
        for (int i = 0; i < voices.Length; i++)
            voices[i] = slot(AudioSourceType.cVoice);
        var fifth = new AudioHandle();

        Assert.False(mAudio.RequestAudioSource(fifth, AudioSourceType.cVoice));
        Assert.False(mAudio.RequestAudioSource(voices[0], AudioSourceType.cSE)); // already holds one
        Assert.False(mAudio.RequestAudioSource(new AudioHandle(), AudioSourceType.cBGM)); // music has no slots
        Assert.True(mAudio.RequestAudioSource(new AudioHandle(), AudioSourceType.cSE));

        // Giving a slot back makes its handle invalid, and the handle refused above can now be
        // served with it.
        Assert.True(mAudio.ReleaseAudioSource(voices[2]));
        Assert.False(voices[2].isValid());
        Assert.True(mAudio.RequestAudioSource(fifth, AudioSourceType.cVoice));
    }

    [Fact]
    public void Stopping_all_voices_mutes_and_forgets_them_but_leaves_effects_playing()
    {
        var voice = slot(AudioSourceType.cVoice);
        var effect = slot(AudioSourceType.cSE);
        voice.RequestAudioPlay("Voice_Tobbin_Face_Grabbed", false, 1f);
        effect.RequestAudioPlay("SE_FaceGrab", false, 0.5f);
        // Taken before the stop, because the handle lets go of its sound and the volume must still
        // be read afterwards.
        var voiceSound = voice.GetSoundHandle()!;

        mAudio.StopAllVoice();
        mAudio.OnPostCalc();

        Assert.False(voice.isPlaying());
        Assert.True(voiceSound.IsValid); // it runs on in silence
        Assert.Equal(0f, voiceSound.Volume);
        Assert.True(effect.isPlaying());
        Assert.Equal(0.5f, effect.GetSoundHandle()!.Volume);
    }

    [Fact]
    public void A_one_time_effect_stop_reaches_only_the_effect_of_that_name_in_that_frame()
    {
        var grab = slot(AudioSourceType.cSE);
        var release = slot(AudioSourceType.cSE);
        grab.RequestAudioPlay("SE_FaceGrab", false, 1f);
        mAudio.StopOnetimeSE(AudioSEType.SE_FaceRelease); // not playing yet: dropped
        // Ends the frame in which the stop was asked for. A request that outlived it would silence
        // the release effect started next and fail the last assert.
        mAudio.OnPostCalc();
        release.RequestAudioPlay("SE_FaceRelease", false, 1f);

        mAudio.StopOnetimeSE(AudioSEType.SE_FaceGrab);
        mAudio.OnPostCalc();

        Assert.False(grab.isPlaying());
        Assert.True(release.isPlaying());
    }

    [Fact]
    public void A_handle_reads_the_mouth_shape_its_voice_last_passed()
    {
        var cues = new StringKeyTable<SoundAssetTable.Data> { mList = new() };
        // The test reads at 0.2 s and 0.4 s, each between two marks. At 0.4 s the nearest mark is
        // "n" at 0.45 s, so "o" shows that only marks already passed count.
        var markers = new WaveMarker([new(0.1f, "a"), new(0.3f, "o"), new(0.45f, "n")]);
        cues.mList.Add(
            new()
            {
                Key = "Voice_Tobbin_Face_Smile",
                Value = new SoundAssetTable.Data(new SoundAssetSetting(SoundRig.Clip("Smile", 0.5)), markers),
            }
        );
        // Called by hand, since the list was filled in code and not by a deserialiser.
        cues.OnAfterDeserialize();
        var table = new SoundAssetTable(cues, priority: 1);
        table.Initialize();
        mRig.Manager.EnterAssetTable(table, null);
        var voice = slot(AudioSourceType.cVoice);
        voice.RequestAudioPlay("Voice_Tobbin_Face_Smile", false, 1f);

        Assert.Equal("", voice.GetCurrentLipSyncData());
        mRig.Frames(12); // 0.2 s
        Assert.Equal("a", voice.GetCurrentLipSyncData());
        mRig.Frames(12); // 0.4 s
        Assert.Equal("o", voice.GetCurrentLipSyncData());
    }

    [Theory]
    [InlineData(AudioVoiceType.Voice_FaceWhistleShort, FaceSvgDefine.CharacterKind.Corabel, "Voice_FaceWhistleShort")]
    [InlineData(
        AudioVoiceType.Voice_Face_Grabbed,
        FaceSvgDefine.CharacterKind.TobbinNoOutline,
        "Voice_Tobbin_Face_Grabbed"
    )]
    [InlineData(AudioVoiceType.Voice_FaceWhistleShort, FaceSvgDefine.CharacterKind.Gravok, "")]
    [InlineData(AudioVoiceType.Voice_Face_Grabbed, FaceSvgDefine.CharacterKind.Pillo, "")]
    public void A_voice_key_follows_the_character(AudioVoiceType voice, FaceSvgDefine.CharacterKind kind, string key)
    {
        // The kind matters even for a key without a character in it: Corabel gets the whistle's
        // key, Gravok an empty one for the same whistle.
        Assert.Equal(key, getAudioKey(voice, kind));
    }

    [Fact]
    public void Names_turn_back_into_values_and_the_catch_phrases_pair_up()
    {
        Assert.Equal(AudioVoiceType.cNum, getAudioVoiceType("cNum"));
        // A character's key is not a name in the enum, so it gives cNum, the same answer as the
        // name "cNum" itself.
        Assert.Equal(AudioVoiceType.cNum, getAudioVoiceType("Voice_Tobbin_Face_Grabbed"));
        Assert.Equal(AudioVoiceType.Invalid, getAudioVoiceType("Invalid"));
        Assert.Equal(AudioSEType.SE_FaceCoin, getAudioSEType("SE_FaceCoin"));
        // Runs over each voice value, so it also proves that no voice outside 59 to 66 has a
        // counterpart.
        for (int v = 0; v < (int)AudioVoiceType.cNum; v++)
            Assert.Equal(v is >= 59 and <= 66, mAudio.IsExistAnotherVoice((AudioVoiceType)v));
        Assert.Equal(AudioVoiceType.Voice_Face_15a_CatchPhrase1, mAudio.GetAnotherVoiceType((AudioVoiceType)63));
        Assert.Equal(AudioVoiceType.Voice_Face_16a_CatchPhrase1, mAudio.GetAnotherVoiceType((AudioVoiceType)59));
    }
}
