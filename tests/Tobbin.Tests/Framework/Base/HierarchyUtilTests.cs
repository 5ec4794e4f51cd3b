/*
 * Checks the order HierarchyUtil gives to nodes and components in a scene tree, then the null-safe
 * activation helper and the defaults of a data asset. The comparers sort by place in the tree, a
 * parent before its children, and not by the order of the list.
 */
using System.Collections.Generic;
using Tobbin.Engine.Scene;
using Tobbin.Sys;
using Tobbin.Util;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Tests.Framework.Base;

public class HierarchyUtilTests
{
    private sealed class Marker : Component { }

    private sealed class Settings : DataAssetBase<Settings>
    {
        public int Loads;

        protected override void onDeserialize() => Loads++;
    }

    /// <summary>
    /// The result is the distance between the two branches where the paths part, and its sign tells
    /// which comes first. Deeper under Kid1 against Deep under Kid3 gives 1 - 3 = -2, however deep
    /// each lies. If one node is an ancestor of the other, the result is -1 or 1.
    /// </summary>
    [Fact]
    public void Tree_order_is_pre_order_with_sibling_distances()
    {
        var scene = new SceneTree();
        var first = scene.Root.Add(new Node("First"));
        var page = scene.Root.Add(new Node("Page"));
        var kids = new List<Node>();
        for (int i = 0; i < 5; i++)
            kids.Add(page.Add(new Node($"Kid{i}")));
        var deepUnder1 = kids[1].Add(new Node("Deep")).Add(new Node("Deeper"));
        var deepUnder3 = kids[3].Add(new Node("Deep"));
        kids[1].SetActive(false); // inactive ancestors count like active ones

        Assert.Equal(0, HierarchyUtil.CompareByHierarchyOrder(page, page));
        Assert.Equal(-1, HierarchyUtil.CompareByHierarchyOrder(page, kids[0]));
        Assert.Equal(1, HierarchyUtil.CompareByHierarchyOrder(kids[0], page));
        Assert.Equal(-3, HierarchyUtil.CompareByHierarchyOrder(kids[1], kids[4]));
        Assert.Equal(3, HierarchyUtil.CompareByHierarchyOrder(kids[4], kids[1]));
        Assert.Equal(-2, HierarchyUtil.CompareByHierarchyOrder(deepUnder1, deepUnder3));
        Assert.Equal(-1, HierarchyUtil.CompareByHierarchyOrder(first, deepUnder3)); // roots by their places
    }

    [Fact]
    public void Sorting_components_gives_their_order_in_the_tree()
    {
        var scene = new SceneTree();
        var a = scene.Root.Add(new Node("A"));
        var b = scene.Root.Add(new Node("B"));
        var inA = a.Add(new Node("InA")).AddComponent<Marker>();
        var onB = b.AddComponent<Marker>();
        var onA = a.AddComponent<Marker>();
        // The list starts out of order on purpose: B comes after all of A's subtree, and A itself
        // comes before its child.
        var list = new List<Marker> { onB, inA, onA };
        list.Sort(new HierarchyUtil.HierarchyOrderComparerComponent());
        Assert.Equal(new[] { onA, inA, onB }, list);

        var byNode = new List<Node> { b, a };
        byNode.Sort(new HierarchyUtil.HierarchyOrderComparerSelector<Node>(static n => n));
        Assert.Equal(new[] { a, b }, byNode);
    }

    [Fact]
    public void Null_safe_activation_and_data_asset_defaults()
    {
        Node? missing = null;
        // Called on a null node, the helper must simply return; an exception here would fail the
        // test.
        missing.SetActiveUnlessNull(false);
        var node = new Node("N");
        node.SetActiveUnlessNull(false);
        Assert.False(node.ActiveSelf);

        var settings = Settings.CreateInstance();
        Assert.True(settings.Validate());
        settings.OnAfterDeserialize();
        // A count of one shows that neither CreateInstance nor Validate runs the deserialize hook;
        // only the explicit call does.
        Assert.Equal(1, settings.Loads);
    }
}
