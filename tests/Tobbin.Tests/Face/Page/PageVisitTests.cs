using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;
using Tobbin.Tests.Framework;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>What a visit of the whole page leaves behind: the sleep, the next wake and a demo cut short.</summary>
[Collection(SerialCollection.Name)]
public sealed class PageVisitTests
{
    [Fact]
    public void A_wake_after_a_sleep_brings_back_the_normal_unmirrored_idle_face_with_its_cap_on()
    {
        using var fixture = PageFixture.Start();
        fixture.Show();
        fixture.Frames(4);
        var page = fixture.Page;
        page.mCurrentCommonScale = 2f;
        page.mDefaultCommonScale = 2f;
        page.mIsStarMode = true;
        page.mIsFlip = true;
        page.mIsCapWearing = false;
        page.mIsGlassesWearing = true;
        page.mSpriteAngle = 40f;
        page.mIsDoneIn = true;
        page.mIsDoneOut = true;

        page.OnPostSleep();
        Assert.Equal(FaceState.cExit, page.mFaceState);
        Assert.True(page.mIsCapWearing);
        Assert.False(page.mIsGlassesWearing);
        Assert.False(page.ShapeFace!.mIsGlassesWearing);
        Assert.Equal(0f, page.mSpriteAngle);
        Assert.False(page.mIsDoneIn);
        Assert.False(page.mIsDoneOut);

        page.OnPreWake(new FaceSvgPage.WakeArg());
        Assert.Equal(FaceState.cIdle, page.mFaceState); // the wake takes idle whatever the last visit left
        Assert.Equal(1f, page.mCurrentCommonScale);
        Assert.Equal(1f, page.mDefaultCommonScale);
        Assert.False(page.mIsStarMode);
        Assert.False(page.mIsFlip);
        Assert.False(page.mIsEnableAllEvent); // until the entrance
    }

    [Theory]
    [InlineData(FaceState.cCommonNonScalingB2BMushroom, false, FaceState.cCommonScalingResetToBig)]
    [InlineData(FaceState.cCommonScalingUpN2BMushroom, false, FaceState.cCommonScalingResetToNormal)]
    [InlineData(FaceState.cBouncing, false, FaceState.cTouchEnable)]
    [InlineData(FaceState.cCommonNonScalingB2BMushroom, true, FaceState.cTouchEnable)]
    [InlineData(FaceState.cExit, true, FaceState.cExit)]
    public void A_demo_cut_short_frees_the_face_and_lets_a_mushroom_size_change_run_on(
        FaceState before,
        bool forceClearFaceState,
        FaceState after
    )
    {
        using var fixture = PageFixture.Start();
        fixture.Show();
        fixture.Frames(2);
        var page = fixture.Page;
        page.mFaceState = before;
        page.stopVirtualTouchDemoEvent(false, false, forceClearFaceState);
        Assert.Equal(after, page.mFaceState);
        Assert.False(page.IsVirtualTouchRunning());
    }

    [Fact]
    public void Tobbin_answers_his_touch_modes_by_key_and_his_part_ids()
    {
        using var fixture = PageFixture.Start();
        var page = fixture.Page;
        Assert.Equal(TouchMode.TobbinEar_Left, page.getCalculatorFromKeyMode("Ear_Left"));
        Assert.Equal(TouchMode.None, page.getCalculatorFromKeyMode("NoSuchPart"));
        Assert.Equal(
            [12, 13, 9, 10, 11],
            new[] { page.partsFace, page.partsHair, page.partsEyebrowL, page.partsEyebrowR, page.partsMouth }
        );
        Assert.False(page.isEyebrowUp_Left || page.isEyebrowDown_Left || page.isEyebrowUp_Right);
        Assert.Same(page.ShapeFace, page.getIFaceSvgShape);
        Assert.NotNull(page.findTouchNode("Nose"));
    }
}
