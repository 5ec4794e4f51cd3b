using System;
using Tobbin.Tests.Framework;
using SE = Tobbin.Sound.FaceAudioManager.AudioSEType;

namespace Tobbin.Tests.Face.CharacterPage.Voice;

[Collection(SerialCollection.Name)]
public sealed class SoundEffectPoolTests : IDisposable
{
    private readonly VoicePage mPage = new();

    public SoundEffectPoolTests() =>
        mPage.EnterCues("SE_FaceGrab", "SE_FacePartsChange", "SE_FacePartsRevert", "SE_FacePullSign");

    public void Dispose() => mPage.Dispose();

    [Fact]
    public void The_eleventh_effect_of_a_frame_takes_over_the_handle_asked_for_longest_ago()
    {
        var first = mPage.Effect(SE.SE_FaceGrab);
        var second = mPage.Effect(SE.SE_FaceGrab);
        for (int i = 0; i < 8; i++)
            mPage.Effect(SE.SE_FaceGrab);

        var eleventh = mPage.Effect(SE.SE_FaceGrab);
        var twelfth = mPage.Effect(SE.SE_FaceGrab);

        Assert.Same(first, eleventh);
        Assert.Same(second, twelfth);
        Assert.Same(eleventh, mPage.EffectPool[^2]); // now the most recently asked but one
    }

    [Fact]
    public void A_parts_change_sound_is_not_doubled_but_a_revert_cuts_the_one_sounding()
    {
        Assert.NotNull(mPage.Effect(SE.SE_FacePartsChange));
        Assert.Null(mPage.Effect(SE.SE_FacePartsChange));

        var revert = mPage.Effect(SE.SE_FacePartsRevert)!;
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
        Assert.Same(loop, mPage.EffectPool[^1]);
    }
}
