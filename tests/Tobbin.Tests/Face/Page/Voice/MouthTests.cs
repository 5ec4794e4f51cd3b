/*
 * Covers the mouth apart from lip sync: translating shared mouth types to the face's own, the
 * resting mouth that alternates by itself, and the voices and forced mouths of a pulled mouth
 * corner. A VoicePage made for each test is driven by direct calls and keeps lists of the mouths
 * it chose, whose last entry is the current one. Voices are checked as reservations; a test that
 * needs a second one clears the first with ForgetReservation.
 */
using System;
using System.Collections.Generic;
using Tobbin.Face.Model;
using Tobbin.Tests.Framework;
using static Tobbin.Face.Model.FaceSvgDefine;
using D = Tobbin.Face.Model.EDefaultMouthType;
using V = Tobbin.Sound.FaceAudioManager.AudioVoiceType;

namespace Tobbin.Tests.Face.CharacterPage.Voice;

[Collection(SerialCollection.Name)]
public sealed class MouthTests : IDisposable
{
    private readonly VoicePage mPage = new();

    public void Dispose() => mPage.Dispose();

    [Theory]
    [InlineData(D.cMouth_Normal00, MouthType.cMouth_Normal00)]
    [InlineData(D.cMouth_a00, MouthType.cMouth_a00)] // the two lists order their mouths differently
    [InlineData(D.cMouth_Close00, MouthType.cMouth_Laugh00)] // never drawn for this face
    [InlineData(D.cMouth_Tongue00, MouthType.cMouth_Laugh00)]
    [InlineData((D)99, MouthType.cMouth_Laugh00)]
    [InlineData(D.cNum, MouthType.cNum)]
    public void A_shared_mouth_shows_as_the_face_mouth_of_the_same_name(D shared, MouthType own)
    {
        Assert.Equal((int)own, mPage.ToFace(shared));
        // The way back is checked only where it is unique: several shared mouths end up as
        // Laugh00, so that one cannot name its source.
        if (own != MouthType.cMouth_Laugh00)
            Assert.Equal(shared, mPage.FromFace((int)own));
    }

    [Fact]
    public void At_rest_the_mouth_laughs_for_four_to_seven_seconds_and_closes_for_one_to_three()
    {
        // One minute at 60 frames a second.
        for (int frame = 0; frame < 60 * 60; frame++)
            mPage.UpdateMouth();

        var runs = runsOf(mPage.RestingMouths);
        // A laugh and a pause last about ten seconds together at the longest, so a minute holds
        // some six pairs, or twelve runs; more than eight must appear whatever lengths are drawn.
        Assert.True(runs.Count > 8);
        // The first two runs are cut short by the start; the last by the end of the minute.
        for (int r = 2; r < runs.Count - 1; r++)
        {
            var (mouth, frames) = runs[r];
            // The upper bounds allow two frames more, since a run ends on a whole frame after its
            // time is up.
            if (mouth == (int)MouthType.cMouth_Laugh00)
                Assert.InRange(frames, 4 * 60, 7 * 60 + 2);
            else
            {
                Assert.Equal((int)MouthType.cMouth_Normal00, mouth);
                Assert.InRange(frames, 1 * 60, 3 * 60 + 2);
            }
        }
    }

    /// <summary>
    /// Squeezes a list into values with their lengths: 5, 5, 3 becomes (5, 2), (3, 1). An empty
    /// list gives no runs.
    /// </summary>
    private static List<(int Mouth, int Frames)> runsOf(List<int> mouths)
    {
        var runs = new List<(int, int)>();
        int start = 0;
        // The loop goes one step past the end to close the last run; the count is tested first, so
        // that step never reads the list.
        for (int i = 1; i <= mouths.Count; i++)
            if (i == mouths.Count || mouths[i] != mouths[start])
            {
                runs.Add((mouths[start], i - start));
                start = i;
            }
        return runs;
    }

    [Theory]
    [InlineData(SleepState.cWaking, MouthType.cMouth_Normal00)]
    [InlineData(SleepState.cSleeping, MouthType.cMouth_Wave00)]
    public void A_sleepy_face_rests_its_mouth_its_own_way(SleepState sleep, MouthType mouth)
    {
        mPage.Sleep = sleep;
        mPage.UpdateMouth();
        Assert.Equal((int)mouth, mPage.RestingMouths[^1]);
    }

    [Fact]
    public void A_corner_at_its_limit_says_a_catch_phrase_never_the_same_twice_while_it_is_held()
    {
        var said = new List<V>();
        for (int i = 0; i < 12; i++)
        {
            // Set anew in each round, so that the waiting time never suppresses a phrase and only
            // the choice is tested.
            mPage.PullMouthVoiceTimer = 3.5f; // past the three seconds between phrases
            mPage.HoldMouthCorner(isHeld: true, atLimit: true);
            said.Add(mPage.Reserved);
            // Without this, a round that said nothing would still show the phrase of the round
            // before.
            mPage.ForgetReservation();
        }

        Assert.Equal((int)MouthType.cMouth_i01, mPage.ForcedMouths[^1]);
        // If the four phrases were drawn freely and evenly, twelve draws would contain a direct
        // repeat in about 96 of 100 runs, so a lost rule seldom goes unnoticed.
        for (int i = 0; i < said.Count; i++)
        {
            // The range compares enum values, so it relies on the four phrases lying next to each
            // other.
            Assert.InRange(said[i], V.Voice_Face_16a_CatchPhrase1, V.Voice_Face_16d_CatchPhrase4);
            if (i > 0)
                Assert.NotEqual(said[i - 1], said[i]);
        }
    }

    [Fact]
    public void A_held_corner_waits_three_seconds_for_the_next_phrase_and_a_release_forgets_it()
    {
        // The first phrase of a hold comes at once, without the three seconds.
        mPage.HoldMouthCorner(isHeld: true, atLimit: true);
        Assert.NotEqual(V.cNum, mPage.Reserved);
        mPage.ForgetReservation();

        mPage.PullMouthVoiceTimer = 2.9f;
        mPage.HoldMouthCorner(isHeld: true, atLimit: true);
        Assert.Equal(V.cNum, mPage.Reserved);

        mPage.HoldMouthCorner(isHeld: true, atLimit: false);
        Assert.Equal((int)MouthType.cMouth_a00, mPage.ForcedMouths[^1]); // the plain pulled mouth below the limit
        mPage.HoldMouthCorner(isHeld: false, atLimit: false);
        Assert.Equal((int)MouthType.cNum, mPage.ForcedMouths[^1]);

        // The timer is not touched here, so it is the release that lets this phrase come straight
        // away.
        mPage.HoldMouthCorner(isHeld: true, atLimit: true);
        Assert.NotEqual(V.cNum, mPage.Reserved);
    }

    [Fact]
    public void A_waggled_corner_says_its_bwaaah_only_once_a_catch_phrase_has_ended()
    {
        mPage.EnterCues("Voice_Tobbin_Face_16a_CatchPhrase1", "Voice_Tobbin_Face_15a_CatchPhrase1");
        mPage.Reserve(V.Voice_Face_16a_CatchPhrase1);
        // The catch phrase has to be sounding already when the corner is waggled.
        mPage.Frames(2);

        mPage.WaggleMouthCorner();
        mPage.UpdatePullMouthVoice();
        Assert.Equal(V.cNum, mPage.Reserved);

        mPage.Frames(62); // the one-second phrase ends
        // The waggle is not repeated: the request made during the phrase must have been kept until
        // now.
        mPage.UpdatePullMouthVoice();
        Assert.Equal(V.Voice_Face_Bwaaah, mPage.Reserved);
    }
}
