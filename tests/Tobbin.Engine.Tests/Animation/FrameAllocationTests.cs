/*
 * Runs a page with two animator layers, a column layout and a collider, and demands that 120
 * measured frames allocate no bytes on the test's thread. The tree is built first, then the
 * controller is assigned, then 30 frames warm everything up before the count starts. The final
 * assertions prove that events fired and the page left its shown state, so a scene that did
 * nothing cannot pass.
 */
using System;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using static Tobbin.Engine.Tests.Animation.AnimatorTestKit;

namespace Tobbin.Engine.Tests.Animation;

[Collection(AllocationCollection.Name)]
public class FrameAllocationTests
{
    /// <summary>
    /// Only increments a field, so receiving an event adds no allocation of its own to the
    /// measurement.
    /// </summary>
    private sealed class Counter : Component, IAnimationEventReceiver
    {
        public int Count;

        public void OnAnimationEvent(AnimationEvent animationEvent) => Count++;
    }

    [Fact]
    public void Animating_and_laying_out_a_page_allocates_nothing_per_frame()
    {
        var pulse = new AnimationClip { Name = "Pulse", Loop = true }
            .With("List", "Scale.x", AnimationCurve.EaseInOut(0, 1, 0.5f, 1.2f))
            .With("List/Item0", "Alpha", AnimationCurve.Linear(0, 0, 0.5f, 1))
            .With("", "Level", AnimationCurve.Linear(0, 0, 0.5f, 1), component: "Gauge");
        pulse.Events.Add(new AnimationEvent { Time = 0.25f, Function = "Beat" });
        var controller = new AnimatorController
        {
            InOut = new InOutTemplate { In = { Slide("In", 0.2f) }, Out = { Slide("Out", 0.2f) } },
        };
        var pulseLayer = new AnimatorLayer { Name = "Pulse" };
        pulseLayer.States.Add(State("Pulse", pulse));
        controller.Layers.Add(pulseLayer);
        var (scene, page, animator) = Run(new AnimatorController());
        page.AddComponent<RectTransform>().SizeDelta = new Vector2(1920, 1080);
        page.AddComponent<Gauge>();
        var counter = page.AddComponent<Counter>();
        var list = page.Add(new Node("List"));
        list.AddComponent<RectTransform>();
        list.AddComponent<ColumnLayout>().ControlChildWidth = true;
        list.AddComponent<FitToContent>().Vertical = FitMode.Preferred;
        // The string joins here allocate, which is harmless before the measurement begins.
        for (int i = 0; i < 5; i++)
        {
            var item = list.Add(new Node("Item" + i));
            item.AddComponent<RectTransform>();
            item.AddComponent<Swatch>();
            item.AddComponent<LayoutElement>().PreferredHeight = 40;
        }
        var box = list.AddComponent<BoxCollider>();
        animator.Controller = controller;
        animator.SetBool("Main", true);
        for (int i = 0; i < 30; i++)
            Step(scene); // warm up: first calls, lazy tables

        long allocated;
        using (NoCollections.Begin())
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 120; frame++)
            {
                // Warm-up starts with Main on; switching it off halfway puts the way out inside
                // the measured frames too.
                if (frame == 60)
                    animator.SetBool("Main", false);
                Step(scene);
                box.OverlapPoint(new Vector2(1, 1));
            }
            // Read before the assertions, whose own allocations would otherwise count.
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        // The counter is not reset after the warm-up, so beats from those 30 frames are included.
        Assert.True(counter.Count >= 4); // the events did fire meanwhile
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }
}
