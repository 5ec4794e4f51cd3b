/*
 * Follows a touch demo through its states, from idle through intro, play and outro back to idle,
 * on a page whose patterns each test supplies. A demo starts either by Start without an event,
 * which skips intro and outro, or by PutInSlot, which makes it a scheduled one that must give its
 * slot back. The player does not finish by itself here, so tests call PlayerRunsThrough to let a
 * demo end. Further tests cover the expressions, voices and effects that a pattern asks for, read
 * from the page's log and the effect manager's queue.
 */
using System;
using System.Collections;
using System.Numerics;
using System.Reflection;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Events;
using Tobbin.Face.Model;
using static Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase;
using static Tobbin.Sound.FaceAudioManager;
using static Tobbin.Tests.Face.CharacterPage.TouchDemos.DemoPatterns;
using State = Tobbin.Face.Events.FaceSvgAnimationManager2.State;

namespace Tobbin.Tests.Face.CharacterPage.TouchDemos;

public class TouchDemoRunTests
{
    private const string cNose00 = "ほうち：はな00";

    [Fact]
    public void A_demo_without_an_event_plays_at_once_and_ends_when_the_player_has_run_through()
    {
        var page = DemoPage.With(Named(cNose00, Demo(Finger())));
        page.Start(EventType.cVirtualTouchDemoNose00, isNotStartEvent: true);
        // A negative mark that a fresh wait would overwrite with zero or more, so finding it
        // unchanged at the end proves that no wait was set.
        page.EventWaitTimer = -1f;

        page.Frame();
        Assert.Equal(VirtualTouchDemoState.Play, page.DemoState);
        Assert.Single(page.Fingers.VirtualTouchList); // begun in the first play step, 0 ≤ 0 < dt

        // One second is well past the pattern's end at 0.6 s, which leaves the player as the sole
        // reason to go on.
        page.Frames(1f); // the finger has lifted and the pattern ended, but the player still plays
        Assert.Empty(page.Fingers.VirtualTouchList);
        Assert.Equal(VirtualTouchDemoState.Play, page.DemoState);

        page.PlayerRunsThrough();
        page.Frame();
        Assert.Equal(VirtualTouchDemoState.Idle, page.DemoState);
        Assert.Equal(EventType.cNum, page.DemoType);
        Assert.DoesNotContain(cEndFace, page.Said); // no outro
        Assert.Equal(-1f, page.EventWaitTimer); // nor a new wait: the scheduler never lent it a slot
    }

    /// <summary>
    /// Names the one condition a case leaves unmet while the others are already satisfied.
    /// </summary>
    public enum Holdout
    {
        Finger,
        FaceCurve,
        AnimatorElsewhere,
    }

    [Theory]
    [InlineData(Holdout.Finger)]
    [InlineData(Holdout.FaceCurve)]
    [InlineData(Holdout.AnimatorElsewhere)]
    public void A_demo_waits_for_its_last_finger_its_face_curve_and_the_face_at_rest(Holdout holdout)
    {
        var demo = Demo(Finger());
        if (holdout == Holdout.Finger)
            demo.TouchList = [Finger(), longFinger()];
        // Nothing in this test plays the curve to its end, so it holds the demo beyond its own
        // EndTime of 1 s until it is cancelled.
        if (holdout == Holdout.FaceCurve)
            demo.Face = new ScriptableFaceTouchDemoParameter.Curve { BeginTime = 0f, EndTime = 1f };
        var page = DemoPage.With(Named(cNose00, demo));
        // Loop01 is not one of the states that count as rest, so the demo must wait although its
        // fingers are done.
        if (holdout == Holdout.AnimatorElsewhere)
            page.Face.Frame(m => m.PlayAnimation(nameof(State.FaceAnimationLoop01)));
        page.Start(EventType.cVirtualTouchDemoNose00, isNotStartEvent: true);
        page.Frame();
        // Settled early, so that the player cannot be what keeps the demo going below.
        page.PlayerRunsThrough();

        // Long enough for the pattern and its ordinary finger to be over at 0.6 s, yet short of
        // the long finger's 2.5 s.
        page.Frames(1.5f);
        Assert.Equal(VirtualTouchDemoState.Play, page.DemoState);

        switch (holdout)
        {
            case Holdout.Finger:
                // Brings the total to about 3 s, past the lift at 2.5 s.
                page.Frames(1.5f); // the long finger lifts at 2.5 s
                break;
            case Holdout.FaceCurve:
                page.cancelTouchDemoFaceAnim(); // the face curve's own player ends it
                break;
            case Holdout.AnimatorElsewhere:
                page.Face.Frame(m => m.PlayAnimation(nameof(State.FaceAnimationWait01)));
                break;
        }
        // The demo looks at its conditions again only in a frame, so clearing the last one needs
        // one more.
        page.Frame();
        Assert.Equal(VirtualTouchDemoState.Idle, page.DemoState);
    }

