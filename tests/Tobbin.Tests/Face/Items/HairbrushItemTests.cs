/*
 * The brush is driven through the item manager: the constructor hands the manager a template and
 * initialises the rig, create() asks for a brush at a position, and steps() advances everything by
 * OnPostCalc. Results are read from the item itself, from the manager's queries by slot, or from
 * its event queue. cancelledEvent() empties that queue, so a later call sees only what has been
 * reported since. xUnit makes a new instance of the class for each case, so no rig is shared
 * between tests.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using Tobbin.Tests.Face.Expressions;
using BrushState = Tobbin.Face.Items.FaceSvgItemHairbrush.State;
using Character = Tobbin.Face.Items.FaceSvgItemBase.ECharacterType;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using SE = Tobbin.Sound.FaceAudioManager.AudioSEType;

namespace Tobbin.Tests.Face.Items;

/// <summary>The hairbrush, from the toy's own template, in an item page of test items.</summary>
public class HairbrushItemTests
{
    private const float Step = 1f / 60f;

    private readonly ItemRig mRig = new();

    public HairbrushItemTests()
    {
        // The template is set inactive and given to the manager before Init, so that it is in
        // place when the rig initialises.
        var brush = Node.Instantiate(TobbinContent.Load<Node>("items/Hairbrush.prefab"), mRig.Items);
        brush.SetActive(false);
        mRig.Manager.cHairbrushObject = brush;
        mRig.Init();
    }

    private FaceSvgItemManager2 manager => mRig.Manager;

    /// <summary>
    /// Looked up in slot 0 at each use, which also works before create(): the character test sets
    /// the design that early.
    /// </summary>
    private FaceSvgItemHairbrush brush => (FaceSvgItemHairbrush)manager.GetItem(Kind.cHairbrush, 0);

    /// <summary>
    /// One step has already passed when the brush is returned, so a test that measures movement
    /// must take its start position afterwards.
    /// </summary>
    private FaceSvgItemHairbrush create(Vector2 pos)
    {
        Assert.True(manager.CreateItem(Kind.cHairbrush, pos, false));
        manager.OnPostCalc(Step); // placed, and its first step chooses its drawing
        return brush;
    }

    private void steps(int count, float deltaTime = Step)
    {
        for (int i = 0; i < count; i++)
            manager.OnPostCalc(deltaTime);
    }

    private bool cancelledEvent()
    {
        bool cancelled = false;
        // The |= pops an event on each pass even once a match is found; a short-circuiting ||
        // would stop popping and the loop would not end.
        while (manager.IsExistWaitingItemEvent())
            cancelled |= manager.popWaitingItemEvent() is { mItemKind: Kind.cHairbrush, mIsCanceled: true };
        return cancelled;
    }

    /// <summary>
    /// Speed grows before the brush moves, and both scale with the step. At 1/30 s the first step
    /// reaches 1 and moves 1 x 2 = 2; the second reaches 2 and moves 4, which makes 6.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1, -0.5f, -0.5f)]
    [InlineData(1f / 60f, 60, -30f, -915f)] // the speed limit reached at the 60th frame: 0.5 x (1 + ... + 60)
    [InlineData(1f / 60f, 70, -30f, -1215f)] // and kept
    [InlineData(1f / 30f, 1, -1f, -2f)] // a 1/30 s step counts twice, in speed and in way
    [InlineData(1f / 30f, 2, -2f, -6f)]
    public void A_loose_brush_drops_from_rest_up_to_its_speed_limit(
        float deltaTime,
        int count,
        float speedY,
        float dropY
    )
    {
        var item = create(new Vector2(0f, 2000f)); // high above, so that the screen never clamps it
        var start = item.GetPos();
        steps(count, deltaTime);
        Assert.Equal(speedY, item.GetSpeed().Y, 3);
        Assert.Equal(dropY, item.GetPos().Y - start.Y, 2);
        Assert.Equal(start.X, item.GetPos().X);
    }

    [Fact]
    public void Held_off_the_screen_it_stays_and_let_go_there_it_gives_up_after_two_seconds()
    {
        var item = create(new Vector2(3000f, 0f)); // beside the screen: it falls and stays off it
        item.SetIsTouch(true);
        // Five seconds, well beyond the two-second limit, so only the hold can be keeping the
        // brush.
        steps(300);
        Assert.False(cancelledEvent());
        Assert.True(item.IsTouched());

        item.SetIsTouch(false);
        manager.SetHairbrushRelease(0);
        steps(119); // the let-go step, then just under two seconds off the screen
        Assert.False(cancelledEvent());
        steps(4); // past two seconds, and the manager's report a step later
        Assert.True(cancelledEvent());
    }

    [Fact]
    public void It_cannot_be_touched_while_disabled_nor_in_the_step_it_is_let_go()
    {
        manager.SetHairbrushDisableTouch(1f); // nothing listed: nothing to disable
        var item = create(Vector2.Zero);
        Assert.True(item.CanTouch());

        // Half a second is 30 steps. The checks after 29 and 31 stay a step clear of the boundary,
        // where float rounding could decide.
        manager.SetHairbrushDisableTouch(0.5f);
        steps(29);
        Assert.False(item.CanTouch());
        steps(2);
        Assert.True(item.CanTouch());

        item.SetIsTouch(true);
        Assert.True(manager.IsTouchedHairbrush(5)); // any slot number asks for the pool's brush
        manager.SetTouchedHairbrushRelease();
        Assert.Equal(BrushState.Release, item.CurrentState);
        Assert.False(item.CanTouch());
        Assert.False(manager.IsTouchedHairbrush(0));
        steps(1);
        Assert.Equal(BrushState.Wait, item.CurrentState);
        Assert.True(item.CanTouch());
    }

    [Theory]
    [InlineData(Character.Tobbin, -80f, 80f)]
    [InlineData(Character.Wendal, -80f, 80f)]
    [InlineData(Character.Grindle, -55f, 55f)]
    [InlineData(Character.Corabel, -55f, 55f)]
    public void Its_bristles_lie_up_and_left_of_the_grip_by_the_characters_design(Character character, float x, float y)
    {
        // Set before create(), whose first step chooses the drawing.
        brush.SetCharacterSetting(character);
        var item = create(new Vector2(100f, 0f));
        Assert.Equal(item.GetPos() + new Vector2(x, y), manager.GetHairbrushCenterPosition(0));
    }

    [Fact]
    public void Grabbing_and_letting_go_sound_once_each()
    {
        var item = create(Vector2.Zero);
        item.SetIsTouch(true);
        item.SetIsTouch(true);
        item.SetIsTouch(false);
        item.SetIsTouch(false);
        // No step runs between the calls, so the list still holds all their requests; the repeated
        // calls must have added nothing.
        Assert.Equal(new List<SE> { SE.SE_FaceItemPick, SE.SE_FaceItemDrop }, item.GetCommonSERequestList());
    }

    [Fact]
    public void The_page_finds_the_brushes_in_use_by_their_slots_and_calls_them_off()
    {
        Assert.Empty(manager.GetHairbrushIndexList());
        create(Vector2.Zero);
        Assert.Equal(new List<int> { 0 }, manager.GetHairbrushIndexList());
        Assert.False(manager.GetCancelHairbrush(0));

        manager.SetCancelHairbrush(0);
        Assert.True(manager.GetCancelHairbrush(0));
        // The flag can be read at once, while the event is looked for after a step of the manager.
        steps(1);
        Assert.True(cancelledEvent());
    }
}
