using System;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using Tobbin.Tests.Face.Expressions;

namespace Tobbin.Tests.Face.Items.Peekaboo;

[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class PeekabooAllocationTests
{
    private const long cShowBytesMax = 16 * 1024; // the components' own enables; one bound hand pair is 260 KB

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

    [Fact]
    public void The_first_show_of_the_game_binds_no_animator()
    {
        // The pool is built with the game hidden; binding the hands' controller then would cost a step of its own
        // and half a megabyte in the frame the game starts.
        var scene = new Scene();
        var root = Node.Instantiate(TobbinContent.Load<Node>("items/Peekaboo.prefab"), scene.Root);
        root.SetActive(false);
        var item = root.GetComponent<FaceSvgItemPeekaboo>()!;
        item.Initialize();
        item.SetCharacterSetting(FaceSvgItemBase.ECharacterType.Tobbin);
        item.SetWispelSetting(PeekabooRig.CommonPaths);
        long before = GC.GetAllocatedBytesForCurrentThread();
        root.SetActive(true);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, cShowBytesMax);
    }
}
