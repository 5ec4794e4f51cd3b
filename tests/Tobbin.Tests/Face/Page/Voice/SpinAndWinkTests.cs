/*
 * Tests spinning the face, the dizziness and whirr that go with it, and the wink. Spin sets the
 * speed and UpdateSpiral advances the reactions by a frame, while CanSpin and CanWink answer from
 * the page's current state without a step. UpdateWink advances the wink the same way, and times
 * are counted in frames of a sixtieth of a second. Voices are read as reservations, whirrs by
 * collecting the sounds found in the effect pool.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Sound;
using Tobbin.Tests.Framework;
using static Tobbin.Face.Model.FaceSvgDefine;
using E = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using K = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using V = Tobbin.Sound.FaceAudioManager.AudioVoiceType;

namespace Tobbin.Tests.Face.CharacterPage.Voice;

[Collection(SerialCollection.Name)]
public sealed class SpinAndWinkTests : IDisposable
{
    private readonly VoicePage mPage = new();

    public SpinAndWinkTests() => mPage.EnterCues("SE_FaceRotate");

    public void Dispose() => mPage.Dispose();

    /// <summary>
    /// A set, because the same sound is seen again in each frame while it plays; its size is the
    /// number of whirrs so far.
    /// </summary>
    private readonly HashSet<SoundHandle> mWhirrs = new();

    // Every whirr is a sound of its own, whether or not a later one cut it short.
    private void spin(float velocity, int frames = 1)
    {
        mPage.Spin(velocity, sinceFastSpin: 5f); // no spiral: the whirr stands alone
        for (int frame = 0; frame < frames; frame++)
        {
            mPage.UpdateSpiral();
            // The whole pool is searched, since the whirr may sit on any handle; one that last
            // played the whirr but has no sound now is skipped.
            foreach (var handle in mPage.EffectPool)
                if (handle.GetLastRequestKey() == "SE_FaceRotate" && handle.GetSoundHandle() is { } sound)
                    mWhirrs.Add(sound);
        }
    }

    [Fact]
    public void Spiral_eyes_make_him_dizzy_at_once_and_again_every_three_seconds()
    {
        mPage.Spin(velocity: 0f);
        mPage.UpdateSpiral();
        Assert.Equal(V.Voice_Face_Rotate, mPage.Reserved);
        // Cleared so that a second dizzy voice can be told from the first.
        mPage.ForgetReservation();

        for (int frame = 0; frame < 175; frame++) // 2.9 s
            mPage.UpdateSpiral();
        Assert.Equal(V.cNum, mPage.Reserved);
        // With these six, 181 frames or 3.02 s have passed since the first voice.
        for (int frame = 0; frame < 6; frame++)
            mPage.UpdateSpiral();
        Assert.Equal(V.Voice_Face_Rotate, mPage.Reserved);
    }

    [Fact]
    public void The_spin_whirrs_when_it_speeds_past_its_trigger_and_not_again_within_two_seconds()
    {
        // The trigger lies between 400 and 500: this sets a speed below it, so the next call
        // crosses it.
        spin(400f);
        spin(-500f); // either way round
        Assert.Single(mWhirrs);

        spin(-500f, frames: 60); // fast all along: no new crossing
        // Dropping below the trigger arms it again; the crossing that follows comes 62 frames,
        // about 1.03 s, after the first whirr.
        spin(400f);
        spin(500f);
        Assert.Single(mWhirrs); // a fresh crossing, but too soon

        // The same steps once more bring the crossing to 124 frames, or 2.07 s, after the first
        // whirr, past the two seconds.
        spin(500f, frames: 60);
        spin(400f);
        spin(500f);
        Assert.Equal(2, mWhirrs.Count);
    }

    [Theory]
    [InlineData(SleepState.cUp, false, true)]
    [InlineData(SleepState.cSleepy, false, false)]
    [InlineData(SleepState.cUp, true, false)] // dozing off from boredom
    public void Only_an_awake_face_spins(SleepState sleep, bool isTiredSleep, bool canSpin)
    {
        mPage.Sleep = sleep;
        mPage.IsTiredSleep = isTiredSleep;
        Assert.Equal(canSpin, mPage.CanSpin);
    }

    [Theory]
    [InlineData(E.cNum, K.cNum, E.cNum, K.cNum, true)] // nothing going on
    [InlineData(E.cItem, K.cMushroom, E.cNum, K.cNum, true)] // an item in the main slot
    [InlineData(E.cNum, K.cNum, E.cItem, K.cMushroom, false)] // an item in the sub slot alone
    [InlineData(E.cItem, K.cClock, E.cNum, K.cNum, false)]
    [InlineData(E.cHatenaBlock, K.cNum, E.cNum, K.cNum, true)]
    [InlineData(E.cSleepy, K.cNum, E.cNum, K.cNum, false)]
    [InlineData(E.cNum, K.cNum, E.cPeekaboo, K.cNum, false)]
    [InlineData(E.cNum, K.cNum, E.cVirtualTouchDemoRotate, K.cNum, true)] // the spin show itself
    [InlineData(E.cNum, K.cNum, E.cVirtualTouchDemoNose00, K.cNum, false)] // any other show
    [InlineData(E.cNum, K.cNum, E.cWhistle, K.cNum, false)] // his eyes are on the tune
    public void Events_decide_whether_a_circle_may_spin_the_face(E main, K mainItem, E sub, K subItem, bool canSpin)
    {
        // The slots are set as pairs of event and item. An item kind matters only beside cItem, as
        // the mushroom and clock rows show: one allows the spin, the other forbids it.
        mPage.SetSlots(main, mainItem, sub, subItem);
        Assert.Equal(canSpin, mPage.CanSpin);
    }

    [Theory]
    [InlineData(false, 1.2f, true)]
    [InlineData(false, 0.9f, false)] // the finger has not stayed down a second
    [InlineData(true, 1.2f, false)] // a scripted finger never holds a bounce
    public void A_finger_still_down_a_second_into_its_spin_holds_the_face_bouncing(
        bool isVirtual,
        float downFor,
        bool bounces
    )
    {
        mPage.State = FaceState.cTouchEnable;
        // The spin time is the same in each row and long enough, so only the finger's kind and its
        // time down decide.
        var finger = mPage.CircleFinger(isVirtual, downFor, spinFor: 1.2f);

        mPage.CheckBounceFromSpin();

        Assert.Equal(bounces ? FaceState.cBouncing : FaceState.cTouchEnable, mPage.State);
        // A finger that holds the bounce leaves the face's record; otherwise it stays there and no
        // bouncing finger exists.
        Assert.Equal(!bounces, mPage.IsOnFace(finger.mID));
        var holder = mPage.BouncingFinger(finger.mID);
        Assert.Equal(bounces, holder is not null);
        if (holder is not null)
            Assert.NotSame(finger, holder); // a copy, so the face record can go
    }

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1.1f, false)] // not back at rest yet
    public void He_winks_only_with_his_face_at_rest(float offRest, bool canWink)
    {
        // One unit is the line between rest and not: 0.9 passes and 1.1 does not.
        mPage.SpritePos = new Vector2(offRest, 0f);
        Assert.Equal(canWink, mPage.CanWink);
    }

    [Fact]
    public void A_wink_shuts_the_eye_at_a_tenth_opens_it_at_0_55_and_is_over_in_a_second()
    {
        mPage.StartWink();
        // Five frames are 0.083 s, just short of the moment when the eye shuts and the voice is
        // reserved.
        for (int frame = 0; frame < 5; frame++)
            mPage.UpdateWink();
        Assert.False(mPage.IsWinkEyeShut);
        Assert.Equal(V.cNum, mPage.Reserved);

        for (int frame = 0; frame < 2; frame++) // 0.117 s
            mPage.UpdateWink();
        Assert.True(mPage.IsWinkEyeShut);
        Assert.Equal(V.Voice_Face_Wink, mPage.Reserved);

        for (int frame = 0; frame < 27; frame++) // 0.567 s
            mPage.UpdateWink();
        Assert.False(mPage.IsWinkEyeShut);
        // The eye is open again but the wink itself still runs, so the two must be asked
        // separately.
        Assert.True(mPage.IsWink);

        for (int frame = 0; frame < 27; frame++) // 1.017 s
            mPage.UpdateWink();
        Assert.False(mPage.IsWink);
    }

    [Fact]
    public void A_frame_of_mouth_spiral_and_wink_reactions_allocates_nothing()
    {
        // Called directly and using nothing but the test object, this function adds no allocation
        // of its own to the count.
        void frame()
        {
            mPage.UpdateMouth();
            mPage.UpdateSpiral();
            mPage.UpdateWink();
        }
        // Spin and wink are both set going, so that the measured frames run the busy paths and not
        // just the idle ones.
        mPage.Spin(velocity: 600f);
        mPage.StartWink();
        frame(); // first calls build their tables

        // The counter covers this thread only, so work on other threads cannot upset the result.
        // The 120 frames last two seconds, longer than the whole wink.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
            frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
