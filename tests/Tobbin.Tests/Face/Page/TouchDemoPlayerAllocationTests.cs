/*
 * Plays a touch demo for 60 frames while the face's scale, position, flip and glow colour keep
 * changing, and requires that the thread allocates no managed memory.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Tests.Framework;
using static Tobbin.Face.CharacterPage.FaceTouchDemoManager;

namespace Tobbin.Tests.Face.CharacterPage;

[Collection(SerialCollection.Name)]
public sealed class TouchDemoPlayerAllocationTests
{
    [Fact]
    public void A_playing_demo_that_follows_a_moving_glowing_face_allocates_nothing_per_frame()
    {
        var stage = TouchDemoPlayerTests.initialized();
        // The list is reused, and Clear keeps its capacity, so filling it again costs nothing.
        var positions = new List<Vector2>(4);
        void frame(int i)
        {
            stage.Player.SetFaceScale(1f + i * 0.001f);
            stage.Player.SetFacePosAnimationVal(new Vector2(i, -i));
            stage.Player.SetFlip((i & 1) == 0);
            stage.Player.SetStarColorParam(true, new Color(1f, i * 0.001f, 0f));
            stage.Animator.Update(1f / 600f);
            stage.Player.OnPostCalc();
            positions.Clear();
            stage.Player.GetDemoItemPositionList(TouchDemoItemKind.Hairbrush, positions);
            stage.Player.GetHitTouchDemoItemInfo(Vector2.Zero);
        }
        stage.Player.Play(TouchDemoPlayerTests.cDemoKey);
        // One frame runs before counting starts, so that one-time allocations stay out of the sum.
        frame(0);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i <= 60; i++)
            frame(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(stage.Player.IsPlaying);
        // A found hairbrush shows the demo was really being drawn up, not idle.
        Assert.Single(positions);
        Assert.Equal(0, allocated);
    }
}
