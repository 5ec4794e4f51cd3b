using System.Linq;
using Tobbin.Engine;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Tests.Face.Items;
using Xunit;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using LayerAttribute = Tobbin.Face.Model.FaceSvgDefine.LayerAttribute;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The squid's visit on Tobbin's whole page, with the toy's own items.</summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class PageInkfinTests
{
    [Fact]
    public void A_grabbed_and_released_squid_inks_him_with_his_eyes_still_bright_and_then_leaves_the_stage()
    {
        var holder = new Node("RealItems");
        var itemPage = Node.Instantiate(InkfinTests.Load("items/FaceItemPage.prefab"), holder);
        var items = itemPage.GetComponent<FaceSvgItemManager2>()!;
        items.OnInitialize();
        using var fixture = PageFixture.Start(changeArg: arg => arg.ItemManager = items);
        fixture.Rig.Canvas.Add(holder);
        fixture.Show();
        var page = fixture.Page;
        page.cPeekabooTimeToFinishFirstTime = 1f;
        fixture.FramesUntil(() => page.mIsDoneIn, 600);
        fixture.FramesUntil(
            () => page.mCurrentEventType == EventType.cNum && page.mSubEventType == EventType.cNum,
            900
        );

        page.startEvent(EventType.cItem, ItemKind.cInkfin, false);
        Assert.Equal(ItemKind.cInkfin, page.mCurrentItemKind);
        fixture.FramesUntil(() => items.IsInkfinEndFirstUp(), 600);
        items.SetIsInkfinTouchForce(); // a finger grabs it and lets go at once
        var ink = page.mFaceSvgCharacterActionInkfinInk;
        fixture.FramesUntil(() => ink.IsInkFace(), 300);
        fixture.Frames(2);
        Assert.Equal(3, ink.InkedCount);
        Assert.Equal(0f, ink.CalcFaceBrightness());

        var nodes = page.ShapeFace!.Nodes;
        var eye = nodes.First(n => n.LayerAttribute == LayerAttribute.cEyeL_EyeLayer);
        var skin = nodes.First(n => n.LayerAttribute == LayerAttribute.cFace00);
        Assert.Equal(eye.OrigMultiplyColor, eye.MultiplyColor);
        Assert.Equal(0f, skin.MultiplyColor.R);

        fixture.FramesUntil(() => !items.IsExistActiveItem(ItemKind.cInkfin), 300);
        fixture.FramesUntil(() => page.mCurrentEventType == EventType.cNum, 60);
        Assert.True(ink.IsInkFace()); // he stays inked until the stains are rubbed off
    }
}
