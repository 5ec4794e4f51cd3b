/*
 * Runs the squid event on a real item page and checks how the squid and its small followers move,
 * get beaten and leave. Rig loads the page prefab, creates the squid and starts the event; its
 * Frame method then plays the part of the page's update loop. In a frame the controllers move the
 * items first, the item manager steps next, and the scene's clock and animators come last. The
 * tests count frames of 1/60 s to reach a given phase, such as 60 frames for the wait, and then
 * read positions and states through the item manager. Changing the order in Frame or the length of
 * a phase shifts what these counts land on.
 */
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Tests.Face.Items;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.Events;

/// <summary>The squid and its four small squids on the toy's own item page, driven as the page drives them.</summary>
public class InkfinControllerTests
{
    private const float Step = 1f / 60f;

    private sealed class Rig
    {
        public readonly Scene Scene = new();
        public readonly FaceSvgItemManager2 Items;
        public readonly FaceSvgCharacterItemControllerInkfin Controller = new();
        public readonly FaceSvgCharacterItemControllerInkfinMini MiniController = new();

        /// <summary>
        /// The order matters: the manager is initialized and given its screen size before an item
        /// is created, and StartEvent comes last because it works on the squid that already exists.
        /// The small squids appear during StartEvent, so Minis gives 4 before any frame has run.
        /// </summary>
        public Rig(bool withMinis)
        {
            var page = Node.Instantiate(ItemContent.Load("items/FaceItemPage.prefab"), Scene.Root);
            Items = page.GetComponent<FaceSvgItemManager2>()!;
            Items.OnInitialize();
            Items.SetScreenSize(new Vector2(1920f, 1080f));
            Items.SetAllItemAppearRight(true);
            Assert.True(Items.CreateItem(Kind.cInkfin, Vector2.Zero, false));
            Controller.StartEvent(Items, withMinis);
        }

        public Vector2 SquidPos => Items.GetItemPosition(Kind.cInkfin, 0);

        public Vector2 MiniPos(int i) => Items.GetItemPosition(Kind.cInkfinMini, i);

        /// <summary>
        /// Counts by kind over the active list, so an item that has been removed no longer counts.
        /// </summary>
        public int Minis()
        {
            int n = 0;
            foreach (var entry in Items.GetActiveItemList())
                if (entry.mItemKind == Kind.cInkfinMini)
                    n++;
            return n;
        }