    [Fact]
    public void A_scheduled_demo_waits_a_quarter_second_before_its_first_finger()
    {
        var page = DemoPage.With(Named(cNose00, Demo(Finger())));
        page.PutInSlot(EventType.cVirtualTouchDemoNose00, isSub: true);

        page.Frame();
        Assert.Equal(VirtualTouchDemoState.Intro, page.DemoState);
        // Fifteen frames of 1/60 s only reach the quarter second, and the intro ends once it is
        // exceeded.
        page.Frames(0.25f);
        Assert.Empty(page.Fingers.VirtualTouchList);

        page.Frame(); // over 0.25 s: the first play step comes in this frame
        Assert.Equal(VirtualTouchDemoState.Play, page.DemoState);
        Assert.Single(page.Fingers.VirtualTouchList);
    }

    /// <summary>
    /// Still down at the 1.5 s check and lifted before 3 s, which is what the finger case relies
    /// on.
    /// </summary>
    private static ScriptableFaceTouchDemoParameter.TouchCurve longFinger()
    {
        var finger = Finger();
        finger.EndTime = 2.5f;
        return finger;
    }

    /// <summary>
    /// The intro takes about 0.27 s and the pattern 0.6 s, so it ends near 0.87 s. The checks at
    /// 0.95 s and 2.25 s fall within the 1.5 s hold, and the one at 2.45 s falls after it.
    /// </summary>
    [Fact]
    public void A_scheduled_demo_holds_its_end_face_through_the_outro_then_frees_its_slot()
    {
        var page = DemoPage.With(Named(cNose00, Demo(Finger())));
        page.PutInSlot(EventType.cVirtualTouchDemoNose00);
        page.Frames(0.3f); // through the intro
        // With the player out of the way, the pattern's own end decides when the outro begins.
        page.PlayerRunsThrough();
        page.Frames(0.65f); // the pattern ends at 0.6 s of play, about 0.1 s ago
        Assert.Equal(VirtualTouchDemoState.Outro, page.DemoState);
        Assert.Contains(cEndFace, page.Said);

        page.Frames(1.3f);
        Assert.Equal(VirtualTouchDemoState.Outro, page.DemoState);
        Assert.Equal(EventType.cVirtualTouchDemoNose00, page.MainSlot);
        // Set only now, just before the slot is freed, so that a value of zero or more must come
        // from the demo's end.
        page.EventWaitTimer = -1f;

        page.Frames(0.2f); // the end face has now been held over 1.5 s since the pattern ended
        Assert.Equal(VirtualTouchDemoState.Idle, page.DemoState);
        Assert.Equal(EventType.cNum, page.MainSlot);
        Assert.True(page.EventWaitTimer >= 0f); // the scheduler waits anew
    }

    [Fact]
    public void A_dance_hands_back_to_the_scheduler_at_once()
    {
        var page = DemoPage.With(Named("ダンス00", Demo(Finger())));
        page.PutInSlot(EventType.cVirtualTouchDemoDance00);
        // The pattern is over by now, but the dance plays on until the player is through.
        page.Frames(1f);
        page.PlayerRunsThrough();
        page.EventWaitTimer = -1f;

        // A single frame has to be enough, where an ordinary scheduled demo would still hold its
        // end face for 1.5 s.
        page.Frame();

        Assert.Equal(VirtualTouchDemoState.Idle, page.DemoState);
        Assert.Equal(EventType.cNum, page.MainSlot);
        Assert.True(page.EventWaitTimer >= 0f); // the scheduler waits anew
    }

    [Fact]
    public void A_scheduled_demo_without_a_pattern_gives_its_slot_back()
    {
        var page = DemoPage.With(Named(cNose00, Demo(Finger())));
        // The page knows only the nose pattern, so the key of this ear event matches nothing and
        // the demo cannot begin.
        page.PutInSlot(EventType.cVirtualTouchDemoEar00, isSub: true);
        // Set as if the failed demo were to be mirrored; giving up must clear it, or it would
        // carry over to the next demo.
        page.IsFlip = true;
        page.EventWaitTimer = -1f;

        page.Frame();

        Assert.Equal(EventType.cNum, page.SubSlot);
        Assert.Equal(EventType.cNum, page.DemoType);
        Assert.True(page.EventWaitTimer >= 0f); // the scheduler waits anew
        Assert.Equal(VirtualTouchDemoState.Idle, page.DemoState);
        page.PutInSlot(EventType.cVirtualTouchDemoNose00);
        page.Frames(0.3f);
        // An unmirrored finger of this pattern lies at negative x, so a flip left standing would
        // show as a positive one.
        Assert.True(page.Fingers.VirtualTouchList[0].Position.X < 0f); // the next demo is not mirrored
    }

