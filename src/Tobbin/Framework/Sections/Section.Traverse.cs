using System;
using System.Collections.Generic;

namespace Tobbin.Sys;

public partial class Section
{
    /// <summary>The subtree: negative-order children's subtrees, this section, then the other children's subtrees.</summary>
    public IEnumerable<Section> Traverse()
    {
        int i = 0;
        for (; i < mChildren.Count && mChildren[i].Order < 0; i++)
            foreach (var section in mChildren[i].Section.Traverse())
                yield return section;
        yield return this;
        for (; i < mChildren.Count; i++)
            foreach (var section in mChildren[i].Section.Traverse())
                yield return section;
    }

    /// <summary>The exact reverse of <see cref="Traverse"/>: the latest and deepest sections first.</summary>
    public IEnumerable<Section> TraverseReverse()
    {
        // The lists are read live; an index is pulled back into range whenever a child left meanwhile.
        int i = mChildren.Count - 1;
        for (; (i = Math.Min(i, mChildren.Count - 1)) >= 0 && mChildren[i].Order >= 0; i--)
            foreach (var section in mChildren[i].Section.TraverseReverse())
                yield return section;
        yield return this;
        for (; (i = Math.Min(i, mChildren.Count - 1)) >= 0; i--)
            foreach (var section in mChildren[i].Section.TraverseReverse())
                yield return section;
    }

    /// <summary>
    /// Negative when <paramref name="a"/> runs before <paramref name="b"/>: an ancestor before its descendants, an
    /// earlier branch before a later one. Sections of separate trees compare equal.
    /// </summary>
    public static int CompareRunningOrder(Section a, Section b)
    {
        if (a == b)
            return 0;
        var chainA = chainFromRoot(a);
        var chainB = chainFromRoot(b);
        if (chainA[0] != chainB[0])
            return 0;
        int depth = 1;
        while (depth < chainA.Count && depth < chainB.Count && chainA[depth] == chainB[depth])
            depth++;
        if (depth == chainA.Count)
            return -1;
        if (depth == chainB.Count)
            return 1;
        var parent = chainA[depth - 1];
        return parent.indexOfChild(chainA[depth]) - parent.indexOfChild(chainB[depth]);
    }

    private static List<Section> chainFromRoot(Section section)
    {
        var chain = new List<Section>();
        for (var s = section; s != null; s = s.Parent)
            chain.Add(s);
        chain.Reverse();
        return chain;
    }
}
