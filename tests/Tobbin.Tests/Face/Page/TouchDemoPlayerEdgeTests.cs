using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;

namespace Tobbin.Tests.Face.CharacterPage;

public sealed class TouchDemoPlayerEdgeTests
{
    // The scene's player is a copy of the page's template: sharing the template's records, it would report the
    // template's brush, which no demo ever moves, and never find a finger on its own.
    [Fact]
    public void A_player_copied_from_its_template_reads_its_own_props()
    {
        var template = new TouchDemoPlayerTests.Stage();
        var copy = Node.Instantiate(template.Player.Node, template.Scene.Root).GetComponent<FaceTouchDemoManager>()!;

        var prop = Assert.Single(copy.mTouchDemoItemList);
        Assert.NotSame(template.Player.mTouchDemoItemList[0], prop);
        Assert.Same(copy.Node.Find("Brush")!.GetComponent<PictureGraphic>(), prop.TouchDemoItem);
        Assert.Equal(template.Player.mTouchDemoItemList[0].mHitRect, prop.mHitRect);
    }

    // With no states to play, holding on would keep the demo, and the event slot it sits in, for ever.
    [Fact]
    public void A_player_whose_animator_has_no_controller_is_done_with_a_demo_at_once()
    {
        var stage = new TouchDemoPlayerTests.Stage();
        stage.Animator.Controller = null;
        stage.Initialize();

        stage.Player.Play(TouchDemoPlayerTests.cDemoKey);
        stage.Player.OnPostCalc();

        Assert.False(stage.Player.IsPlaying);
    }
}
