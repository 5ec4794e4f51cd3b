/*
 * Checks how the pull on the face and its size are turned into weights of named mixer snapshots.
 * The constructor lists the snapshots in the mixer settings, builds the rig and wakes the module
 * before the snapshot object that uses it. Each call of frame() moves the clock and the snapshot
 * on by a sixtieth of a second and returns the current weights by name; a name that is missing
 * counts as 0.
 */
using System;
using System.Collections.Generic;
using Tobbin.Engine.Audio;
using Tobbin.Sound;
using Tobbin.Sys;
using Tobbin.Tests.Framework;

namespace Tobbin.Tests.Sound.Face;

[Collection(SerialCollection.Name)]
public sealed class FaceSoundSnapshotTests : IDisposable
{
    private readonly Func<float> mFrameClock = SoundSnapshot.Clock;
    private readonly SoundRig mRig;
    private readonly FaceSoundSnapshot mSnapshot;
    private float mTime;

    public FaceSoundSnapshotTests()
    {
        // Reads the field at each call, so the step made in frame() is seen at once.
        SoundSnapshot.Clock = () => mTime;
        var settings = new MixerSettings { Groups = { ["Master"] = new MixerGroupSettings() } };
        // The snapshots are left blank, as only their weights are tested and not their effect on
        // the sound.
        foreach (
            var name in new[] { "FaceNormal", "FaceNormalPull", "FaceSmall", "FaceSmallPull", "FaceBig", "FaceBigPull" }
        )
            settings.Snapshots[name] = new();
        mRig = new SoundRig(settings: settings);
        var section = new Section();
        mSnapshot = new FaceSoundSnapshot(section);
        mSnapshot.Module.OnWake();
        mSnapshot.OnWake();
    }

    public void Dispose()
    {
        SoundSnapshot.Clock = mFrameClock;
        mRig.Dispose();
    }

    private Dictionary<string, float> frame(float pull = 0, bool big = false)
    {
        mTime += 1f / 60f;
        var arg = new FaceSoundSnapshot.UpdateArg
        {
            IsBigScale = big,
            PullDistance = pull,
            DistanceRatioByResolution = 1,
            FaceScaleByScreenAutoRotate = 1,
        };
        mSnapshot.OnMainCalc(1f / 60f, arg);
        mSnapshot.OnPostCalc();
        var weights = new Dictionary<string, float>();
        foreach (var (snapshot, weight) in mSnapshot.Module.GetCurrent())
            weights[snapshot.Name] = weight;
        return weights;
    }

    [Theory]
    [InlineData(0f, false, 0f)]
    [InlineData(100f, false, 0f)] // below the range
    [InlineData(325f, false, 0.5f)]
    [InlineData(325f, true, 0.25f)] // the big face's range runs 200 to 700
    [InlineData(900f, false, 1f)]
    public void A_pull_hands_the_normal_sound_over_to_the_strained_one(float pull, bool big, float expected)
    {
        // The flag for the big face only shifts the pull range here: (325 - 200) / 500 gives 0.25,
        // while the weights still go to the normal pair.
        var weights = frame(pull, big);

        Assert.Equal(1 - expected, weights.GetValueOrDefault("FaceNormal"), 5);
        Assert.Equal(expected, weights.GetValueOrDefault("FaceNormalPull"), 5);
    }

    [Fact]
    public void Shrinking_takes_a_tenth_of_a_second_and_growing_then_waits_for_the_small_sound_to_go()
    {
        mSnapshot.ChangeN2S();
        for (int i = 0; i < 4; i++)
            frame();
        // This call is the fifth of the six frames in a tenth of a second, so a sixth of the
        // normal sound is left. The next assert runs the sixth.
        Assert.Equal(1f / 6f, frame().GetValueOrDefault("FaceNormal"), 4);
        Assert.Equal(1f, frame().GetValueOrDefault("FaceSmall"), 5);

        mSnapshot.ChangeN2B();
        var weights = frame();
        Assert.Equal(0f, weights.GetValueOrDefault("FaceBig"));
        Assert.Equal(5f / 6f, weights.GetValueOrDefault("FaceSmall"), 4); // (1 - b) with b at 1/6

        // The text shows the parameters behind the weights: small still reads 1.00 although its
        // weight is 5/6, and big is already at 1/6.
        Assert.Equal("Snapshot Normal : Small : Big : Pull\n= 0.00 : 1.00 : 0.17 : 0.00", mSnapshot.DumpParamText());
    }
}
