/*
 * Shows a page with a list, a button and a debug drawer, flicks the list so that it coasts, and
 * counts the bytes this thread allocates over ten frames. Uncounted frames run first, so that
 * one-time allocations stay out of the figure. The list's travel is checked last, because a count
 * of zero would prove little if nothing had moved.
 */
using System;
using System.Numerics;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Tests.Framework;
using Tobbin.UI;

namespace Tobbin.Tests.UI;

[Collection(SerialCollection.Name)]
public sealed class PageAllocationTests
{
    [Fact]
    public void A_shown_page_with_buttons_a_coasting_list_and_debug_shapes_allocates_nothing_per_frame()
    {
        using var rig = new UiRig();
        var list = new Node("List");
        UiRig.Box(list, new Vector2(400, 400));
        var view = list.Add(new Node("View"));
        var viewRect = UiRig.Stretch(view);
        view.AddComponent<RectMask>();
        var content = view.Add(new Node("Content"));
        var contentRect = UiRig.Box(content, new Vector2(400, 4000));
        var template = list.AddComponent<ScrollArea>();
        template.ViewArea = viewRect;
        template.ContentArea = contentRect;
        var button = new Node("Button");
        UiRig.Box(button, new Vector2(100, 100), new Vector2(500, 0));
        button.AddComponent<UpTriggerButton>();
        var debug = new Node("Debug");
        debug.AddComponent<PrimitiveDrawer>();
        var section = rig.ShowPage(list, button, debug);
        // Taken from the shown page, since that is a copy and the nodes built above are only its
        // template.
        var drawer = section.Page!.Node.GetComponentInChildren<PrimitiveDrawer>()!;
        var area = section.Page.Node.GetComponentInChildren<ScrollArea>()!;

        rig.Down(UiRig.ScreenCentre);
        // Five steps of 60 carry the pointer 300 along Y, so it is still moving when released.
        for (int i = 1; i <= 5; i++)
            rig.MoveTo(UiRig.ScreenCentre + new Vector2(0, 60 * i));
        rig.Up(); // the list coasts from here
        var buffer = new VertexBuffer();
        void frame()
        {
            // Each rebuild empties the drawer's queue, so the shapes must be queued afresh every
            // frame.
            drawer.DrawCircumference(Vector2.Zero, 50, 4);
            drawer.DrawLine(Vector2.Zero, Vector2.One, 2);
            drawer.Rebuild(buffer);
            rig.Frame();
        }
        for (int i = 0; i < 5; i++)
            frame();

        float y0 = area.ContentArea!.AnchoredPosition.Y;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
            frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.True(area.ContentArea.AnchoredPosition.Y > y0 + 50, "the list stood still");
    }
}
