/*
 * Checks that a demo in full play, with an expression asked for throughout, allocates no managed
 * memory over 60 steps.
 */
using System;
using Tobbin.Tests.Framework;
using static Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase;
using static Tobbin.Tests.Face.CharacterPage.TouchDemos.DemoPatterns;

namespace Tobbin.Tests.Face.CharacterPage.TouchDemos;

[Collection(SerialCollection.Name)]
public sealed class TouchDemoAllocationTests
{
    [Fact]
    public void A_playing_demo_with_a_held_expression_allocates_nothing_per_frame()
    {
        var demo = Demo(Finger());
        demo.EndTime = 10f;
        demo.FacePartsSetSettingList = [new() { Key = "Wink", Frame = 0f }];
        var page = DemoPage.With(Named("ほうち：はな00", demo));
        page.Start(EventType.cVirtualTouchDemoNose00, isNotStartEvent: true);
        // Gets the demo into play before measuring, so the cost of starting is not counted.
        page.Frame();
        page.IsRecording = false;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
            page.DemoStep();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // An ended demo could allocate nothing too, so the zero counts only while it still plays.
        Assert.Equal(VirtualTouchDemoState.Play, page.DemoState);
        Assert.Equal(0, allocated);
    }
}
