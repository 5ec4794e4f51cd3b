/*
 * Writes a small prefab as YAML text, loads it through a content store and checks that the
 * references and values in it arrive on the player component. The paths are resolved from the
 * player's node: "." gives the animator beside it and "./Brush" the graphic on its child.
 */
using Tobbin.Engine;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Sys;
using Tobbin.Tests.Content;
using static Tobbin.Face.CharacterPage.FaceTouchDemoManager;

namespace Tobbin.Tests.Face.CharacterPage;

public sealed class TouchDemoPlayerContentTests
{
    [Fact]
    public void A_player_written_in_content_knows_its_animator_and_its_props()
    {
        using var folder = new ScratchContent(
            (
                "TouchDemo.prefab",
                @"
components:
  - !Animator {}
  - !FaceTouchDemoManager
    mAnimator: .
    mTouchDemoItemList:
      - { TouchDemoItemKind: Hairbrush, TouchDemoItem: ./Brush, mHitRect: [-128, -128, 256, 256] }
children:
  - name: Brush
    components: [!PictureGraphic {}]
"
            )
        );
        var store = folder.Store(typeof(FaceTouchDemoManager).Assembly);
        var load = store.LoadAsync<Node>("TouchDemo.prefab");
        store.Pump();
        store.Pump();
        Assert.Null(load.Error?.ToString());
        var player = load.Result!.GetComponent<FaceTouchDemoManager>()!;
        Assert.Same(load.Result.GetComponent<Engine.Animation.Animator>(), player.mAnimator);
        var prop = Assert.Single(player.mTouchDemoItemList);
        Assert.Equal(TouchDemoItemKind.Hairbrush, prop.TouchDemoItemKind);
        Assert.Same(load.Result.Find("Brush")!.GetComponent<PictureGraphic>(), prop.TouchDemoItem);
        // The four numbers are x, y, width and height, so the area runs from -128 to 128 on both
        // axes around the prop.
        Assert.Equal(new Rect(-128, -128, 256, 256), prop.mHitRect);
    }
}
