using System;
using System.Collections.Generic;
using Tobbin.Engine.Scene;

namespace Tobbin.Sys;

/// <summary>Ordering of scene nodes by where they stand in the tree.</summary>
public static class HierarchyUtil
{
    /// <summary>
    /// Pre-order of the scene tree, inactive nodes included: negative when a comes first, 0 for the same node. A
    /// parent comes before its descendants (±1); otherwise the result is the difference of the sibling indices of
    /// the first ancestors that differ.
    /// </summary>
    public static int CompareByHierarchyOrder(Node a, Node b)
    {
        if (a == b)
            return 0;
        var chainA = new List<Node>();
        var chainB = new List<Node>();
        collectAncestors(a, chainA);
        collectAncestors(b, chainB);
        int na = chainA.Count;
        int nb = chainB.Count;
        for (int i = 0; ; i++)
        {
            if (i == na)
                return i < nb ? -1 : 0;
            if (i == nb)
                return 1;
            Node x = chainA[na - 1 - i];
            Node y = chainB[nb - 1 - i];
            if (x != y)
                return x.SiblingIndex - y.SiblingIndex;
        }
    }

    /// <summary>The node itself first, then its parent, up to its root.</summary>
    private static void collectAncestors(Node node, List<Node> chain)
    {
        for (Node? n = node; n != null; n = n.Parent)
            chain.Add(n);
    }

    /// <summary>Orders components by their nodes' place in the tree.</summary>
    public class HierarchyOrderComparerComponent : IComparer<Component>
    {
        public virtual int Compare(Component? x, Component? y) =>
            CompareByHierarchyOrder(requireNode(x), requireNode(y));

        private static Node requireNode(Component? c) =>
            c?.Node ?? throw new ArgumentNullException(nameof(c), "only components on a node can be ordered");
    }

    /// <summary>Orders items by the tree place of the node each one selects.</summary>
    public class HierarchyOrderComparerSelector<T> : IComparer<T>
    {
        public HierarchyOrderComparerSelector(Func<T, Node> selector) => Selector = selector;

        public Func<T, Node> Selector { get; }

        public virtual int Compare(T? x, T? y)
        {
            Node nx = Selector(x!);
            Node ny = Selector(y!);
            return CompareByHierarchyOrder(nx, ny);
        }
    }
}
