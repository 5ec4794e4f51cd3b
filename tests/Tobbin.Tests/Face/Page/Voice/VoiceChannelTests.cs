/*
 * Covers the face's voice channel from reservation to silence: which request wins, when it starts,
 * when a grab or an item stays unvoiced, how the mouth follows a clip's markers, and how a catch
 * phrase crosses between two takes. Reserve stores a request, Frames advances page and sound, and
 * Playing then tells what is heard. SpeakingMouths lists the mouths chosen on the way. Cues must
 * be entered before they are reserved; the constructor adds the common ones, and some tests add a
 * clip with markers.
 */
using System;
using System.Collections.Generic;
using Tobbin.Face.Model;
using Tobbin.Tests.Framework;
using static Tobbin.Face.Model.FaceSvgDefine;
using E = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using K = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using V = Tobbin.Sound.FaceAudioManager.AudioVoiceType;

namespace Tobbin.Tests.Face.CharacterPage.Voice;

[Collection(SerialCollection.Name)]
public sealed class VoiceChannelTests : IDisposable
{
    private readonly VoicePage mPage = new();

    public VoiceChannelTests() =>
        mPage.EnterCues(
            "Voice_Tobbin_Face_Grabbed",
            "Voice_Tobbin_Face_Rotate",
            "Voice_Tobbin_Face_ItemAppear",
            "Voice_FaceWhistleShort",
            "Voice_Tobbin_Face_16a_CatchPhrase1",
            "Voice_Tobbin_Face_15a_CatchPhrase1"
        );

    public void Dispose() => mPage.Dispose();

    [Fact]
    public void A_reserved_voice_starts_in_the_frame_after_its_delay_runs_out()
    {
        mPage.Reserve(V.Voice_Face_Rotate, delay: 0.03f); // 0.013 s left after one frame, 0 after two

        mPage.Frames(2);
        Assert.Equal(V.cNum, mPage.Playing);
        mPage.Frames(1);
        Assert.Equal(V.Voice_Face_Rotate, mPage.Playing);
        Assert.True(mPage.IsSpeaking);
    }

    [Fact]
    public void A_later_reservation_replaces_the_one_still_waiting()
    {
        mPage.Reserve(V.Voice_Face_Grabbed, delay: 0.5f);
        mPage.Reserve(V.Voice_Face_Rotate);

        mPage.Frames(1);
        Assert.Equal(V.Voice_Face_Rotate, mPage.Playing);
        // 40 frames are 0.67 s, longer than the half second the first voice was waiting for.
        mPage.Frames(40);
        Assert.Equal(V.Voice_Face_Rotate, mPage.Playing); // the first one is gone for good
    }

    [Theory]
    [InlineData(V.Voice_FaceWhistleShort, V.Voice_Face_Grabbed)] // a show's voice gives way
    [InlineData(V.Voice_Face_Rotate, V.Voice_Face_Rotate)] // his own words do not
    public void A_grab_talks_over_his_little_shows_but_never_over_his_own_words(V speaking, V heard)
    {
        mPage.Reserve(speaking);
        // The first voice must already be sounding when the grab comes; a waiting one would simply
        // be replaced.
        mPage.Frames(1);

        mPage.Grab();
        mPage.Frames(1);

        Assert.Equal(heard, mPage.Playing);
    }

    [Theory]
    [InlineData(SleepState.cSleepy, E.cNum)]
    [InlineData(SleepState.cUp, E.cPeekaboo)] // hiding behind the ghost's game
    public void A_grab_stays_silent_while_he_dozes_or_plays_peekaboo(SleepState sleep, E sub)
    {
        mPage.Sleep = sleep;
        mPage.SetSlots(E.cNum, K.cNum, sub, K.cNum);
        mPage.Grab();
        // Reserved is read without a frame in between, so this shows that the grab asked for
        // nothing at all.
        Assert.Equal(V.cNum, mPage.Reserved);

        // The same grab with the obstacles removed does speak, which proves that the silence came
        // from them.
        mPage.Sleep = SleepState.cUp;
        mPage.SetSlots(E.cNum, K.cNum, E.cNum, K.cNum);
        mPage.Grab();
        Assert.Equal(V.Voice_Face_Grabbed, mPage.Reserved);
    }

    [Fact]
    public void An_item_is_not_greeted_while_two_fingers_pull_the_face()
    {
        mPage.TouchFace(2);
        mPage.Reserve(V.Voice_Face_ItemAppear);
        mPage.Frames(1);
        Assert.Equal(V.cNum, mPage.Playing);

        // With one finger the same request is played, so the refusal above was due to the second
        // finger.
        mPage.TouchFace(1);
        mPage.Reserve(V.Voice_Face_ItemAppear);
        mPage.Frames(1);
        Assert.Equal(V.Voice_Face_ItemAppear, mPage.Playing);
    }

