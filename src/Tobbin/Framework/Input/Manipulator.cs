using System.Collections.Generic;
using Tobbin.Engine.Scene;

namespace Tobbin.Sys;

/// <summary>
/// A section module that feeds its inputs once per frame, in their order, with captured inputs first. Attached to
/// the manipulation manager from its section's wake to its sleep; with <see cref="IsConsumeAll"/> it shields every
/// manipulator after it from what its inputs left.
/// </summary>
public sealed partial class Manipulator : Section.Module
{
    private readonly List<Input> mInputs = new(); // sorted by compareInput
    private readonly List<Input> mRun = new(); // this run's snapshot: handlers may detach inputs

    /// <summary>After this manipulator's inputs ran, everything left in the context is consumed.</summary>
    public bool IsConsumeAll { get; set; }

    /// <summary>The inputs are told to ignore this frame's input, as while a page animates in or out.</summary>
    public bool IsIgnore { get; set; }

    /// <summary>Between the section's wake and sleep.</summary>
    public bool IsActive { get; private set; }

    public IReadOnlyList<Input> Inputs => mInputs;

    protected internal override void OnWake()
    {
        IsActive = true;
        ManipulationManager.Instance!.Attach(this);
        for (int i = 0; i < mInputs.Count; i++)
            mInputs[i].Begin();
    }

    protected internal override void OnSleep()
    {
        for (int i = mInputs.Count - 1; i >= 0; i--)
            mInputs[i].End();
        ManipulationManager.Instance?.Detach(this);
        IsActive = false;
    }

    /// <summary>Adds an input in order; it begins at once when the manipulator is active.</summary>
    public Input AttachInput(Input input, int order)
    {
        input.AttachToManipulator(this, order);
        Util.List.InsertByOrder(mInputs, input, CompareInput);
        if (IsActive)
            input.Begin();
        return input;
    }

    public void DetachInput(Input input)
    {
        if (IsActive)
            input.End();
        mInputs.Remove(input);
        // A detached input is fed no more, even if its capture was still pending.
        mRequestCapture.Remove(input);
        mCaptured.Remove(input);
        input.DetachFromManipulator();
    }

    /// <summary>One run: captured inputs first, then the others in order, then consume-all.</summary>
    public void Manipulate(InputContext ic)
    {
        updateCaptured();
        mRun.Clear();
        mRun.AddRange(mCaptured);
        foreach (var input in mRun)
            input.Manipulate(ic, IsIgnore);
        mRun.Clear();
        mRun.AddRange(mInputs);
        foreach (var input in mRun)
            if (input.Manipulator == null || !input.Manipulator.mCaptured.Contains(input))
                input.Manipulate(ic, IsIgnore);
        mRun.Clear();
        if (IsConsumeAll)
            ic.ConsumeAll();
    }

    /// <summary>
    /// The order of inputs. Under different nodes the input on the later sibling, drawn on top, comes first; a
    /// negative order puts an input before the node-bound inputs around it, a non-negative one after them, and a
    /// node's descendants before the node's own input of non-negative order.
    /// </summary>
    public static int CompareInput(Input a, Input b)
    {
        Node? na = a.Transform;
        Node? nb = b.Transform;
        if (na == nb)
            return Util.List.CompareOuter(a.Order, b.Order);
        if (na == null)
            return a.Order < 0 ? -1 : 1;
        if (nb == null)
            return b.Order < 0 ? 1 : -1;

        var chainA = chainFromRoot(na);
        var chainB = chainFromRoot(nb);
        for (int i = 0; ; i++)
        {
            if (i == chainA.Count && i == chainB.Count)
                return 0;
            if (i == chainB.Count)
                return b.Order < 0 ? 1 : -1; // b's node is an ancestor of a's
            if (i == chainA.Count)
                return a.Order < 0 ? -1 : 1; // a's node is an ancestor of b's
            if (chainA[i] != chainB[i])
                return chainB[i].SiblingIndex - chainA[i].SiblingIndex;
        }
    }

    private static List<Node> chainFromRoot(Node node)
    {
        var chain = new List<Node>();
        for (Node? n = node; n != null; n = n.Parent)
            chain.Add(n);
        chain.Reverse();
        return chain;
    }

    public override string ToString() =>
        $"Manipulator Inputs:{mInputs.Count} Ignore:{IsIgnore} ConsumeAll:{IsConsumeAll}";
}
