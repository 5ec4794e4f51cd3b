/*
 * Checks which facial expression a pull puts on the face, while it lasts and after it is let go.
 * Each call of VoicePage.Pull stands for one frame, and the page's shape calls are recorded as
 * text in ShapeCalls. A lottery call means that an expression was drawn anew, a SetFacePartsSet
 * call that it was applied, so the order and number of entries show whether a face is redrawn or
 * merely held. Tests clear the list when only later calls matter.
 */
using System;
using Tobbin.Tests.Framework;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Tests.Face.CharacterPage.Voice;

[Collection(SerialCollection.Name)]
public sealed class PullExpressionTests : IDisposable
{
    private readonly VoicePage mPage = new();

    public void Dispose() => mPage.Dispose();

    private void pull(PullLevel level, int frames, bool isTouchMouth = false)
    {
        for (int frame = 0; frame < frames; frame++)
            mPage.Pull(level, isTouchMouth: isTouchMouth);
    }

    /// <summary>
    /// A release is also reported frame by frame, with no level and isPulling off; the time since
    /// the release grows with these calls.
    /// </summary>
    private void letGo(int frames)
    {
        for (int frame = 0; frame < frames; frame++)
            mPage.Pull(PullLevel.None, isPulling: false);
    }

    [Theory]
    [InlineData(PullLevel.Low, false, "")]
    [InlineData(PullLevel.Middle, false, "PullFaceMiddle")]
    [InlineData(PullLevel.High, false, "PullFaceHigh")]
    [InlineData(PullLevel.OverLimit, false, "PullFaceOverLimit")]
    [InlineData(PullLevel.High, true, "")] // a held mouth corner has its own face
    public void A_pull_shows_the_face_of_its_level_drawn_once_and_held(PullLevel level, bool isTouchMouth, string face)
    {
        // Three frames must give one draw and three applications: redrawing in each frame could
        // make the face flicker between variants.
        pull(level, 3, isTouchMouth);

        if (face == "")
            Assert.Empty(mPage.ShapeCalls);
        else
            Assert.Equal(
                [
                    "LotteryFacialExpressionHash:" + face,
                    "SetFacePartsSet:" + face,
                    "SetFacePartsSet:" + face,
                    "SetFacePartsSet:" + face,
                ],
                mPage.ShapeCalls
            );
    }

    [Fact]
    public void A_harder_pull_draws_the_harder_face()
    {
        pull(PullLevel.Middle, 2);
        pull(PullLevel.OverLimit, 1);

        // The last two calls belong to the single frame of the harder pull: a new level draws
        // again before it applies.
        Assert.Equal("LotteryFacialExpressionHash:PullFaceOverLimit", mPage.ShapeCalls[^2]);
        Assert.Equal("SetFacePartsSet:PullFaceOverLimit", mPage.ShapeCalls[^1]);
    }

    [Theory]
    [InlineData(30, "PullFaceHighAfterTouchOff")] // shown half a second
    [InlineData(12, "PullFaceHigh")] // shown a fifth: too short for a face of its own, the pull face holds on
    public void Letting_go_brings_the_after_face_only_of_a_pull_face_that_was_seen(int framesShown, string after)
    {
        pull(PullLevel.High, framesShown);
        // Cleared so that the last entry can only come from the release.
        mPage.ShapeCalls.Clear();

        letGo(1);

        Assert.Equal("SetFacePartsSet:" + after, mPage.ShapeCalls[^1]);
        Assert.True(mPage.IsFocusDefaultRequested); // the eyes look ahead again either way
    }

    [Fact]
    public void The_after_face_lasts_as_long_as_the_pull_counts_as_just_released()
    {
        pull(PullLevel.Middle, 30);
        // 59 frames are still just inside the second.
        letGo(59);
        Assert.Equal("SetFacePartsSet:PullFaceMiddleAfterTouchOff", mPage.ShapeCalls[^1]);

        // 61 frames, or 1.017 s, take it past the second; the list is cleared only then, so the
        // frame after must add nothing.
        letGo(2);
        mPage.ShapeCalls.Clear();
        letGo(1); // past a second after the release
        Assert.Empty(mPage.ShapeCalls);
    }

    [Fact]
    public void A_tongue_stuck_out_counts_as_a_pull_past_the_limit_and_shows_the_tongue_face()
    {
        mPage.Pull(PullLevel.Low, isTongueVoice: true);

        Assert.Equal(PullLevel.OverLimit, mPage.LastPullLevel);
        // The draw is made for the over-limit face, but the face applied is the tongue's; the two
        // names differ on purpose.
        Assert.Equal(
            ["LotteryFacialExpressionHash:PullFaceOverLimit", "SetFacePartsSet:EarsPullTongue"],
            mPage.ShapeCalls
        );
    }
}
