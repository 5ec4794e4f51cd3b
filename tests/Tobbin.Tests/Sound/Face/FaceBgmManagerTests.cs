/*
 * Plays the face's layered music on a test mixer in fixed steps and reads volume, pitch and
 * position off the mixer's sources. A test enters its cues, calls start() to let the first set in,
 * then changes fields of mParam and calls frames(), which hands them to the music, updates it and
 * steps the mixer. The four layers of the first set take sources 0 to 3 and a tune started beside
 * them takes source 4; the tests find them by these numbers. The music's time source is static, so
 * it is replaced for each test and put back in Dispose.
 */
using System;
using System.Collections.Generic;
using Tobbin.Engine.Audio;
using Tobbin.Sound;
using Tobbin.Sys;
using Tobbin.Tests.Content;
using Tobbin.Tests.Framework;
using Tobbin.Util;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Tests.Sound.Face;

[Collection(SerialCollection.Name)]
public sealed class FaceBgmManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the earlier source before
    /// it is replaced.
    /// </summary>
    private readonly Func<float> mFrameDelta = FaceBgmManager.DeltaTimeSource;
    private readonly SoundRig mRig = new(sources: 32);
    private readonly FaceBgmManager mMusic = new();
    /// <summary>
    /// The same object is handed over each frame, so a flag stays set until the test clears it;
    /// triggers are cleared after one frame.
    /// </summary>
    private readonly FaceBgmManager.BgmParam mParam = new();

    /// <summary>
    /// The music advances by the rig's step, not by real time, which makes fades countable in
    /// frames: 6 are 0.1 s, 60 a second.
    /// </summary>
    public FaceBgmManagerTests() => FaceBgmManager.DeltaTimeSource = () => (float)SoundRig.cStep;

    public void Dispose()
    {
        FaceBgmManager.DeltaTimeSource = mFrameDelta;
        mRig.Dispose();
    }

    /// <summary>A set of four equal loops under the Ground cues (or another set's).</summary>
    private void enterGround(double seconds, AudioBGMType main = AudioBGMType.BGM_Face_Ground_Main)
    {
        var cues = new List<(string, SoundAssetSetting)>();
        for (int l = 0; l < 4; l++)
        {
            // Works because the four cues of a set have consecutive values, main first and then
            // its touch layers.
            var cue = main + l;
            cues.Add((NameOf(cue), new SoundAssetSetting(SoundRig.Clip(NameOf(cue), seconds), loop: true)));
        }
        mRig.Manager.EnterAssetTable(SoundRig.Table(0, cues.ToArray()), null);
    }

    /// <summary>
    /// The index is the order in which the sources were taken, so it means a layer only while the
    /// set still holds sources 0 to 3.
    /// </summary>
    private AudioSource layer(int l) => mRig.Mixer.Sources[l];

    // As the background page does: no set switch while it initialises, nor for 0.6 s after.
    private void start()
    {
        mMusic.OnInitialize(new Section());
        mMusic.SetIsInInitialize(true);
        // One frame runs with the flag on, so the music has seen the initialising state before it
        // ends.
        frames(1);
        mMusic.SetIsInInitialize(false);
        frames(36);
    }

    private void frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // The parameters go in first, the music acts on them, and the mixer then plays the
            // step. Tests therefore read the sources as they stand after the step.
            mMusic.SetBgmParam(mParam);
            mMusic.OnPostCalc();
            mRig.Frame();
        }
    }

    [Fact]
    public void A_set_starts_its_main_layer_heard_and_its_touch_layers_silent()
    {
        enterGround(12);
        start();

        Assert.True(mMusic.IsPlayingBGM());
        Assert.Equal(1f, layer(0).Volume);
        Assert.Equal(0f, layer(1).Volume);
        Assert.Equal(0f, layer(2).Volume);
        Assert.Equal(0f, layer(3).Volume);
    }

    [Fact]
    public void Touching_raises_the_touch_layer_in_a_tenth_and_letting_go_lowers_it_over_a_second()
    {
        enterGround(12);
        start();
        mParam.mIsTouch = true;
        frames(6);
        Assert.Equal(1f, layer(1).Volume, 3);
        Assert.Equal(0f, layer(2).Volume);

        mParam.mIsTouch = false;
        // Half of the one-second fade, so half the volume is left; the next 30 frames bring it to
        // 0.
        frames(30);
        Assert.Equal(0.5f, layer(1).Volume, 2);
        frames(30);
        Assert.Equal(0f, layer(1).Volume, 3);

        mParam.mIsTouch = true;
        mParam.mIsBigScale = true;
        frames(6);
        Assert.Equal(1f, layer(2).Volume, 3); // the big face raises only its own layer
        Assert.Equal(0f, layer(1).Volume);
    }

    [Theory]
    [InlineData(0.03f, 0.99f)] // ahead: slowed until back within 0.025 s
    [InlineData(-0.03f, 1.01f)] // behind: hurried
    [InlineData(0.02f, 1f)] // close enough
    [InlineData(11f, 1f)] // so far apart it reads as a wrap, left alone
    public void A_drifting_touch_layer_is_nudged_back_into_step(float ahead, float pitch)
    {
        enterGround(12);
        start();
        // Must come before the next line, which moves the layer read here; the other way round,
        // the gap would be half a second too wide. Shifting both by 0.5 s leaves only the value of
        // ahead between them, and leaves room for the case that lies behind.
        layer(1).Time = layer(0).Time + 0.5f + ahead;
        layer(0).Time += 0.5f;
        frames(2); // the positions the music reads are those of the last step

        Assert.Equal(pitch, layer(1).Pitch);
        // Without a nudge the gap stays as it was set, 11 s in one case, so the closing check
        // below would not hold.
        if (pitch == 1f)
            return;
        frames(200); // one percent of 3.3 s closes the 0.03 s gap
        Assert.Equal(1f, layer(1).Pitch);
        Assert.InRange(MathF.Abs(layer(1).Time - layer(0).Time), 0f, 0.025f);
    }

    [Fact]
    public void A_sleep_lowers_the_set_over_three_seconds_and_starts_the_sleep_music_after_five()
    {
        enterGround(12);
        mRig.Manager.EnterAssetTable(
            SoundRig.Table(0, ("BGM_Face_Sleep", new SoundAssetSetting(SoundRig.Clip("Sleep", 12), loop: true))),
            null
        );
        start();
        mParam.mIsSleeping = true;
        // 90 frames are 1.5 s, half of the three-second fade.
        frames(90);
        Assert.Equal(0.5f, layer(0).Volume, 2);

        // The time asleep comes in through the parameters, so the test can jump past five seconds
        // without running the frames.
        mParam.mElapsedTime_SleepState = 5.1f;
        frames(1);
        var sleep = mRig.Mixer.Sources[4];
        Assert.True(sleep.IsPlaying);
        Assert.Equal(1f, sleep.Volume);

        mParam.mIsSleeping = false;
        frames(7); // waking crosses back within 0.1 s, and stops the sleep music below 0
        Assert.False(sleep.IsPlaying);
        Assert.Equal(1f, layer(0).Volume, 3);
    }

    [Fact]
    public void The_four_layers_of_a_set_start_on_one_sample_and_stay_in_step_for_two_loops()
    {
        var store = ToyContent.Store();
        var op = store.LoadAsync<SoundAssetTable>("Assets/Main/Content/Sound/SoundAssetTable/FaceBGM.sat");
        // The load finishes only while the store is pumped.
        while (!op.IsDone)
            store.Pump();
        var table = (SoundAssetTable)op.Result!;
        table.Initialize();
        mRig.Manager.EnterAssetTable(table, null);
        table.SettingTable.TryGetValue("BGM_Face_Ground_Main", out var main);
        float loopLength = main.Length;
        mParam.mIsTouch = true; // a touch layer heard as well
        start();
        // Compared without tolerance: layers that began a step apart would already differ here.
        for (int l = 1; l < 4; l++)
            Assert.Equal(layer(0).Time, layer(l).Time);
        float started = layer(0).Time;

        // Two loops rounded up to whole frames, plus half a second. With a 10 s loop that is 1200
        // + 30 = 1230 frames.
        int count = (int)Math.Ceiling(2 * loopLength * 60) + 30;
        frames(count);
        for (int l = 1; l < 4; l++)
        {
            Assert.InRange(MathF.Abs(layer(l).Time - layer(0).Time), 0f, 0.025f);
            Assert.Equal(1f, layer(l).Pitch);
        }
        // Computed from the frames really run, so the rounding does not count as drift. In the 10
        // s example the position is started + 20.5 - 20. The tolerance of 0.02 s is a little over
        // one frame.
        float expected = (float)(started + count / 60.0 - 2 * loopLength); // two loops and half a second on
        Assert.InRange(layer(0).Time, expected - 0.02f, expected + 0.02f);
    }

    [Fact]
    public void The_fanfare_ducks_the_set_which_runs_on_quietly_and_returns_a_second_after_it_ends()
    {
        enterGround(12);
        mRig.Manager.EnterAssetTable(
            SoundRig.Table(0, ("BGM_Face_100Fanfare", new SoundAssetSetting(SoundRig.Clip("Fanfare", 1)))),
            null
        );
        start();
        mParam.mIsMainBgmFadeOutByFinalBubbleBreak = true;
        frames(1);
        // The flag was up for a single frame; the fade it began goes on without it.
        mParam.mIsMainBgmFadeOutByFinalBubbleBreak = false;
        frames(14); // half of the 0.5 s fade
        Assert.Equal(0.5f, layer(0).Volume, 2);
        frames(16);
        Assert.True(layer(0).IsPlaying); // ducked, not stopped: it stays in step
        // Kept to compare with later: the level must not move until the wait after the fanfare is
        // over.
        float ducked = layer(0).Volume;
        Assert.InRange(ducked, 0f, 0.05f);

        mParam.mIsEnableStartBgm100Fanfare = true;
        mParam.mIsStartBgm100FanfareTrigger = true;
        frames(1);
        mParam.mIsEnableStartBgm100Fanfare = false;
        mParam.mIsStartBgm100FanfareTrigger = false;
        var fanfare = mRig.Mixer.Sources[4];
        Assert.True(fanfare.IsPlaying);

        frames(60 + 60); // the fanfare's second, then the wait of a second
        Assert.False(fanfare.IsPlaying);
        Assert.Equal(ducked, layer(0).Volume);
        // Half a second into the return. One decimal is enough, as the set climbs from the ducked
        // level and not from exactly 0.
        frames(30);
        Assert.Equal(0.5f, layer(0).Volume, 1);
    }

    [Theory]
    [InlineData(true, 1f, 2f)] // cut off: the set waits a second, then returns over two
    [InlineData(false, 1.5f, 3f)] // ended by itself: it waits one and a half, then returns over three
    public void After_the_camera_tune_the_set_waits_then_returns(bool cutOff, float wait, float time)
    {
        enterGround(12);
        // A tune to be cut off must outlast the 30 frames before the cut, so it gets 5 s; the
        // other is left to run out after 1 s.
        var tune = new SoundAssetSetting(SoundRig.Clip("Camera", cutOff ? 5 : 1));
        mRig.Manager.EnterAssetTable(SoundRig.Table(0, ("BGM_Face_PilloCamera", tune)), null);
        start();
        mParam.mIsCameraEventBGMPrepare = true;
        mParam.mIsCameraEventBGM = true;
        frames(30);
        var camera = mRig.Mixer.Sources[4];
        Assert.True(camera.IsPlaying);
        Assert.Equal(0.5f, layer(0).Volume, 1); // the set ducks out over a second

        if (cutOff)
            mParam.mIsCameraEventBGMPrepare = mParam.mIsCameraEventBGM = false;
        // Goes one frame at a time, so that the wait is counted from the frame in which the tune
        // stops. The limit of 600 frames makes a tune that never stops fail the assert instead of
        // hanging the test.
        for (int i = 0; i < 600 && camera.IsPlaying; i++)
            frames(1);
        Assert.False(camera.IsPlaying);
        Assert.True(layer(0).IsPlaying); // ducked, not stopped

        frames((int)(wait * 60));
        Assert.InRange(layer(0).Volume, 0f, 0.05f);
        // time * 30 frames are half of the return at 60 frames a second: 60 for the two-second
        // case, 90 for the three-second one.
        frames((int)(time * 30));
        Assert.Equal(0.5f, layer(0).Volume, 1);
    }

    [Fact]
    public void A_new_background_silences_the_music_for_half_a_second_then_its_set_comes_in_at_once()
    {
        enterGround(12);
        enterGround(12, AudioBGMType.BGM_Face_Underwater_Main);
        start();
        mMusic.SetBackgroundImageTypeIndex(1);
        // The test keeps this clock itself and moves it on after each frame, so frame n sees (n -
        // 1) / 60 s. The last of the 29 frames sees 28/60, still short of half a second; the two
        // after them see 29/60 and about 30/60.
        mParam.mElapsedTime_BackgroundImageChange = 0;
        for (int i = 0; i < 29; i++)
        {
            frames(1);
            mParam.mElapsedTime_BackgroundImageChange += 1f / 60f;
        }
        Assert.False(layer(0).IsPlaying); // Ground fell silent within 0.1 s and stopped
        // Source 4 is where a second set would sound if it began while Ground still held the first
        // four.
        Assert.False(mRig.Mixer.Sources[4].IsPlaying);

        for (int i = 0; i < 2; i++)
        {
            frames(1);
            mParam.mElapsedTime_BackgroundImageChange += 1f / 60f;
        }
        var underwater = mRig.Mixer.Sources[0]; // the freed sources serve the new set
        Assert.True(underwater.IsPlaying);
        Assert.Equal("BGM_Face_Underwater_Main", underwater.Clip!.Name);
        // Full volume right after the start, so the new set has no fade-in.
        Assert.Equal(1f, underwater.Volume);
    }
}
