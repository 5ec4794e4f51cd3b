using System;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// The node under which every shown page hangs, in the order of their sections. Pages are created in the pool, an
/// inactive node beside the shown pages (so that a parked page's controls and animators are off), move under the
/// root when they come in and back to the pool when they sleep.
/// </summary>
[ContentType]
public sealed class PageRoot : Component
{
    private const string cCloneSuffix = "(Clone)";

    /// <summary>Where pages wait while not shown; inactive, with the root's placement and rectangle.</summary>
    [Content]
    public Node? Pool { get; set; }

    /// <summary>Starts creating the page at <paramref name="address"/> in the pool; the caller owns the handle.</summary>
    public AssetHandle InstantiatePage(string address, Action<Page?, string?> completed)
    {
        var handle = new AssetHandle();
        handle.InstantiateAsync(address, requirePool(), false, node => complete(node, completed, address));
        return handle;
    }

    public AssetHandle InstantiatePage(AssetReference<Node> reference, Action<Page?, string?> completed)
    {
        var handle = new AssetHandle();
        string name = string.IsNullOrEmpty(reference.Address) ? "(null)" : reference.Address;
        handle.InstantiateAsync(reference, requirePool(), false, node => complete(node, completed, name));
        return handle;
    }

    /// <summary>Destroys the page's object and everything under it.</summary>
    public void DestroyPage(Page page) => page.Node.Destroy();

    /// <summary>
    /// Shows the page: it moves under the root, keeping its local placement, in front of the first shown page whose
    /// section runs after its own, else last.
    /// </summary>
    public void ActivatePage(Page page)
    {
        var next = nextShownPage(page);
        page.Node.SetParent(Node, keepWorldPlacement: false);
        if (next != null)
        {
            // The page leaves its own place first, so one standing before the next page lands one lower.
            int target = next.Node.SiblingIndex;
            if (page.Node.SiblingIndex < target)
                target--;
            page.Node.SiblingIndex = target;
        }
        else
            page.Node.SetAsLastSibling();
    }

    /// <summary>Parks the page in the pool, keeping its world placement.</summary>
    public void InactivatePage(Page page)
    {
        if (page.Node.Parent == Pool)
            return;
        page.Node.SetParent(requirePool(), keepWorldPlacement: true);
    }

    public bool IsActivePage(Page page) => page.Node.Parent == Node;

    /// <summary>The first shown page whose section runs after the page's own.</summary>
    private Page? nextShownPage(Page page)
    {
        var root = SequenceManager.Instance?.RootSection;
        if (root == null)
            return null;
        bool before = true; // the activated page's own section has not been met yet
        foreach (var section in root.Traverse())
        {
            if (section is not PageSectionBase { Page: { } other } || other.Node.IsDestroyed)
                continue;
            if (other == page)
                before = false;
            else if (!before && other.Node.Parent == Node)
                return other;
        }
        return null;
    }

    private static void complete(Node? node, Action<Page?, string?> completed, string name)
    {
        if (node == null)
        {
            completed(null, $"Loading the page asset failed \"{name}\"");
            return;
        }
        var page = node.GetComponent<Page>();
        if (page == null)
        {
            completed(null, $"Page is not exist \"{name}\"");
            return;
        }
        if (node.Name.EndsWith(cCloneSuffix, StringComparison.Ordinal))
            node.Name = node.Name[..^cCloneSuffix.Length];
        completed(page, null);
    }

    private Node requirePool() =>
        Pool ?? throw new InvalidOperationException($"The page root on '{Node.Path}' has no pool");
}
