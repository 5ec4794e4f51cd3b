using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.CharacterPage;

public class SpringStopTests
{
    // The shape counts 100 units an inch: a still finger moves at most 50 units a 1/60 s step.
    [Theory]
    [InlineData(70f, 4, 0.1f, true, 0.5f)] // halfway from 40 to 100
    [InlineData(130f, 5, 49f, true, 1f)]
    [InlineData(40f, 4, 0.1f, true, -1f)] // not farther than 40: silent
    [InlineData(70f, 3, 0.1f, true, -1f)] // too few samples to judge the finger
    [InlineData(70f, 4, 51f, true, -1f)] // the finger still moves
    [InlineData(70f, 7, 51f, true, -1f)] // a long history: its newest step decides, not the fourth and fifth
    [InlineData(70f, 4, 0.1f, false, -1f)] // the spring did not turn back
    public void A_point_snapping_back_under_a_still_finger_boings_by_its_distance(
        float distance,
        int samples,
        float lastStep,
        bool isTurned,
        float volume
    )
    {
        var page = new ReactionPage();
        var point = new FaceSvgPointFace { mPosTarget = new Vector2(distance, 0f), mSpringVel = new Vector2(10f, 0f) };
        var touch = page.AddFaceFinger(3, Vector2.Zero, Vector2.Zero);
        touch.mNearestNode = point;
        for (int i = 0; i < samples; i++)
            touch.mTouchPosArray.Add(new Vector2(i == samples - 1 ? lastStep : 0f, 0f));
        page.RecordPreSpringVel();
        if (isTurned)
            point.mSpringVel = new Vector2(-10f, 1f);
        Assert.Equal(volume, page.BoyonVolume(), 4);
    }
}
