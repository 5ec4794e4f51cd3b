/*
 * Checks which springs the page switches on for a given face size and state, by running one spring
 * update and joining the recorded names. Since they are joined in call order, the expected text
 * fixes the order as well as the set.
 */
using Tobbin.Face.Model;
using static Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase;

namespace Tobbin.Tests.Face.CharacterPage;

public class SpringSwitchTests
{
    [Theory]
    [InlineData(1f, FaceSvgDefine.FaceState.cTouchEnable, "")]
    [InlineData(1f, FaceSvgDefine.FaceState.cBouncing, "Bouncing")]
    [InlineData(1f, FaceSvgDefine.FaceState.cBouncingMax, "Bouncing")]
    [InlineData(1.9f, FaceSvgDefine.FaceState.cTouchEnable, "BigPull")]
    [InlineData(1.9f, FaceSvgDefine.FaceState.cCommonScalingUpN2BMushroom, "")] // still growing into the big size
    [InlineData(0.3f, FaceSvgDefine.FaceState.cCommonScalingUpS2N, "SmallPull OverDumping")]
    public void The_springs_follow_the_face_size_and_state(float scale, FaceSvgDefine.FaceState state, string expected)
    {
        var page = new ReactionPage { DefaultCommonScale = scale, FaceState = state };
        page.UpdateShapeSpring();
        Assert.Equal(expected, string.Join(" ", page.Switches));
    }

    [Fact]
    public void A_bouncing_face_inside_a_pipe_neither_bounces_nor_springs_loosely()
    {
        // The same state records "Bouncing" in the test above, so the pipe flag alone makes the
        // difference: the tight spring takes its place.
        var page = new ReactionPage { FaceState = FaceSvgDefine.FaceState.cBouncing };
        page.IsInDokan = true;
        page.UpdateShapeSpring();
        Assert.Equal("Tight", string.Join(" ", page.Switches));
    }
}
