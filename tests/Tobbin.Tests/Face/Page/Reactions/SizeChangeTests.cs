using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.CharacterPage;

// The starts of this topic run through the size-change step to their resting sizes.
public class SizeChangeTests
{
    [Fact]
    public void A_shrink_takes_a_normal_face_to_small_and_a_growth_brings_it_back()
    {
        var page = new ReactionPage { FaceState = FaceSvgDefine.FaceState.cTouchEnable };
        page.StartScaling(true, false);
        Assert.Equal(FaceSvgDefine.FaceState.cCommonScalingDownN2S, page.FaceState);
        var shrink = page.RunSizeChange();
        Assert.True(shrink.Frames < 600);
        Assert.Equal(0.3f, page.DefaultCommonScale);

        page.StartScaling(false, true);
        Assert.Equal(FaceSvgDefine.FaceState.cCommonScalingUpS2N, page.FaceState);
        var growth = page.RunSizeChange();
        Assert.True(growth.Frames < 600);
        Assert.Equal(1f, page.DefaultCommonScale);
        Assert.True(growth.Max <= 1f + 0.02f); // only the closing wobble passes the normal size
    }

    [Fact]
    public void A_big_face_grows_with_a_dip_first_and_a_pinch_in_squashes_it_back_to_normal()
    {
        var page = new ReactionPage { FaceState = FaceSvgDefine.FaceState.cTouchEnable };
        page.StartGrowToBig();
        var growth = page.RunSizeChange();
        Assert.Equal(1.9f, page.DefaultCommonScale);
        Assert.True(growth.Min < 1f); // it dips before it grows

        page.StartScaling(true, false); // a big face squashed
        Assert.Equal(FaceSvgDefine.FaceState.cCommonScalingDownB2NPinchIn, page.FaceState);
        page.RunSizeChange();
        Assert.Equal(1f, page.DefaultCommonScale);
    }
}
