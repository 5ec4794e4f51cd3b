using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Tests.Face.CharacterPage;

public class SleepTests
{
    private static FamilyPage asleep(float bubbleScale)
    {
        var page = new FamilyPage { mSleepState = SleepState.cSleeping, mElapsedTime_SleepState = 10f };
        page.mCurrentSnotBubbleScale = bubbleScale;
        return page;
    }

    [Theory]
    [InlineData(BeardType.cNormal00, BeardType.cNormal00, true)]
    [InlineData(BeardType.cStrange00, BeardType.cNormal00, false)]
    [InlineData(BeardType.cNormal00, BeardType.cStrange01, false)]
    public void An_odd_moustache_keeps_him_awake(BeardType left, BeardType right, bool normal)
    {
        var page = new FamilyPage { mBeardTypeL = left, mBeardTypeR = right };
        // The base never lets the family fall asleep by the clock, so even a normal moustache answers false.
        Assert.False(page.CanSleep());
        Assert.Equal(normal, page.isBeardTypeNormal);
    }

    // The breath over one cycle (share of the cycle): 0 at both ends, 1 in the middle, and half way between at a
    // quarter, where the sigmoid passes through its centre.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(1f, 0f)]
    public void The_bubble_breathes_on_a_soft_curve(float share, float expected)
    {
        Assert.Equal(expected, new FamilyPage().snotBubbleBreath(share), 4);
    }

    [Theory]
    // Nearly full is above 0.6 + (1.5 - 0.6) x 0.75 = 1.275.
    [InlineData(1.3f, true, true)]
    [InlineData(1.2f, true, false)]
    [InlineData(1.3f, false, false)] // a pop by a release is never an explosion
    public void A_touch_on_a_nearly_full_bubble_blows_him_away(float scale, bool touched, bool explodes)
    {
        var page = asleep(scale);

        page.updateSleep(touched, false, true);

        Assert.Equal(explodes, page.mIsOutDemo_SnotBubbleExplode);
        Assert.Equal(1, page.mEffectManager.ExecuteCount); // the bubble bursts either way
        if (explodes)
            Assert.Equal(SleepState.cUp, page.mSleepState); // the sleep ends outright, for the exit
    }

    [Fact]
    public void On_a_small_face_any_touch_on_the_bubble_blows_him_away()
    {
        var page = asleep(0.7f); // far below nearly full
        page.MakeSmall();

        page.updateSleep(true, false, true);

        Assert.True(page.mIsOutDemo_SnotBubbleExplode);
    }

    [Fact]
    public void A_tired_sleep_keeps_its_bubble_hidden_and_cannot_be_popped()
    {
        var page = asleep(1.3f);
        page.mIsTiredSleep = true;

        page.updateSleep(true, true, true);

        Assert.Equal(SleepState.cSleeping, page.mSleepState);
        Assert.Equal(0.01f, page.mCurrentSnotBubbleScale);
        Assert.Equal(0.01f, page.ShapeLog.Last("UpdateSnotBubbleScale")![0]);
    }

    [Fact]
    public void After_the_first_swelling_the_breathing_starts_from_the_full_bubble_and_the_next_breath_is_small()
    {
        var page = asleep(0.01f);
        page.mElapsedTime_SleepState = 0f;
        page.mDeltaTime = 0.5f;
        page.updateSleep(false, false, false); // 0.5 s into the 1.5 s swelling: sin(pi / 6) x 1.5 = 0.75
        Assert.Equal(0.75f, page.mCurrentSnotBubbleScale, 3);

        page.mElapsedTime_SleepState = 2f;
        page.updateSleep(false, false, false); // 4 s into a 7 s cycle (3.5 + 0.5): just past the middle, shrinking
        float shrinking = page.mCurrentSnotBubbleScale;
        Assert.InRange(shrinking, 1.4f, 1.5f);

        page.mDeltaTime = 3f;
        page.updateSleep(false, false, false); // 0 s of the second cycle, the smallest
        Assert.Equal(0.6f, page.mCurrentSnotBubbleScale, 3);
        page.mDeltaTime = 3.5f;
        page.updateSleep(false, false, false); // the middle of the second breath: a small one peaks at 0.8
        Assert.Equal(0.8f, page.mCurrentSnotBubbleScale, 3);
        Assert.Equal(1, page.mSnotBubbleCycleTimes);
    }

