/*
 * Checks what items share, through a TestItem: placement and screen limits, hit area, angle,
 * requests, Clear and the star colour. newItem makes an item with a 100 x 100 hit area about its
 * centre on a 1920 x 1080 screen, whose edges are therefore at 960 and 540 either way. A new
 * position shows in GetPos at once, but the hit area follows only after ApplyTransform. Requests
 * come in two kinds: some last until the next step, others wait until they are read.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;
using Tobbin.Sound;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Tests.Face.Items;

public class FaceSvgItemBaseTests
{
    private static TestItem newItem(Vector2 defaultSize = default)
    {
        var scene = new Scene();
        var item = scene.Root.Add(new Node("Item")).AddComponent<TestItem>();
        item.HitTestRect = new Rect(-50, -50, 100, 100);
        item.Initialize();
        item.UpdateScreenSizeInfo(new Vector2(1920, 1080));
        // A size of zero is the default argument and means that none was asked for, so
        // SetDefaultSize is left out and the item keeps the size it has.
        if (defaultSize != default)
            item.SetDefaultSize(defaultSize);
        return item;
    }

    [Fact]
    public void An_item_held_on_the_screen_bottom_keeps_its_requested_height_for_later_moves()
    {
        var item = newItem(new Vector2(100, 200));
        item.UseScreenBottom();

        // The request of -2000 is kept, and only the shown height is raised to -540 + 100 = -440.
        // The next move starts from the request: -2000 + 1650 = -350, which is above the limit and
        // shown as it is. Started from -440 it would have given 1210.
        item.SetPos(new Vector2(30, -2000));
        Assert.Equal(new Vector2(30, -440), item.GetPos()); // lower edge (half height 100) on -540

        item.SetPosDelta(new Vector2(0, 1650), new Vector2(0, 5));
        Assert.Equal(new Vector2(30, -350), item.GetPos()); // from -2000, not from -440
    }

    /// <summary>
    /// Each axis is limited on its own by half the size: x to 960 - 50 = 910 and y to 540 - 50 =
    /// 490, either way. A place already inside is left alone.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(-2000, 0, -910, 0)] // half width 50 inside the left edge -960
    [InlineData(2000, 600, 910, 490)] // right and top
    [InlineData(100, -600, 100, -490)]
    public void A_text_stays_inside_the_screen(float x, float y, float shownX, float shownY)
    {
        var item = newItem(new Vector2(100, 100));
        item.UseScreenRect();
        item.SetPos(new Vector2(x, y));
        Assert.Equal(new Vector2(shownX, shownY), item.GetPos());
    }

    /// <summary>
    /// With the maximum left out, two areas that touch share no point, so a finger on the common
    /// edge hits only one of them.
    /// </summary>
    [Theory]
    [InlineData(-50, -50, true)] // the minimum is inside
    [InlineData(49.9f, 49.9f, true)]
    [InlineData(50, 0, false)] // the maximum is outside
    [InlineData(0, 50, false)]
    [InlineData(-50.1f, 0, false)]
    public void The_hit_area_is_closed_at_its_minimum_and_open_at_its_maximum(float x, float y, bool hit)
    {
        var item = newItem();
        item.ApplyTransform();
        Assert.Equal(hit, item.HitTest(new Vector2(x, y)));
    }

    [Fact]
    public void The_hit_area_follows_the_item_once_its_placement_is_written()
    {
        var item = newItem();
        item.SetPos(new Vector2(300, 0));
        item.SetScale(new Vector2(2, 2));
        Assert.False(item.HitTest(new Vector2(380, 0))); // not written yet

        // A point is taken back into the item's own units, less its position and divided by its
        // scale: (380 - 300) / 2 = 40, (200 - 300) / 2 = -50 and (400 - 300) / 2 = 50.
        item.ApplyTransform();
        Assert.True(item.HitTest(new Vector2(380, 0))); // 40 local units from the centre
        Assert.True(item.HitTest(new Vector2(200, 0))); // -50 local: the closed edge
        Assert.False(item.HitTest(new Vector2(400, 0))); // +50 local: the open edge
    }

    [Fact]
    public void Only_a_hit_area_with_a_size_overlaps_a_polygon()
    {
        var item = newItem();
        item.ApplyTransform();
        var square = new PolygonHitTest();
        // The square and the hit area share only the corner from 40 to 50 on both axes, so an
        // overlap counts even where neither centre lies inside the other shape.
        square.SetVertices([new(40, 40), new(140, 40), new(140, 140), new(40, 140)]);
        Assert.True(item.IsOverlapCollider(square));

        item.HitTestRect = new Rect(-50, -50, 0, 100);
        Assert.False(item.IsOverlapCollider(square));
    }

    /// <summary>
    /// Whole turns are added or taken off until the angle is from 0 up to but not including 360:
    /// -90 + 360 = 270 and 450 - 360 = 90.
    /// </summary>
    [Theory]
    [InlineData(-90, 270)]
    [InlineData(360, 0)]
    [InlineData(450, 90)]
    public void The_angle_reads_back_within_a_turn(float set, float read)
    {
        var item = newItem();
        item.SetAngleZ(set);
        Assert.Equal(read, item.GetAngleZ(), 3);
    }

    [Fact]
    public void Pending_cap_and_fruit_creations_are_handed_out_once()
    {
        var item = newItem();
        item.RequestCreateCap(new Vector2(1, 2), new Vector2(3, 4));
        Assert.True(item.PopRequestCreateCap(out var pos, out var vel));
        Assert.Equal((new Vector2(1, 2), new Vector2(3, 4)), (pos, vel));
        // The out values are reset when nothing is pending, so a caller that ignores the result
        // cannot use the last cap again.
        Assert.False(item.PopRequestCreateCap(out pos, out vel));
        Assert.Equal((Vector2.Zero, Vector2.Zero), (pos, vel));

        item.RequestCreateFruit(new Vector2(5, 0));
        item.RequestCreateFruit(new Vector2(6, 0));
        // Fruits collect in a list and leave together, in the order asked for. The list is null
        // when there is none, so the result must be looked at before it is used.
        Assert.True(item.PopRequestCreateFruit(out var fruits));
        Assert.Equal([new Vector2(5, 0), new Vector2(6, 0)], fruits!);
        Assert.False(item.PopRequestCreateFruit(out fruits));
        Assert.Null(fruits);
    }

    [Fact]
    public void One_frame_requests_end_with_the_next_step_and_queued_ones_wait_for_their_reader()
    {
        var item = newItem();
        item.RequestFacePattern(SituationType.StarLoop);
        item.RequestFaceRotation(0.5f);
        item.RequestSpiralEyes(true);
        item.AskSound(FaceAudioManager.AudioSEType.SE_FaceItemPick);
        item.AskVoice(FaceAudioManager.AudioVoiceType.Voice_Face_Smile);
        Assert.True(item.TryGetRequestFacePattern(out var type));
        Assert.Equal(SituationType.StarLoop, type);

        // One step ends the face pattern, the face rotation and the spiral eyes, so an item that
        // wants them to go on must ask again each step. The sound list and the voice are not
        // touched by it.
        item.OnMainCalcFromItemManager(ItemRig.Step);

        Assert.False(item.TryGetRequestFacePattern(out type));
        Assert.Equal(SituationType.Invalid, type);
        Assert.False(item.TryGetRequestFaceRotation(out float rad));
        Assert.Equal(0f, rad);
        Assert.False(item.IsRequestSpiralEyes(out _));
        Assert.Single(item.GetCommonSERequestList());
        Assert.Equal(FaceAudioManager.AudioVoiceType.Voice_Face_Smile, item.PopRequestPlayVoice());
        // cNum stands for no voice: the first read took the only one waiting.
        Assert.Equal(FaceAudioManager.AudioVoiceType.cNum, item.PopRequestPlayVoice());
    }

    [Fact]
    public void A_clear_resets_use_but_keeps_the_place_and_the_pending_creations()
    {
        var item = newItem();
        item.SetPos(new Vector2(10, 20));
        item.SetScale(new Vector2(3, 3));
        item.SetIsTouch(true);
        item.Got();
        item.RequestCreateCap(new Vector2(1, 1), Vector2.Zero);
        item.AskSound(FaceAudioManager.AudioSEType.SE_FaceItemPick);
        item.AskVoice(FaceAudioManager.AudioVoiceType.Voice_Face_Smile);

        // Scale, touch, the got flag, sounds and voice go back to their starting state. Position
        // stays, so whoever reuses an item has to place it, and a cap asked for before the clear
        // can still be collected after it.
        item.Clear();

        Assert.Equal(new Vector2(10, 20), item.GetPos());
        Assert.Equal(Vector2.One, item.GetScale());
        Assert.False(item.mIsTouch);
        Assert.False(item.mIsGotCompleted);
        Assert.Empty(item.GetCommonSERequestList());
        Assert.Equal(FaceAudioManager.AudioVoiceType.cNum, item.PopRequestPlayVoice());
        Assert.True(item.PopRequestCreateCap(out _, out _));
        Assert.Equal(1, item.ClearCount);
    }

    [Fact]
    public void The_star_colour_reaches_the_drawing_while_star_mode_is_on_and_leaves_with_a_clear()
    {
        var scene = new Scene();
        var node = scene.Root.Add(new Node("Item"));
        var design = node.Add(new Node("Design"));
        design.AddComponent<RectTransform>().SizeDelta = new Vector2(256, 128);
        var image = design.Add(new Node("Image")).AddComponent<ImageGraphic>();
        var item = node.AddComponent<TestItem>();
        // The drawing has to be set before Initialize, which takes the default size from its
        // RectTransform, here 256 x 128.
        item.DesignDataObject = design;
        item.Initialize();
        Assert.Equal(new Vector2(256, 128), item.GetDefaultSizeDelta());

        var gold = new Color(1f, 0.8f, 0.1f);
        item.SetStarColorParam(true, gold);
        // The colour is handed to the image in the item's step, so setting the parameter alone is
        // not enough to see it.
        item.OnMainCalcFromItemManager(ItemRig.Step);
        Assert.True(image.Material.IsStar);
        Assert.Equal(gold, image.Material.Star);

        // Clear takes the star off the material itself, with no further step, and puts the colour
        // back to black.
        item.Clear();
        Assert.False(image.Material.IsStar);
        Assert.Equal(Color.Black, image.Material.Star);
    }
}
