/*
 * Guards the input step against allocating while two fingers pull on the face, by comparing the
 * thread's allocated bytes before and after a hundred frames.
 */
using System;
using System.Numerics;
using Tobbin.Sys;
using Phase = Tobbin.Sys.AllTouchInput.EPhase;

namespace Tobbin.Tests.Face.CharacterPage;

[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class InputDriverAllocationTests
{
    [Fact]
    public void A_two_finger_pull_costs_the_input_step_no_allocation_a_frame()
    {
        var page = TouchPage.OnFace(out var face);
        page.UseFaceParts(face);
        // One array is reused for all frames, so the test adds no allocation of its own to the
        // count.
        var touches = new AllTouchInput.Touch[2];

        void frame(int n)
        {
            float wobble = 40f * MathF.Sin(n * 0.1f);
            var phase = n == 0 ? Phase.Down : Phase.Move;
            touches[0] = TouchPage.Finger(1, phase, new Vector2(-250f - wobble, 50f));
            touches[1] = TouchPage.Finger(2, phase, new Vector2(250f + wobble, 50f));
            page.RealFrame(face, touches);
        }

        int n = 0;
        for (; n < 200; n++) // past the fingers' full histories
            frame(n);
        Assert.Equal(2, page.FaceTouchCount);
        // Read only after the warm-up, whose 200 frames let the histories reach their full size.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (; n < 300; n++)
            frame(n);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