    [Fact]
    public void An_expression_is_asked_for_every_frame_from_its_time_and_a_voice_once()
    {
        var demo = Demo(Finger());
        // The digits after the point count frames: 0.10 is frame 10, and 10 / 60 gives 1/6 s.
        demo.FacePartsSetSettingList = [new() { Key = "Wink", Frame = 0.10f }]; // 10 frames: 1/6 s
        demo.VoiceSettingList = [new() { Frame = 0.10f, VoiceType = AudioVoiceType.Voice_Face_SelfNose }];
        var page = DemoPage.With(Named(cNose00, demo));
        page.Start(EventType.cVirtualTouchDemoNose00, isNotStartEvent: true);

        page.Frames(0.5f);

        int expressions = page.Said.FindAll(s => s == "high " + FaceKeyHash.Of("Wink")).Count;
        // From 1/6 s to 1/2 s is 1/3 s, or 20 frames at 60 a second, with one frame of slack at
        // either end.
        Assert.InRange(expressions, 19, 21); // from 1/6 s to 1/2 s
        Assert.Single(page.Said, "voice " + AudioVoiceType.Voice_Face_SelfNose);
    }

    /// <summary>
    /// The two values lie just outside the range of real voices, one at each end.
    /// </summary>
    [Theory]
    [InlineData((int)AudioVoiceType.cNum)] // an unknown name
    [InlineData(-1)]
    public void A_voice_that_names_nothing_is_not_spoken(int voice)
    {
        var demo = Demo(Finger());
        demo.VoiceSettingList = [new() { Frame = 0f, VoiceType = (AudioVoiceType)voice }];
        var page = DemoPage.With(Named(cNose00, demo));
        page.Start(EventType.cVirtualTouchDemoNose00, isNotStartEvent: true);

        // The voice is due at time 0, so 12 frames leave no doubt that its type, and not its time,
        // kept it silent.
        page.Frames(0.2f);

        Assert.DoesNotContain(page.Said, s => s.StartsWith("voice", StringComparison.Ordinal));
    }

    /// <summary>
    /// Both placeholder kinds must be dropped before they reach the effect manager, so its count
    /// stays at 0.
    /// </summary>
    [Theory]
    [InlineData(FaceEffectManager2.EffectKind.cNum, 0)] // what an unknown name resolves to
    [InlineData(FaceEffectManager2.EffectKind.cInvalid, 0)]
    [InlineData(FaceEffectManager2.EffectKind.cPinchHand, 1)]
    public void A_finger_carries_an_effect_only_of_a_real_kind(FaceEffectManager2.EffectKind kind, int count)
    {
        var finger = Finger(); // without a rotation curve: the effect stands upright
        finger.EffectKind = (int)kind;
        var page = DemoPage.With(Named(cNose00, Demo(finger)));
        page.Start(EventType.cVirtualTouchDemoNose00, isNotStartEvent: true);

        page.Frame();

        Assert.Equal(count, page.Effects.ExecuteCount);
        if (count > 0)
            Assert.Equal(0f, emitted(page.Effects, 0).mEmitterRotate);
    }

    [Theory]
    [InlineData(false, -53f, -0.7f)]
    [InlineData(true, 53f, 0.7f)] // mirrored: x and the x scale turn over
    public void An_effect_on_a_finger_of_a_small_face_shrinks_less_than_the_face(bool isFlip, float x, float scaleX)
    {
        // The effect is put on a finger begun by hand, so no pattern and no running demo are
        // needed.
        var page = DemoPage.With();
        page.DefaultCommonScale = 0.6f;
        page.IsFlip = isFlip;
        var handle = page.Fingers.BeginTouch(new Vector2(-100f, 0f), FaceSvgDefine.TouchMode.None, false, false)!;

        page.EmitOn(handle, new Vector2(10f, 20f));

        // 0.6 of the place, and 0.7 = (0.6 − 1) × 0.75 + 1 of the offset and size, facing out on the left.
        var info = emitted(page.Effects, 0);
        // The finger's place gives -100 × 0.6 = -60 and the offset 10 × 0.7 = 7, together -53, or
        // 53 when mirrored. In y only the offset counts: 20 × 0.7 = 14.
        Assert.Equal(x, info.mEmitterPos.X, 4);
        Assert.Equal(14f, info.mEmitterPos.Y, 4);
        Assert.Equal(scaleX, info.mEmitterScale.X, 4);
        Assert.Equal(0.7f, info.mEmitterScale.Y, 4);
    }

    /// <summary>
    /// Built with nameof so that it follows a renaming of the situation; otherwise the test that
    /// expects no outro would pass for the wrong reason.
    /// </summary>
    private const string cEndFace = "face " + nameof(FaceSvgFacialExpressionParam.ESituationType.VirtualTouchDemoEnd);

    // The manager keeps what it was asked in order and shows none of it before its step.
    private static FaceEffectManager2.ExecuteInfo emitted(FaceEffectManager2 effects, int index)
    {
        // Reads the private queue directly, as stepping the manager first would begin to work it
        // off.
        var list = (IList)
            typeof(FaceEffectManager2)
                .GetField("mExecuteList", BindingFlags.NonPublic | BindingFlags.Instance)!
                .GetValue(effects)!;
        return (FaceEffectManager2.ExecuteInfo)list[index]!;
    }
}
