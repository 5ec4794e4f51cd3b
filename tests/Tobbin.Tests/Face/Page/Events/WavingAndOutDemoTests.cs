using System.Collections.Generic;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;
using Tobbin.Tests.Face.Expressions;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using FaceState = Tobbin.Face.Model.FaceSvgDefine.FaceState;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using State = Tobbin.Face.Events.FaceSvgAnimationManager2.State;
using VoiceType = Tobbin.Sound.FaceAudioManager.AudioVoiceType;
using WavingHandType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.WavingHandType;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The waving hand's scene and the out demo on the page.</summary>
public class WavingAndOutDemoTests
{
    private const float Step = EventPageRig.Step;

    // The waving hand in the sub slot, as the event start puts it there; the hand itself is a test item.
    private static EventPageRig waving(WavingHandType type)
    {
        var rig = new EventPageRig();
        rig.Page.mWavingHandType = type;
        rig.Page.mSubEventType = EventType.cItem;
        rig.Page.mSubItemKind = ItemKind.cWavingHand;
        return rig;
    }

    private static void waveFor(EventPageRig rig, float seconds)
    {
        for (int i = 0; i < (int)(seconds / Step + 0.5f); i++)
            rig.Page.updateWavingHand();
    }

    [Fact]
    public void While_the_hand_waves_the_face_holds_still_and_says_hello_at_four_tenths_of_a_second()
    {
        var rig = waving(WavingHandType.Normal);
        var page = rig.Page;
        waveFor(rig, 0.39f);
        Assert.Equal(FaceState.cCapHand, page.mFaceState);
        Assert.True(page.mIsWavingHand);
        Assert.False(page.IsVoiceReserved);

        waveFor(rig, 2f * Step);
        Assert.True(page.IsVoiceReserved);
        Assert.Equal(VoiceType.Voice_Face_WavingHand, page.ReservedVoice);
    }

    [Fact]
    public void A_wave_cut_short_before_four_tenths_of_a_second_says_nothing_and_frees_the_face()
    {
        var rig = waving(WavingHandType.Normal);
        var page = rig.Page;
        waveFor(rig, 0.3f);
        page.clearEvent(EventType.cItem, ItemKind.cWavingHand);
        float wait = page.mEventWaitTimer;
        waveFor(rig, 0.5f);

        Assert.False(page.IsVoiceReserved);
        Assert.False(page.mIsWavingHand);
        Assert.Equal(FaceState.cTouchEnable, page.mFaceState);
        Assert.Equal(wait, page.mEventWaitTimer); // a plain wave does not arm the next event's wait
    }

    [Fact]
    public void The_first_entrances_wave_greets_with_its_own_voice_and_arms_a_fresh_wait_when_it_ends()
    {
        var rig = waving(WavingHandType.FirstPeekabooMoveIn);
        var page = rig.Page;
        page.mCurrentEventType = EventType.cItem; // the hand's item event, in both slots for this test
        page.mCurrentItemKind = ItemKind.cWavingHand;
        waveFor(rig, 0.5f);
        Assert.Equal(VoiceType.Voice_Face_Entering, page.ReservedVoice);

        page.mSubEventType = EventType.cNum; // the hand has gone from one slot, not yet from the other
        page.mSubItemKind = ItemKind.cNum;
        page.mCurrentEventType = EventType.cNum;
        page.mEventWaitTimer = 0f;
        waveFor(rig, Step);

        Assert.InRange(page.mEventWaitTimer, 5f, 10f);
        Assert.Equal(WavingHandType.Normal, page.mWavingHandType);
    }

    // The face idles in Loop00 with the out demo in the main slot; each frame runs the demo's step first.
    private static EventPageRig outDemo(float scale = 1f, bool afterSnotBubble = false)
    {
        var rig = new EventPageRig(withFaceRoot: true);
        rig.Page.UseShape(TobbinContent.Face());
        rig.Face!.Manager.PlayAnimation("FaceAnimationLoop00");
        rig.Face.Frame();
        rig.Page.mDefaultCommonScale = scale;
        rig.Page.mIsOutDemo_SnotBubbleExplode = afterSnotBubble;
        rig.Page.startEvent(EventType.cOutDemo, ItemKind.cNum, false);
        return rig;
    }

    // Frames until the peek-in takes the main slot; the animator states passed on the way.
    private static List<State> runOutDemo(EventPageRig rig)
    {
        var states = new List<State>();
        for (int i = 0; i < 600 && rig.Page.mCurrentEventType == EventType.cOutDemo; i++)
        {
            rig.Page.updateOutDemo();
            rig.Frame();
            if (states.Count == 0 || states[^1] != rig.Face!.State)
                states.Add(rig.Face!.State);
        }
        return states;
    }

    [Theory]
    [InlineData(1f, false, State.FaceAnimationOut00, true)]
    [InlineData(1.9f, false, State.FaceAnimationOutLarge00, true)] // a big face leaves by the big exit
    [InlineData(1f, true, State.FaceAnimationOut02, false)] // after the snot bubble: its own exit, no goodbye
    public void He_says_goodbye_leaves_and_peeks_back_in_at_his_normal_size(
        float scale,
        bool afterSnotBubble,
        State exit,
        bool isGoodbye
    )
    {
        var rig = outDemo(scale, afterSnotBubble);
        var page = rig.Page;
        page.updateOutDemo();
        Assert.Equal(FaceState.cOutDemo, page.mFaceState);
        Assert.Equal(isGoodbye, page.IsVoiceReserved && page.ReservedVoice == VoiceType.Voice_Face_Leaving);
        Assert.False(page.mIsOutDemo_SnotBubbleExplode);
        rig.Frame();

        var states = runOutDemo(rig);

        Assert.Contains(exit, states);
        Assert.Equal(EventType.cPeekabooMoveIn, page.mCurrentEventType);
        Assert.Equal(1f, page.mDefaultCommonScale);
        for (int i = 0; i < 120 && !rig.Face!.State.ToString().StartsWith("FaceAnimationPeekabooWait"); i++)
            rig.Frame();
        Assert.StartsWith("FaceAnimationPeekabooWait", rig.Face!.State.ToString()); // the peek-in has him back
    }

    [Fact]
    public void A_star_face_comes_back_plain()
    {
        var rig = outDemo();
        rig.Page.IsStarMode = true;
        runOutDemo(rig);
        Assert.False(rig.Page.mIsStarMode);
    }
}
