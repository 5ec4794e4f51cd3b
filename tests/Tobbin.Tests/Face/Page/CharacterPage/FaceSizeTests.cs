/*
 * Checks how the face changes size, one StepScale at a time. StartScaling or ResetToNormal picks
 * the change through the page's state, each step then moves CurrentScale, the size drawn, and
 * DefaultScale, the size the face counts as, and a finished change returns the state to
 * cTouchEnable. The two sizes can disagree while a change runs. Tests jump ahead by writing
 * ScalingTime, and since StepScale adds a frame before it works out the size, they set it one step
 * short of the moment they want.
 */
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Tests.Face.CharacterPage;

public class FaceSizeTests
{
    [Fact]
    public void A_shrink_to_small_accelerates_frame_by_frame_and_stops_at_the_small_size()
    {
        // From 1 the sizes fall to 0.92, 0.76 and 0.52; the fourth step would reach 0.2 and is
        // held at 0.3.
        var page = TouchPage.Build();
        page.StartScaling(FaceState.cCommonScalingDownN2S);

        var sizes = new float[4];
        for (int i = 0; i < sizes.Length; i++)
        {
            page.StepScale();
            sizes[i] = page.CurrentScale;
        }

        // Speeds 0.08, 0.16, 0.24, 0.32 a frame; the fourth step would pass 0.3.
        Assert.Equal(new[] { 0.92f, 0.76f, 0.52f, 0.3f }, sizes, new ToleranceComparer(1e-5f));
        Assert.Equal(0.3f, page.DefaultScale);
        Assert.Equal(FaceState.cTouchEnable, page.State);
    }

    [Fact]
    public void A_mushroom_grows_a_small_face_to_normal_in_its_time_passing_half_way_at_half_time()
    {
        var page = TouchPage.Build();
        page.DefaultScale = 0.3f;
        page.StartScaling(FaceState.cCommonScalingUpS2NMushroom);

        page.ScalingTime = 0.625f - TouchPage.Step;
        page.StepScale();
        // Half time gives half the normal size, 0.5, and not 0.65, the middle between 0.3 and 1.
        Assert.Equal(0.5f, page.CurrentScale, 4);
        Assert.Equal(FaceState.cCommonScalingUpS2NMushroom, page.State);

        page.ScalingTime = 1.25f - TouchPage.Step;
        page.StepScale();
        Assert.Equal(1f, page.CurrentScale, 5);
        Assert.Equal(FaceState.cTouchEnable, page.State);
    }

    [Fact]
    public void A_mushroom_to_big_makes_the_face_count_as_big_from_its_first_frame()
    {
        var page = TouchPage.Build();
        page.StartScaling(FaceState.cCommonScalingUpN2BMushroom);
        page.StepScale();
        // DefaultScale jumps to the goal at once, so code that asks for the size class sees a big
        // face before it looks big.
        Assert.Equal(page.CommonScaleMax, page.DefaultScale);
        Assert.True(page.CurrentScale < 1.1f); // but it is drawn barely grown yet
    }

    [Fact]
    public void A_non_scaling_mushroom_leaps_to_three_times_and_comes_back_to_normal()
    {
        var page = TouchPage.Build();
        page.StartScaling(FaceState.cCommonNonScalingMushroom);

        // The leap takes the first eighth of 1.3 seconds, about 0.163.
        page.ScalingTime = 1.3f / 8f - TouchPage.Step; // the end of the leap
        page.StepScale();
        Assert.Equal(3f, page.CurrentScale, 4);
        Assert.Equal(page.CommonScaleMax, page.DefaultScale);

        // The hold lasts 0.625 of the 1.3 seconds; its middle, where the size peaks at 3.5, comes
        // at about 0.569.
        page.ScalingTime = 1.3f / 8f + 0.625f * 1.3f / 2f - TouchPage.Step; // the top of the hold
        page.StepScale();
        Assert.Equal(3.5f, page.CurrentScale, 4);

        // Already the full time, so the added frame passes the end and finishes the change.
        page.ScalingTime = 1.3f;
        page.StepScale();
        Assert.Equal((1f, 1f, FaceState.cTouchEnable), (page.CurrentScale, page.DefaultScale, page.State));
    }

    [Fact]
    public void The_super_face_keeps_its_own_size_whatever_change_runs()
    {
        var page = TouchPage.Build();
        page.SetSuper();
        page.StartScaling(FaceState.cCommonScalingDownN2S);
        page.StepScale();
        // One step of the shrink would give 0.92 on an ordinary face; here the size is 3.5 and the
        // state is left as it was.
        Assert.Equal(3.5f, page.CurrentScale);
        Assert.Equal(FaceState.cCommonScalingDownN2S, page.State);
    }

    [Fact]
    public void A_pinch_in_on_a_big_face_ends_at_normal_with_a_wobble()
    {
        var page = TouchPage.Build();
        page.DefaultScale = page.CommonScaleMax;
        page.StartScaling(FaceState.cCommonScalingDownB2NPinchIn);

        page.StepScale();
        Assert.Equal(1f, page.DefaultScale);
        Assert.True(page.CurrentScale > 1.5f); // still drawn nearly big

        page.ScalingTime = 0.3f;
        page.StepScale();
        Assert.Equal((1f, FaceState.cTouchEnable), (page.CurrentScale, page.State));
        page.StepScale();
        Assert.NotEqual(0f, page.ScaleWobble); // the wobble after it starts with the next step
    }

    [Fact]
    public void A_reset_eases_from_the_size_shown_to_normal_in_a_second()
    {
        var page = TouchPage.Build();
        page.DefaultScale = page.CommonScaleMax;
        // The reset starts from the size shown, so a step is needed first to bring CurrentScale up
        // to 1.9.
        page.StepScale(); // drawn big: 1.9
        page.ResetToNormal();

        page.ScalingTime = 0.5f - TouchPage.Step;
        page.StepScale();
        Assert.Equal((1.9f + 1f) / 2f, page.CurrentScale, 4); // half way in time is half way in size
        Assert.Equal(1f, page.DefaultScale);

        page.ScalingTime = 1f;
        page.StepScale();
        Assert.Equal((1f, FaceState.cTouchEnable), (page.CurrentScale, page.State));
    }

    private sealed class ToleranceComparer(float tolerance) : System.Collections.Generic.IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => System.MathF.Abs(a - b) <= tolerance;

        /// <summary>
        /// Floats that differ slightly can still count as equal, so they must share a hash; a
        /// constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
