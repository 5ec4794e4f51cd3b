/*
 * Runs the pipe characters inside the real item manager, so that pooling, creation, taps, requests
 * and freeing are checked together. rigWithPipes swaps the pipe into the template and builds the
 * pools; waitingPipe also creates one pipe and steps it to Wait; tap presses and releases. A
 * player's pipe answers a tap with a request to enter and stays in Go until it is told to leave,
 * while a visitor comes up, shows its name, and dives back to Wait. Two numbers must be kept
 * apart: the pool index, used to reach a pipe, and the slot number given at creation, which comes
 * back with an enter request.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using PlayerContent = Tobbin.Face.Items.FaceSvgItemDokanCharacter.PlayerContent;
using SE = Tobbin.Sound.FaceAudioManager.AudioSEType;
using State = Tobbin.Face.Items.FaceSvgItemDokanCharacter.State;
using Visitor = Tobbin.Face.Items.FaceSvgItemDokanCharacter.Content;

namespace Tobbin.Tests.Face.Items;

public class DokanCharacterTests
{
    private const float Step = 1f / 60f;

    /// <summary>The test items' page with the real pipe characters: a 200 x 300 hit box on a child, above the edge.</summary>
    internal static ItemRig rigWithPipes()
    {
        var items = new ItemRig();
        usePipes(items);
        items.Init();
        return items;
    }

    /// <summary>Puts the real pipe character in place of the test item, before the pools are built.</summary>
    internal static void usePipes(ItemRig items)
    {
        var node = items.Templates[Kind.cDokanCharacter];
        // The test item has to go, so that the pool's item for this kind is the pipe; the cast in
        // pipeAt depends on it.
        node.RemoveComponent(node.GetComponent<TestItem>()!);
        var hit = node.Add(new Node("Hit"));
        var box = hit.AddComponent<BoxCollider>();
        box.Offset = new Vector2(0f, 150f);
        box.Size = new Vector2(200f, 300f);
        var pipe = node.AddComponent<FaceSvgItemDokanCharacter>();
        pipe.mCollider = box;
    }

    /// <summary>
    /// The index is the place in the pool, counted in order of creation from 0, not the slot number
    /// passed to CreateItemDokanCharacter. The cast throws if the template still holds another item
    /// class.
    /// </summary>
    private static FaceSvgItemDokanCharacter pipeAt(ItemRig items, int index) =>
        (FaceSvgItemDokanCharacter)items.Manager.GetItem(Kind.cDokanCharacter, index);

    // A pipe brought on by the manager, stepped until it waits for a tap.
    private static (ItemRig, FaceSvgItemDokanCharacter) waitingPipe(Visitor content)
    {
        var items = rigWithPipes();
        Assert.True(
            items.Manager.CreateItemDokanCharacter(new Vector2(0f, -540f), 1, content, false, PlayerContent.Tobbin00)
        );
        var pipe = pipeAt(items, 0);
        items.Frame(62); // 1 s up, and a frame to see it
        Assert.Equal(State.Wait, pipe.CurrentState);
        return (items, pipe);
    }

    /// <summary>
    /// A tap costs two steps, one pressed and one released, which counts towards any timing that
    /// follows. Without the release the next press would not be a new one.
    /// </summary>
    private static void tap(ItemRig items, FaceSvgItemDokanCharacter pipe)
    {
        pipe.SetIsTouch(true);
        items.Frame();
        pipe.SetIsTouch(false);
        items.Frame();
    }

    private static List<SE> soundsOf(ItemRig items)
    {
        // A copy, so that what was heard stays as it was at this step even if the manager's list
        // changes later.
        var heard = new List<SE>(items.Manager.GetPlaySERequestList());
        return heard;
    }

    [Fact]
    public void The_players_pipe_calls_the_face_once_and_waits_for_the_call_to_go_down()
    {
        var (items, pipe) = waitingPipe(Visitor.Player00);
        tap(items, pipe);
        Assert.Equal(State.Go, pipe.CurrentState);
        tap(items, pipe); // ignored in Go
        // The slot is the 1 given at creation, although the pipe sits at pool index 0. The second
        // call finds nothing, which shows that the tap made in Go added no request.
        Assert.True(items.Manager.PopRequestEnterDokanCharacter(out _, out int slot, out _));
        Assert.Equal(1, slot);
        Assert.False(items.Manager.PopRequestEnterDokanCharacter(out _, out _, out _));

        items.Frame(600); // it never ends on its own
        Assert.Equal(State.Go, pipe.CurrentState);
        // The call is acted on in the next step, which enters Out. After 89 more steps (1.483 s)
        // the pipe is still active, and after 91 (1.517 s) its place in the pool is free.
        items.Manager.RequestOutAllDokanCharacter();
        items.Frame();
        Assert.Equal(State.Out, pipe.CurrentState);
        items.Frame(89);
        Assert.True(items.Manager.IsActive(Kind.cDokanCharacter, 0));
        items.Frame(2); // 1.5 s down, then freed
        Assert.False(items.Manager.IsActive(Kind.cDokanCharacter, 0));
    }

    [Fact]
    public void A_visitor_shows_its_name_for_two_and_a_half_seconds_and_each_new_tap_keeps_it_two_more()
    {
        var (items, pipe) = waitingPipe(Visitor.Wobbet00);
        pipe.SetIsTouch(true);
        items.Frame();
        Assert.Equal(State.CharacterWait, pipe.CurrentState);
        Assert.True(pipe.IsTextIn);
        Assert.Contains(SE.SE_FaceDokan, soundsOf(items));
        Assert.True(items.Manager.IsRequestTextOutDokanCharacter(0)); // the others are to hide theirs
        items.Frame(60);
        // The finger must lift before the second press, or that press would be the same tap held
        // on.
        pipe.SetIsTouch(false);
        items.Frame(30); // 1.5 s into the wait
        pipe.SetIsTouch(true);
        items.Frame(); // a new tap: the wait now ends 2 s from here, at 3.5 s
        pipe.SetIsTouch(false);
        // 118 steps are 1.97 s after the second tap and about 3.5 s into the wait, well past the
        // first limit of 2.5 s, so being still up proves the extension. Three more steps pass the
        // new limit.
        items.Frame(118);
        Assert.Equal(State.CharacterWait, pipe.CurrentState);
        items.Frame(3);
        Assert.Equal(State.CharacterOut, pipe.CurrentState);
        Assert.False(pipe.IsTextIn);
        items.Frame(61); // 1 s diving back
        Assert.Equal(State.Wait, pipe.CurrentState);
    }

    [Fact]
    public void A_name_hides_when_another_visitor_is_tapped_and_the_player_has_no_name_to_hide()
    {
        var (items, visitor) = waitingPipe(Visitor.Vinnox00);
        tap(items, visitor);
        visitor.SetTextOut();
        items.Frame();
        Assert.False(visitor.IsTextIn);
        Assert.Equal(State.CharacterWait, visitor.CurrentState); // still up, name down

        // A second rig of its own, so this player is again at pool index 0 and nothing carries
        // over from the visitor.
        var (_, player) = waitingPipe(Visitor.Player00);
        player.SetTextOut();
        player.SetIsTouch(true);
        Assert.False(player.PopTextOutRequest()); // the player's tap asks no one to hide
    }

    [Fact]
    public void Taps_and_the_call_to_go_down_during_the_rise_wait_for_the_pipe_to_stand()
    {
        var items = rigWithPipes();
        items.Manager.CreateItemDokanCharacter(Vector2.Zero, 0, Visitor.Stompel00, false, PlayerContent.Tobbin00);
        var pipe = pipeAt(items, 0);
        items.Frame(10);
        pipe.SetIsTouch(true); // in In: not a tap
        items.Frame();
        pipe.SetIsTouch(false);
        items.Manager.RequestOutAllDokanCharacter();
        // 10 + 1 + 48 = 59 steps, one short of the 1 s rise. The call to go down is kept and acted
        // on once the pipe stands, but the touch is dropped, which is why no name shows at the
        // end.
        items.Frame(48);
        Assert.Equal(State.In, pipe.CurrentState);
        items.Frame(4);
        Assert.Equal(State.Out, pipe.CurrentState);
        Assert.False(pipe.IsTextIn);
    }

    // Fault: the forced tap went to every slot, and an idle slot kept it until a later layout used that slot.
    [Fact]
    public void The_forced_tap_is_lost_on_an_idle_pipe_and_a_later_layout_waits_for_its_own()
    {
        var items = rigWithPipes();
        var pipe = pipeAt(items, 0);
        // With the player's content in place, only being idle can make this pipe drop the forced
        // tap; another content would be passed over anyway.
        pipe.SetContent(Visitor.Player00); // left from an earlier layout
        items.Manager.RequestForceEnterDokanCharacterTobbin();
        items.Manager.CreateItemDokanCharacter(Vector2.Zero, 0, Visitor.Player00, false, PlayerContent.Tobbin00);
        // 2 s leaves a full second after the rise in which a tap kept from before would have sent
        // the pipe to Go.
        items.Frame(120);
        Assert.Equal(State.Wait, pipe.CurrentState);
        Assert.False(items.Manager.PopRequestEnterDokanCharacter(out _, out _, out _));

        items.Manager.RequestForceEnterDokanCharacterTobbin(); // now it is up: it acts as a tap
        items.Frame();
        Assert.Equal(State.Go, pipe.CurrentState);
    }

    [Fact]
    public void The_forced_tap_reaches_only_the_players_figure()
    {
        var (items, visitor) = waitingPipe(Visitor.Bomb00);
        items.Manager.RequestForceEnterDokanCharacterTobbin();
        items.Frame();
        Assert.Equal(State.Wait, visitor.CurrentState);
    }

    [Fact]
    public void Enter_requests_come_one_a_call_in_slot_order()
    {
        var items = rigWithPipes();
        // Pool indexes 0 to 3 get slot numbers 10 to 13, so the two cannot be mistaken for each
        // other. The literal 0 converts to PlayerContent without a cast.
        for (int i = 0; i < 4; i++)
            items.Manager.CreateItemDokanCharacter(Vector2.Zero, 10 + i, Visitor.Player00, false, 0);
        items.Frame(62);
        // Index 3 is pressed before index 1, yet slot 11 is handed out before 13: pool order
        // decides, not the order of the touches. The colour is -1 for a real request too, so only
        // the result and the slot tell a request from none.
        pipeAt(items, 3).SetIsTouch(true);
        pipeAt(items, 1).SetIsTouch(true);
        items.Frame();
        Assert.True(items.Manager.PopRequestEnterDokanCharacter(out bool asked, out int first, out int colour));
        Assert.True(asked);
        Assert.Equal((11, -1), (first, colour));
        items.Manager.PopRequestEnterDokanCharacter(out _, out int second, out _);
        Assert.Equal(13, second);
        Assert.False(items.Manager.PopRequestEnterDokanCharacter(out asked, out int none, out int noColour));
        Assert.Equal((false, -1, -1), (asked, none, noColour));
    }

    [Fact]
    public void Hiding_the_others_names_spares_the_asking_pipe()
    {
        var items = rigWithPipes();
        var contents = new[] { Visitor.Wobbet00, Visitor.Vinnox00, Visitor.Wispel00 };
        foreach (var content in contents)
            items.Manager.CreateItemDokanCharacter(Vector2.Zero, 0, content, false, 0);
        items.Frame(62);
        // Three taps take 6 steps, far less than the 2.5 s a name stays, so a name missing
        // afterwards was hidden by the request and did not run out.
        foreach (int i in new[] { 0, 1, 2 })
            tap(items, pipeAt(items, i));
        items.Manager.RequestTextOutOtherDokanCharacter(1);
        items.Frame();
        Assert.False(pipeAt(items, 0).IsTextIn);
        Assert.True(pipeAt(items, 1).IsTextIn);
        Assert.False(pipeAt(items, 2).IsTextIn);
    }

    [Fact]
    public void Each_pipe_is_hit_at_its_own_place_through_its_box()
    {
        var items = rigWithPipes();
        items.Manager.CreateItemDokanCharacter(new Vector2(-480f, -540f), 0, Visitor.Wobbet00, false, 0);
        items.Manager.CreateItemDokanCharacter(new Vector2(480f, -540f), 2, Visitor.Inkfin00, false, 0);
        // Each box reaches 100 to either side and from y -540 to -240. Three steps are far from
        // the end of the rise, so a pipe can be hit at its full height while it is still in In.
        items.Frame(3);
        Assert.True(items.Manager.IsInItem(Kind.cDokanCharacter, 0, new Vector2(-480f, -300f)));
        Assert.False(items.Manager.IsInItem(Kind.cDokanCharacter, 0, new Vector2(480f, -300f)));
        Assert.True(items.Manager.IsInItem(Kind.cDokanCharacter, 1, new Vector2(480f, -300f)));
        Assert.False(items.Manager.IsInItem(Kind.cDokanCharacter, 1, new Vector2(480f, -200f))); // above the box
    }
}