        /// <summary>The page's item steps, the manager's step, then the animators.</summary>
        public void Frame()
        {
            // The squid's controller runs per active squid, but the small squids' controller runs
            // once for the whole group and only while one of them is active.
            var active = Items.GetActiveItemList();
            for (int i = 0; i < active.Count; i++)
                if (active[i].mItemKind == Kind.cInkfin)
                    Controller.Update(Items, active[i], Step);
            if (Items.IsExistActiveItem(Kind.cInkfinMini))
                MiniController.Update(Items);
            Items.OnPostCalc(Step);
            Scene.Time.Advance(Step);
            Scene.Step();
            // Nothing here handles the item events, so they are taken off and dropped to keep the
            // queue from growing over the frames.
            while (Items.popWaitingItemEvent() != null) { }
        }

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++)
                Frame();
        }
    }

    /// <summary>
    /// Y grows upwards, so "behind" a rising squid means a smaller Y. The chain starts 250 units
    /// below the squid's position, and each small squid must lie strictly below the one before it.
    /// </summary>
    [Fact]
    public void Four_small_squids_trail_the_rising_squid_each_further_behind()
    {
        var rig = new Rig(withMinis: true);
        Assert.Equal(4, rig.Minis());
        rig.Frames(60 + 45); // the wait, then most of the first rise
        Assert.True(rig.Items.IsInkfinIn());
        float foot = rig.SquidPos.Y - 250f;
        float previous = foot;
        for (int i = 0; i < 4; i++)
        {
            float y = rig.MiniPos(i).Y;
            Assert.True(y < previous, $"small squid {i} at {y} is not below {previous}");
            previous = y;
        }
    }

    /// <summary>
    /// The face is a square of 100 units centred on the squid, so the hit is certain and the test
    /// depends only on whether the squid can be hit in this phase. After 150 frames (2.5 s) it can.
    /// </summary>
    [Fact]
    public void Without_small_squids_nothing_follows_but_the_face_still_beats_the_squid()
    {
        var rig = new Rig(withMinis: false);
        Assert.Equal(0, rig.Minis());
        rig.Frames(60 + 60 + 30); // into its first sinking, where it can be hit
        var face = new PolygonHitTest();
        var s = rig.SquidPos;
        face.SetVertices([
            s + new Vector2(-50, -50),
            s + new Vector2(50, -50),
            s + new Vector2(50, 50),
            s + new Vector2(-50, 50),
        ]);
        rig.Controller.CheckHit(rig.Items, s, face, null);
        // The beaten animation state is read one frame after the hit, and 120 further frames (2 s)
        // are enough for the squid to leave the active list.
        rig.Frames(1);
        Assert.Equal(
            FaceSvgItemInkfin.AnimState.FaceEventInkfinDown00,
            ((FaceSvgItemInkfin)rig.Items.GetItem(Kind.cInkfin, 0)).CurrentAnimState
        );
        rig.Frames(120);
        Assert.False(rig.Items.IsActive(Kind.cInkfin, 0));
    }

    [Fact]
    public void A_squid_called_after_one_from_the_cap_rises_and_swims_rather_than_starting_held()
    {
        // The cap's squid leaves its animator marked held on the way to its squirt; the next squid must not inherit it.
        var rig = new Rig(withMinis: false);
        rig.Items.SetInkfinIsFromCap(new Vector2(-300f, 400f));
        // Runs until the cap's squid has gone, for at most 600 frames (10 s); the assertion after
        // the loop tells a departure from a timeout.
        for (int i = 0; i < 60 * 10 && rig.Items.IsActive(Kind.cInkfin, 0); i++)
            rig.Frame();
        Assert.False(rig.Items.IsActive(Kind.cInkfin, 0));
        rig.Frames(2);
        Assert.True(rig.Items.CreateItem(Kind.cInkfin, Vector2.Zero, false));
        rig.Controller.StartEvent(rig.Items, false);
        // The item is fetched after the new CreateItem, so this is the squid of the second event.
        var squid = (FaceSvgItemInkfin)rig.Items.GetItem(Kind.cInkfin, 0);
        rig.Frames(60 + 60 + 10); // the wait, the rise and into the first sinking
        Assert.Equal(FaceSvgItemInkfin.AnimState.FaceEventInkfinLoop00, squid.CurrentAnimState);
        Assert.False(squid.IsTouchState());
    }

    /// <summary>
    /// Order is a place among the remaining small squids, and RemainNum is how many remain. With
    /// the second beaten, the first keeps 0, the third moves up from 2 to 1 and the fourth from 3
    /// to 2. The beaten one is no longer renumbered and still holds 1, which is why 1 appears
    /// twice. It also reports 3 remaining, like the others.
    /// </summary>
    [Fact]
    public void A_beaten_small_squid_drops_out_of_the_numbering_and_all_go_when_the_squid_has_gone()
    {
        var rig = new Rig(withMinis: true);
        rig.Frames(10);
        ((FaceSvgItemInkfinMini)rig.Items.GetItem(Kind.cInkfinMini, 1)).Yarare();
        rig.Frames(1);
        int[] orders = new int[4];
        for (int i = 0; i < 4; i++)
        {
            var mini = (FaceSvgItemInkfinMini)rig.Items.GetItem(Kind.cInkfinMini, i);
            orders[i] = mini.Order;
            Assert.Equal(3, mini.RemainNum);
        }
        Assert.Equal([0, 1, 1, 2], orders); // the beaten second keeps its old place
        // The small squids are not cancelled directly: removing the large one makes them go within
        // three frames.
        rig.Items.SetCancelInkfin();
        rig.Frames(3);
        Assert.Equal(0, rig.Minis());
    }
}