    [Theory]
    [InlineData(true, false, SleepState.cSleepy, false)] // a yawn that leads into the doze
    [InlineData(true, true, SleepState.cIntoSleep, false)] // straight to sleep
    [InlineData(false, false, SleepState.cUp, true)] // a yawn on its own: he is up again
    public void The_yawn_leads_on_by_what_the_event_asked(bool sleepNext, bool direct, SleepState next, bool woke)
    {
        var page = new FamilyPage
        {
            mSleepState = SleepState.cYawn,
            mIsSleepNext = sleepNext,
            mIsSleepDirectNext = direct,
            mElapsedTime_SleepState = 1f,
        };
        page.ShapeLog.Answers["GetYawnAnimTimeSum"] = 0.5f;

        page.mElapsedTime_AfterWakeUp = 5f;

        page.updateSleep(false, false, false);

        Assert.Equal(woke, page.mElapsedTime_AfterWakeUp == 0f);
        if (!woke)
            Assert.Equal(next, page.mSleepState);
    }

    [Fact]
    public void A_finished_doze_drops_into_sleep_and_the_bubble_starts_from_nothing()
    {
        var page = new FamilyPage { mSleepState = SleepState.cSleepy, mElapsedTime_SleepState = 10f };
        page.mCurrentSnotBubbleScale = 1f;

        page.updateSleep(false, false, false); // no fatigue: into sleep at once
        Assert.Equal(SleepState.cIntoSleep, page.mSleepState);
        page.mElapsedTime_SleepState = 10f;
        page.updateSleep(false, false, false);

        Assert.Equal(SleepState.cSleeping, page.mSleepState);
        Assert.Equal(0.01f, page.mCurrentSnotBubbleScale);
        Assert.Equal(0f, page.mElapsedTime_SnotBubble);
    }

    [Fact]
    public void Waking_says_good_morning_after_a_second_and_is_over_after_two_and_a_half()
    {
        var page = new FamilyPage
        {
            mSleepState = SleepState.cWaking,
            mElapsedTime_SleepState = 0f,
            mIsWakingExpression = true,
        };
        page.mDeltaTime = 0.5f;

        page.updateSleep(false, false, false); // 0.5 s
        Assert.Equal(ESituationType.Awake, page.ShapeLog.Last("SetFacePartsSet")![0]);
        page.updateSleep(false, false, false); // 1 s
        page.updateSleep(false, false, false); // 1.5 s
        Assert.True(page.mIsWakingVoice);
        Assert.Equal(ESituationType.AfterWaking, page.ShapeLog.Last("SetFacePartsSet")![0]);
        Assert.Equal(1, page.ShapeLog.Count("StartEyeBlink"));

        page.mDeltaTime = 1f;
        page.updateSleep(false, false, false); // 2.5 s: not yet past
        Assert.Equal(SleepState.cWaking, page.mSleepState);
        page.updateSleep(false, false, false);
        Assert.Equal(0f, page.mElapsedTime_AfterWakeUp); // up again
    }

    [Fact]
    public void A_real_finger_resets_the_idle_time_for_falling_asleep()
    {
        var page = new FamilyPage { mElapsedTime_NoInputForSleep = 30f, mIsTouchReal = true };
        page.mIsDrawedSleepingNoInput = true;

        page.updateSleep(false, false, false);

        Assert.Equal(0f, page.mElapsedTime_NoInputForSleep);
        Assert.False(page.mIsDrawedSleepingNoInput);
    }

    [Fact]
    public void Disturbing_a_doze_is_met_with_a_grumble()
    {
        var page = new FamilyPage();
        page.interruptSleepyVoice();
        Assert.Equal(new[] { AudioVoiceType.Voice_Face_Grabbed }, page.Voices);
    }
}
