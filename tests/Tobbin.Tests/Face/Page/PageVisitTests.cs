/*
 * Runs the whole page in PageFixture and checks how it sleeps and wakes, stops demos, takes a new
 * screen size, meets the reader dialog, spins, and writes its debug text. Most tests show the page
 * and run a few frames first, then overwrite the fields they care about, and either call one page
 * method or step the fixture before reading the fields back. The screen is changed by resizing the
 * rig's canvas, which the page takes up when the next frames run.
 */
using System.Numerics;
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
        // Each field is set to the opposite of what is expected later, so that the checks see a
        // real reset and not a value that was right all along.
        page.mCurrentCommonScale = 2f;
        page.mDefaultCommonScale = 2f;
        page.mIsStarMode = true;
        page.mIsFlip = true;
        page.mIsCapWearing = false;
        page.mIsGlassesWearing = true;
        page.mSpriteAngle = 40f;
        page.mIsDoneIn = true;
        page.mIsDoneOut = true;

        // The sleep alone must restore the cap, glasses, angle and done flags. Scale, star mode
        // and flip are checked only after the wake, so either of the two calls may reset them.
        page.OnPostSleep();
        Assert.Equal(FaceState.cExit, page.mFaceState);
        Assert.True(page.mIsCapWearing);
        Assert.False(page.mIsGlassesWearing);
        Assert.False(page.ShapeFace!.mIsGlassesWearing);
        Assert.Equal(0f, page.mSpriteAngle);
        Assert.False(page.mIsDoneIn);
        Assert.False(page.mIsDoneOut);

        // The sleep left the face in cExit, a state the plain setter holds on to, so the wake
        // needs its own way back to cIdle.
        page.OnPreWake(new FaceSvgPage.WakeArg());
        Assert.Equal(FaceState.cIdle, page.mFaceState); // the wake takes idle whatever the last visit left
        Assert.Equal(1f, page.mCurrentCommonScale);
        Assert.Equal(1f, page.mDefaultCommonScale);
        Assert.False(page.mIsStarMode);
        Assert.False(page.mIsFlip);
        Assert.False(page.mIsEnableAllEvent); // until the entrance
    }

    /// <summary>
    /// A mushroom state turns into the matching reset state so that the size change can finish.
    /// Other states go to cTouchEnable, and the force flag sends a mushroom state there too. cExit
    /// survives even the force flag.
    /// </summary>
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
        // The first two arguments stay false in all rows; only the third, which forces the state
        // to be cleared, is varied.
        page.stopVirtualTouchDemoEvent(false, false, forceClearFaceState);
        Assert.Equal(after, page.mFaceState);
        Assert.False(page.IsVirtualTouchRunning());
    }

    [Fact]
    public void Tobbin_answers_his_touch_modes_by_key_and_his_part_ids()
    {
        using var fixture = PageFixture.Start();
        var page = fixture.Page;
        // The key is the part's name without the character's name in front. An unknown key answers
        // None and does not throw.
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

    [Fact]
    public void A_screen_turned_to_portrait_rescales_the_face_tells_the_owner_and_holds_events_back()
    {
        using var fixture = PageFixture.Start();
        var turns = new System.Collections.Generic.List<bool>();
        // The list records each call of the action, so it shows both what the page reported and
        // how often.
        fixture.Page.SetScreenAutoRotateAction(turns.Add);
        fixture.Show();
        fixture.Frames(4);
        Assert.Empty(turns); // the screen it started on is no turn
        // Zeroed so that the delay found at the end can only come from the turn.
        fixture.Page.mEventDelayTimer = 0f;

        fixture.Rig.Canvas.GetComponent<Engine.Layout.RectTransform>()!.SizeDelta = new Vector2(1080f, 1920f);
        fixture.Frames(4);

        // False reports portrait. A single entry after four frames shows that the turn is told
        // once and not on each frame.
        Assert.Equal([false], turns);
        Assert.Equal(new Vector2(1080f, 1920f), fixture.Page.mScreenRectCache);
        // The scale is the new width over the height, 1080 / 1920 = 0.5625.
        Assert.Equal(1080f / 1920f, fixture.Page.ShapeFace!.mScaleByScreenAutoRotate, 5);
        Assert.InRange(fixture.Page.mEventDelayTimer, 3f, 3.5f); // raised to the delay and counting down since
    }

    [Theory]
    [InlineData(1080f, 1920f, true)] // turned to portrait
    [InlineData(1440f, 1080f, false)] // still landscape, only squarer
    public void Only_a_turn_of_the_screen_ends_a_running_out_demo_and_frees_the_face(
        float width,
        float height,
        bool isEnded
    )
    {
        using var fixture = PageFixture.Start();
        fixture.Show();
        fixture.Frames(4);
        var page = fixture.Page;
        // An out demo over an idle face gives the turn something to break off; both fields must
        // stay as they are when the screen only gets squarer.
        page.mCurrentEventType = FaceSvgPageCharacterBase.EventType.cOutDemo;
        page.mFaceState = FaceState.cIdle;
        // Both timers start from zero, so a positive value after the frame was set by the change
        // of screen.
        page.mEventWaitTimer = 0f;
        page.mEventDelayTimer = 0f;

        fixture.Rig.Canvas.GetComponent<Engine.Layout.RectTransform>()!.SizeDelta = new Vector2(width, height);
        fixture.Frames(1);

        // Either change is taken as the new screen and holds the next event back.
        Assert.True(page.mEventDelayTimer > 0f);

        if (isEnded)
        {
            Assert.Equal(FaceSvgPageCharacterBase.EventType.cNum, page.mCurrentEventType);
            Assert.Equal(FaceState.cTouchEnable, page.mFaceState);
            Assert.InRange(page.mEventWaitTimer, 4.9f, 10f); // the wait for the next event starts over
        }
        else
        {
            Assert.Equal(FaceSvgPageCharacterBase.EventType.cOutDemo, page.mCurrentEventType);
            Assert.Equal(FaceState.cIdle, page.mFaceState);
        }
    }

    [Fact]
    public void A_face_reaching_into_the_reader_dialog_is_pushed_back_and_says_so_once_per_dialog()
    {
        using var fixture = PageFixture.Start();
        fixture.Show();
        fixture.Frames(4);
        var page = fixture.Page;
        page.mCurrentEventType = FaceSvgPageCharacterBase.EventType.cNfcDialog;
        page.mNfcDialogLeftEdge = 0f; // the wall at the centre: the face's right half is inside
        page.mSpritePos = Vector2.Zero;
        // updateDialog is called directly and not through a frame, so the frame time is set by
        // hand.
        page.mDeltaTime = 1f / 60f;

        page.updateDialog();

        Assert.Equal(FaceState.cDialog, page.mFaceState);
        Assert.True(page.mIsBumpNfcDialog);
        Assert.True(page.mIsBumpVoicePlayRequested);
        Assert.True(page.mSpritePos.X < 0f); // pushed back to the left
        // The face began at 0, so equal position and velocity show that the push moves it by one
        // whole step of the velocity in a call.
        Assert.Equal(page.mSpritePos.X, page.mSpriteVel.X);

        // Both flags are kept for as long as the dialog event lasts, which limits the voice to one
        // request; leaving the event is what clears them.
        page.mCurrentEventType = FaceSvgPageCharacterBase.EventType.cNum;
        page.updateDialog();
        Assert.False(page.mIsBumpNfcDialog); // the next dialog says it again
        Assert.False(page.mIsBumpVoicePlayRequested);
    }

    [Fact]
    public void A_flicked_spin_speeds_up_toward_its_speed_and_twists_the_face_for_half_a_turn_time()
    {
        using var fixture = PageFixture.Start();
        fixture.Show();
        fixture.Frames(2);
        var page = fixture.Page;
        page.mIsSpriteSpinRotate = true;
        page.mSpinFlickAngleVel = 8f; // the base flick: ratio 1, so the spin aims at 520 degrees a second
        // Both elapsed times restart at zero, which puts the step inside the half turn time in
        // which the twist still grows.
        page.mElapsedTime_AfterInputFlick = 0f;
        page.mElapsedTime_AfterSpiralTrigger = 0f;
        page.mSpinVel = 0f;
        page.mTwistRate = 0f;
        page.mSpriteAngle = 0f;

        // Exactly one frame, so each expected value is a single step away from the zeros above.
        fixture.Frame();

        // One 1/60 s step: the speed grows by 2 x 520 / 60, the twist by 2 / 60, the angle by speed / 60.
        Assert.Equal(2f * 520f / 60f, page.mSpinVel, 2);
        Assert.Equal(2f / 60f, page.mTwistRate, 4);
        // In numbers 17.33 / 60 = 0.289 degrees: the angle already moves by the speed raised in
        // this same step.
        Assert.Equal(2f * 520f / 60f / 60f, page.mSpriteAngle, 3);
    }

    /// <summary>
    /// The rate moves toward 0 from either side. -0.5 becomes -0.467, and 0.05 moves at half speed
    /// to 0.033. 0.005 moves at a twentieth of the speed to 0.0033, which is under 0.01 and so
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, -0.5f + 2f / 60f)] // full speed, 2 a second
    [InlineData(0.05f, 0.05f - 2f * 0.5f / 60f)] // within 0.1 of rest: slowed by rate / 0.1
    [InlineData(0.005f, 0f)] // a step that lands within 0.01 of rest stops there
    public void Without_a_spin_the_twist_winds_down(float rate, float next)
    {
        using var fixture = PageFixture.Start();
        fixture.Show();
        fixture.Frames(2);
        fixture.Page.mTwistRate = rate;
        fixture.Frame();
        Assert.Equal(next, fixture.Page.mTwistRate, 5);
    }

    [Fact]
    public void The_debug_text_tells_the_state_in_landscape_and_nothing_in_portrait()
    {
        using var fixture = PageFixture.Start();
        fixture.Show();
        fixture.Frames(2);
        var page = fixture.Page;
        Assert.Equal("", page.GetStateInfoText()); // nothing writes it in a normal run

        // Called by hand because the page's own frames leave the text empty.
        page.calcDebug();
        var text = page.GetStateInfoText();
        Assert.Contains("FaceState: cPeekabooMoveInDemo", text);
        Assert.Contains("Event: cPeekabooMoveIn", text);
        Assert.Contains("0.0 / 450.0 " + new string('-', 20), text); // not tired at all: an empty bar

        fixture.Rig.Canvas.GetComponent<Engine.Layout.RectTransform>()!.SizeDelta = new Vector2(1080f, 1920f);
        // The page has to run before it knows the new size; calcDebug goes by the screen the page
        // last took up.
        fixture.Frames(2);
        page.calcDebug();
        // The text was filled in landscape, so an empty one shows that calcDebug clears it and
        // does not just skip writing.
        Assert.Equal("", page.GetStateInfoText());
    }
}
