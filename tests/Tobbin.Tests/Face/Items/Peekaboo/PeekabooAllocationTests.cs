using System;
using Tobbin.Face.Items;

namespace Tobbin.Tests.Face.Items.Peekaboo;

[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class PeekabooAllocationTests
{
    [Fact]
    public void A_ghost_game_with_boos_allocates_nothing_in_the_items_step()
    {
        var rig = new PeekabooRig(ghosts: true);
        rig.Run(2f); // warmed up: the ghosts fly, the faces have been drawn once
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            rig.Item.mIsTouchAny = i % 90 < 10; // a boo now and then
            rig.Item.OnMainCalcFromItemManager(PeekabooRig.Step);
            rig.Item.ApplyTransform();
            rig.Item.ClearCommonSERequest();
            rig.Item.PopRequestPlayVoice();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
