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

    [Theory]
    [InlineData(true, false, false, SleepState.cSleeping, true)] // a plain sleep: a real touch wakes him
    [InlineData(false, false, false, SleepState.cSleeping, false)] // no real finger: nothing wakes him
    [InlineData(true, true, false, SleepState.cSleepy, false)] // dozing off from fatigue
    [InlineData(true, true, false, SleepState.cSleeping, false)] // asleep from fatigue: he sleeps on
    [InlineData(true, false, true, SleepState.cSleeping, false)] // the fatigue's last mark holds him asleep
    public void Only_a_real_touch_on_a_sleep_that_is_not_from_fatigue_wakes_him(
        bool isRealTouch,
        bool isTired,
        bool isForced,
        SleepState state,
        bool wakes
    )
    {
        var page = new EventPageRig().Page;
        var fatigue = new Tobbin.Face.Events.TiredSleepManager();
        page.UseTiredSleep(fatigue);
        if (isForced)
            fatigue.SetYawnStepMax();
        page.mIsTouchFaceReal = isRealTouch;
        page.mIsTiredSleep = isTired;
        page.mSleepState = state;

        Assert.Equal(wakes, page.isInterruptSleepy());
    }

    [Fact]
    public void Worn_glasses_drop_off_for_sleep_and_stay_out_of_reach_for_three_seconds()
    {
        var page = new EventPageRig().Page;
        page.mAllowGlassesWearingTimer = 0.5f;
        page.releaseGlassesForClock(); // none worn: nothing changes
        Assert.Equal(0.5f, page.mAllowGlassesWearingTimer);

        page.UseShape(new Tobbin.Tests.Face.Model.Shape.TobbinFaceFixture().Shape); // the glasses drop where they sit
        page.mIsGlassesWearing = true;
        page.releaseGlassesForClock();
        Assert.False(page.mIsGlassesWearing);
        Assert.Equal(3f, page.mAllowGlassesWearingTimer);
    }
}
