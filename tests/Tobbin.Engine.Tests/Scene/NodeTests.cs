/*
 * Checks three things about a Node in its tree: the hooks its components get when a subtree moves,
 * point mapping through a scale of zero, and reparenting that keeps the world placement. The Probe
 * component logs its hooks in order, so a missing, repeated or late one shows up in the list.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Scene;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Engine.Tests.Scene;

public class NodeTests
{
    private sealed class Probe : Component
    {
        public readonly List<string> Log = new();

        protected internal override void Awake() => Log.Add("awake");

        protected internal override void OnEnable() => Log.Add("enable");

        protected internal override void OnDisable() => Log.Add("disable");
    }

    [Fact]
    public void Enable_hooks_fire_at_once_when_a_subtree_is_moved_under_an_inactive_parent()
    {
        var scene = new SceneTree();
        var pool = scene.Root.Add(new Node("Pool"));
        pool.SetActive(false);
        var page = scene.Root.Add(new Node("Page"));
        var probe = page.Add(new Node("Button")).AddComponent<Probe>();

        page.SetParent(pool);
        page.SetParent(scene.Root);

        // No scene step runs in this test, so each hook must come from the attaching or moving
        // itself. The probe sits a level below the moved page, and Awake is not repeated on the
        // way back.
        Assert.Equal(new[] { "awake", "enable", "disable", "enable" }, probe.Log);
    }

    [Fact]
    public void A_zero_scale_parent_maps_points_without_failing()
    {
        var parent = new Node { LocalScale = new Vector2(1, 0) };
        var child = parent.Add(new Node { LocalPosition = new Vector2(3, 4) });

        Assert.Equal(new Vector2(3, 0), child.Position);
        // A Y scale of 0 has no inverse, so the whole result is expected to be zero, X included,
        // and not infinite or NaN.
        Assert.Equal(Vector2.Zero, child.InverseTransformPoint(new Vector2(10, 10)));
    }

    [Fact]
    public void Reparenting_can_keep_the_world_placement()
    {
        var a = new Node
        {
            LocalPosition = new Vector2(100, 0),
            LocalAngle = 90,
            LocalScale = new Vector2(2, 2),
        };
        var b = new Node { LocalPosition = new Vector2(5, 5) };

        // The local values must undo the parent: the offset (5, 5) - (100, 0) = (-95, 5) is turned
        // back by 90 degrees and halved.
        b.SetParent(a, keepWorldPlacement: true);

        Assert.True(Vector2.Distance(new Vector2(5, 5), b.Position) < 1e-4f);
        // Rounding may leave the angle just below a full turn, so 360 counts as 0.
        Assert.True(MathF.Abs(b.WorldAngle) < 1e-3f || MathF.Abs(b.WorldAngle - 360) < 1e-3f);
    }
}
