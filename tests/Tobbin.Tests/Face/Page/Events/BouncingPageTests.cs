using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Layout;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;
using Tobbin.Tests.Face.Model.Shape;
using static Tobbin.Face.Model.FaceSvgDefine;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using Phase = Tobbin.Sys.AllTouchInput.EPhase;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>A character page with no character of its own, on which a test holds a qualifying pull.</summary>
internal sealed class BouncingTestPage : FaceSvgPageCharacterBase
{
    public BouncingTestPage()
    {
        mDeltaTime = 1f / 60f;
        mFaceState = FaceState.cTouchEnable;
    }

    /// <summary>Some face finger would launch the face this frame.</summary>
    public void HoldPull() => mIsBouncingReadyCondition = true;

    public int BouncingFingerCount => mTouchInfos_FaceBouncing.Count;

    /// <summary>The face's shape and an effect manager that only queues: what a launch needs.</summary>
    public BouncingTestPage ForLaunch()
    {
        mShapeBase = new TobbinFaceFixture().Shape;
        mEffectManager = new Tobbin.Engine.Scene.Node("Effects").AddComponent<FaceEffectManager2>();
        mFaceSvgCharacterParam = new FaceSvgCharacterParam();
        return this;
    }

    public void Sneeze() => mFaceSvgCharacterActionSneeze = new FaceSvgCharacterActionSneeze { mIsSneezeMode = true };

    public FaceAudioManager.AudioVoiceType ReservedVoice
    {
        get => mReservedVoiceType;
        set => mReservedVoiceType = value;
    }
}

public class BouncingPageTests
{
    [Theory]
    // seconds of a held pull, star -> window open, as a release sees it
    [InlineData(0.15f, false, false, false)]
    [InlineData(0.3f, false, true, false)] // open after 0.2 s, but a release waits 0.15 s more
    [InlineData(0.4f, false, true, true)]
    [InlineData(2.3f, false, false, true)] // shut at 2.2 s; a release still sees it until 2.35 s
    [InlineData(2.45f, false, false, false)]
    [InlineData(4.8f, false, true, false)] // the count starts over at 4.5 s: open again after 0.2 s
    [InlineData(4.95f, false, true, true)]
    [InlineData(0.05f, true, true, true)] // a star face is ready at once
    public void A_held_pull_opens_the_launch_window_for_two_seconds_and_a_release_sees_it_a_moment_late(
        float seconds,
        bool isStar,
        bool isOpen,
        bool isOpenForRelease
    )
    {
        var page = new BouncingTestPage { mIsStarMode = isStar };
        int frames = (int)(seconds * 60f + 0.5f);
        for (int i = 0; i < frames; i++)
        {
            page.HoldPull();
            page.updateBouncingEvent(Vector2.Zero);
        }
        Assert.Equal(isOpen, page.mIsBouncingCondition);
        Assert.Equal(isOpenForRelease, page.mIsBouncingConditionDelayed);
    }

