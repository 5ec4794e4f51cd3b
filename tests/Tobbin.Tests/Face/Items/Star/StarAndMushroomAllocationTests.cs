/*
 * Counts the bytes that stepping a star and a mushroom allocates on the current thread, and
 * expects none. allocatedBy makes one uncounted call and then measures a run of steps. That single
 * call reaches only the state the item is in, so the star's whole flight is played once beforehand
 * and only the second flight is judged.
 */
using System;
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;

namespace Tobbin.Tests.Face.Items;

/// <summary>The star's and the mushroom's steps allocate nothing, in flight, held, thrown and rampaging.</summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class StarAndMushroomAllocationTests
{
    private const float Step = 1f / 60f;

    /// <summary>
    /// The result is the growth of this thread's allocation counter over the given number of calls;
    /// work on other threads would not show in it. The callback runs once more than asked, which
    /// shifts the item's time by a step.
    /// </summary>
    private static long allocatedBy(Action frame, int frames)
    {
        frame(); // first calls warm up
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
            frame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_star_flying_held_thrown_and_rampaging_allocates_nothing()
    {
        flightOfAStar(); // every path once, so that first calls are out of the count
        var (flying, held, thrown) = flightOfAStar();
        Assert.Equal((0L, 0L, 0L), (flying, held, thrown));
    }

    /// <summary>
    /// The three measurements share one star and must stay in this order, since each goes on from
    /// the state the last one left.
    /// </summary>
    private static (long Flying, long Held, long Thrown) flightOfAStar()
    {
        var star = new Scene().Root.Add(new Node("Star")).AddComponent<FaceSvgItemStar>();
        star.Initialize();
        star.SetFastMoveIn();
        // One delegate serves all three measurements and is made before the first, so its own
        // allocation is not counted.
        Action step = () => star.OnMainCalcFromItemManager(Step);
        long flying = allocatedBy(step, 6 * 60); // descent, swoop, orbit
        star.SetIsTouch(true);
        long held = allocatedBy(step, 30);
        star.SetIsTouch(false);
        long thrown = allocatedBy(step, 8 * 60); // slide, spin-up, rampage
        // Guards the measurement: had the rampage not finished within the 8 seconds, its later
        // steps would have gone unmeasured.
        Assert.True(star.mIsGotCompleted);
        return (flying, held, thrown);
    }

    [Fact]
    public void A_mushroom_falling_and_walking_allocates_nothing()
    {
        var mushroom = new Scene().Root.Add(new Node("Mushroom")).AddComponent<FaceSvgItemGrowthMushroom>();
        mushroom.Initialize();
        mushroom.SetPos(new Vector2(-600f, 678f));
        mushroom.SetFastMoveIn();
        Assert.Equal(0, allocatedBy(() => mushroom.OnMainCalcFromItemManager(Step), 4 * 60));
        // Shows that it landed within the 4 seconds, so walking was measured as well as falling.
        Assert.False(mushroom.IsFalling());
    }
}
