using System;
using System.Numerics;
using Tobbin.Face.Model;
using Xunit;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using State = Tobbin.Face.Events.FaceSvgAnimationManager2.State;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The event half's per-frame steps allocate nothing while the face peeks and is pulled.</summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class EventStepAllocationTests
{
    [Fact]
    public void The_event_steps_of_a_peeking_face_under_a_pull_allocate_nothing()
    {
        var rig = new EventPageRig(withFaceRoot: true);
        var page = rig.Page;
        page.MakeItemSwipeCounts();
        page.startEvent(EventType.cPeekabooMoveIn, ItemKind.cNum, false);
        page.mPeekabooTrigger = true;
        for (int i = 0; i < 120 && rig.Face!.State != State.FaceAnimationPeekabooWait00; i++)
            rig.Frame();
        var finger = new TouchInfo { mTouchPos_World = new Vector2(0f, 100f) }; // short of popping him in
        page.FaceTouches.Add(0, finger);
        page.mIsTouchFace = true;
        steps(page); // first calls warm up

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
            steps(page);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(State.FaceAnimationPeekabooWait00, rig.Face!.State);
    }

    private static void steps(EventTestPage page)
    {
        page.updateEventState();
        page.updateItemEffect();
        // Held but not tugged upward: a tug's stretch sound asks the sound code for its key, which allocates.
        page.updatePullCap(true, false, 1, FaceSvgDefine.PullLevel.Low, 0);
        page.updatePullGlasses(false, -1);
        page.updateFaceRootAnim(false);
    }
}
