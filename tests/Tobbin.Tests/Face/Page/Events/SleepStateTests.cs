using Tobbin.Face.Model;
using FaceState = Tobbin.Face.Model.FaceSvgDefine.FaceState;
using SleepState = Tobbin.Face.Model.FaceSvgDefine.SleepState;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The page's side of sleep: waking him at once, and the size he goes back to when he gets tired.</summary>
public class SleepStateTests
{
    [Theory]
    // Up, dozing or asleep: he wakes, and the waking phase starts from zero.
    [InlineData(SleepState.cUp, false, false)]
    [InlineData(SleepState.cSleeping, false, true)]
    // Asleep from fatigue: the tired sleep ends, with the tired waking look and no waking voice.
    [InlineData(SleepState.cSleeping, true, false)]
    public void A_wake_ends_any_phase_at_once(SleepState from, bool isTired, bool withBubble)
    {
        var page = new EventPageRig().Page;
        page.mSleepState = from;
        page.mElapsedTime_SleepState = 12f;
        page.mIsTiredSleep = isTired;

        page.interruptSleepy(withBubble);

        Assert.Equal(SleepState.cWaking, page.mSleepState);
        Assert.Equal(0f, page.mElapsedTime_SleepState);
        Assert.Equal(withBubble, page.mIsWakingWithSnotBubble);
        Assert.False(page.mIsTiredSleep);
        Assert.Equal(isTired, page.mIsTiredSleepExpression);
        Assert.Equal(isTired, page.mIsWakingVoice);
        Assert.Equal(!isTired, page.mIsWakingExpression);
    }

    [Fact]
    public void Woken_while_a_mushroom_resizes_him_he_skips_the_waking_look()
    {
        var page = new EventPageRig().Page;
        page.mFaceState = FaceState.cCommonScalingUpN2BMushroom;
        page.interruptSleepy(false);
        Assert.False(page.mIsWakingExpression);
    }

    [Fact]
    public void The_yawn_is_flagged_for_the_face_when_it_begins()
    {
        var page = new EventPageRig().Page;
        page.setSleepState(SleepState.cSleepy);
        Assert.False(page.mIsYawnTrigger);
        page.setSleepState(SleepState.cYawn);
        Assert.True(page.mIsYawnTrigger);
    }

    [Theory]
    [InlineData(1.9f, FaceState.cCommonScalingDownB2N)] // a big face shrinks back
    [InlineData(0.3f, FaceState.cCommonScalingUpS2N)] // a small one grows back
    [InlineData(1f, FaceState.cTouchEnable)] // a normal one stays as it is
    public void A_tired_face_goes_back_to_its_normal_size(float scale, FaceState state)
    {
        var page = new EventPageRig().Page;
        page.mFaceSvgCharacterParam.mCommonScaleMax = 1.9f;
        page.SetDefaultCommonScale(scale);
        page.resetFaceScale();
        Assert.Equal(state, page.mFaceState);
    }
}
