using System;
using System.Collections.Generic;
using System.Numerics;
using System.Text.Json;
using Tobbin.Engine.Scene;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Engine.Platform;

/// <summary>Writes exactly one JSON value: what a trace field reads from the running app in this frame.</summary>
public delegate void TraceFieldWriter(Utf8JsonWriter json, SceneTree scene);

/// <summary>
/// How a development tool reads the app from outside: named trace fields and a way to find buttons by name. The app
/// registers what it can answer; a field nobody answers yet reads as null. Nothing in the app changes because a
/// probe is looking.
/// </summary>
public sealed class AppProbe
{
    private readonly List<string> mNames = new();
    private readonly Dictionary<string, TraceFieldWriter?> mWriters = new();

    /// <summary>Field names in the order they are written.</summary>
    public IReadOnlyList<string> FieldNames => mNames;

    /// <summary>
    /// The world position of the centre of the active button with this node name, or null when there is none. The
    /// default takes the first active node of that name; the app may answer more precisely.
    /// </summary>
    public Func<SceneTree, string, Vector2?> FindButton { get; set; } = FindActiveNode;

    /// <summary>Names of the buttons that can be pressed now, for random play; none by default.</summary>
    public Func<SceneTree, IReadOnlyList<string>> ListButtons { get; set; } = static _ => Array.Empty<string>();

    /// <summary>Names a field that is written as null until someone answers it; keeps its place if it exists.</summary>
    public void Declare(string name)
    {
        if (mWriters.TryAdd(name, null))
            mNames.Add(name);
    }

    /// <summary>Answers a field, declared or new; a later answer for the same name replaces the earlier one.</summary>
    public void Answer(string name, TraceFieldWriter write)
    {
        Declare(name);
        mWriters[name] = write;
    }

    public bool HasField(string name) => mWriters.ContainsKey(name);

    /// <summary>The writer of a field, or null while nobody answers it.</summary>
    public TraceFieldWriter? WriterOf(string name) => mWriters.GetValueOrDefault(name);

    private static Vector2? FindActiveNode(SceneTree scene, string name)
    {
        var node = FindActive(scene.Root, name);
        return node?.Position;
    }

    private static Node? FindActive(Node node, string name)
    {
        if (!node.ActiveInHierarchy)
            return null;
        if (node.Name == name && node.Parent != null)
            return node;
        foreach (var child in node.Children)
        {
            var found = FindActive(child, name);
            if (found != null)
                return found;
        }
        return null;
    }
}
