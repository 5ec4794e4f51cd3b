/*
 * Checks that prefab files become the right tree of nodes, components and references, and that
 * nodes based on templates are true copies. Each test writes its prefabs to a ContentFolder, loads
 * the root Node by address, then walks down with FindChild and GetComponent. The first test covers
 * a plain tree, the second templates that build on each other across files, the third one prefab
 * used inside another. References are compared by identity, since a copy that still points into
 * its template would hold equal values but the wrong node.
 */
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Tests.Assets;

public class PrefabTests
{
    [Fact]
    public void A_prefab_builds_its_tree_with_placement_components_and_references_by_path()
    {
        using var folder = new ContentFolder(
            (
                "scenes/Face.prefab",
                """
                layer: Back
                components:
                  - !Wobble { cSpeed: 2.5, Mood: Cheeky, Tint: "#FF000080", Target: ./Eyes/Left, Partner: ./Eyes/Left, Followers: [., ./Eyes] }
                children:
                  - name: Eyes
                    position: [10, -20]
                    angle: 90
                    scale: 2
                    children:
                      - name: Left
                        active: false
                        scale: [1, -1]
                        components: [!Wobble {}, !Marker {}]
                """
            )
        );

        var root = folder.Load<Node>("scenes/Face.prefab");

        Assert.Equal("Face", root.Name); // a prefab's root is named after its file
        Assert.Equal("Back", root.Layer);
        var eyes = root.FindChild("Eyes")!;
        Assert.Equal(new Vector2(10, -20), eyes.LocalPosition);
        Assert.Equal(90f, eyes.LocalAngle);
        // A single number for scale sets both axes; Left further down gives the two separately.
        Assert.Equal(new Vector2(2, 2), eyes.LocalScale);
        var left = eyes.FindChild("Left")!;
        // FindChild has to return Left although it is inactive.
        Assert.False(left.ActiveSelf);
        Assert.Equal(new Vector2(1, -1), left.LocalScale);
        // Components keep the order of the file: the Wobble is at 0 and the Marker at 1.
        Assert.IsType<MarkerComponent>(left.Components[1]);

        var wobble = root.GetComponent<Wobble>()!;
        Assert.Equal(2.5f, wobble.cSpeed);
        Assert.Equal(Mood.Cheeky, wobble.Mood);
        // The last pair of digits is alpha: hex 80 is 128, so 128 / 255, about 0.5.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), wobble.Tint);
        // Target and Partner are written with the same path, ./Eyes/Left. The type of the member
        // decides the outcome: the node itself here, the Wobble on that node in the next check.
        Assert.Same(left, wobble.Target);
        Assert.Same(left.GetComponent<Wobble>(), wobble.Partner);
        // A lone dot stands for the root, so the list holds the root followed by Eyes, in the
        // written order.
        Assert.Equal(new[] { root, eyes }, wobble.Followers);
        Assert.Equal(1f, left.GetComponent<Wobble>()!.cSpeed); // unwritten members keep their code defaults
    }

    [Fact]
    public void Nodes_based_on_templates_copy_them_and_apply_their_own_entries_on_top()
    {
        using var folder = new ContentFolder(
            (
                "ui/Common.templates",
                """
                templates:
                  Button:
                    components: [!Wobble { cSpeed: 3, Target: ./Label }]
                    children:
                      - name: Label
                      - name: Icon
                        components: [!Wobble { Mood: Cheeky }]
                """
            ),
            (
                "ui/Menu.prefab",
                """
                include: [ui/Common.templates]
                templates:
                  Big:
                    base: Button
                    scale: 2
                children:
                  - name: Close
                    base: Big
                    components: [!Wobble { cSpeed: 7 }, !Marker {}]
                    edit:
                      Icon: { active: false, components: [!Wobble { cSpeed: 9 }] }
                    children:
                      - name: Extra
                  - base: Button
                """
            )
        );

        // Close is built in layers: Button from the included file, then Big with its scale of 2,
        // then the entries of Close itself. The second child is based on Button alone and sets
        // nothing.
        var menu = folder.Load<Node>("ui/Menu.prefab");

        var close = menu.FindChild("Close")!;
        // The scale is written on Big only, so it shows that the middle layer was applied.
        Assert.Equal(new Vector2(2, 2), close.LocalScale);
        var wobble = close.GetComponent<Wobble>()!;
        var wobbles = new System.Collections.Generic.List<Wobble>();
        close.GetComponents(wobbles);
        // The Wobble entry on Close must change the one copied from Button, not add a second. The
        // Marker has no counterpart in the template and is added.
        Assert.Single(wobbles);
        Assert.Equal(7f, wobble.cSpeed); // the based node's entry edits the copied component
        Assert.Same(close.FindChild("Label"), wobble.Target); // and the template's own reference follows the copy
        Assert.NotNull(close.GetComponent<MarkerComponent>());
        var icon = close.FindChild("Icon")!;
        Assert.False(icon.ActiveSelf);
        Assert.Equal(9f, icon.GetComponent<Wobble>()!.cSpeed);
        // The edit of Icon sets cSpeed alone, so the Cheeky mood from the template has to survive
        // it.
        Assert.Equal(Mood.Cheeky, icon.GetComponent<Wobble>()!.Mood);
        // Copied children come first, in template order, and the node's own children follow.
        Assert.Equal(new[] { "Label", "Icon", "Extra" }, Names(close));
        Assert.Equal("Button", menu.GetChild(1).Name); // a copy keeps the template's name unless it sets one

        // Read after the menu has applied its edits: a leak into the template would show as a
        // cSpeed of 7 and an inactive Icon.
        var set = folder.Load<TemplateSet>("ui/Common.templates");
        Assert.Equal(3f, set.Templates["Button"].GetComponent<Wobble>()!.cSpeed); // the template itself is untouched
        Assert.True(set.Templates["Button"].FindChild("Icon")!.ActiveSelf);
    }

    [Fact]
    public void A_node_may_be_based_on_another_prefab_and_refer_to_prefabs_as_templates()
    {
        using var folder = new ContentFolder(
            ("items/Star.prefab", "position: [1, 2]\ncomponents: [!Marker {}]"),
            (
                "items/Shelf.prefab",
                """
                components: [!Wobble { Target: items/Star.prefab }]
                children:
                  - { name: Copy, base: items/Star.prefab }
                """
            )
        );

        var shelf = folder.Load<Node>("items/Shelf.prefab");

        var star = folder.Load<Node>("items/Star.prefab");
        // An address without a leading ./ names another prefab rather than a node of this tree,
        // and Target gets the root of that prefab.
        Assert.Equal("Star", shelf.GetComponent<Wobble>()!.Target!.Name);
        Assert.Null(shelf.GetComponent<Wobble>()!.Target!.Parent); // a template, never attached
        var copy = shelf.FindChild("Copy")!;
        // Copy writes no position, so 1, 2 can only come from the Star prefab.
        Assert.Equal(new Vector2(1, 2), copy.LocalPosition);
        Assert.NotNull(copy.GetComponent<MarkerComponent>());
        // The node in the tree must be separate from the loaded prefab, or moving one would move
        // the other.
        Assert.NotSame(star, copy);
    }

    /// <summary>
    /// Reads the children by index, so comparing the result checks their order and number as well
    /// as their names.
    /// </summary>
    private static string[] Names(Node node)
    {
        var names = new string[node.ChildCount];
        for (int i = 0; i < names.Length; i++)
            names[i] = node.GetChild(i).Name;
        return names;
    }
}
