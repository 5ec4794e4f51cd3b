using System.Collections.Generic;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// The units the scene draws in: the scene root (everything outside a sorting canvas) and each sorting canvas, by
/// sorting layer, then sorting order, with ties kept in tree order. Rebuilt for every camera pass into reused lists.
/// </summary>
internal sealed class DrawOrder
{
    private readonly List<Node> mRoots = new();
    private readonly List<long> mOrders = new(); // sorting layer in the high half, sorting order in the low

    public int Count => mRoots.Count;

    public Node this[int index] => mRoots[index];

    public void Build(Node sceneRoot)
    {
        mRoots.Clear();
        mOrders.Clear();
        Add(sceneRoot, SortingLayers.IndexOf(SortingLayers.Default), 0);
        Collect(sceneRoot);
        SortStable();
    }

    /// <summary>Whether the walk from another root must skip this node: it is drawn as a root of its own.</summary>
    public static bool IsSeparateRoot(Node node)
    {
        var canvas = node.GetComponent<Canvas>();
        return canvas != null && canvas.IsActiveAndEnabled && canvas.IsSortRoot();
    }

    private void Collect(Node node)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (!child.ActiveInHierarchy)
                continue;
            var canvas = child.GetComponent<Canvas>();
            if (canvas != null && canvas.IsActiveAndEnabled && canvas.IsSortRoot())
                Add(child, SortingLayers.IndexOf(canvas.SortingLayer), canvas.SortingOrder);
            Collect(child);
        }
    }

    private void Add(Node node, int layer, int order)
    {
        mRoots.Add(node);
        mOrders.Add(((long)layer << 32) + order);
    }

    // Insertion sort: a handful of canvases, already mostly in order, and no comparer allocated.
    private void SortStable()
    {
        for (int i = 1; i < mRoots.Count; i++)
        {
            var node = mRoots[i];
            long order = mOrders[i];
            int j = i - 1;
            while (j >= 0 && mOrders[j] > order)
            {
                mRoots[j + 1] = mRoots[j];
                mOrders[j + 1] = mOrders[j];
                j--;
            }
            mRoots[j + 1] = node;
            mOrders[j + 1] = order;
        }
    }
}
