using System;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;
using Tobbin.Tests.Face.Expressions;
using Xunit;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>Drawing the next event, the bag's refills included, allocates nothing.</summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class EventLotteryAllocationTests
{
    [Fact]
    public void Drawing_from_his_tables_for_many_cycles_allocates_nothing()
    {
        var page = new EventPageRig().Page;
        var node = TobbinContent.Load<Node>("scenes/face/FaceTobbinPage.prefab");
        page.mFaceSvgCharacterParam = node.GetComponent<FaceSvgCharacterParam>()!;
        page.initializeAllEventBoxRandom();
        for (int i = 0; i < 200; i++)
            page.lotteryNextEvent(); // a few cycles, so the refills have grown their scratch lists

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 500; i++)
            page.lotteryNextEvent();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
