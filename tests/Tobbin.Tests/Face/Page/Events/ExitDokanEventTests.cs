/*
 * Runs the page's pipe event against the real exit and enter pipes, which take the place of the
 * rig's test items before the item manager starts. The helpers build on one another: rigWithPipes
 * makes the page, pipeWaiting starts the event and lets the pipe rise, and swallowed goes on until
 * the page has him inside. Time passes only through frame, which runs the page's two pipe steps
 * ahead of the rig's own frame, so something a pipe does in its item step is answered by the page
 * one frame later. The state helpers assert what they reached, so a test that builds on them
 * starts from a known point.
 */
using System;
using System.Numerics;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Tests.Face.Items;
using Tobbin.Tests.Face.Model.Shape;
using static Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase;
using static Tobbin.Face.Model.FaceSvgDefine;
using ExitPosType = Tobbin.Face.Items.FaceSvgItemExitDokan.ExitPosType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The pipe event on the page with both real pipes: the exit pipe swallows him, the enter pipe shoots him back.</summary>
public class ExitDokanEventTests
{
    // On the 1920 x 1080 screen the bottom-left pipe's mouth is at (-776, -180) and its box spans x -951 to -601 and
    // y -540 to -60.
    private static readonly Vector2 sInsideThePipe = new(-776, -300);
    private static readonly Vector2 sNearTheMouth = new(-500, -100); // 287 from the mouth, outside the box
    private static readonly Vector2 sMouth = new(-776, -180);

    internal static EventPageRig rigWithPipes()
    {
        // The swap goes through beforeInit because the manager has to find the real pipes on its
        // templates when it is initialised.
        var rig = new EventPageRig(
            withFaceRoot: true,
            beforeInit: items =>
            {
                swap(items, ItemKind.cExitDokan, PipeRig.AddExitDokan);
                swap(items, ItemKind.cDokanEnterLD, PipeRig.AddDokanEnter);
            }
        );
        // The pipe positions follow from the screen size, so the finger points above hold only
        // with 1920 x 1080 set here, before an event starts.
        rig.Items.Manager.SetScreenSize(new Vector2(1920, 1080));
        return rig;
    }

    /// <summary>
    /// Exchanges the component and keeps the node, so the entry in Templates still leads to the
    /// right template. The template must carry a TestItem, or there is nothing to remove.
    /// </summary>
    private static void swap(ItemRig items, ItemKind kind, Func<Tobbin.Engine.Scene.Node, FaceSvgItemBase> add)
    {
        var node = items.Templates[kind];
        node.RemoveComponent(node.GetComponent<TestItem>()!);
        add(node);
    }

    /// <summary>
    /// Index 0 is the first pipe of its kind. The cast holds only on a rig from rigWithPipes, since
    /// the plain rig puts a TestItem on this template.
    /// </summary>
    private static FaceSvgItemExitDokan exitPipe(EventPageRig rig) =>
        (FaceSvgItemExitDokan)rig.Items.Manager.GetItem(ItemKind.cExitDokan, 0);

    private static FaceSvgItemDokanEnterLD enterPipe(EventPageRig rig) =>
        (FaceSvgItemDokanEnterLD)rig.Items.Manager.GetItem(ItemKind.cDokanEnterLD, 0);

    // One frame as the family page runs it: the input step's pipe steps, then the event and item steps.
    internal static void frame(EventPageRig rig)
    {
        rig.Page.updateFaceExitDokan();
        rig.Page.updateInhaling();
        rig.Frame();
    }

    private static void frames(EventPageRig rig, float seconds)
    {
        // Adding a half before the cast rounds to the nearest whole frame. Without it a quotient
        // such as 2.9999 for 3 * Step would be cut to 2 frames.
        for (int i = 0; i < (int)(seconds / EventPageRig.Step + 0.5f); i++)
            frame(rig);
    }

    /// <summary>The pipe event started with the pipe-characters route: the pipe up at the bottom left, waiting.</summary>
    internal static EventPageRig pipeWaiting()
    {
        var rig = rigWithPipes();
        // The override settles the route that would otherwise be left to the page. cCharacter
        // brings the pipe up at the bottom left, where the finger points of these tests lie.
        rig.Page.mOverrideNextDokanEventTypeNum = (int)DokanEventType.cCharacter;
        rig.Page.startEvent(EventType.cDokanOut, ItemKind.cNum, false);
        frames(rig, 0.6f);
        Assert.Equal(FaceSvgItemExitDokan.State.Wait, exitPipe(rig).CurrentState);
        return rig;
    }

