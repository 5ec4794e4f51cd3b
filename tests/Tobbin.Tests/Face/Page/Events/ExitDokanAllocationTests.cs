using System;
using System.Numerics;
using Tobbin.Face.Model;
using Xunit;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The pipes' per-frame steps allocate nothing: opening and shutting under a finger, and swinging.</summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class ExitDokanAllocationTests
{
    [Fact]
    public void A_pipe_opened_and_shut_by_a_finger_and_the_swinging_enter_pipe_allocate_nothing()
    {
        var waiting = ExitDokanEventTests.pipeWaiting();
        var finger = new TouchInfo { mTouchPos_World = new Vector2(-500, -100) }; // near the mouth, not in it
        waiting.Page.FaceTouches.Add(0, finger);
        ExitDokanEventTests.frame(waiting); // first calls warm up
        var swinging = ExitDokanEventTests.swallowed();
        for (int i = 0; i < 140; i++)
            ExitDokanEventTests.frame(swinging);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            finger.mTouchPos_World = i % 20 < 10 ? new Vector2(-500, -100) : new Vector2(500, 300);
            ExitDokanEventTests.frame(waiting);
            ExitDokanEventTests.frame(swinging);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
