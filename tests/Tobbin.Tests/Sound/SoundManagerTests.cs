/*
 * Covers the sound manager's rules as a caller meets them: which table answers a key, how sources
 * are shared out, how long a handle stays valid and when a sound ends. A test enters tables into a
 * SoundRig, plays cues, steps frames where time matters, and looks at the handle or its source.
 * Some pools hold just one or a few sources, so that a cut, a reuse or a refusal shows in the
 * result. Time passes only through the rig's frames, so durations can be checked as frame counts.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tobbin.Sound;
using Tobbin.Tests.Framework;

namespace Tobbin.Tests.Sound;

[Collection(SerialCollection.Name)]
public class SoundManagerTests
{
    [Theory]
    [InlineData(0, 1, "high")] // the higher priority answers
    [InlineData(1, 0, "low")]
    [InlineData(0, 0, "high")] // equal priorities: the table entered later
    public void The_highest_priority_table_answers_a_key(int firstPriority, int secondPriority, string expected)
    {
        using var rig = new SoundRig();
        // Both tables hold the same key, and the clip's name tells which of them answered. The
        // second is entered later in each case, so equal priorities test the order of entry.
        var first = SoundRig.Table(firstPriority, ("Hop", new SoundAssetSetting(SoundRig.Clip("low", 1))));
        var second = SoundRig.Table(secondPriority, ("Hop", new SoundAssetSetting(SoundRig.Clip("high", 1))));
        rig.Manager.EnterAssetTable(first, null);
        rig.Manager.EnterAssetTable(second, null);

        var handle = rig.Manager.Play("Hop");

        Assert.Equal(expected, handle.SoundSource!.Setting!.AudioClip!.Name);
    }

    [Fact]
    public void A_cue_without_clip_is_silent_even_over_a_playable_one()
    {
        using var rig = new SoundRig();
        rig.Enter(0, "Hop");
        // At priority 1 this entry wins over the playable one at 0, and its missing clip silences
        // the key instead of letting the lower table through.
        rig.Manager.EnterAssetTable(SoundRig.Table(1, ("Hop", new SoundAssetSetting(null))), null);

        var handle = rig.Manager.Play("Hop");

        Assert.False(handle.IsValid);
        Assert.Equal("Hop", handle.Key);
        // A key is valid once an entered table lists it, even though playing it gives an invalid
        // handle.
        Assert.True(rig.Manager.IsValidKey("Hop"));
        Assert.False(rig.Manager.Play("Nobody").IsValid);
    }

    [Fact]
    public void A_play_single_cue_cuts_its_own_earlier_sound_and_reuses_the_source()
    {
        // With one source, the second play can succeed only if the first sound gives its source
        // up.
        using var rig = new SoundRig(sources: 1);
        rig.Enter(0, "Hop");
        var first = rig.Manager.Play("Hop");
        var source = first.SoundSource;

        var second = rig.Manager.Play("Hop");

        // Both handles point to the same source, so validity belongs to the single play and not to
        // the source.
        Assert.False(first.IsValid);
        Assert.Same(source, second.SoundSource);
        Assert.True(source!.AudioSource.IsPlaying);
    }

    [Fact]
    public void A_dropped_handle_keeps_its_sound_and_cannot_be_cut()
    {
        using var rig = new SoundRig(sources: 1);
        rig.Enter(0, "Hop");
        var first = rig.Manager.Play("Hop");
        var source = first.SoundSource!;
        // Dispose lets go of the sound without stopping it: the source stays active but loses its
        // key, so the next play of the cue finds nothing of its own to cut.
        first.Dispose();

        var second = rig.Manager.Play("Hop");

        Assert.False(second.IsValid); // the only source still plays the first sound
        Assert.True(source.IsActive);
        Assert.Null(source.Key);
    }

    [Fact]
    public void A_play_single_cue_cuts_its_earlier_sound_even_once_the_collector_took_its_unkept_handle()
    {
        using var rig = new SoundRig(sources: 1);
        rig.Enter(0, "Hop");
        // Played in a method that is not inlined, so no local of this test keeps the handle alive
        // through the collection.
        playAndForget(rig.Manager, "Hop");
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // A collected handle does not set its sound free as an explicit Dispose does: the earlier
        // sound is still known by its cue and gets cut.
        var second = rig.Manager.Play("Hop");

        Assert.True(second.IsValid); // whether a collection ran in between decides nothing
        Assert.Equal("Hop", second.SoundSource!.CueKey);
    }

    // Played as a button plays its cue: the handle is never kept.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void playAndForget(SoundManager manager, string key) => manager.Play(key);

    [Fact]
    public void Overlapping_cues_fill_the_pool_and_the_next_is_silent_without_stealing()
    {
        using var rig = new SoundRig(sources: 3);
        // With No the cue may sound over itself. Under the default setting each play would cut the
        // one before, and the pool would never fill.
        rig.Manager.EnterAssetTable(
            SoundRig.Table(
                0,
                ("Coin", new SoundAssetSetting(SoundRig.Clip("Coin", 1), isPlaySingle: SoundAssetSetting.ThreeState.No))
            ),
            null
        );
        var handles = new List<SoundHandle>();
        for (int i = 0; i < 4; i++)
            handles.Add(rig.Manager.Play("Coin"));
        rig.Frame();

        Assert.True(handles[0].IsValid && handles[1].IsValid && handles[2].IsValid);
        Assert.False(handles[3].IsValid);
    }

    [Fact]
    public void A_sound_ends_on_time_with_no_device()
    {
        using var rig = new SoundRig();
        rig.Manager.EnterAssetTable(SoundRig.Table(0, ("Pop", new SoundAssetSetting(SoundRig.Clip("Pop", 0.5)))), null);
        var handle = rig.Manager.Play("Pop");

        // Thirty frames are exactly the clip's length, so the checks stand one frame to either
        // side and do not hang on rounding.
        rig.Frames(29); // 0.483 s
        Assert.True(handle.IsValid);
        Assert.InRange(handle.Time, 0.46f, 0.49f);
        rig.Frames(2); // 0.517 s
        Assert.False(handle.IsValid);
        // The handle of an ended sound reads 0, not the last position.
        Assert.Equal(0f, handle.Time);
    }

    [Fact]
    public void A_fade_out_falls_silent_in_half_its_time_because_sources_step_twice_a_frame()
    {
        using var rig = new SoundRig();
        rig.Enter(0, "Hum");
        var handle = rig.Manager.Play("Hum");
        rig.Frame();
        handle.FadeOut(1.0f);

        int frames = 0;
        // The limit ends the loop if the fade never does, and a count of 120 then fails the range
        // below. The clip lasts 60 frames, so a release near 31 comes from the fade and not from
        // the clip's end.
        while (handle.IsValid && frames < 120)
        {
            rig.Frame();
            frames++;
        }

        Assert.InRange(frames, 30, 32); // 2/60 lost a frame: silent after 30, released at the next step
    }

    [Fact]
    public void A_source_that_ends_during_a_pause_stays_busy_until_the_pause_ends()
    {
        using var rig = new SoundRig();
        rig.Enter(0, "Hop");
        var handle = rig.Manager.Play("Hop");
        rig.Frame();
        rig.Manager.ApplicationPause(true);
        // Stopping the mixer's source directly passes the handle by, so only the manager's own
        // step can release it, and during a pause that step leaves it alone.
        handle.SoundSource!.AudioSource.Stop();
        rig.Frame();
        Assert.True(handle.IsValid);

        rig.Manager.ApplicationPause(false);
        rig.Frame();
        Assert.False(handle.IsValid);
    }

    [Fact]
    public void Sounds_asked_for_from_many_threads_at_once_never_share_a_source()
    {
        using var rig = new SoundRig(sources: 32);
        var keys = new string[32];
        for (int i = 0; i < keys.Length; i++)
            keys[i] = "Cue" + i;
        // The keys all differ, so no play cuts another, and 32 cues need each of the 32 sources
        // exactly once.
        rig.Enter(0, keys);
        var handles = new SoundHandle[32];

        // Each iteration writes its own slot of the array, so collecting the handles needs no
        // lock.
        Parallel.For(
            0,
            32,
            new ParallelOptions { MaxDegreeOfParallelism = 8 },
            i => handles[i] = rig.Manager.Play(keys[i])
        );

        var sources = new HashSet<SoundSource>();
        foreach (var handle in handles)
            Assert.True(sources.Add(handle.SoundSource!));
        rig.Frame(); // the deferred starts reach the mixer on the main thread
        foreach (var handle in handles)
            Assert.True(handle.SoundSource!.AudioSource.IsPlaying);
    }

    [Fact]
    public void Leaving_a_table_stops_what_plays_from_it()
    {
        using var rig = new SoundRig();
        var table = rig.Enter(0, "Hop");
        var handle = rig.Manager.Play("Hop");

        // No frame is stepped before the checks: the sound ends within this call.
        rig.Manager.ExitAssetTable(table, null);

        Assert.False(handle.IsValid);
        Assert.False(rig.Manager.IsValidKey("Hop"));
    }

    [Fact]
    public void The_dump_lists_each_source_with_its_key_and_position()
    {
        using var rig = new SoundRig(sources: 2);
        rig.Enter(0, "Hop");
        var handle = rig.Manager.Play("Hop");
        // 30 frames are 0.50 s of the one-second clip. The second source was never used and is
        // listed as a dash.
        rig.Frames(30);

        Assert.StartsWith("[0] Hop : Hop 0.50/1.00\n[1] -\nMulti\n", rig.Manager.Dump());
        // The key turns into a dash while the clip stays listed, since the sound plays on without
        // its handle.
        handle.Dispose();
        Assert.StartsWith("[0] - : Hop", rig.Manager.Dump());
    }
}
