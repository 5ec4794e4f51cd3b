using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Tests.Face.Expressions;
using Tobbin.Tests.UI;
using BeardType = Tobbin.Face.Model.FaceSvgDefineTobbinWendal.BeardType;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>Tobbin's whole page with the toy's own hairbrush: a finger takes the brush and combs a strange
/// moustache half back into shape.</summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class HairbrushStylingTests
{
    // Inert items, but for the hairbrush, which is the toy's own.
    private static FaceSvgItemManager2 itemsWithHairbrush(Node parent)
    {
        var manager = PageFixture.InertItems(parent.Add(new Node("Inert")));
        var real = parent.Add(new Node("Real"));
        var brush = Node.Instantiate(TobbinContent.Load<Node>("items/Hairbrush.prefab"), real);
        brush.SetActive(false);
        var withBrush = real.AddComponent<FaceSvgItemManager2>();
        for (var kind = (ItemKind)0; kind < ItemKind.cNum; kind++)
        {
            var field = typeof(FaceSvgItemManager2).GetField(kind + "Object")!;
            field.SetValue(withBrush, kind == ItemKind.cHairbrush ? brush : field.GetValue(manager));
        }
        withBrush.cBubbleParentCanvas = manager.cBubbleParentCanvas;
        withBrush.OnInitialize();
        return withBrush;
    }

    private static Vector2 screen(Vector2 world) => UiRig.Screen(world.X, world.Y);

    [Fact]
    public void A_brush_drawn_out_across_a_strange_moustache_half_combs_it_back_to_normal()
    {
        FaceSvgItemManager2? items = null;
        using var fixture = PageFixture.Start(changeArg: arg =>
            arg.ItemManager = items = itemsWithHairbrush(new Node("Items"))
        );
        fixture.Show();
        var page = fixture.Page;
        // Pull him in from his peek, as a player does.
        fixture.Frames(180);
        fixture.Rig.Down(screen(new Vector2(0f, -350f)));
        for (int i = 1; i <= 36; i++)
            fixture.Rig.MoveTo(screen(new Vector2(0f, -350f + 400f * i / 36f)));
        fixture.Rig.Up();
        fixture.FramesUntil(() => page.mIsDoneIn, 120);
        fixture.Frames(30);
        page.cancelCurrentEvent(true, false); // the thumbs-up of these inert items would never leave
        page.mEventWaitTimer = 1000f; // and no visitor comes while he is combed
        fixture.Frames(2);
        Assert.Equal(FaceSvgDefine.FaceState.cTouchEnable, page.mFaceState);

        page.mBeardTypeL = BeardType.cStrange00;
        fixture.Frames(2);
        Assert.True(page.isStylingCondition());

        // The brush is taken where the demo held it, its bristles just inside the left half's grab point.
        var grab = page.ShapeFace!.GetBeardGrabbablePointL()!.mPos;
        var bristles = grab + new Vector2(60f, 0f);
        var grip = bristles - new Vector2(-80f, 80f);
        Assert.True(items!.CreateItem(ItemKind.cHairbrush, grip, false));
        page.startEvent(EventType.cHairBrush, ItemKind.cNum, false);
        fixture.Frame();
        fixture.Rig.Down(screen(grip));
        bool isGripped = false;
        for (int i = 1; i <= 40; i++)
        {
            fixture.Rig.MoveTo(screen(grip + new Vector2(-12f * i, 0f))); // drawn out to the left, 12 a frame
            isGripped |= page.mHairbrushTouchMode == FaceSvgDefine.TouchMode.TobbinBeard_Left;
        }
        fixture.Rig.Up();
        fixture.Frames(30);

        Assert.True(isGripped); // the brush took the half by its plain shape
        Assert.Equal(BeardType.cNormal00, page.mBeardTypeL);
        Assert.False(page.isStylingCondition());
    }
}
