/*
 * Checks who may take the brush out of a running brush demo and what becomes of the brush when the
 * demo stops. Each test starts from brushing(), which leaves the demo playing with its prop at the
 * origin, then either grabs at a point or reports a real finger on the face. The effect count
 * tells the two endings apart: a brush that was taken leaves no smoke, one left behind leaves one
 * puff.
 */
using System.Numerics;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Events;
using Tobbin.Tests.Face.Items;
using static Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase;
using static Tobbin.Tests.Face.CharacterPage.TouchDemos.DemoPatterns;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using TouchDemoItemKind = Tobbin.Face.CharacterPage.FaceTouchDemoManager.TouchDemoItemKind;

namespace Tobbin.Tests.Face.CharacterPage.TouchDemos;

public class TouchDemoHairbrushTests
{
    private const string cBrushDemo = "ほうち：くし00";

    [Fact]
    public void A_real_finger_takes_the_demos_brush_and_the_demo_ends_without_smoke()
    {
        var (page, items) = brushing();

        // The origin is where the prop stands, so this grab lands on it and turns it into an
        // active item of the item manager.
        var info = page.Grab(new FaceTouchProxy(), Vector2.Zero, out var taken);
        page.PutInSlot(EventType.cHairBrush); // TODO: the scheduler's start does this, once it places events
        page.Frame();

        Assert.Equal(TouchDemoItemKind.Hairbrush, taken);
        Assert.Equal(ItemKind.cHairbrush, info!.mItemKind);
        Assert.True(items.Manager.IsExistActiveItem(ItemKind.cHairbrush, info.mItemIndex));
        Assert.Equal(EventType.cHairBrush, page.MainSlot);
        Assert.Equal(VirtualTouchDemoState.Idle, page.DemoState);
        Assert.Equal(0, page.Effects.ExecuteCount);
    }

    [Fact]
    public void Cut_short_otherwise_the_demo_leaves_its_brush_in_smoke()
    {
        var (page, _) = brushing();

        // Stops the demo by a touch on the face without a grab, so the brush is still the demo's
        // own when it ends.
        page.IsRealFingerOnFace = true;
        page.Frame();

        Assert.Equal(VirtualTouchDemoState.Idle, page.DemoState);
        Assert.Equal(1, page.Effects.ExecuteCount); // one puff where the brush was
    }

    [Theory]
    [InlineData(true, 0f)] // a scripted finger never takes it
    [InlineData(false, 30f)] // beside the brush
    public void Only_a_real_finger_on_the_brush_takes_it(bool isScripted, float x)
    {
        var (page, _) = brushing();

        // Each case breaks one condition: a scripted finger right on the brush, or a real one 30
        // units beside it.
        var info = page.Grab(new FaceTouchProxy { IsVirtual = isScripted }, new Vector2(x, 0f), out var taken);

        Assert.Null(info);
        Assert.Equal(TouchDemoItemKind.None, taken);
        Assert.Equal(EventType.cNum, page.MainSlot);
    }

    // A brush demo run without an event, its brush prop shown at the origin.
    private static (DemoPage, ItemRig) brushing()
    {
        var page = DemoPage.With(Named(cBrushDemo, Demo(Finger())));
        var items = new ItemRig();
        items.Init();
        page.Items = items.Manager;
        page.CommonScaleRange(0.6f, 1.9f);
        // Run without an event, the demo leaves the main slot empty, so the tests can tell what a
        // grab puts there.
        page.Start(EventType.cVirtualTouchDemoHairbrush00, isNotStartEvent: true);
        // One frame takes the demo into play, which must come before there is a brush to grab.
        page.Frame();
        return (page, items);
    }
}
