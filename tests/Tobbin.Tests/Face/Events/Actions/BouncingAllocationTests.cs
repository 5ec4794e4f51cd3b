using System;
using System.Numerics;

namespace Tobbin.Tests.Face.Events.Actions;

/// <summary>A flight step allocates nothing: in the open, against the walls, and held.</summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class BouncingAllocationTests
{
    [Fact]
    public void Flying_rebounding_and_being_held_allocate_nothing()
    {
        var rig = new BouncingRig().Launch(new Vector2(800f, 300f), Vector2.Normalize(new Vector2(1f, 1f)));
        rig.Frame(); // first calls warm up

        long before = GC.GetAllocatedBytesForCurrentThread();
        int bounces = 0;
        for (int i = 0; i < 120; i++)
            bounces += rig.Frame().IsBounce ? 1 : 0;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        rig.Hold(new Vector2(2000f, 0f)); // the finger's record is made outside the frame
        rig.Frame();
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
            rig.Frame();
        allocated += GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(bounces >= 2, $"{bounces} bounces"); // the corner: top and right
    }
}