    private static TouchInfo faceFinger(EventPageRig rig, Vector2 at, bool isVirtual = false)
    {
        var touch = new TouchInfo { mTouchPos_World = at, mIsVirtual = isVirtual };
        rig.Page.FaceTouches.Add(1, touch);
        return touch;
    }

    /// <summary>Pushed into the pipe, pulled in and the pipe shut over him; he is to come back by the enter pipe.</summary>
    internal static EventPageRig swallowed()
    {
        var rig = pipeWaiting();
        // Changed only after the pipe is up: started with cBouncingEnter, the pipe would come up
        // at the left and sInsideThePipe would not be measured from its mouth.
        rig.Page.mCurrentDokanEventType = DokanEventType.cBouncingEnter; // the route home, kept from the start
        faceFinger(rig, sInsideThePipe);
        frame(rig);
        rig.Page.FaceTouches.Clear(); // the page takes the face's fingers away while it is pulled in
        // One frame to complete the pull, one to put him inside the pipe, and one more for the
        // pipe to take up its own exit.
        frames(rig, 3 * EventPageRig.Step);
        Assert.Equal(DokanOutEventState.Exit, rig.Page.mDokanOutEventState);
        return rig;
    }

    /// <summary>
    /// Each row forces one route and names the place expected for it.
    /// </summary>
    [Theory]
    [InlineData(DokanEventType.cBouncingEnter, ExitPosType.Left)]
    [InlineData(DokanEventType.cCharacter, ExitPosType.BottomLeft)]
    public void The_way_back_decides_where_the_exit_pipe_comes_up(DokanEventType route, ExitPosType at)
    {
        var rig = rigWithPipes();
        var page = rig.Page;
        page.mOverrideNextDokanEventTypeNum = (int)route;

        page.startEvent(EventType.cDokanOut, ItemKind.cNum, false);
        frame(rig);

        Assert.Equal(route, page.mCurrentDokanEventType);
        // The override serves a single event: startEvent uses it up and puts back -1, which means
        // no override.
        Assert.Equal(-1, page.mOverrideNextDokanEventTypeNum);
        Assert.Equal(at, exitPipe(rig).PosType);
        Assert.Equal(DokanOutEventState.Wait, page.mDokanOutEventState);
        Assert.Equal(EventType.cDokanOut, page.mCurrentEventType);
    }

    [Fact]
    public void Left_alone_the_pipe_goes_and_the_event_ends_with_him_where_he_was()
    {
        var rig = pipeWaiting();
        var page = rig.Page;

        // With the 0.6 s already spent in pipeWaiting, the whole event has about 6.4 s to run out
        // when nobody touches the face.
        frames(rig, 5.8f);

        Assert.False(rig.Items.Manager.IsActive(ItemKind.cExitDokan, 0));
        Assert.Equal(EventType.cNum, page.mCurrentEventType);
        // A running wait timer keeps the next event from starting straight after this one.
        Assert.True(page.mEventWaitTimer > 0f);
        Assert.Equal(Vector2.Zero, page.mSpritePos);
        Assert.False(page.mIsInDokan);
    }

    /// <summary>
    /// Covers both directions on one rig, checking the page's state and the pipe's own state
    /// together, since the two must change in step.
    /// </summary>
    [Fact]
    public void A_finger_bringing_the_face_near_opens_the_pipe_and_taking_it_away_shuts_it()
    {
        var rig = pipeWaiting();
        var page = rig.Page;

        faceFinger(rig, sNearTheMouth);
        frame(rig);
        Assert.Equal(DokanOutEventState.Inhaling, page.mDokanOutEventState);
        Assert.Equal(FaceSvgItemExitDokan.State.Inhaling, exitPipe(rig).CurrentState);
        Assert.Equal(InhalingState.None, page.mInhalingState); // near is not in: the face is not pulled

        page.FaceTouches.Clear();
        frame(rig);
        Assert.Equal(DokanOutEventState.Wait, page.mDokanOutEventState);
        Assert.Equal(FaceSvgItemExitDokan.State.Wait, exitPipe(rig).CurrentState);
    }