    [Theory]
    // sneezing, the sneeze asked to fly, a release launched -> flies
    [InlineData(false, false, true, true)]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, false)] // a sneezing face stays put unless the sneeze sends it
    [InlineData(true, true, true, true)]
    [InlineData(true, true, false, false)]
    public void A_launch_starts_the_flight_unless_a_sneeze_holds_the_face(
        bool isSneezing,
        bool isSneezeBouncing,
        bool isStart,
        bool isFlying
    )
    {
        var page = new BouncingTestPage().ForLaunch();
        if (isSneezing)
            page.Sneeze();
        page.mIsEnableSneezeBouncing = isSneezeBouncing;

        page.calcEnableBouncing(isStart);

        Assert.Equal(isFlying ? FaceState.cBouncing : FaceState.cTouchEnable, page.mFaceState);
    }

    [Theory]
    [InlineData(FaceAudioManager.AudioVoiceType.Invalid, FaceAudioManager.AudioVoiceType.Voice_Face_Flying)]
    // Sent flying by the big sneeze, he keeps sneezing instead of crying out.
    [InlineData(
        FaceAudioManager.AudioVoiceType.Voice_Face_LargeSneeze,
        FaceAudioManager.AudioVoiceType.Voice_Face_LargeSneeze
    )]
    public void The_flight_starts_with_a_cry_unless_the_big_sneeze_launched_it(
        FaceAudioManager.AudioVoiceType reserved,
        FaceAudioManager.AudioVoiceType voice
    )
    {
        var page = new BouncingTestPage().ForLaunch();
        page.ReservedVoice = reserved;
        page.calcEnableBouncing(true);
        Assert.Equal(voice, page.ReservedVoice);
    }

    [Theory]
    [InlineData(FaceState.cBouncing, 1)]
    [InlineData(FaceState.cBouncingMax, 0)] // at rest he is not caught again
    public void A_finger_catches_the_face_only_while_it_flies(FaceState state, int fingers)
    {
        var page = new BouncingTestPage { mFaceState = state };
        page.beganBouncingTouch(5, new TouchInfo { mID = 5 });
        page.beganBouncingTouch(5, new TouchInfo { mID = 5 }); // the same finger again replaces itself
        Assert.Equal(fingers, page.BouncingFingerCount);
    }

    [Theory]
    [InlineData(0.1f, false)] // let go too soon
    [InlineData(1f, true)]
    [InlineData(3f, false)] // held too long: the window has shut
    public void The_nose_pulled_far_and_let_go_after_a_second_launches_the_face_the_other_way(
        float hold,
        bool isLaunched
    )
    {
        var page = TouchPage.OnFace(out var face);
        page.UseFaceParts(face);
        var nose = new Vector2(0f, -110f);
        var far = new Vector2(700f, -480f); // the nose's point follows to about 700 from its rest

        page.RealFrame(face, TouchPage.Finger(1, Phase.Down, nose));
        for (int i = 1; i <= 30; i++)
            fingerFrame(page, face, TouchPage.Finger(1, Phase.Move, Vector2.Lerp(nose, far, i / 30f)));
        for (int i = 0; i < (int)(hold * 60f); i++)
            fingerFrame(page, face, TouchPage.Finger(1, Phase.Move, far));
        fingerFrame(page, face, TouchPage.Finger(1, Phase.Up, far));

        Assert.Equal(isLaunched ? FaceState.cBouncing : FaceState.cTouchEnable, page.State);
        if (!isLaunched)
            return;
        for (int i = 0; i < 6; i++)
            fingerFrame(page, face, []);
        // Away from the pull: to the left and up.
        Assert.True(page.mSpritePos.X < -100f && page.mSpritePos.Y > 50f, $"at {page.mSpritePos}");
    }

    [Fact]
    public void An_inked_face_in_flight_splashes_ink_on_the_wall_it_hits()
    {
        var page = TouchPage.OnFace(out var face);
        page.UseFaceParts(face);
        page.mFaceSvgCharacterActionInkfinInk.mIsInkMode = true;
        launchByNose(page, face);
        int splashesBefore = 0;
        bool isHit = false;
        for (int i = 0; i < 60 && !isHit; i++)
        {
            splashesBefore = page.EffectCount;
            int bounces = page.mFaceSvgCharacterActionBouncing.BounceCount;
            fingerFrame(page, face, []);
            isHit = page.mFaceSvgCharacterActionBouncing.BounceCount > bounces;
        }
        Assert.True(isHit);
        Assert.Equal(splashesBefore + 1, page.EffectCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // spun by the page, he keeps the page's angle and flies on
    public void A_face_spun_in_flight_keeps_flying_and_turns_only_with_the_spin(bool isSpinning)
    {
        var page = TouchPage.OnFace(out var face);
        page.UseFaceParts(face);
        launchByNose(page, face);
        page.mIsSpriteSpinRotate = isSpinning;
        page.mSpriteAngle = 30f;
        var from = page.mSpritePos;

        for (int i = 0; i < 3; i++)
            page.updateBouncingEvent(Vector2.Zero); // the flight alone, without the page's own spin step

        Assert.True(Vector2.Distance(from, page.mSpritePos) > 30f);
        Assert.Equal(isSpinning, page.mSpriteAngle == 30f);
        Assert.Equal(FaceState.cBouncing, page.State);
    }

    internal static void launchByNose(TouchPage page, TobbinFaceFixture face)
    {
        var nose = new Vector2(0f, -110f);
        var far = new Vector2(700f, -480f);
        page.RealFrame(face, TouchPage.Finger(1, Phase.Down, nose));
        for (int i = 1; i <= 30; i++)
            fingerFrame(page, face, TouchPage.Finger(1, Phase.Move, Vector2.Lerp(nose, far, i / 30f)));
        for (int i = 0; i < 60; i++)
            fingerFrame(page, face, TouchPage.Finger(1, Phase.Move, far));
        fingerFrame(page, face, TouchPage.Finger(1, Phase.Up, far));
        Assert.Equal(FaceState.cBouncing, page.State);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a portrait screen fits the fanfare within 1080 over its scale of 2
    public void The_big_finale_brings_the_face_back_to_a_fanfare_and_frees_it_once_the_confetti_is_out(bool isPortrait)
    {
        var rig = new EventPageRig(withFaceRoot: true, withTexts: true);
        var page = rig.Page;
        if (isPortrait)
            page.TurnToPortrait();
        page.UseShape(new TobbinFaceFixture().Shape);
        page.mDefaultCommonScale = 1.5f; // a mushroom face comes back at its plain size
        var bouncing = page.mFaceSvgCharacterActionBouncing;
        bouncing.ChangePullLevelHighDistance(1f, 1f, 1f, 1f, false);
        bouncing.StartBounceForNose(Vector2.Zero, 1f, 1f, false, false, Vector2.UnitX, 650f, new(3u));
        bouncing.SetBouncingFinaleState(FaceSvgCharacterActionBouncing.BouncingFinaleState.Out, Vector2.Zero);
        page.mFaceState = FaceState.cBouncingFinale;

        bool wasAway = false;
        for (int i = 0; i < 600 && page.mFaceState == FaceState.cBouncingFinale; i++)
        {
            page.updateBouncingEvent(Vector2.Zero);
            rig.Frame();
            wasAway |= page.mSpritePos.Y < -1000f; // parked below the screen
        }

        Assert.True(wasAway);
        Assert.Equal(FaceState.cTouchEnable, page.mFaceState);
        Assert.Equal(Vector2.Zero, page.mSpritePos);
        Assert.Equal(1f, page.mDefaultCommonScale);
        Assert.Equal(1, rig.ActiveTextCount); // the fanfare text still shows
        var label = ((FaceSvgItemText)rig.Items.Manager.GetItem(ItemKind.cText, 0)).TextLabel!;
        Assert.Equal(new Color(235f / 255f, 55f / 255f, 55f / 255f, 1f), label.Color); // red on a plain background
        Assert.Equal(isPortrait, label.AutoSize);
        if (isPortrait)
            Assert.Equal(new Vector2(540f, 540f), label.Node.GetComponent<RectTransform>()?.SizeDelta ?? label.Size);
    }

    private static void fingerFrame(
        TouchPage page,
        TobbinFaceFixture face,
        params Tobbin.Sys.AllTouchInput.Touch[] touches
    )
    {
        page.RealFrame(face, touches);
        page.updateBouncingEvent(Vector2.Zero);
    }
}

/// <summary>The page's flight step allocates nothing while the face flies and rebounds.</summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class BouncingPageAllocationTests
{
    [Fact]
    public void The_flight_step_of_the_page_allocates_nothing()
    {
        var page = TouchPage.OnFace(out var face);
        page.UseFaceParts(face);
        BouncingPageTests.launchByNose(page, face);
        page.RealFrame(face);

        long before = System.GC.GetAllocatedBytesForCurrentThread();
        int bounces = page.mFaceSvgCharacterActionBouncing.BounceCount;
        for (int i = 0; i < 90; i++)
            page.updateBouncingEvent(Vector2.Zero);
        long allocated = System.GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(page.mFaceSvgCharacterActionBouncing.BounceCount > bounces); // it met a wall meanwhile
        Assert.Equal(0, allocated);
    }
}
