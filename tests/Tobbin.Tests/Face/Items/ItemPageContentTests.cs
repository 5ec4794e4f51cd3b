/*
 * Loads the real item page and checks that its templates, pools and tints fit what the code asks
 * of them. loadManager puts the page under a 1920 x 1080 screen and initializes its manager, which
 * must happen before GetItem or a creator is used. Creators take a free item from a pool and
 * return false when none is left. Some of what they are given shows only after the next
 * OnPostCalc, so several tests run one step before reading the item. Each test loads a page of its
 * own, so a used-up pool does not affect another.
 */
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Tests.Face.Expressions;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.Items;

/// <summary>The item page as the content gives it: every kind's template, built into its pools.</summary>
public class ItemPageContentTests
{
    private const float cStep = 1f / 60f;

    private static FaceSvgItemManager2 loadManager(out Node page)
    {
        var scene = new Tobbin.Engine.Scene.Scene();
        var screen = scene.Root.Add(new Node("Screen"));
        // The screen gets its size before the page is put under it, so the page has a sized parent
        // from the start.
        screen.AddComponent<RectTransform>().SizeDelta = new Vector2(1920, 1080);
        page = Node.Instantiate(TobbinContent.Load<Node>(FaceItemPage.cPageAddress), screen);
        var manager = page.GetComponent<FaceItemPage>()!.ItemManager!;
        manager.OnInitialize();
        return manager;
    }

    [Fact]
    public void The_content_gives_every_kind_a_template_and_the_pools_hold_eighty_items_under_one_parent()
    {
        var manager = loadManager(out var page);
        int total = 0;
        var items = page.FindChild("Items")!;
        // The kinds are walked by number from 0 up to cNum, which serves as the end mark and has
        // no pool. A new kind placed before it is checked here without further change, but needs a
        // template and alters the total.
        for (var kind = (Kind)0; kind < Kind.cNum; kind++)
        {
            int max = FaceSvgItemManager2.GetItemCreateMax(kind);
            for (int i = 0; i < max; i++)
            {
                var item = manager.GetItem(kind, i);
                Assert.Same(kind == Kind.cBubble ? page.FindChild("Bubbles") : items, item.Node.Parent);
                Assert.True(item.GetDefaultSizeDelta().X > 1f, $"{kind} has no design rectangle");
            }
            total += max;
        }
        // The sum of every kind's maximum, so changing the size of any one pool has to be matched
        // here.
        Assert.Equal(80, total);
    }

    [Theory]
    [InlineData("Pull00")] // the hint's wave
    [InlineData("Fanfare00")] // the last bubble's fanfare; an unknown key would leave that text still
    public void The_text_template_has_the_animations_the_page_asks_for(string key)
    {
        var manager = loadManager(out _);
        var set = manager.GetItem(Kind.cText, 0).DesignDataObject!.GetComponent<FaceTextAnimationSet>()!;
        Assert.NotNull(set.GetAnimSetting(key));
    }

    [Theory]
    [InlineData("Amazing!")] // the fanfare: one long word
    [InlineData("100")] // a count of broken bubbles
    public void A_text_wider_than_its_label_stays_on_one_line(string words)
    {
        var manager = loadManager(out _);
        Assert.True(manager.CreateItemText(new FaceSvgItemText.CreateArg { mString = words, mDisplayTime = 5f }));
        // The label is read after one step, when the words from the creator have to be on it.
        manager.OnPostCalc(cStep);
        var label = ((FaceSvgItemText)manager.GetItem(Kind.cText, 0)).TextLabel!;
        Assert.Equal(words, label.Text);
        Assert.Equal(1, label.LineCount);
    }

