/*
 * Checks that pulling up both eyebrows brings one reaction, a voice and a raised face, when the
 * pull starts, while the drawing is updated on every call, even asleep.
 */
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Tests.Face.CharacterPage;

public class EyebrowTests
{
    [Fact]
    public void Both_eyebrows_pulled_up_give_the_raised_face_and_voice_once()
    {
        var page = new FamilyPage { EyebrowUpLeft = true, EyebrowUpRight = true };

        page.updateEyebrowType(true, true);
        // The second call is the same pull still held. It must add neither a voice nor a draw, so
        // both counts below stay at 1.
        page.updateEyebrowType(true, true);

        Assert.Equal(new[] { AudioVoiceType.Voice_Face_PullUpEyebrows }, page.Voices);
        Assert.Equal(1, page.ShapeLog.Count("LotteryFacialExpressionHash")); // a new draw only when the pull starts
        Assert.Equal(ESituationType.EyebrowUp, page.ShapeLog.Last("SetFacePartsSet")![0]);
        Assert.True(page.mIsWakingVoice); // a waking face then skips its own waking reaction
        Assert.Equal(new object?[] { true, true }, page.ShapeLog.Last("UpdateEyebrowType"));
    }

    [Theory]
    [InlineData(SleepState.cSleeping, 0)] // asleep, the eyebrows only change their drawing
    [InlineData(SleepState.cWaking, 1)]
    public void A_sleeping_face_does_not_react_to_its_eyebrows(SleepState state, int voices)
    {
        var page = new FamilyPage
        {
            EyebrowUpLeft = true,
            EyebrowUpRight = true,
            mSleepState = state,
        };

        // Both cases send the drawing update once. Only the voice depends on the sleep state: none
        // while sleeping, one while waking.
        page.updateEyebrowType(true, true);

        Assert.Equal(voices, page.Voices.Count);
        Assert.Equal(1, page.ShapeLog.Count("UpdateEyebrowType"));
    }
}