    [Fact]
    public void A_scripted_finger_never_feeds_him_to_the_pipe()
    {
        var rig = pipeWaiting();

        // The same point that swallows him in the other tests; only mIsVirtual differs, so the
        // refusal can come from nothing else.
        faceFinger(rig, sInsideThePipe, isVirtual: true);
        frames(rig, 0.2f);

        Assert.Equal(DokanOutEventState.Wait, rig.Page.mDokanOutEventState);
        Assert.Equal(InhalingState.None, rig.Page.mInhalingState);
    }

    [Fact]
    public void Pushed_into_the_pipe_he_is_pulled_in_at_once_and_waits_inside_small_and_off_the_screen()
    {
        var rig = pipeWaiting();
        var page = rig.Page;
        faceFinger(rig, sInsideThePipe);

        frame(rig);
        Assert.Equal(DokanOutEventState.InhalingForce, page.mDokanOutEventState);
        Assert.Equal(InhalingState.InhalingForce, page.mInhalingState); // no held push needed once it pulls
        // The timer is within two steps of its full time, which shows that it was set anew when
        // the pull began.
        Assert.True(page.mEventDelayTimer > page.mEventDelayTime - 2 * EventPageRig.Step); // nothing else starts

        page.FaceTouches.Clear();
        frame(rig); // the face is in (this page has no face shape to squeeze)
        Assert.Equal(InhalingState.Completed, page.mInhalingState);
        frame(rig);

        Assert.True(page.mIsInDokan);
        Assert.Equal(DokanOutEventState.Exit, page.mDokanOutEventState);
        Assert.True(page.isSmallScale);
        // 2.5 times the mouth's position is (-1940, -450), well past the screen's left edge at
        // -960.
        Assert.Equal(2.5f * sMouth, page.mSpritePos);
        Assert.Equal(FaceState.cDokanEventDemo, page.mFaceState);
        Assert.Equal(InhalingState.None, page.mInhalingState);
        // The pipe's own state is checked one frame after the page's, when its item step has had
        // time to act on the request.
        frame(rig);
        Assert.Equal(FaceSvgItemExitDokan.State.Exit, exitPipe(rig).CurrentState);
    }

    [Fact]
    public void In_debug_inhaling_a_face_swallowed_with_no_pipe_event_ends_the_page_and_comes_straight_back()
    {
        var rig = rigWithPipes();
        var page = rig.Page;
        page.SetIsInhalingDebug(true);
        page.UseTouchProxies();
        // Set by hand because no pipe event is running that could start the pull. With
        // mDokanOutEventState idle, completion has no pipe to hand him to.
        page.mInhalingState = InhalingState.InhalingForce;

        frame(rig); // no face shape to squeeze: he is in at once, and with no pipe to go on to the page ends
        Assert.Equal(InhalingState.Completed, page.mInhalingState);
        Assert.Equal(FaceState.cEnding, page.mFaceState);

        frame(rig);
        Assert.Equal(InhalingState.None, page.mInhalingState);
        Assert.Equal(FaceState.cTouchEnable, page.mFaceState);
    }

    [Fact]
    public void A_tap_on_the_pipe_pulls_him_in_too()
    {
        var rig = pipeWaiting();

        // FaceTouches stays empty here, so the pull can only come from the touch on the pipe and
        // not from where a finger holds the face.
        exitPipe(rig).SetIsTouch(true);
        frames(rig, 2 * EventPageRig.Step); // the pipe asks in its step, the page answers in the next frame

        Assert.Equal(DokanOutEventState.InhalingForce, rig.Page.mDokanOutEventState);
        Assert.Equal(InhalingState.InhalingForce, rig.Page.mInhalingState);
    }

    [Fact]
    public void Once_the_pipe_has_gone_with_him_the_enter_pipe_comes_and_shoots_him_out_bouncing()
    {
        var rig = swallowed();
        var page = rig.Page;
        // The shape is given only now, because the frame counts in swallowed rely on a page with
        // no face to squeeze.
        page.UseShape(new TobbinFaceFixture().Shape); // the launch asks the face for its size
        // Long enough for the exit pipe to leave and for cDokanIn to start; the 0.6 s further down
        // lets the enter pipe rise.
        frames(rig, 1.6f);
        Assert.Equal(EventType.cDokanIn, page.mCurrentEventType);
        Assert.Equal(DokanOutEventState.Idle, page.mDokanOutEventState);
        Assert.True(rig.Items.Manager.IsExistActiveItem(ItemKind.cDokanEnterLD));
        frames(rig, 0.6f);
        Assert.Equal(2f * enterPipe(rig).GetPos(), page.mSpritePos); // hidden behind the pipe, off the screen
        Assert.True(page.mIsInDokan);

        // Forces the launch, so the test need not wait for the pipe to shoot him out by itself.
        rig.Items.Manager.RequestEnterForceDokanLD();
        frames(rig, 2 * EventPageRig.Step);
        Assert.Equal(FaceState.cBouncing, page.mFaceState);
        // The launch starts from the pipe's position, no longer from the hiding place at twice
        // that distance.
        Assert.Equal(rig.Items.Manager.GetDokanEnterLDPos(), page.mSpritePos);
        Assert.Equal(1f, page.mDefaultCommonScale);
        frame(rig);

        Assert.Equal(EventType.cNum, page.mCurrentEventType);
        Assert.False(page.mIsInDokan);
    }

