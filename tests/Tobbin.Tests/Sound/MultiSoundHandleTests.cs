/*
 * Pins how a handle over two sounds moves their weights during a fade, and what disposing it
 * leaves running.
 */
using Tobbin.Sound;
using Tobbin.Tests.Framework;

namespace Tobbin.Tests.Sound;

[Collection(SerialCollection.Name)]
public class MultiSoundHandleTests
{
    [Fact]
    public void A_crossfade_gains_its_rate_in_both_steps_of_a_frame()
    {
        using var rig = new SoundRig();
        rig.Enter(0, "A", "B");
        var multi = rig.Manager.PlayMulti(["A", "B"]);
        Assert.Equal((1f, 0f), (multi.GetWeight(0), multi.GetWeight(1)));

        // A fade of 0.5 s moves each weight by 2 a second; the call itself changes nothing, only
        // the frames after it do.
        multi.SwitchFade(1, 0.5f);
        Assert.Equal((1f, 0f), (multi.GetWeight("A"), multi.GetWeight("B")));

        rig.Frames(3); // 6 steps of 1/60 s at 2 a second
        Assert.Equal(0.2f, multi.GetWeight(1), 4);
        Assert.Equal(0.8f, multi.GetWeight(0), 4);

        rig.Frames(13); // 0.5 s of steps, and one more for the rounding of 30 sums
        Assert.Equal((0f, 1f), (multi.GetWeight(0), multi.GetWeight(1)));
    }

    [Fact]
    public void A_disposed_multi_handle_is_invalid_and_its_sounds_play_on()
    {
        using var rig = new SoundRig();
        rig.Enter(0, "A", "B");
        var multi = rig.Manager.PlayMulti(["A", "B"]);
        // Taken before Dispose, so the check for playing looks at the mixer's source and needs
        // nothing from the disposed handle.
        var source = rig.Mixer.Sources[0];

        multi.Dispose();
        rig.Frame();

        Assert.False(multi.IsValid);
        Assert.True(source.IsPlaying);
    }
}
