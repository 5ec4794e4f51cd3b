/*
 * Checks when pulling both ears brings the tongue out, how far the ears stretch and when the voice
 * plays. Each call of calcEarAndTongueConnection stands for one frame with a given pull, and the
 * page remembers between calls whether the tongue is ready, out and voiced. The order of the pulls
 * therefore matters: one near rest has to come first, or a longer one shows no tongue.
 */
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Tests.Face.CharacterPage;

public class TongueTests
{
    // With the pull distance 250 at normal size, the tongue shows past 125 and stretches from 250 over 200 more.
    private static FamilyPage twoEars()
    {
        var page = new FamilyPage { mPullLevelMiddleDistance = 250f };
        page.AddFaceTouch(1, TouchMode.TobbinEar_Left);
        page.AddFaceTouch(2, TouchMode.TobbinEar_Right);
        return page;
    }

    [Fact]
    public void Pulling_both_ears_from_rest_brings_the_tongue_out_and_a_voice_once_it_is_half_out()
    {
        var page = twoEars();
        // The stretch is (pull - 250) / 200, never below 0: 300 gives 0.25, 360 gives 0.55 and 380
        // gives 0.65. At 130 the tongue is already out while the stretch is still 0.
        float[] pulls = { 50f, 130f, 300f, 360f, 380f };
        bool[] tongue = { false, true, true, true, true };
        float[] stretch = { 0f, 0f, 0.25f, 0.55f, 0.65f };

        for (int i = 0; i < pulls.Length; i++)
        {
            page.calcEarAndTongueConnection(true, true, pulls[i]);
            Assert.Equal(tongue[i], page.mIsEnableTongue);
            Assert.Equal(stretch[i], (float)page.ShapeLog.Last("SetEarsStretchVal")![0]!, 4);
        }
        // The stretch passes one half between 300 and 360, which starts the voice; the further
        // pull to 380 must not start it again.
        Assert.Equal(new[] { AudioVoiceType.Voice_Face_Tongue }, page.Voices);
        Assert.Equal((int)ESituationType.EarsPullTongue, page.ShapeLog.Last("LotteryFacialExpressionHash")![0]);
        Assert.True(page.mIsTongueVoice);
    }

    [Fact]
    public void Ears_grabbed_already_stretched_show_no_tongue_until_they_come_back_near_rest()
    {
        var page = twoEars();

        page.calcEarAndTongueConnection(true, true, 300f);
        Assert.False(page.mIsEnableTongue);
        // A pull of 100 is under the 125 mark and makes the tongue ready, so the same 300 that
        // failed before now works.
        page.calcEarAndTongueConnection(true, true, 100f);
        page.calcEarAndTongueConnection(true, true, 300f);
        Assert.True(page.mIsEnableTongue);
    }

    [Fact]
    public void The_tongue_voice_clears_only_once_the_tongue_is_nearly_back()
    {
        var page = twoEars();
        // This pull at rest makes the tongue ready; without it the next one would bring neither
        // tongue nor voice.
        page.calcEarAndTongueConnection(true, true, 0f);
        page.calcEarAndTongueConnection(true, true, 360f); // 0.55: the voice starts
        page.calcEarAndTongueConnection(true, true, 320f); // 0.35: above the 0.25 off mark
        Assert.True(page.mIsTongueVoice);
        page.calcEarAndTongueConnection(true, true, 290f); // 0.2
        Assert.False(page.mIsTongueVoice);
        Assert.Single(page.Voices);
    }

    [Fact]
    public void A_third_finger_on_the_face_puts_the_tongue_away()
    {
        var page = twoEars();
        page.calcEarAndTongueConnection(true, true, 0f);
        page.calcEarAndTongueConnection(true, true, 300f);
        page.AddFaceTouch(3, TouchMode.TobbinNose);

        // Pull and flags are the same as in the call before, so the page has to notice the third
        // finger from its own list of touches.
        page.calcEarAndTongueConnection(true, true, 300f);

        Assert.False(page.mIsEnableTongue);
        // Readiness is lost too, so the ears must come back near rest before the tongue can show
        // again.
        Assert.False(page.mIsTongueReady);
        Assert.Equal(false, page.ShapeLog.Last("SetIsTouchEars")![0]);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)] // a scripted finger on one ear does not count
    public void Only_real_fingers_on_both_ears_count_for_the_tongue(bool isRightVirtual, bool counts)
    {
        // The left finger is real in both cases, so only the kind of the right one decides.
        var page = new FamilyPage();
        page.AddFaceTouch(1, TouchMode.TobbinEar_Left);
        page.AddFaceTouch(2, TouchMode.TobbinEar_Right, isRightVirtual);
        Assert.Equal(counts, page.TouchForEnableTongue());
    }
}