    /// <summary>
    /// An empty bubble takes the scale it is given. One with content ends at 1.2 whether it was
    /// given less (0.8) or more (2).
    /// </summary>
    [Theory]
    [InlineData(FaceSvgItemBubble.Content.Empty, 0.8f, 0.8f)]
    [InlineData(FaceSvgItemBubble.Content.Stompel, 0.8f, 1.2f)] // a bubble that holds something keeps its size
    [InlineData(FaceSvgItemBubble.Content.Bomb, 2f, 1.2f)]
    public void A_bubble_takes_its_content_place_and_size_at_the_next_step(
        FaceSvgItemBubble.Content content,
        float scale,
        float expected
    )
    {
        var manager = loadManager(out _);
        Assert.True(manager.CreateItemBubble(new Vector2(100, 200), scale, content));
        var bubble = (FaceSvgItemBubble)manager.GetItem(Kind.cBubble, 0);
        // Straight after creation the pooled bubble still reads Empty. The content given to the
        // creator arrives with the step below.
        Assert.Equal(FaceSvgItemBubble.Content.Empty, bubble.mContent);
        manager.OnPostCalc(cStep);
        Assert.Equal(content, bubble.mContent);
        Assert.Equal(expected, bubble.mScale);
        Assert.Equal(new Vector2(100, 200), bubble.GetPos());
    }

    /// <summary>
    /// The pools hold 6 notes, 4 pipe characters and 10 falling things. Each loop fills one
    /// exactly, and the extra call has to be refused and not take over an item in use. Items are
    /// handed out in order, so the one created in round i is found at index i.
    /// </summary>
    [Fact]
    public void The_creators_of_the_pooled_kinds_fill_their_pools_and_refuse_one_more()
    {
        var manager = loadManager(out _);
        for (int i = 0; i < 6; i++)
            Assert.True(manager.CreateItemNotes(new Vector2(i, 0), new Vector2(0.5f, 0.5f), i % 4));
        Assert.False(manager.CreateItemNotes(Vector2.Zero, Vector2.One, 0));
        manager.OnPostCalc(cStep);
        // Index 3 was created with 3 % 4 = 3, and its kind is read after a step.
        Assert.Equal(3, ((FaceSvgItemNotes)manager.GetItem(Kind.cNotes, 3)).mNotesKindNum);

        for (int i = 0; i < 4; i++)
            Assert.True(
                manager.CreateItemDokanCharacter(
                    new Vector2(i * 100, -300),
                    i,
                    FaceSvgItemDokanCharacter.Content.Stompel00,
                    i == 2,
                    FaceSvgItemDokanCharacter.PlayerContent.Tobbin00
                )
            );
        Assert.False(
            manager.CreateItemDokanCharacter(
                Vector2.Zero,
                0,
                FaceSvgItemDokanCharacter.Content.Bomb00,
                false,
                FaceSvgItemDokanCharacter.PlayerContent.Tobbin00
            )
        );
        var third = (FaceSvgItemDokanCharacter)manager.GetItem(Kind.cDokanCharacter, 2);
        // No step has run since these were created, so position, index and mirroring must be set
        // by the creator itself. Round 2 gave x = 2 * 100 and was the only one mirrored.
        Assert.Equal((2, true, new Vector2(200, -300)), (third.mDokanPosIndex, third.mIsReverse, third.GetPos())); // at once

        for (int i = 0; i < 10; i++)
            Assert.True(
                manager.CreateItemSneezeFalling(
                    Vector2.One * i,
                    FaceSvgItemSneezeFalling.FallingObjectType.Shell,
                    90f,
                    10f,
                    800f
                )
            );
        Assert.False(
            manager.CreateItemSneezeFalling(Vector2.Zero, FaceSvgItemSneezeFalling.FallingObjectType.Coin, 0f, 0f, 0f)
        );
        // The falling things are also read without a step, here the last of the ten.
        var shell = (FaceSvgItemSneezeFalling)manager.GetItem(Kind.cSneezeFalling, 9);
        Assert.Equal(FaceSvgItemSneezeFalling.FallingObjectType.Shell, shell.mFallingObjectType);
        Assert.Equal((90f, 10f, 800f), (shell.mAngleZSpeed, shell.mInitialAngleZ, shell.mInitialVelocity));
    }

    [Fact]
    public void The_common_settings_hand_the_peekaboo_its_ghosts_paths()
    {
        var manager = loadManager(out _);
        var paths = new FaceSvgItemPeekaboo.Wispel.SettingArray[] { new(), new(), new() };
        manager.SetSettingCommon(new FaceSvgItemManager2.SettingCommon { PeekabooWispel = paths });
        // The settings come after the pools are built, so they have to reach an item that already
        // exists. It must hold the very same array, not an equal one.
        Assert.Same(paths, ((FaceSvgItemPeekaboo)manager.GetItem(Kind.cPeekaboo, 0)).GetWispelSetting());
    }

