/*
 * Checks the pure geometry behind finger input, without building a page. ClampToScreen keeps a
 * finger near the visible world, FillTouchFactors and LaterTouchFactor weigh fingers that pull
 * against each other, and StationaryScore ranks them by stillness, the lowest score being the
 * stillest. A finger's pull is the way from its node's mPosInit to its mPos.
 */
using System.Numerics;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.CharacterPage;

public class FingerGeometryTests
{
    // A 1920 x 1080 world with the 100-unit margin.
    private const float cHalfWidth = 1060f;
    /// <summary>
    /// Half the world plus the margin: 1920 / 2 + 100 = 1060 across and 1080 / 2 + 100 = 640 up.
    /// </summary>
    private const float cHalfHeight = 640f;

    [Theory]
    [InlineData(1260f, 0f, false, 1060f, 0f)] // 300 past the right edge: the edge plus the margin
    [InlineData(1260f, 700f, false, 1060f, 640f)] // past a corner: onto both edges
    [InlineData(-500f, -200f, false, -500f, -200f)] // inside: unchanged
    [InlineData(2120f, 320f, true, 1060f, 160f)] // cut mode: along the line from the centre
    [InlineData(0f, -1280f, true, 0f, -640f)]
    public void A_finger_is_kept_within_the_margin_round_the_visible_world(
        float x,
        float y,
        bool isCutMode,
        float expectedX,
        float expectedY
    )
    {
        // Without cut mode each axis is clamped by itself. In cut mode both shrink by one factor,
        // which keeps the direction: 2120 is twice 1060, so (2120, 320) becomes (1060, 160).
        var clamped = FaceSvgPageCharacterBase.ClampToScreen(
            new Vector2(x, y),
            Vector2.Zero,
            cHalfWidth,
            cHalfHeight,
            isCutMode
        );
        Assert.Equal(new Vector2(expectedX, expectedY), clamped);
    }

    /// <summary>
    /// The slot is the index of the finger's weight in the factor array, while the id is its key
    /// among the face touches.
    /// </summary>
    private static TouchInfo finger(int id, int slot, float restX, float x) =>
        new()
        {
            mID = id,
            mFingerId = slot,
            mNearestNode = new FaceSvgPointFace { mPosInit = new Vector2(restX, 0f), mPos = new Vector2(x, 0f) },
        };

    [Fact]
    public void Of_two_fingers_pulling_the_sides_apart_only_the_later_one_gives_way()
    {
        var left = finger(1, 0, -200f, -300f);
        var right = finger(2, 3, 200f, 280f);
        var faceTouches = new TouchInfoDictionary();
        faceTouches.Add(1, left);
        faceTouches.Add(2, right);
        var factors = new float[12];

        // Weights are filled as seen by one subject finger: the left pulls 100 and the later right
        // one 80, hence 80 / 100 = 0.8.
        FaceSvgPageCharacterBase.FillTouchFactors(faceTouches, left, factors);
        Assert.Equal(1f, factors[0]);
        Assert.Equal(0.8f, factors[3], 5); // pulls 80 against the left finger's 100, from as far out
        Assert.Equal(0f, factors[5]); // slots of no face finger weigh nothing

        FaceSvgPageCharacterBase.FillTouchFactors(faceTouches, right, factors);
        // Seen from the later finger, the earlier one keeps its full weight, and slot 3 is
        // overwritten from 0.8 to 1.
        Assert.Equal((1f, 1f), (factors[0], factors[3]));
    }

    [Theory]
    [InlineData(0f, 50f)] // the later finger's point rests on the centre line
    [InlineData(200f, 200f)] // it does not pull at all
    public void A_later_finger_with_no_side_or_no_pull_weighs_nothing(float laterRestX, float laterX)
    {
        var factor = FaceSvgPageCharacterBase.LaterTouchFactor(
            finger(1, 0, -200f, -300f),
            finger(2, 1, laterRestX, laterX)
        );
        Assert.Equal(0f, factor);
    }

    [Fact]
    public void A_subject_that_has_not_moved_its_point_gives_no_weight_rather_than_a_division_by_zero()
    {
        // The subject's own pull is the divisor, and here it is -200 - (-200) = 0.
        var factor = FaceSvgPageCharacterBase.LaterTouchFactor(finger(1, 0, -200f, -200f), finger(2, 1, 200f, 280f));
        Assert.Equal(0f, factor);
    }

    [Fact]
    public void The_stillest_finger_is_an_older_one_even_when_a_young_one_is_quite_still()
    {
        var young = finger(1, 0, 0f, 0f);
        young.mElapsedTime_AfterTouchTrigger = 0.05f;
        var old = finger(2, 1, 0f, 0f);
        old.mElapsedTime_AfterTouchTrigger = 2f;
        old.mNearestNode!.mSpringVel = new Vector2(3f, 4f);

        // The score of an older finger is its squared spring speed, 3² + 4² = 25. The young finger
        // has no speed at all, yet its 0.05 seconds of age must lift it above that.
        Assert.Equal(25f, FaceSvgPageCharacterBase.StationaryScore(old));
        Assert.True(FaceSvgPageCharacterBase.StationaryScore(young) > FaceSvgPageCharacterBase.StationaryScore(old));
    }
}