    [Fact]
    public void The_waiting_enter_pipe_swings_to_both_ends_of_its_range_and_no_further()
    {
        var rig = swallowed();
        var page = rig.Page;
        // The same two waits as in the launch test: 1.6 s for the enter pipe's event to begin and
        // 0.6 s for the pipe to rise.
        frames(rig, 1.6f + 0.6f);
        Assert.True(enterPipe(rig).IsEnableChangeAngle());
        // A short swing time lets the loop below see the pipe reach both ends within its 180
        // frames.
        page.mDokanEnterAngleChangeTime = 0.5f;
        // The test does not choose where the enter pipe comes up, so the expected range is read
        // from its position: CD and CU have a half range of their own.
        float half = enterPipe(rig).PosType
            is FaceSvgItemDokanEnterLD.EnterPosType.CD
                or FaceSvgItemDokanEnterLD.EnterPosType.CU
            ? page.mDokanEnterAngleHalfRangeTU
            : page.mDokanEnterAngleHalfRange;

        // Both start at the middle of the swing and can only move outward, so they end as the
        // furthest angles seen on either side.
        float least = 0f,
            most = 0f;
        for (int i = 0; i < 180; i++)
        {
            frame(rig);
            float angle = enterPipe(rig).GetRootAngleZ();
            least = MathF.Min(least, angle);
            most = MathF.Max(most, angle);
        }

        // Equality checks two things at once: a smaller value would mean the end was not reached,
        // a larger one that the pipe swung past it.
        Assert.Equal(half, most, 3);
        Assert.Equal(-half, least, 3);
    }

    [Fact]
    public void Called_off_by_force_while_he_is_inside_he_is_back_at_his_place_and_the_pipe_goes()
    {
        var rig = swallowed();
        var page = rig.Page;

        // swallowed left him small and far off the screen, so the scale of 1 and the zero position
        // below must come from this call and the frame after it.
        page.cancelMainEvent(true, false);
        frame(rig);

        Assert.False(page.mIsInDokan);
        Assert.Equal(1f, page.mDefaultCommonScale);
        Assert.Equal(Vector2.Zero, page.mSpritePos);
        Assert.False(rig.Items.Manager.IsActive(ItemKind.cExitDokan, 0));
    }

    [Fact]
    public void Loose_earrings_vanish_each_in_a_puff_of_smoke()
    {
        var rig = rigWithPipes();
        rig.Items.CreateAt(ItemKind.cEarring, new Vector2(-300, 0));
        rig.Items.CreateAt(ItemKind.cEarring, new Vector2(300, 0));
        rig.Frame();
        // Effects may have run already, so the puffs are counted from here: two earrings must add
        // exactly two.
        int effects = rig.Page.mEffectManager!.ExecuteCount;

        rig.Page.vanishEarring();

        Assert.Equal(effects + 2, rig.Page.mEffectManager.ExecuteCount);
        Assert.True(rig.Items.Item(ItemKind.cEarring, 0).mIsCancel);
        Assert.True(rig.Items.Item(ItemKind.cEarring, 1).mIsCancel);
    }

    [Fact]
    public void When_the_pull_begins_a_finger_holding_the_loose_cap_lets_go()
    {
        var rig = pipeWaiting();
        var page = rig.Page;
        // A touch record of the cap's kind is enough; no cap is created. It must be gone in the
        // very frame in which the pull starts.
        page.ItemTouches.Add(5, new TouchInfo { mTouchItemKind = (int)ItemKind.cCap });

        faceFinger(rig, sInsideThePipe);
        frame(rig);

        Assert.Equal(0, page.ItemTouches.Count);
    }
}
