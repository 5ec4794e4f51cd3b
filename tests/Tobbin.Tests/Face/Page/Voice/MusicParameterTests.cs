/*
 * Follows the background music from the state of the face to the volume of a layer. VoicePage
 * works out the music parameters, FaceBgmManager turns them into layer volumes, and the page's
 * mixer plays the result; frames() runs that chain in order. The tests of single flags stop at the
 * parameters and call UpdateMusic alone. The manager's clock is a static function, which the
 * constructor replaces and Dispose puts back.
 */
using System;
using System.Collections.Generic;
using Tobbin.Engine.Audio;
using Tobbin.Sound;
using Tobbin.Sys;
using Tobbin.Tests.Framework;
using Tobbin.Tests.Sound;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Tests.Face.CharacterPage.Voice;

[Collection(SerialCollection.Name)]
public sealed class MusicParameterTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the clock that was there
    /// before the test replaced it.
    /// </summary>
    private readonly Func<float> mFrameDelta = FaceBgmManager.DeltaTimeSource;
    private readonly VoicePage mPage = new();
    private readonly FaceBgmManager mMusic = new();

    public MusicParameterTests() => FaceBgmManager.DeltaTimeSource = () => VoicePage.cFrame;

    public void Dispose()
    {
        // The clock is static: left in place, it would go on driving every later test that uses
        // the manager.
        FaceBgmManager.DeltaTimeSource = mFrameDelta;
        mPage.Dispose();
    }

    // The ground set's four layers, playing long enough never to loop here.
    private void startMusic()
    {
        var cues = new List<(string, SoundAssetSetting)>();
        for (int l = 0; l < 4; l++)
        {
            string key = NameOf(AudioBGMType.BGM_Face_Ground_Main + l);
            cues.Add((key, new SoundAssetSetting(SoundRig.Clip(key, 12), loop: true)));
        }
        mPage.EnterCues(SoundRig.Table(0, cues.ToArray()));
        mMusic.OnInitialize(new Section());
        // One frame runs while the manager counts as initialising and 36 more, 0.6 s, after that,
        // so the layers are under way before a test reads a volume.
        mMusic.SetIsInInitialize(true);
        frames(1, held: false);
        mMusic.SetIsInInitialize(false);
        frames(36, held: false);
    }

    private void frames(int count, bool held)
    {
        for (int i = 0; i < count; i++)
        {
            // The order carries the touch through within one frame: the hold sets the page's
            // state, UpdateMusic turns it into parameters, the manager takes them and applies them
            // in OnPostCalc, and the sound steps last.
            mPage.HoldFace(held);
            mPage.UpdateMusic();
            mMusic.SetBgmParam(mPage.Music);
            mMusic.OnPostCalc();
            mPage.StepSound();
        }
    }

    /// <summary>
    /// Picks the touch layer by its position, so it depends on the order in which the mixer's
    /// sources are taken.
    /// </summary>
    private AudioSource touchLayer => mPage.Mixer.Sources[1];

    [Fact]
    public void Holding_the_face_raises_the_touch_layer_in_a_tenth_and_it_falls_from_two_seconds_after_the_release()
    {
        mPage.IsFirstPeekabooMoveIn = false; // he has been pulled out once
        startMusic();
        Assert.Equal(0f, touchLayer.Volume);

        // Six frames are 0.1 s, the whole of the rise.
        frames(6, held: true);
        Assert.Equal(1f, touchLayer.Volume, 3);

        frames(110, held: false); // 1.83 s after the release
        Assert.Equal(1f, touchLayer.Volume, 3);

        frames(40, held: false); // 2.5 s: half a second into a one-second fall
        Assert.InRange(touchLayer.Volume, 0.3f, 0.7f);
        // 210 frames after the release, or 3.5 s: the fall from 2 s to 3 s is over.
        frames(60, held: false);
        Assert.Equal(0f, touchLayer.Volume, 3);
    }

    [Fact]
    public void The_first_peek_in_keeps_the_touch_layer_down()
    {
        mPage.IsFirstPeekabooMoveIn = true;
        mPage.HoldFace(true);
        mPage.UpdateMusic();
        Assert.False(mPage.Music.mIsTouch);

        // The hold is left as it was, so the flag alone makes the difference.
        mPage.IsFirstPeekabooMoveIn = false;
        mPage.UpdateMusic();
        Assert.True(mPage.Music.mIsTouch);
    }

    [Fact]
    public void The_last_bubble_fades_the_music_for_one_frame_and_starts_the_fanfare_in_one_frame_after_a_moment()
    {
        // Broken before the first update, so frame 1 below is the first that can react.
        mPage.BreakFinalBubble();
        var fades = new List<int>();
        var fanfares = new List<int>();
        for (int frame = 1; frame <= 40; frame++)
        {
            mPage.UpdateMusic();
            if (mPage.Music.mIsMainBgmFadeOutByFinalBubbleBreak)
                fades.Add(frame);
            if (mPage.Music.mIsStartBgm100FanfareTrigger)
                fanfares.Add(frame);
        }

        Assert.Equal([1], fades);
        Assert.InRange(Assert.Single(fanfares), 18, 19); // 0.3 s, give or take the rounding of 18 frames
        // Once the fanfare has been triggered, its enabling flag must be down again, or it could
        // start a second time.
        Assert.False(mPage.Music.mIsEnableStartBgm100Fanfare);
    }
}
