/*
 * Checks what items ask of the face through the manager, namely sounds, voices, expressions and
 * ink, and also the screen rotation scale and the memory cost of a frame. Items are created and
 * stepped once so that they are in use, then the test makes them ask and reads the manager's
 * answer without another step. Sound requests stay listed until ClearPlaySERequest, whereas
 * PopRequestPlayVoice uses up the voice it returns. A frame of the rig lasts 1/60 s, which the
 * interval test counts on.
 */
using System;
using System.Numerics;
using Tobbin.Sound;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Tests.Face.Items;

/// <summary>The sounds, voices, expressions and ink the items ask for, and what a busy frame costs.</summary>
public partial class FaceSvgItemManager2Tests
{
    [Fact]
    public void Falling_coins_sound_once_per_interval_while_other_items_sound_every_request()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        for (int i = 0; i < 3; i++)
            manager.CreateItem(Kind.cSneezeFalling, Vector2.Zero, false);
        rig.CreateAt(Kind.cApple, Vector2.Zero);
        rig.Frame();
        // Three coins and one apple ask in the same frame, so a full answer would hold four
        // sounds. The coins collapse into one and the list has two.
        void askAll()
        {
            for (int i = 0; i < 3; i++)
                rig.Item(Kind.cSneezeFalling, i).AskSound(FaceAudioManager.AudioSEType.SE_FaceCoin);
            rig.Item(Kind.cApple).AskSound(FaceAudioManager.AudioSEType.SE_FaceItemDrop);
        }

        askAll();
        Assert.Equal(
            [FaceAudioManager.AudioSEType.SE_FaceCoin, FaceAudioManager.AudioSEType.SE_FaceItemDrop],
            manager.GetPlaySERequestList()
        );
        // Without this the next list would still hold the sounds of the first round.
        manager.ClearPlaySERequest();

        rig.Frame(2); // 0.033 s: too soon
        askAll();
        Assert.Equal([FaceAudioManager.AudioSEType.SE_FaceItemDrop], manager.GetPlaySERequestList());
        manager.ClearPlaySERequest();

        // This is the third frame since the coin last sounded. The refused requests at 0.033 s did
        // not restart the interval, or the coin would still be silent here.
        rig.Frame(1); // 0.05 s
        askAll();
        Assert.Equal(2, manager.GetPlaySERequestList().Count);
    }

    [Fact]
    public void Without_a_main_item_only_the_first_listed_kind_in_use_is_asked_for_an_expression()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        manager.CreateItem(Kind.cClock, Vector2.Zero, false);
        manager.CreateItem(Kind.cPeekaboo, Vector2.Zero, false);
        rig.Frame();
        // The clock asks, but the peekaboo is in use and comes before it in the manager's order.
        // It has nothing to ask, and the search does not move on to the clock, so the answer is
        // false with Invalid.
        rig.Item(Kind.cClock).RequestFacePattern(SituationType.PeekabooPeek00);

        Assert.False(manager.TryGetRequestFacePattern(out var type));
        Assert.Equal(SituationType.Invalid, type);

        rig.Item(Kind.cPeekaboo).RequestFacePattern(SituationType.PeekabooFirstBoo);
        Assert.True(manager.TryGetRequestFacePattern(out type));
        Assert.Equal(SituationType.PeekabooFirstBoo, type);
    }

    [Fact]
    public void Voices_come_from_the_main_item_first_and_later_items_keep_theirs()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        rig.CreateAt(Kind.cApple, Vector2.Zero);
        rig.CreateAt(Kind.cEgg, Vector2.Zero);
        manager.CreateItem(Kind.cStar, Vector2.Zero, false);
        rig.Frame();
        rig.Item(Kind.cApple).AskVoice(FaceAudioManager.AudioVoiceType.Voice_Face_Apple);
        rig.Item(Kind.cEgg).AskVoice(FaceAudioManager.AudioVoiceType.Voice_Face_PeekEgg);
        // The star is created last and asks last, yet its voice comes out first because it is the
        // main item. Each pop takes one voice and leaves the others with their items, and cNum
        // means that none is left.
        rig.Item(Kind.cStar).AskVoice(FaceAudioManager.AudioVoiceType.Voice_Face_Smile);

        Assert.Equal(FaceAudioManager.AudioVoiceType.Voice_Face_Smile, manager.PopRequestPlayVoice());
        Assert.Equal(FaceAudioManager.AudioVoiceType.Voice_Face_Apple, manager.PopRequestPlayVoice());
        Assert.Equal(FaceAudioManager.AudioVoiceType.Voice_Face_PeekEgg, manager.PopRequestPlayVoice());
        Assert.Equal(FaceAudioManager.AudioVoiceType.cNum, manager.PopRequestPlayVoice());
    }

    [Fact]
    public void The_ink_requests_count_only_from_the_squid_as_main_item()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        rig.Item(Kind.cInkfin).RequestInkSplash(); // idle squid
        Assert.False(manager.IsRequestInkSplash());

        // The same request counts once the squid is the main item. The large splash is a request
        // of its own and stays false.
        manager.CreateItem(Kind.cInkfin, Vector2.Zero, false);
        rig.Frame();
        rig.Item(Kind.cInkfin).RequestInkSplash();
        Assert.True(manager.IsRequestInkSplash());
        Assert.False(manager.IsRequestInkSplashLarge());
    }

    [Fact]
    public void The_screen_rotation_scale_reaches_the_items_at_the_next_step_and_shrinks_what_they_draw()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        rig.CreateAt(Kind.cApple, Vector2.Zero);
        rig.Frame();

        // The manager only stores the scale here. The item still reads 1 until the next step hands
        // the new value to every slot, including slot 7, which was never created.
        manager.SetScaleByScreenAutoRotate(0.5f, false);
        Assert.Equal(1f, rig.Item(Kind.cApple).mScaleByScreenAutoRotate);
        rig.Frame();

        Assert.False(rig.Item(Kind.cApple, 7).mIsScreenLandscape); // idle items too
        Assert.Equal(new Vector2(0.5f, 0.5f), rig.Templates[Kind.cApple].LocalScale);
        // The rotation scale is applied to the node alone. The item's own scale stays 1, so the
        // two must not be mixed when either is read back.
        Assert.Equal(Vector2.One, rig.Item(Kind.cApple).GetScale());
    }

    [Fact]
    public void A_frame_of_busy_items_allocates_nothing()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        for (int i = 0; i < 6; i++)
            rig.CreateAt(Kind.cBubble, new Vector2(i * 10, 0));
        for (int i = 0; i < 8; i++)
            rig.CreateAt(Kind.cApple, new Vector2(0, i * 10));
        manager.CreateItem(Kind.cStar, Vector2.Zero, false);
        // These steps place the items and get first-time allocations out of the way before the
        // counter is read.
        rig.Frame(3);

        // The counter covers this thread alone, so work on other threads cannot disturb the
        // result. Any list, closure or boxed value made by a call in the loop would make the
        // difference non-zero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            manager.SetScreenSize(new Vector2(1920, 1080));
            manager.SetFaceScale(1.2f);
            manager.SetIsTouchAllItem(false);
            rig.Frame();
            manager.GetItemFocusPosition(true);
            manager.GetPlaySERequestList();
            manager.ClearPlaySERequest();
            manager.GetOnetimeEffectRequestList();
            manager.ClearOnetimeEffectRequest();
            manager.PopRequestPlayVoice();
            manager.TryGetRequestFacePattern(out _);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
