using System;
using System.Collections.Generic;

namespace Tobbin.Sys;

// TODO: stand-in until the section tree lands; delete this file then. It carries only what the manipulators and
// their tests use, under the section tree's own names: a module's link to its section, its wake and sleep hooks,
// waking under a parent, and the running-order comparison.

/// <summary>A node of the running tree.</summary>
public class Section
{
    private readonly List<Section> mChildren = new();
    private readonly List<Module> mModules = new();

    public Section? Parent { get; private set; }

    /// <summary>Wakes the section under <paramref name="parent"/> as its last child.</summary>
    protected internal virtual void WakeCore(Section parent, int order, Action? preWake, Action? postWake)
    {
        Parent = parent;
        parent.mChildren.Add(this);
        preWake?.Invoke();
        foreach (var module in mModules)
            module.OnWake();
        postWake?.Invoke();
    }

    public TModule AddModule<TModule>(TModule module)
        where TModule : Module
    {
        module.Link(this);
        mModules.Add(module);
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
    public abstract class Module
    {
        private WeakReference<Section>? mSection;

        public Section? Section => mSection != null && mSection.TryGetTarget(out var s) ? s : null;

        internal void Link(Section section) => mSection = new WeakReference<Section>(section);

        protected internal virtual void OnWake() { }

        protected internal virtual void OnSleep() { }
    }
}
