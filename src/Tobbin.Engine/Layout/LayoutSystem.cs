using System.Collections.Generic;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Layout;

/// <summary>
/// Applies every enabled layout controller of the scene once a frame, after the late updates; and at once, for
/// a subtree, through <see cref="ForceRebuild"/>.
/// </summary>
public sealed class LayoutSystem : SceneSystem
{
    private readonly List<LayoutController?> mControllers = new();
    private static readonly List<LayoutController> sScratch = new(); // main thread only
    private bool mHasGaps;
    private bool mRunning;

    public override int Order => 100;

    public override void AfterLateUpdate() => Rebuild();

    /// <summary>Lays out every enabled controller in the scene now.</summary>
    public void Rebuild()
    {
        mRunning = true;
        CompactAndSort();
        for (int i = 0; i < mControllers.Count; i++)
            mControllers[i]?.LayoutHorizontal();
        for (int i = 0; i < mControllers.Count; i++)
            mControllers[i]?.LayoutVertical();
        mRunning = false;
    }

    /// <summary>
    /// Lays out the subtree of <paramref name="root"/> at once, its inactive parts included, so that code can
    /// measure content it has just built before the frame's layout pass.
    /// </summary>
    public static void ForceRebuild(Node root)
    {
        sScratch.Clear();
        Collect(root, sScratch); // tree order: parents before their children
        foreach (var c in sScratch)
            c.LayoutHorizontal();
        foreach (var c in sScratch)
            c.LayoutVertical();
        sScratch.Clear();
    }

    internal void Add(LayoutController controller)
    {
        if (!mControllers.Contains(controller))
            mControllers.Add(controller);
    }

    internal void Remove(LayoutController controller)
    {
        int i = mControllers.IndexOf(controller);
        if (i < 0)
            return;
        if (mRunning)
        {
            mControllers[i] = null;
            mHasGaps = true;
        }
        else
            mControllers.RemoveAt(i);
    }

    private static void Collect(Node node, List<LayoutController> into)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is LayoutController { Enabled: true, SizesItself: true } sizer)
                into.Add(sizer);
        for (int i = 0; i < components.Count; i++)
            if (components[i] is LayoutController { Enabled: true, SizesItself: false } filler)
                into.Add(filler);
        for (int i = 0; i < node.ChildCount; i++)
            Collect(node.GetChild(i), into);
    }

    /// <summary>Drops removed entries and puts parents first; nearly sorted from frame to frame, so an insertion sort.</summary>
    private void CompactAndSort()
    {
        if (mHasGaps)
        {
            mControllers.RemoveAll(static c => c == null);
            mHasGaps = false;
        }
        foreach (var c in mControllers)
            c!.mOrder = Depth(c.Node) * 2 + (c.SizesItself ? 0 : 1);
        for (int i = 1; i < mControllers.Count; i++)
        {
            var item = mControllers[i]!;
            int j = i - 1;
            while (j >= 0 && mControllers[j]!.mOrder > item.mOrder)
            {
                mControllers[j + 1] = mControllers[j];
                j--;
            }
            mControllers[j + 1] = item;
        }
    }

    private static int Depth(Node node)
    {
        int depth = 0;
        for (var p = node.Parent; p != null; p = p.Parent)
            depth++;
        return depth;
    }
}
