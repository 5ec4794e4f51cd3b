/*
 * Checks when a scripted touch demo may start, what cuts it short and which pattern it plays. The
 * tests build a DemoPage, in some cases loaded with named patterns, set the conditions they depend
 * on, then start a demo by event type or step the debug index. Results are read back from the page
 * as demo type, state, pattern key or virtual fingers. The class has no fields, so a test's whole
 * setup stands in its own body.
 */
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;
using static Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase;
using static Tobbin.Sound.FaceAudioManager;
using static Tobbin.Tests.Face.CharacterPage.TouchDemos.DemoPatterns;

namespace Tobbin.Tests.Face.CharacterPage.TouchDemos;

public class TouchDemoStartTests
{
    [Theory]
    [InlineData(EventType.cVirtualTouchDemoEar00, false, false, 1f, false)] // reaches sideways: landscape only
    [InlineData(EventType.cVirtualTouchDemoEar00, true, false, 1f, true)]
    [InlineData(EventType.cVirtualTouchDemoNose00, false, false, 1f, true)]
    [InlineData(EventType.cVirtualTouchDemoNose01, false, false, 1f, false)]
    [InlineData(EventType.cVirtualTouchDemoEyebrow01, true, true, 1f, false)] // not on an inked face
    [InlineData(EventType.cVirtualTouchDemoHairbrush00, true, false, 1f, true)]
    [InlineData(EventType.cVirtualTouchDemoHairbrush05, true, false, 0.65f, false)] // small: below 0.6 + 0.1
    [InlineData(EventType.cVirtualTouchDemoEventHairbrush03, true, false, 1.85f, false)] // big: over 1.9 − 0.1
    [InlineData(EventType.cVirtualTouchDemoEventHairbrush03, true, false, 1.8f, true)]
    [InlineData(EventType.cVirtualTouchDemoHair00, false, true, 0.65f, true)]
    public void A_demo_starts_only_where_it_fits(
        EventType type,
        bool isLandscape,
        bool isInked,
        float scale,
        bool isStarted
    )
    {
        var page = DemoPage.With();
        page.IsLandscape = isLandscape;
        page.IsInked = isInked;
        page.DefaultCommonScale = scale;
        // The range has to be in place before Start, because the scale limits are measured from
        // its ends. Hairbrush05 needs 0.7 and is refused at 0.65, while Hair00 starts at 0.65, so
        // the margin does not hold for every demo.
        page.CommonScaleRange(0.6f, 1.9f);

        page.Start(type);

        // A refused start leaves the demo type at cNum.
        Assert.Equal(isStarted ? type : EventType.cNum, page.DemoType);
    }

    [Theory]
    [InlineData(EventType.cVirtualTouchDemoRotate, false, true, false)] // spinning is what it does
    [InlineData(EventType.cVirtualTouchDemoRotate, true, false, true)]
    [InlineData(EventType.cVirtualTouchDemoNose00, false, true, true)]
    [InlineData(EventType.cVirtualTouchDemoNose00, true, false, true)]
    [InlineData(EventType.cVirtualTouchDemoEventYawn00, true, true, false)] // a yawn is not cut short
    public void A_real_finger_or_a_spin_cuts_a_demo_short(EventType type, bool isFinger, bool isSpin, bool isStopped)
    {
        // The pattern takes its name from the key of the event type, which is how the page finds
        // it; each type in the rows must have a key.
        var page = DemoPage.With(Named(getVirtualTouchKey(type)!, Demo(Finger())));
        page.Start(type, isNotStartEvent: true);
        // One frame runs undisturbed, so that the demo is playing before the finger or the spin
        // arrives.
        page.Frame();

        page.IsRealFingerOnFace = isFinger;
        page.IsSpinning = isSpin;
        page.Frame();

        Assert.Equal(isStopped ? VirtualTouchDemoState.Idle : VirtualTouchDemoState.Play, page.DemoState);
        // The fingers are stepped once more before the count, so that a released one can leave the
        // list.
        page.Fingers.Calc(DemoPage.cStep, 0f);
        Assert.Equal(isStopped, page.Fingers.VirtualTouchList.Count == 0); // its fingers let go
        bool isGrabVoice = page.Said.Contains("voice " + AudioVoiceType.Voice_Face_Grabbed);
        // Only the stopped spin demo makes him say the grabbed voice; the nose demo stops without
        // it.
        Assert.Equal(isStopped && type == EventType.cVirtualTouchDemoRotate, isGrabVoice);
    }

    [Fact]
    public void The_debug_demo_cycles_through_the_patterns_then_back_to_a_random_one()
    {
        var page = DemoPage.With(Named("a", Demo()), Named("b", Demo()));
        // Four steps over two patterns show the whole cycle and its wrap: a, b, null for random,
        // then a again.
        var keys = new string?[4];
        for (int i = 0; i < keys.Length; i++)
        {
            page.SwitchDebugVirtualTouchDemoIndex();
            keys[i] = page.GetDebugVirtualTouchDemoKey();
        }

        Assert.Equal(new string?[] { "a", "b", null, "a" }, keys);
    }

    [Fact]
    public void Of_two_patterns_with_one_name_the_later_plays()
    {
        // The two patterns differ in their number of fingers, so the count below tells which one
        // played.
        var early = Demo(Finger());
        var late = Demo(Finger(), Finger());
        var page = DemoPage.With(Named("ほうち：はな00", early), Named("ほうち：はな00", late));
        page.Start(EventType.cVirtualTouchDemoNose00, isNotStartEvent: true);

        page.Frame();

        Assert.Equal(2, page.Fingers.VirtualTouchList.Count); // and the two begin in one frame
    }
}
