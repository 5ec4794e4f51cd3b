using System.Numerics;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Tests.Face.Expressions;
using Xunit;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The page's side of peekaboo: what it does with the cap when the hands or the ghost ask.</summary>
public class PeekabooEventTests
{
    private const int cFinger = 3;
    private static readonly Vector2 cHidden = new(-2000f, -2000f);

    private static EventPageRig peekabooRig(EventType type = EventType.cPeekabooWispelFromMenu)
    {
        var rig = new EventPageRig();
        rig.Page.MakeItemSwipeCounts();
        rig.Page.mCurrentEventType = type;
        return rig;
    }

    [Fact]
    public void A_cap_stolen_from_a_finger_leaves_the_finger_holding_nothing_and_waits_off_screen()
    {
        var rig = peekabooRig();
        rig.Items.CreateAt(ItemKind.cCap, new Vector2(100f, 300f));
        rig.Items.Frame();
        rig.Page.ItemTouches.Add(cFinger, new TouchInfo { mTouchItemKind = (int)ItemKind.cCap });
        rig.Page.mIsCapWearing = false;

        rig.Items.Item(ItemKind.cPeekaboo).RequestReleaseCap();
        rig.Page.updatePeekaboo(false, false);
        rig.Items.Frame();

        Assert.Equal(0, rig.Page.ItemTouches.Count);
        Assert.Equal(cHidden, rig.Items.Manager.GetItemPosition(ItemKind.cCap, 0));
        Assert.False(rig.Page.mIsCapWearing);
    }

    [Fact]
    public void A_cap_stolen_from_the_head_is_made_off_screen()
    {
        var rig = peekabooRig();
        rig.Items.Item(ItemKind.cPeekaboo).RequestReleaseCap();
        rig.Page.updatePeekaboo(false, false);
        rig.Items.Frame();

        Assert.True(rig.Items.Manager.IsExistActiveItem(ItemKind.cCap));
        Assert.Equal(cHidden, rig.Items.Manager.GetItemPosition(ItemKind.cCap, 0));
        Assert.False(rig.Page.mIsCapWearing);
    }

    [Fact]
    public void A_finger_on_the_ghost_when_it_gives_the_cap_back_ends_up_holding_the_cap()
    {
        var rig = peekabooRig();
        var finger = new TouchInfo
        {
            mTouchItemKind = (int)ItemKind.cPeekaboo,
            mTouchPos_World = new Vector2(250f, 320f),
        };
        rig.Page.ItemTouches.Add(cFinger, finger);

        rig.Items.Item(ItemKind.cPeekaboo).RequestCatchCap();
        rig.Page.updatePeekaboo(false, false);
        rig.Items.Frame();

        Assert.Same(finger, rig.Page.ItemTouches[cFinger]);
        Assert.Equal(((int)ItemKind.cCap, 1), (finger.mTouchItemKind, finger.mTouchItemOrder));
        Assert.Equal(new Vector2(250f, 320f), rig.Items.Manager.GetItemPosition(ItemKind.cCap, 0));
    }

    [Theory]
    [InlineData(EventType.cNum, true)]
    [InlineData(EventType.cPeekaboo, false)] // the hands need it on the head
    public void While_a_peekaboo_runs_the_cap_may_not_come_off(EventType running, bool canRelease)
    {
        var rig = peekabooRig(running);
        Assert.Equal(canRelease, rig.Page.canReleaseCap());
    }

    [Theory]
    [InlineData(FaceSvgDefine.FaceState.cIdle, FaceSvgPageCharacterBase.InhalingState.None, false)]
    [InlineData(FaceSvgDefine.FaceState.cBouncing, FaceSvgPageCharacterBase.InhalingState.None, true)]
    [InlineData(FaceSvgDefine.FaceState.cBouncingMax, FaceSvgPageCharacterBase.InhalingState.None, true)]
    [InlineData(FaceSvgDefine.FaceState.cIdle, FaceSvgPageCharacterBase.InhalingState.InhalingIn, true)]
    public void A_bouncing_or_inhaled_face_ends_the_game_as_a_pulled_one(
        FaceSvgDefine.FaceState state,
        FaceSvgPageCharacterBase.InhalingState inhaling,
        bool pulled
    )
    {
        var rig = peekabooRig(EventType.cPeekabooFromMenu);
        rig.Items.CreateAt(ItemKind.cPeekaboo, Vector2.Zero);
        rig.Items.Frame();
        rig.Page.mFaceState = state;
        rig.Page.mInhalingState = inhaling;
        rig.Page.updatePeekaboo(false, false);
        Assert.Equal(pulled, rig.Items.Item(ItemKind.cPeekaboo).mIsPullFace);
    }

    [Fact]
    public void Without_a_peekaboo_running_the_page_ignores_the_hands_requests()
    {
        var rig = peekabooRig(EventType.cNum);
        rig.Items.Item(ItemKind.cPeekaboo).RequestReleaseCap();
        rig.Page.updatePeekaboo(false, false);
        Assert.False(rig.Items.Manager.IsExistActiveItem(ItemKind.cCap));
        Assert.True(rig.Page.mIsCapWearing);
    }

    [Fact]
    public void The_menu_brings_the_ghosts_a_quarter_of_the_time_but_never_first_nor_twice_running()
    {
        var page = new EventPageRig().Page;
        page.mRandomWispelAppear = new Quorl.Random(11u);
        for (int i = 0; i < 20; i++)
            Assert.Equal(EventType.cPeekabooFromMenu, page.drawPeekabooFromMenu()); // the character's first

        page.mIsFirstPeekabooInChara = false;
        int ghosts = 0;
        var last = EventType.cNum;
        for (int i = 0; i < 2000; i++)
        {
            var drawn = page.drawPeekabooFromMenu();
            Assert.False(drawn == EventType.cPeekabooWispelFromMenu && last == drawn);
            if (drawn == EventType.cPeekabooWispelFromMenu)
                ghosts++;
            last = drawn;
        }
        // A quarter of the draws that may bring them: p / (1 + p) = 0.2 of all.
        Assert.InRange(ghosts / 2000f, 0.17f, 0.23f);
    }

    [Fact]
    public void The_ghost_backdrop_shows_while_the_ghosts_are_on_their_way_and_goes_when_they_take_the_cap()
    {
        var rig = peekabooRig();
        var scene = new Scene();
        var screen = scene.Root.Add(new Node("Screen"));
        screen.AddComponent<RectTransform>().SizeDelta = new Vector2(1920, 1080);
        var page = Node.Instantiate(TobbinContent.Load<Node>(FaceItemPage.cPageAddress), screen);
        var items = page.GetComponent<FaceItemPage>()!.ItemManager!;
        items.OnInitialize();
        items.SetSettingCommon(TobbinContent.Load<ScriptableFaceSvgPageParameter_Common>("face/Common.asset").Item!);
        rig.Page.mFaceSvgItemManager = items;
        rig.Page.postStartEvent(EventType.cPeekabooWispelFromMenu, ItemKind.cNum);

        void run(float seconds)
        {
            for (int i = 0; i < (int)(seconds * 60f); i++)
            {
                rig.Page.updatePeekaboo(false, false);
                items.OnPostCalc(EventPageRig.Step);
            }
        }
        run(2f);
        Assert.True(rig.Page.IsWispelBackState());
        run(12f); // the lead ghost's 12 s path ends and the thief has the cap
        Assert.False(rig.Page.IsWispelBackState());
        Assert.False(rig.Page.mIsCapWearing);
        Assert.Equal(new Vector2(-2000f, -2000f), items.GetItemPosition(ItemKind.cCap, 0));
    }
}
