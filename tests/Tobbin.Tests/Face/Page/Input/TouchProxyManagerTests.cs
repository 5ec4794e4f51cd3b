/*
 * Checks how platform touches and scripted touches become one list of proxies, each with a lasting
 * id and one of twelve finger slots. A test frame hands the platform's touches to UpdateInput and
 * then merges the scripted ones in Calc, in that order, and returns the resulting list. Ids count
 * upward and are not reused, while slots return to use after a lift. Tests change the shared
 * scripted list between frames to add or remove such touches.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Sys;
using Phase = Tobbin.Sys.AllTouchInput.EPhase;

namespace Tobbin.Tests.Face.CharacterPage;

public class TouchProxyManagerTests
{
    // One pixel is one world unit and the screen's centre is the origin.
    private static readonly Vector2 cScreenCentre = new(960, 540);
    private readonly Camera mCamera = new Node("Camera").AddComponent<Camera>();
    private readonly TouchProxyManager mManager = new();
    private readonly List<FaceTouchProxy> mScripted = new();
    private readonly List<FaceTouchProxy> mNoController = new();

    /// <summary>
    /// The id doubles as the platform's finger index, so the tests show that the proxy's FingerID
    /// is a slot chosen by the manager and not this number. The second position is the current one.
    /// </summary>
    private static AllTouchInput.Touch touch(int id, Phase phase, float x = 0, float y = 0) =>
        new(id, id, 0, 0, cScreenCentre, cScreenCentre + new Vector2(x, y), new Vector2(3, 4), 1f, phase);

    private IReadOnlyList<FaceTouchProxy> frame(params AllTouchInput.Touch[] touches)
    {
        mManager.UpdateInput(touches, mCamera);
        mManager.Calc(mScripted, mNoController);
        return mManager.TouchList;
    }

    private static AllTouchInput.Touch[] fingers(int count, Phase phase)
    {
        var touches = new AllTouchInput.Touch[count];
        for (int i = 0; i < count; i++)
            touches[i] = touch(100 + i, phase);
        return touches;
    }

    [Theory]
    [InlineData(Phase.Down, true)]
    [InlineData(Phase.Move, true)] // first seen moving, it still goes down
    [InlineData(Phase.Up, false)]
    [InlineData(Phase.Cancel, false)]
    public void A_new_finger_arrives_going_down_unless_it_is_already_lifting(Phase phase, bool isProxy)
    {
        var list = frame(touch(7, phase, 30, -40));
        Assert.Equal(isProxy ? 1 : 0, list.Count);
        if (!isProxy)
            return;
        var p = list[0];
        // Platform id 7 survives only as RawID; the proxy's own id and slot both start from 0.
        Assert.Equal(
            (0, 7, 0, 0, Phase.Down, true, false),
            (p.ID, p.RawID, p.FocusID, p.FingerID, p.Phase, p.IsFocus, p.IsVirtual)
        );
        Assert.Equal((new Vector2(30, -40), new Vector2(30, -40)), (p.Position, p.PositionInit)); // world units
        Assert.Equal(new Vector2(3, 4), p.DeltaPosition); // the platform's, in pixels
    }

    [Fact]
    public void Twelve_fingers_take_the_twelve_slots_and_a_thirteenth_waits_for_one_to_free()
    {
        // Takes slots 0 to 10, which leaves only slot 11 for the two newcomers of the next frame.
        frame(fingers(11, Phase.Down));
        var touches = new List<AllTouchInput.Touch>(fingers(11, Phase.Move))
        {
            touch(200, Phase.Down),
            touch(300, Phase.Down),
        };
        // Touch 200 comes first in the array and gets slot 11; touch 300 finds none and gets no
        // proxy.
        var list = frame(touches.ToArray());
        Assert.Equal(12, list.Count);
        Assert.Equal((200, 11), (list[11].RawID, list[11].FingerID));

        touches[0] = touch(100, Phase.Up);
        touches[12] = touch(300, Phase.Move);
        frame(touches.ToArray()); // the lifted finger still holds its slot in this frame
        touches.RemoveAt(0);
        frame(touches.ToArray()); // the slot frees only after this frame's touches were merged
        // Three frames after the lift began, slot 0 can be given out.
        list = frame(touches.ToArray());
        // The late finger stands last in the list although it holds slot 0, so list order is not
        // slot order. The platform says Move, yet its proxy starts with Down. Its id is 12, right
        // after 0 to 11, so waiting used up no ids.
        var late = list[^1];
        Assert.Equal((300, 0, Phase.Down, 12), (late.RawID, late.FingerID, late.Phase, late.ID));
    }

    [Fact]
    public void A_lifted_finger_shows_its_lift_for_one_frame_and_its_slot_is_free_the_next()
    {
        frame(touch(1, Phase.Down));
        var list = frame(touch(1, Phase.Up, 5, 5));
        Assert.Equal((Phase.Up, new Vector2(5, 5)), (list[0].Phase, list[0].Position));
        // The frame after the lift no longer lists the finger, and by its end slot 0 is free
        // again.
        Assert.Empty(frame());
        list = frame(touch(2, Phase.Down));
        Assert.Equal((1, 1, 0), (list[0].ID, list[0].FocusID, list[0].FingerID)); // ids are never reused
    }

    /// <summary>
    /// Cancel only overwrites the phase of the proxy. The proxy keeps its slot and stays matched to
    /// the platform's finger, whose next touch writes the phase anew.
    /// </summary>
    [Fact]
    public void A_finger_the_page_cancelled_takes_the_platforms_phase_again_in_the_next_frame()
    {
        var list = frame(touch(1, Phase.Down));
        mManager.Cancel(list[0]);
        Assert.Equal(Phase.Cancel, list[0].Phase);
        list = frame(touch(1, Phase.Move));
        Assert.Equal((1, Phase.Move), (list.Count, list[0].Phase));
    }

    [Fact]
    public void Scripted_touches_are_their_own_proxies_and_take_the_slots_after_the_real_fingers()
    {
        var scripted = new FaceTouchProxy
        {
            IsVirtual = true,
            RawFingerID = 0,
            Phase = Phase.Down,
        };
        var lifted = new FaceTouchProxy
        {
            IsVirtual = true,
            RawFingerID = 1,
            Phase = Phase.Up,
        };
        // The lifted touch goes first, so it would take slot 1 if a touch already at Up were
        // admitted. It is passed over and keeps cNoId.
        mScripted.Add(lifted);
        mScripted.Add(scripted);
        var list = frame(touch(1, Phase.Down));
        Assert.Equal(2, list.Count);
        Assert.Same(scripted, list[1]);
        // The manager writes the ids into the scripted object itself. Its slot is 1 although its
        // RawFingerID is 0, because the real finger already holds slot 0.
        Assert.Equal((1, 1, 1, -1), (scripted.ID, scripted.FocusID, scripted.FingerID, scripted.RawID));
        Assert.Equal(FaceTouchProxy.cNoId, lifted.ID);

        scripted.Phase = Phase.Move;
        list = frame(touch(1, Phase.Move));
        Assert.Equal((2, 1), (list.Count, scripted.ID));

        // Taking the touch out of the list ends its proxy in the next frame, without an Up phase.
        mScripted.Clear();
        list = frame(touch(1, Phase.Move));
        Assert.False(Assert.Single(list).IsVirtual);
    }

    /// <summary>
    /// A scripted proxy carries RawID -1, the same number this platform touch uses. Matching by
    /// RawID alone would merge the two, so the finger must get a proxy of its own.
    /// </summary>
    [Fact]
    public void A_platform_id_never_matches_a_scripted_proxy()
    {
        mScripted.Add(new FaceTouchProxy { IsVirtual = true, Phase = Phase.Down });
        frame();
        var list = frame(touch(-1, Phase.Move));
        Assert.Equal(2, list.Count);
        Assert.Equal((-1, false), (list[1].RawID, list[1].IsVirtual));
    }
}
