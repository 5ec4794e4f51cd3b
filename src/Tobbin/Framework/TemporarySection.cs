using System;
using System.Collections.Generic;

namespace Tobbin.Sys;

// TODO: stand-in until the section tree lands; delete this file then. It carries only what the manipulators use:
// a module's link to its section, its wake and sleep hooks, and the running-order comparison.

/// <summary>A node of the running tree.</summary>
public class Section
{
    private readonly List<Section> mChildren = new();

    public Section? Parent { get; private set; }

    /// <summary>Wakes <paramref name="child"/> under this section as its last child.</summary>
    public void AddChild(Section child)
    {
        child.Parent = this;
        mChildren.Add(child);
    }

    public Module AddModule(Module module)
    {
        module.Link(this);
        return module;
    }

    /// <summary>Negative when a runs before b in the tree's pre-order.</summary>
    public static int CompareRunningOrder(Section a, Section b)
    {
        if (a == b)
            return 0;
        var chainA = chainFromRoot(a);
        var chainB = chainFromRoot(b);
        for (int i = 0; ; i++)
        {
            if (i == chainA.Count)
                return -1;
            if (i == chainB.Count)
                return 1;
            if (chainA[i] != chainB[i])
            {
                var parent = chainA[i].Parent;
                return parent == null ? 0 : parent.mChildren.IndexOf(chainA[i]) - parent.mChildren.IndexOf(chainB[i]);
            }
        }
    }

    private static List<Section> chainFromRoot(Section s)
    {
        var chain = new List<Section>();
        for (Section? n = s; n != null; n = n.Parent)
            chain.Insert(0, n);
        return chain;
    }

    /// <summary>A component of one section.</summary>
    public class Module
    {
        private WeakReference<Section>? mSection;

        public Section? Section => mSection != null && mSection.TryGetTarget(out var s) ? s : null;

        internal void Link(Section section) => mSection = new WeakReference<Section>(section);

        public virtual void OnWake() { }

        public virtual void OnSleep() { }
    }
}
