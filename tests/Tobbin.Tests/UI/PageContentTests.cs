/*
 * Loads a start scene and a page from prefab text and checks that the references written there
 * arrive as live objects. Both prefabs go into one scratch store, which is pumped by hand until
 * the loads are through. The assertions then follow the references from the root component of each
 * result.
 */
using Tobbin.Engine.Scene;
using Tobbin.Sys;
using Tobbin.Tests.Content;

namespace Tobbin.Tests.UI;

/// <summary>Every member a page or the start scene sets in content is reachable from content.</summary>
public sealed class PageContentTests
{
    [Fact]
    public void A_start_scene_and_a_page_written_in_content_load_with_their_references()
    {
        // Paths start at the prefab's root, not at the node that holds them: PageRoot sits on
        // Canvas yet names its pool ./Canvas/Pool. A lone dot is the root itself.
        using var folder = new ScratchContent(
            (
                "Start.prefab",
                @"
components:
  - !AppFramework { UIManagerSettings: { PageRoot: ./Canvas }, ScreenManagerSettings: { TargetCameras: [./Camera], AspectMax: 2.3 } }
children:
  - name: Camera
    components: [!Camera {}]
  - name: Canvas
    components: [!Canvas {}, !RectTransform { SizeDelta: [1920, 1080] }, !PageRoot { Pool: ./Canvas/Pool }]
    children:
      - name: Pool
        active: false
        components: [!RectTransform { AnchorMin: [0, 0], AnchorMax: [1, 1], SizeDelta: [0, 0] }]
"
            ),
            (
                "Page.prefab",
                @"
components:
  - !RectTransform { AnchorMin: [0, 0], AnchorMax: [1, 1], SizeDelta: [0, 0] }
  - !Page { InOutAnim: . }
  - !Canvas {}
  - !Animator {}
children:
  - name: Scroll
    components: [!RectTransform {}, !ScrollArea { ViewArea: ./Scroll/View, ContentArea: ./Scroll/View/Content, ScrollHorizontal: false }]
    children:
      - name: View
        components: [!RectTransform {}, !RectMask {}]
        children:
          - name: Content
            components: [!RectTransform {}]
  - name: Button
    components: [!RectTransform {}, !UpTriggerButton { CheckGraphic: true, AdditionalHitTargets: [./Scroll] }, !SafeAreaRect {}, !PrimitiveDrawer {}]
"
            )
        );
        var store = folder.Store(typeof(Tobbin.UI.Page).Assembly);
        var start = store.LoadAsync<Node>("Start.prefab");
        var page = store.LoadAsync<Node>("Page.prefab");
        // The results are read without any waiting, so two pumps must be enough to finish both
        // loads.
        store.Pump();
        store.Pump();
        // Comparing the error's text with null puts the whole exception into the failure message.
        Assert.Null(start.Error?.ToString());
        Assert.Null(page.Error?.ToString());
        var fw = start.Result!.GetComponent<Tobbin.Game.AppFramework>()!;
        Assert.NotNull(fw.UIManagerSettings!.PageRoot);
        Assert.Single(fw.ScreenManagerSettings!.TargetCameras);
        var p = page.Result!.GetComponent<Tobbin.UI.Page>()!;
        // The path was the dot, so this is the Animator on the page's own root.
        Assert.NotNull(p.InOutAnim);
        Assert.NotNull(page.Result!.Find("Scroll")!.GetComponent<Tobbin.UI.ScrollArea>()!.ContentArea);
    }
}
