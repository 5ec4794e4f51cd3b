/*
 * Checks how mouth data turns a voice into a mouth number for a vowel. A voice leads through
 * mLipSyncVoiceList to a key name and from there to a table in mLipSync; the default table steps
 * in when none fits, and a touched mouth uses a table of its own. Initialize has to run before the
 * lookups. Other tests cover mouths that share a shape and the vowels of the loaded page.
 */
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;
using V = Tobbin.Sound.FaceAudioManager.AudioVoiceType;

namespace Tobbin.Tests.Face.Expressions;

[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class LipSyncTests
{
    /// <summary>
    /// Adds nothing, so its answers are the base class's own: -1 for a vowel, and true for closing
    /// the mouth when speech ends.
    /// </summary>
    private sealed class PlainData : FaceSvgMouthShapeDataBase { }

    private static FaceSvgMouthShapeDataTobbin data()
    {
        // The three tables give vowel a three different mouths, so the number that comes back
        // tells which table answered. No table is named "Missing".
        var d = new FaceSvgMouthShapeDataTobbin
        {
            mLipSyncDefault = new() { a = MouthType.cMouth_a00 },
            mLipSyncDefaultTouchMouth = new() { a = MouthType.cMouth_i01 },
            mLipSync = [new() { mKeyName = "Wide", a = MouthType.cMouth_Laugh02 }],
            mLipSyncVoiceList =
            [
                new() { mType = V.Voice_Face_Grabbed, mKeyName = "Missing" },
                new() { mType = V.Voice_Face_Grabbed, mKeyName = "Wide" },
                new() { mType = V.Voice_Face_Snoring, mKeyName = "Ignore" },
            ],
        };
        d.Initialize();
        return d;
    }

    [Theory]
    [InlineData(V.Voice_Face_Grabbed, false, MouthType.cMouth_Laugh02)] // a missing table is skipped for the next
    [InlineData(V.Voice_Face_Grabbed, true, MouthType.cMouth_i01)] // a held mouth has its own table
    [InlineData(V.Voice_Face_Rotate, false, MouthType.cMouth_a00)] // no table: the default one
    [InlineData(V.Voice_Face_Snoring, false, MouthType.cNum)] // ignored: no mouth change
    public void A_voice_speaks_its_vowels_through_its_own_table(V voice, bool isTouchMouth, MouthType mouth) =>
        Assert.Equal((int)mouth, data().GetLipSyncA(voice, isTouchMouth));

    [Fact]
    public void Looking_up_a_voices_mouth_while_it_speaks_allocates_nothing()
    {
        var d = data();
        // A first call outside the measurement takes the one-time costs, such as compiling the
        // method. The counter covers this thread alone, so work on other threads does not disturb
        // it.
        d.GetLipSyncA(V.Voice_Face_Rotate, false);
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            d.GetLipSyncA(V.Voice_Face_Rotate, false);
        Assert.Equal(0, System.GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Only_an_ignored_voice_is_left_alone_and_the_plain_data_answers_no_mouth()
    {
        Assert.True(data().IsIgnoreLipSync(V.Voice_Face_Snoring));
        Assert.False(data().IsIgnoreLipSync(V.Voice_Face_Rotate));
        var plain = new PlainData();
        Assert.Equal(-1, plain.GetLipSyncO(V.Voice_Face_Grabbed, false));
        Assert.True(plain.IsMouthCloseSpeakEndForce(V.Voice_Face_Grabbed));
    }

    [Fact]
    public void The_first_vowel_group_of_a_mouth_decides_whether_another_shares_its_shape()
    {
        var d = data();
        // Laugh00 sits in both groups, and the first group that holds the first mouth decides.
        // From a00 that is group a, which has Laugh00 too. From Laugh00 it is again a, which lacks
        // Normal00, although n holds both. Fear00 is in neither, so it does not even match itself.
        d.mShapeType.a = [MouthType.cMouth_a00, MouthType.cMouth_Laugh00];
        d.mShapeType.n = [MouthType.cMouth_Laugh00, MouthType.cMouth_Normal00];

        Assert.True(d.IsSameGroupMouthType((int)MouthType.cMouth_a00, (int)MouthType.cMouth_Laugh00));
        Assert.False(d.IsSameGroupMouthType((int)MouthType.cMouth_Laugh00, (int)MouthType.cMouth_Normal00));
        Assert.False(d.IsSameGroupMouthType((int)MouthType.cMouth_Fear00, (int)MouthType.cMouth_Fear00));
    }

    [Fact]
    public void Tobbins_vowels_each_show_a_mouth_of_their_own()
    {
        var d = (FaceSvgMouthShapeDataTobbin)TobbinContent.Page.mFaceSvgMouthShapeDataBase!;
        d.Initialize();
        var v = V.Voice_Face_Rotate;
        var mouths = new[]
        {
            d.GetLipSyncA(v, false),
            d.GetLipSyncI(v, false),
            d.GetLipSyncU(v, false),
            d.GetLipSyncE(v, false),
            d.GetLipSyncO(v, false),
            d.GetLipSyncN(v, false),
        };
        // A set drops duplicates, so two vowels sharing a mouth would bring the count below 6.
        Assert.Equal(6, new System.Collections.Generic.HashSet<int>(mouths).Count);
    }
}
