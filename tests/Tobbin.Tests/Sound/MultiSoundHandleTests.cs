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

        multi.SwitchFade(1, 2.0f);
        Assert.Equal((1f, 0f), (multi.GetWeight("A"), multi.GetWeight("B")));

        rig.Frames(6); // 12 steps of 1/60 s at 0.5 a second
        Assert.Equal(0.1f, multi.GetWeight(1), 4);
        Assert.Equal(0.9f, multi.GetWeight(0), 4);

        rig.Frames(55); // 2 s of steps, and one more for the rounding of 120 sums
        Assert.Equal((0f, 1f), (multi.GetWeight(0), multi.GetWeight(1)));
    }

    [Fact]
    public void A_disposed_multi_handle_is_invalid_and_its_sounds_play_on()
    {
        using var rig = new SoundRig();
        rig.Enter(0, "A", "B");
        var multi = rig.Manager.PlayMulti(["A", "B"]);
        var source = rig.Mixer.Sources[0];

        multi.Dispose();
        rig.Frame();

        Assert.False(multi.IsValid);
        Assert.True(source.IsPlaying);
    }
}