    [Theory]
    [InlineData(Kind.cCap)]
    [InlineData(Kind.cCapHand)]
    [InlineData(Kind.cCrownDemo)]
    [InlineData(Kind.cEarring)]
    [InlineData(Kind.cEarringDemo)]
    [InlineData(Kind.cEyeglasses)]
    [InlineData(Kind.cEyeglassesRemove)]
    [InlineData(Kind.cSneezeHand)]
    [InlineData(Kind.cSneezeCorabel)]
    [InlineData(Kind.cSneezeGrindle)]
    [InlineData(Kind.cWavingHand)]
    [InlineData(Kind.cThumbUp)]
    [InlineData(Kind.cBlowingKiss)]
    public void What_he_wears_and_the_hands_that_handle_it_darken_with_his_ink(Kind kind)
    {
        var manager = loadManager(out _);
        var item = manager.GetItem(kind, 0);
        item.Node.SetActive(true); // as it is in play
        var ink = new Color(0.25f, 0.25f, 0.25f, 1f);
        item.SetInkColor(ink);
        // Hidden pictures are included, so every design of the item must carry the tint component,
        // even those not showing now. Only pictures active in the hierarchy go on to the colour
        // check.
        foreach (var picture in item.Node.GetComponentsInChildren<PictureGraphic>(true))
        {
            var tint = picture.GetComponent<FaceItemMultiplyColorComponent>();
            Assert.True(tint != null, $"{kind}: {picture.Node.Name} keeps its colours under the ink");
            if (!picture.Node.ActiveInHierarchy)
                continue; // another character's design: it takes the tint once it shows
            float alpha = picture.Color.A;
            // The tint is applied by hand, as no frame runs here. The alpha is read beforehand
            // because the pictures may start with different ones, and each has to keep its own.
            tint.UpdateColor();
            Assert.Equal(0.25f, picture.Color.G, 3);
            Assert.Equal(alpha, picture.Color.A); // the animations' fades survive the tint
        }
    }

    [Fact]
    public void The_peekaboo_mittens_darken_with_his_ink_and_the_ghost_thief_keeps_its_colours()
    {
        var manager = loadManager(out _);
        var item = manager.GetItem(Kind.cPeekaboo, 0);
        item.Node.SetActive(true);
        item.SetInkColor(new Color(0.25f, 0.25f, 0.25f, 1f));
        int mittens = 0;
        foreach (var picture in item.Node.GetComponentsInChildren<PictureGraphic>(true))
        {
            var tint = picture.GetComponent<FaceItemMultiplyColorComponent>();
            bool isMitten = picture.Node.Name.StartsWith("Hand", System.StringComparison.Ordinal);
            // The check works both ways: a mitten without the tint fails, and so does any other
            // picture that has it. Mittens are told by a node name starting with Hand, so renaming
            // those nodes in the template breaks this test.
            Assert.True(isMitten == (tint != null), $"{picture.Node.Name}: tinted only if it is one of his mittens");
            if (tint == null)
                continue;
            // Counted before hidden ones are skipped, so the total covers both faces although only
            // one pair is showing.
            mittens++;
            if (!picture.Node.ActiveInHierarchy)
                continue; // the big face's pair: it takes the tint once it shows
            tint.UpdateColor();
            Assert.Equal(0.25f, picture.Color.G, 3);
        }
        Assert.Equal(8, mittens); // two poses of two hands, for the normal and the big face
    }

    [Theory]
    [InlineData(Kind.cCrownDemo, 2)] // both hands
    [InlineData(Kind.cEarringDemo, 1)]
    [InlineData(Kind.cThumbUp, 1)]
    public void A_demo_hand_sent_away_puffs_at_each_of_its_hands(Kind kind, int hands)
    {
        var manager = loadManager(out _);
        var item = manager.GetItem(kind, 0);
        item.Node.SetActive(true); // in play; the pools are built while it rests hidden
        // False asks for the list with the hand points included, and one entry is expected for
        // each hand.
        Assert.Equal(hands, item.GetCustomCancelEffectInfoList(false)!.Count);
    }
}
