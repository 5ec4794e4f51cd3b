/*
 * Checks what Node.Instantiate makes of a tree of nodes and components: where the copy's
 * references point, which hooks run and when, and where the copy is placed. The Linker component
 * supplies fields of many kinds and logs its hooks together with node names. A copy gets its field
 * values first, then OnInstantiated, and wakes only when it is attached to a scene. The log is
 * itself a field and is copied like the others, so a copy of a live node starts with the
 * original's entries.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Scene;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Engine.Tests.Scene;

public class CloneTests
{
    private sealed class Linker : Component
    {
        public Node? Inside;
        public Node? Outside;
        /// <summary>
        /// Private, and set through the property, so the test also shows that private fields are
        /// copied and redirected.
        /// </summary>
        private Linker? mSibling;
        public List<Node> Nodes = new();
        public Component[] Parts = System.Array.Empty<Component>();
        public Dictionary<string, Node> ByName = new();
        public List<int> Counts = new();
        /// <summary>
        /// Neither a node, a component nor a collection, so the copy keeps the very same instance.
        /// </summary>
        public object Shared = new();
        public System.Action? Handler;
        public readonly List<string> Hooks = new();
        public Component? CopiedFrom;

        public Linker? Sibling
        {
            get => mSibling;
            set => mSibling = value;
        }

        protected internal override void Awake() => Hooks.Add("awake " + Node.Name);

        protected internal override void OnEnable() => Hooks.Add("enable " + Node.Name);

        /// <summary>
        /// Runs on the copy, with the template's component as the argument. It notes the parent at
        /// the time of the call, which shows how much of the tree is joined by then.
        /// </summary>
        protected internal override void OnInstantiated(Component original, CloneMap map)
        {
            CopiedFrom = original;
            Hooks.Add($"copied, parent {(Node.Parent == null ? "none" : Node.Parent.Name)}");
        }
    }

    [Fact]
    public void A_copy_points_inner_references_at_the_copy_and_keeps_outer_ones()
    {
        var outside = new Node("Outside");
        var template = new Node("Page");
        var child = template.Add(new Node("Child"));
        var a = template.AddComponent<Linker>();
        var b = child.AddComponent<Linker>();
        a.Inside = child;
        a.Outside = outside;
        a.Sibling = b;
        // Inner and outer nodes are mixed, so each item must be decided by itself: child and
        // template turn into their copies, while outside stays as it is.
        a.Nodes = new List<Node> { child, outside, template };
        a.Parts = new Component[] { b, a };
        a.ByName = new Dictionary<string, Node> { ["child"] = child, ["out"] = outside };
        a.Counts = new List<int> { 1, 2 };
        a.Handler = () => { };

        // With no parent the copy stays outside any scene, so this test looks at references alone.
        var copy = Node.Instantiate(template, null);

        var ca = copy.GetComponent<Linker>()!;
        var cchild = copy.FindChild("Child")!;
        var cb = cchild.GetComponent<Linker>()!;
        Assert.NotSame(child, cchild);
        Assert.Same(cchild, ca.Inside);
        Assert.Same(outside, ca.Outside);
        Assert.Same(cb, ca.Sibling);
        Assert.Equal(new[] { cchild, outside, copy }, ca.Nodes);
        Assert.Equal(new Component[] { cb, ca }, ca.Parts);
        Assert.Same(cchild, ca.ByName["child"]);
        Assert.Same(outside, ca.ByName["out"]);
        Assert.Same(a.Shared, ca.Shared); // other objects are shared
        Assert.Null(ca.Handler); // a handler would call into the template
        Assert.Same(a, ca.CopiedFrom);

        ca.Counts.Add(3); // the copy's lists are its own
        Assert.Equal(new[] { 1, 2 }, a.Counts);
        Assert.Same(child, a.Inside); // and the template is untouched
        Assert.Same(b, a.Sibling);
        Assert.Equal(new[] { child, outside, template }, a.Nodes);
    }

    [Fact]
    public void A_copy_wakes_up_when_attached_and_keeps_inactive_parts_asleep()
    {
        var scene = new SceneTree();
        // The zero in the scale cannot be inverted, yet it must come through the copy and the
        // attaching unchanged.
        var template = new Node("Page") { LocalPosition = new Vector2(5, 0), LocalScale = new Vector2(2, 0) };
        template.Layer = "UI";
        var hidden = template.Add(new Node("Hidden"));
        hidden.SetActive(false);
        template.AddComponent<Linker>();
        var hiddenLinker = hidden.AddComponent<Linker>();
        // The node is inactive and its component is disabled as well; the two flags are copied
        // separately and checked separately below.
        hiddenLinker.Enabled = false;

        var copy = Node.Instantiate(template, scene.Root);

        var linker = copy.GetComponent<Linker>()!;
        // The root of the copy has no parent yet when OnInstantiated runs. Attaching it to the
        // scene comes after that and brings Awake and OnEnable.
        Assert.Equal(new[] { "copied, parent none", "awake Page", "enable Page" }, linker.Hooks);
        Assert.Equal(new Vector2(5, 0), copy.LocalPosition);
        Assert.Equal(new Vector2(2, 0), copy.LocalScale);
        Assert.Equal("UI", copy.Layer);
        var copiedHidden = copy.FindChild("Hidden")!;
        Assert.False(copiedHidden.ActiveSelf);
        Assert.False(copiedHidden.GetComponent<Linker>()!.Enabled);
        // The child already sits under the copied Page when its hook runs, because the copy is put
        // together before any hook. Being inactive, it gets no Awake or OnEnable.
        Assert.Equal(new[] { "copied, parent Page" }, copiedHidden.GetComponent<Linker>()!.Hooks);
        // The template never joined a scene, so none of its own hooks ran.
        Assert.Empty(template.GetComponent<Linker>()!.Hooks);
    }

    [Fact]
    public void A_copy_of_a_live_node_starts_afresh()
    {
        var scene = new SceneTree();
        var live = scene.Root.Add(new Node("Live"));
        live.AddComponent<Linker>();
        scene.Step(); // started

        var copy = Node.Instantiate(live, scene.Root);
        var linker = copy.GetComponent<Linker>()!;

        // Field values are copied as they are, so the copy's list begins with the original's history.
        Assert.Equal(
            new[] { "awake Live", "enable Live", "copied, parent none", "awake Live", "enable Live" },
            linker.Hooks
        );
        // The copy has been woken in its own right, and does not take the original's woken state
        // for its own.
        Assert.True(linker.IsActiveAndEnabled);
    }

    /// <summary>
    /// In the first row the template's (0, 0) is read as local to the parent and lands at (100,
    /// 50). In the second the world place is kept, so it stays at (1, 0) although the parent is
    /// shifted and doubled in scale.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 1, 0)]
    [InlineData(false, 1, 90)]
    public void A_copy_placed_at_a_world_position_lands_there_under_any_parent(bool keepWorld, float px, float angle)
    {
        var scene = new SceneTree();
        var parent = scene.Root.Add(
            new Node("Parent")
            {
                LocalPosition = new Vector2(100, 50),
                LocalAngle = angle,
                LocalScale = new Vector2(2, 2),
            }
        );
        var template = new Node("T") { LocalPosition = new Vector2(px, 0) };

        // Position and angle are given in world terms and must be converted to the parent's space,
        // so that the offset, turn and scale of the parent cancel out.
        var placed = Node.Instantiate(template, new Vector2(10, 20), 30, parent);
        var kept = Node.Instantiate(template, parent, keepWorld);

        Assert.Equal(10, placed.Position.X, 3);
        Assert.Equal(20, placed.Position.Y, 3);
        Assert.Equal(30, placed.WorldAngle, 3);
        // The scale is not converted: the template's 1 under the parent's 2 gives 2.
        Assert.Equal(new Vector2(2, 2), placed.LossyScale); // the template's own scale stays local
        // Without keepWorld the template's position counts as local, so the parent's own transform
        // says where it must appear.
        var expected = keepWorld ? template.LocalPosition : parent.TransformPoint(template.LocalPosition);
        Assert.Equal(expected.X, kept.Position.X, 3);
        Assert.Equal(expected.Y, kept.Position.Y, 3);
    }
}
