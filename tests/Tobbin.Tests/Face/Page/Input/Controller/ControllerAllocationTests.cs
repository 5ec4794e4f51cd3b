/*
 * Checks that a frame of controller capture and note playing puts nothing on the heap of the
 * current thread. Sixty input contexts are built and two warm-up steps run first, so that only the
 * capture into snapshot 0 and the page's controller step fall between the two allocation readings.
 */
using System;
using Tobbin.Sys;
using Tobbin.Tests.Framework;
using F = Tobbin.Tests.Face.CharacterPage.Controller.ControllerFrames;

namespace Tobbin.Tests.Face.CharacterPage.Controller;

[Collection(SerialCollection.Name)]
public sealed class ControllerAllocationTests : IDisposable
{
    private readonly NotePage mPage = new Tobbin.Engine.Scene.Node("page").AddComponent<NotePage>();

    public void Dispose() => mPage.Controller.Finalize();

    [Fact]
    public void Capturing_the_controllers_and_playing_held_notes_allocates_nothing_per_frame()
    {
        var frames = new F();
        var contexts = new InputContext[60];
        // Building a context allocates, so all are made before measuring. This builder keeps its
        // own history apart from the page's, so contexts[0] has both buttons as not held before
        // and the others as held.
        for (int i = 0; i < contexts.Length; i++)
            contexts[i] = frames.Next(F.HandheldUp, F.HandheldEast);
        var noTouches = Array.Empty<InputContext.TouchSeries>();
        mPage.Step(); // the first step sets the hold times
        mPage.Step(F.HandheldUp, F.HandheldEast); // the presses start their waves

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var ic in contexts)
        {
            Tobbin.Face.CharacterPage.FaceInputBuffer.AfterDraw(0, ic, noTouches, isIgnore: false);
            mPage.ControllerStep();
        }
        // Taken before the asserts, whose own allocations would otherwise count.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2, mPage.Notes.Count); // held on: no wave after the first
        Assert.Equal(0, allocated);
    }
}
