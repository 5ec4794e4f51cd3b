/*
 * Tests how sound effects share a pool of ten handles. VoicePage.Effect asks for a sound and
 * returns the handle that plays it, or null when the request is turned down. The pool is ordered
 * by request, oldest first, and that order decides which handle is taken over when none is free.
 * Looping effects leave the pool until EndLoop returns them.
 */
using System;
using Tobbin.Tests.Framework;
using SE = Tobbin.Sound.FaceAudioManager.AudioSEType;

namespace Tobbin.Tests.Face.CharacterPage.Voice;

[Collection(SerialCollection.Name)]
public sealed class SoundEffectPoolTests : IDisposable
{
    private readonly VoicePage mPage = new();

    public SoundEffectPoolTests()
    {
        // The cues are entered before any test asks for them, so that each effect has something to
        // play.
        foreach (var effect in sTwelve)
            mPage.EnterCues(Tobbin.Sound.FaceAudioManager.NameOf(effect));
        mPage.EnterCues("SE_FacePartsChange", "SE_FacePartsRevert", "SE_FacePullSign");
    }

    public void Dispose() => mPage.Dispose();

    // Twelve different effects: a cue sounds once at a time, so a repeat would free its handle.
    private static readonly SE[] sTwelve =
    [
        SE.SE_FaceGrab,
        SE.SE_FaceRelease,
        SE.SE_FaceReleaseBig,
        SE.SE_FaceBiyoyon,
        SE.SE_FaceBiyoyonBig,
        SE.SE_FaceBoundWall,
        SE.SE_FaceBoundWallSmall,
        SE.SE_FaceBoundWallBig,
        SE.SE_FaceFlip,
        SE.SE_FaceBoyonStop,
        SE.SE_FaceCommonMove1,
        SE.SE_FaceCommonMove2,
    ];

    [Fact]
    public void The_eleventh_effect_of_a_frame_takes_over_the_handle_asked_for_longest_ago()
    {
        var handles = new Tobbin.Sound.FaceAudioManager2.AudioHandle?[sTwelve.Length];
        for (int i = 0; i < 10; i++)
            handles[i] = mPage.Effect(sTwelve[i]);
        // Ten requests have used up the pool, so the next one has to take a handle away from an
        // earlier effect.
        Assert.All(mPage.EffectPool, handle => Assert.True(handle.isUsed()));

        handles[10] = mPage.Effect(sTwelve[10]);
        handles[11] = mPage.Effect(sTwelve[11]);

        Assert.Same(handles[0], handles[10]);
        Assert.Same(handles[1], handles[11]);
        // Each request moves its handle to the end, so after twelve the eleventh stands just
        // before the last.
        Assert.Same(handles[10], mPage.EffectPool[^2]); // now the most recently asked but one
    }

    [Fact]
    public void A_parts_change_sound_is_not_doubled_but_a_revert_cuts_the_one_sounding()
    {
        Assert.NotNull(mPage.Effect(SE.SE_FacePartsChange));
        // Asked for while the first still sounds, the change effect is refused with null instead
        // of playing twice.
        Assert.Null(mPage.Effect(SE.SE_FacePartsChange));

        var revert = mPage.Effect(SE.SE_FacePartsRevert)!;
        // The sound is fetched before the second request, because afterwards the handle may
        // already carry the new one.
        var sound = revert.GetSoundHandle()!;
        var again = mPage.Effect(SE.SE_FacePartsRevert)!;

        Assert.False(sound.IsValid);
        Assert.True(again.isPlaying());
    }

    [Fact]
    public void A_looping_effect_keeps_its_handle_out_of_the_pool_until_it_is_ended()
    {
        var loop = mPage.Effect(SE.SE_FacePullSign, loop: true)!;
        Assert.Equal(9, mPage.EffectPool.Count);
        Assert.DoesNotContain(loop, mPage.EffectPool);

        mPage.EndLoop(loop);
        Assert.Equal(10, mPage.EffectPool.Count);
        // The returned handle goes to the end, as the most recently used, so it is the last in
        // line to be taken over.
        Assert.Same(loop, mPage.EffectPool[^1]);
    }
}
