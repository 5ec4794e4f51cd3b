using System;
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using Tobbin.Tests.Face.Expressions;
using Tobbin.Tests.Face.Items;
using Xunit;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The steps of the whistle, the wave and the combing allocate nothing between their moments (a new note,
/// a new twinkle).</summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class MusicAndGreetingAllocationTests
{
    private static long allocatedBy(Action step, int frames = 40)
    {
        step(); // warm up
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
            step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Whistling_and_waving_allocate_nothing_between_notes()
    {
        var rig = new EventPageRig(beforeInit: items =>
        {
            var notes = Node.Instantiate(TobbinContent.Load<Node>("items/Notes.prefab"), items.Items);
            notes.SetActive(false);
            items.Manager.cNotesObject = notes;
        });
        var page = rig.Page;
        page.initializeWhistleBoxRandom();
        page.startEvent(EventType.cWhistle, ItemKind.cNum, false);
        page.updateEventWhistle(); // the first note
        page.mCurrentEventType = EventType.cItem; // a waving hand in the other slot
        page.mCurrentItemKind = ItemKind.cWavingHand;

        // A third of a second: before the wave's greeting, which would cut the whistle short.
        long allocated = allocatedBy(
            () =>
            {
                page.updateEventWhistle();
                page.updateWavingHand();
                page.checkTouchFaceForItem();
                page.updateStyling();
            },
            frames: 20
        );

        Assert.Equal(0, allocated);
        Assert.Equal(EventType.cWhistle, page.mSubEventType);
        Assert.True(page.mIsWavingHand);
    }

    [Fact]
    public void Combing_in_small_strokes_allocates_nothing()
    {
        var items = new ItemRig();
        var template = Node.Instantiate(TobbinContent.Load<Node>("items/Hairbrush.prefab"), items.Items);
        template.SetActive(false);
        items.Manager.cHairbrushObject = template;
        items.Init();
        var page = new CombingPage(items.Manager);
        Assert.True(items.Manager.CreateItem(ItemKind.cHairbrush, new Vector2(80f, -80f), false));
        items.Frame();
        var brush = (FaceSvgItemHairbrush)items.Manager.GetItem(ItemKind.cHairbrush, 0);
        brush.SetIsTouch(true);
        page.updateHairbrushEvent(0); // the grip and its twinkle
        float x = 80f;

        long allocated = allocatedBy(() =>
        {
            x -= 1f;
            brush.SetPos(new Vector2(x, -80f));
            page.updateHairbrushEvent(0);
        });

        Assert.Equal(0, allocated);
        Assert.NotNull(page.mHairbrushVirtualTouchHandle);
    }
}