    [Fact]
    public void The_mouth_follows_the_letters_of_the_voice_and_closes_after_it()
    {
        mPage.EnterClip(
            "Voice_Tobbin_Face_Smile",
            0.5,
            new(0.1f, "a"),
            new(0.25f, "o"),
            new(0.4f, "hum") // not a letter: no mouth of its own
        );
        // Only a and o have a mouth here, so the marker "hum" has nothing to match.
        mPage.SetLipSync(
            new FaceSvgMouthShapeDataTobbin
            {
                mLipSyncDefault = new() { a = MouthType.cMouth_a00, o = MouthType.cMouth_o00 },
            }
        );
        mPage.Mouth = (int)MouthType.cMouth_o00; // the face still shows the spoken mouth when it ends

        mPage.Reserve(V.Voice_Face_Smile);
        // This frame starts the voice; the first marker, at 0.1 s, is still ahead.
        mPage.Frames(1);
        Assert.Empty(mPage.SpeakingMouths); // nothing passed yet

        mPage.Frames(12); // 0.2 s in
        Assert.Equal((int)MouthType.cMouth_a00, mPage.SpeakingMouths[^1]);
        mPage.Frames(9); // 0.35 s
        Assert.Equal((int)MouthType.cMouth_o00, mPage.SpeakingMouths[^1]);
        mPage.Frames(6); // past the "hum"
        // The count is taken after the "hum" and must stand still: a marker without a mouth adds
        // no entry, not even a repeat of the last one.
        int spoken = mPage.SpeakingMouths.Count;
        mPage.Frames(3);
        Assert.Equal(spoken, mPage.SpeakingMouths.Count);

        // 43 frames in, about 0.7 s, the half-second clip is over but its mouth lingers until
        // about 1 s; the 30 frames after that take it to 1.2 s.
        mPage.Frames(12); // ended: the last mouth lingers half a second, then closes to the resting one
        Assert.True(mPage.IsSpeaking);
        mPage.Frames(30);
        Assert.Equal((int)MouthType.cMouth_Normal00, mPage.SpeakingMouths[^1]);
        Assert.False(mPage.IsSpeaking);
    }

    [Fact]
    public void Tobbins_own_hello_moves_his_mouth_through_each_of_its_markers()
    {
        var marked = mPage.EnterHello();

        mPage.Reserve(V.Voice_Face_WavingHand);
        mPage.Frames(90);

        // Each letter the clip passes shows the mouth his lip-sync table gives it, in the clip's order.
        var expected = new List<int>();
        foreach (var mouth in marked)
            expected.Add((int)mouth);
        // Guards against a clip with too few markers, with which the comparison would prove
        // little.
        Assert.True(expected.Count >= 2);
        // Only the recorded mouths are merged into runs, not the expected ones, so two
        // neighbouring markers with the same mouth would make this fail.
        Assert.Equal(expected, runs(mPage.SpeakingMouths));
    }

    [Fact]
    public void Following_a_speaking_voice_and_its_partner_allocates_nothing_in_the_frame()
    {
        mPage.EnterClip("Voice_Tobbin_Face_Smile", 0.5, new(0.1f, "a"), new(0.3f, "n"));
        mPage.SetLipSync(new FaceSvgMouthShapeDataTobbin { mLipSyncDefault = new() { a = MouthType.cMouth_a00 } });
        mPage.ToFace(EDefaultMouthType.cMouth_a00); // the mouth-name tables are built once, on first use
        mPage.Reserve(V.Voice_Face_Smile);
        // The voice starts in these frames, outside the measured part, since only following it has
        // to be free of allocation.
        mPage.Frames(2);
        // Sixty steps cover the rest of the half-second clip and the half second in which the last
        // mouth lingers.
        Assert.Equal(0, mPage.AllocatedByAudioSteps(60)); // speaking, then settling after it

        mPage.Reserve(V.Voice_Face_16a_CatchPhrase1);
        mPage.Frames(2);
        Assert.Equal(0, mPage.AllocatedByAudioSteps(30)); // the cross-fade of the two takes
    }

    /// <summary>
    /// Drops direct repeats but keeps later returns: 1, 1, 2, 1 becomes 1, 2, 1.
    /// </summary>
    private static List<int> runs(List<int> mouths)
    {
        var result = new List<int>();
        foreach (int mouth in mouths)
            if (result.Count == 0 || result[^1] != mouth)
                result.Add(mouth);
        return result;
    }

    [Fact]
    public void A_catch_phrase_starts_on_its_partner_take_and_crosses_back_unless_the_corner_stays_at_its_limit()
    {
        mPage.Reserve(V.Voice_Face_16a_CatchPhrase1);
        mPage.Frames(1);
        Assert.True(mPage.PartnerHandle.isPlaying());
        // The ratio is the partner's share of the volume: at 1 the partner is heard alone and the
        // main take runs silently beside it.
        Assert.Equal(1f, mPage.PartnerRatio);
        Assert.Equal(0f, mPage.VoiceHandle.GetSoundHandle()!.Volume);

        mPage.Frames(3); // a sixth of the way a frame
        // Three steps of a sixth take the ratio from 1 to 0.5.
        Assert.Equal(0.5f, mPage.PartnerRatio, 3);
        Assert.Equal(0.5f, mPage.PartnerHandle.GetSoundHandle()!.Volume, 3);

        // With the corner at its limit the ratio climbs again. Three frames would bring it from
        // 0.5 to 1; the six run here also show that it stops there.
        mPage.IsPullMouthOverLimit = true;
        mPage.Frames(6);
        Assert.Equal(1f, mPage.PartnerRatio);
    }

    [Fact]
    public void A_plain_voice_silences_a_partner_take_still_playing()
    {
        mPage.Reserve(V.Voice_Face_16a_CatchPhrase1);
        mPage.Frames(1);
        // Reserved while both takes of the catch phrase are playing, so the partner has to be
        // ended and not merely left unstarted.
        mPage.Reserve(V.Voice_Face_Rotate);
        mPage.Frames(2);

        Assert.False(mPage.PartnerHandle.isPlaying());
        // The ratio must drop to 0 at once instead of fading; otherwise the plain voice would
        // begin partly muted.
        Assert.Equal(0f, mPage.PartnerRatio);
        Assert.Equal(1f, mPage.VoiceHandle.GetSoundHandle()!.Volume);
    }
}
