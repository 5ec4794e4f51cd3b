/*
 * Runs 180 frames of a face pulled by two moving fingers and requires that the last 120 allocate
 * no bytes. The touches are placed once, before the loop, and then moved by writing mTouchPos, so
 * Frame is measured without the cost of a new touch.
 */
using System;
using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.Model.Shape;

[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class FaceFrameAllocationTests
{
    private const int cWarmFrames = 60; // buffers that grow on first use have grown
    private const int cMeasuredFrames = 120;

    [Fact]
    public void A_frame_of_two_fingers_pulling_the_face_allocates_nothing()
    {
        var face = new TobbinFaceFixture();
        var nose = face.Touch(new Vector2(0f, -110f));
        var ear = face.Touch(new Vector2(330f, -100f), 1);
        long allocated = 0;
        for (int f = 0; f < cWarmFrames + cMeasuredFrames; f++)
        {
            // Both fingers keep moving, so every frame pulls anew.
            float t = f / 60f;
            nose.mTouchPos = new Vector2(0f, -110f) + new Vector2(MathF.Sin(t * 3f) * 120f, -150f);
            ear.mTouchPos = new Vector2(330f, -100f) + new Vector2(200f + MathF.Cos(t * 2f) * 60f, 40f);
            // The counter belongs to the current thread and is read right around Frame, so
            // allocations on other threads do not show up in the sum.
            long before = GC.GetAllocatedBytesForCurrentThread();
            face.Frame();
            if (f >= cWarmFrames)
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }
}
