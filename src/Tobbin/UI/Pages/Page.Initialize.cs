using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Sys;

namespace Tobbin.UI;

// The controls' initialisation and finalisation routines, and controls added while the page initialises.
public sealed partial class Page
{
    private static readonly HierarchyUtil.HierarchyOrderComparerComponent sTreeOrder = new();
    private static readonly HierarchyUtil.HierarchyOrderComparerSelector<Control.IInOut> sInOutTreeOrder = new(
        static c => ((Control)c).Node
    );

    /// <summary>Collects the canvas and every control below, inactive ones too, and queues their initialisation.</summary>
    public void PreInitialize()
    {
        Canvas = GetComponent<Canvas>();
        mControls = Node.GetComponentsInChildren<Control>(includeInactive: true);
        mControlInOuts = new List<Control.IInOut>();
        mProcessing = new List<IEnumerator>();
        foreach (var control in mControls)
        {
            control.Page = this;
            if (control is Control.IInOut inOut)
                mControlInOuts.Add(inOut);
            mProcessing.Add(control.OnInitializeCoroutine());
        }
    }

    /// <summary>Advances every queued control routine once; routines added meanwhile run in the same pass.</summary>
    public void StepInitialize() => stepProcessing();

    public bool IsRunningStepInitialize => mProcessing is { Count: > 0 };

    public void PostInitialize() => mProcessing = null;

    public void PreFinalize()
    {
        mProcessing = new List<IEnumerator>(mControls.Count);
        foreach (var control in mControls)
            mProcessing.Add(control.OnFinalizeCoroutine());
    }

    public void StepFinalize() => stepProcessing();

    public bool IsRunningStepFinalize => mProcessing is { Count: > 0 };

    /// <summary>The controls forget the page, and the page its controls and canvas.</summary>
    public void PostFinalize()
    {
        mProcessing = null;
        foreach (var control in mControls)
            control.Page = null;
        mControls = new List<Control>();
        mControlInOuts = new List<Control.IInOut>();
        Canvas = null;
    }

    private void stepProcessing()
    {
        var processing = mProcessing;
        if (processing == null)
            return;
        for (int i = 0; i < processing.Count; )
        {
            if (processing[i].MoveNext())
                i++;
            else
                processing.RemoveAt(i);
        }
    }

    /// <summary>Copies <paramref name="template"/> under <paramref name="parent"/> and adds its controls to the page.</summary>
    public Node InstantiateControl(Node template, Node parent, Action<Node, Control[]>? callback = null)
    {
        var node = Node.Instantiate(template, parent);
        addControls(node, callback);
        return node;
    }

    /// <summary>As above, placed at a world <paramref name="position"/> and angle (degrees).</summary>
    public Node InstantiateControl(
        Node template,
        Vector2 position,
        float rotation,
        Node parent,
        Action<Node, Control[]>? callback = null
    )
    {
        var node = Node.Instantiate(template, position, rotation, parent);
        addControls(node, callback);
        return node;
    }

    /// <summary>
    /// Creates a control from the catalogue under <paramref name="parent"/>. The handle belongs to the section's
    /// disposer; the page's initialisation waits for the new controls' own.
    /// </summary>
    public AssetHandle InstantiateControl(string key, Node parent, Action<Node, Control[]>? callback = null) =>
        instantiateFromCatalogue(h => h.InstantiateAsync(key, parent, false, null), callback);

    public AssetHandle InstantiateControl(
        string key,
        Vector2 position,
        float rotation,
        Node parent,
        Action<Node, Control[]>? callback = null
    ) => instantiateFromCatalogue(h => h.InstantiateAsync(key, position, rotation, parent, null), callback);

    public AssetHandle InstantiateControl(
        AssetReference<Node> reference,
        Node parent,
        Action<Node, Control[]>? callback = null
    ) => instantiateFromCatalogue(h => h.InstantiateAsync(reference, parent, false, null), callback);

    public AssetHandle InstantiateControl(
        AssetReference<Node> reference,
        Vector2 position,
        float rotation,
        Node parent,
        Action<Node, Control[]>? callback = null
    ) => instantiateFromCatalogue(h => h.InstantiateAsync(reference, position, rotation, parent, null), callback);

    private AssetHandle instantiateFromCatalogue(Action<AssetHandle> start, Action<Node, Control[]>? callback)
    {
        var processing =
            mProcessing
            ?? throw new InvalidOperationException("Controls can be added to a page only while it initialises");
        var section = Section ?? throw new InvalidOperationException("The page is bound to no section");
        var disposer = section.GetModule<DisposerModule>() ?? section.AddModule(new DisposerModule());
        var handle = disposer.Add(new AssetHandle());
        start(handle);
        processing.Add(waitForControl(handle, callback));
        return handle;
    }

    private IEnumerator waitForControl(AssetHandle handle, Action<Node, Control[]>? callback)
    {
        while (handle.Status == AssetStatus.None)
            yield return null;
        if (handle.Status == AssetStatus.Succeeded && handle.ResultAs<Node>() is { } node)
            addControls(node, callback);
    }

    /// <summary>The new controls join the page in tree order and their routines join the running pass.</summary>
    private void addControls(Node node, Action<Node, Control[]>? callback)
    {
        var found = node.GetComponentsInChildren<Control>(includeInactive: true).ToArray();
        callback?.Invoke(node, found);
        if (found.Length == 0)
            return;
        mControls.AddRange(found);
        mControls.Sort(sTreeOrder);
        bool anyInOut = false;
        foreach (var control in found)
            if (control is Control.IInOut inOut)
            {
                mControlInOuts.Add(inOut);
                anyInOut = true;
            }
        if (anyInOut)
            mControlInOuts.Sort(sInOutTreeOrder);
        foreach (var control in found)
        {
            control.Page = this;
            mProcessing?.Add(control.OnInitializeCoroutine());
        }
    }
}
