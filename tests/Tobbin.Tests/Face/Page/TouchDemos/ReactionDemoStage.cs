/*
 * Brings the whole page through its first entrance and hands tests a face at rest, then steps it
 * frame by frame. Enter is the way in, since the constructor is private; it owns the fixture until
 * it returns the stage, and from then on the caller must dispose it. The frame helpers all go
 * through Frame, which keeps the page's own events away. The static readers reach the page's
 * private touch and demo fields by reflection, so they work on any page of the base type.
 */
using System;
using System.Reflection;
using Tobbin.Engine.Drawing;
using Tobbin.Face.CharacterPage;
using Tobbin.Tests.UI;
using static Tobbin.Face.Model.FaceSvgDefine;
using DemoPhase = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.VirtualTouchDemoState;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using State = Tobbin.Face.Events.FaceSvgAnimationManager2.State;

namespace Tobbin.Tests.Face.CharacterPage.TouchDemos;

/// <summary>The whole page after his first entrance, with the face at rest and no event running.</summary>
internal sealed class ReactionDemoStage : IDisposable
{
    private readonly PageFixture mFixture;

    private ReactionDemoStage(PageFixture fixture) => mFixture = fixture;

    public FaceSvgPageTobbin Page => mFixture.Page;

    public UiRig Rig => mFixture.Rig;

    /// <summary>
    /// Takes the first entry of the demo item list, so it throws when the list is empty.
    /// </summary>
    public Graphic Brush => Page.mTouchDemoManager.mTouchDemoItemList[0].TouchDemoItem!;

    public static ReactionDemoStage Enter()
    {
        var fixture = PageFixture.Start();
        var stage = new ReactionDemoStage(fixture);
        try
        {
            fixture.Show();
            var page = fixture.Page;
            page.cPeekabooTimeToFinishFirstTime = 1f; // he comes in by himself a second after peeking
            // The first entrance ends with a thumbs-up, which the inert items of the fixture never finish.
            stage.FramesUntil(() => page.mSubItemKind == Tobbin.Face.Items.FaceSvgItemManager2.ItemKind.cThumbUp, 12f);
            stage.Frames(2);
            // Frees the sub slot that the unfinished thumbs-up would hold, so that the wait below
            // can end at rest.
            page.cancelSubEvent(true, false);
            stage.FramesUntil(() => page.mCurrentEventType == EventType.cNum && isResting(page), 4f);
            Assert.Equal(FaceState.cTouchEnable, page.mFaceState);
            return stage;
        }
        catch
        {
            // No stage reaches the caller when a wait or assertion fails, so the fixture has to be
            // released here.
            fixture.Dispose();
            throw;
        }
    }

    public static bool isResting(FaceSvgPageCharacterBase page) =>
        page.mFaceSvgAnimationManager.GetCurrentState() is State.FaceAnimationLoop00 or State.FaceAnimationWait01;

    public void Frame()
    {
        mFixture.Frame();
        // Set again after each frame, so the countdown never gets near its end and no scheduled
        // event mixes with the one under test.
        Page.mEventWaitTimer = 1000f;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    public void FramesFor(float seconds) => Frames((int)MathF.Round(seconds * 60f));

    public void FramesUntil(Func<bool> done, float seconds)
    {
        // The condition is tested before each frame, so one that already holds costs no frame; 4 s
        // allows at most 240.
        for (int i = 0; i < (int)(seconds * 60f) && !done(); i++)
            Frame();
        Assert.True(done(), $"not reached in {seconds} s");
    }

    public static VirtualTouchManager VirtualTouches(FaceSvgPageCharacterBase page) =>
        (VirtualTouchManager)field("mVirtualTouchManager").GetValue(page)!;

    /// <summary>
    /// Counts real and scripted fingers alike, as both keep their records in this dictionary.
    /// </summary>
    public static int FaceFingers(FaceSvgPageCharacterBase page) =>
        ((TouchInfoDictionary)field("mTouchInfos_Face").GetValue(page)!).Count;

    public static EventType DemoType(FaceSvgPageCharacterBase page) =>
        (EventType)field("mVirtualTouchEventType").GetValue(page)!;

    public static DemoPhase DemoState(FaceSvgPageCharacterBase page) =>
        (DemoPhase)field("mVirtualTouchDemoState").GetValue(page)!;

    /// <summary>
    /// Looks on the base type itself, because reflection does not find a base class's private
    /// fields through a derived type; a renamed field fails with its name.
    /// </summary>
    private static FieldInfo field(string name) =>
        typeof(FaceSvgPageCharacterBase).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new InvalidOperationException(name);

    public void Dispose() => mFixture.Dispose();
}
