/*
 * Checks which world points hit box and circle colliders and how their results follow the node's
 * position, angle and scale. Single colliders are tested on nodes outside a scene; the last test
 * asks the scene's ColliderSystem, which searches the colliders in its tree.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Engine.Tests.Layout;

public class ColliderTests
{
    // A 40 x 20 box, its centre 10 units right of a node at (100, 0) that is turned a quarter left: on screen the
    // box stands 20 wide and 40 high around (100, 10).
    private static BoxCollider TurnedBox(Node parent)
    {
        var node = parent.Add(new Node("Box") { LocalPosition = new Vector2(100, 0), LocalAngle = 90 });
        var box = node.AddComponent<BoxCollider>();
        box.Size = new Vector2(40, 20);
        box.Offset = new Vector2(10, 0);
        return box;
    }

    /// <summary>
    /// The turned box spans x from 90 to 110 and y from -10 to 30. The point (109, 29) is a hit
    /// only if the turn is applied, since the unturned box would end at y = 10.
    /// </summary>
    [Theory]
    [InlineData(109, 29, true)]
    [InlineData(111, 10, false)]
    [InlineData(100, -9, true)]
    [InlineData(100, -11, false)]
    public void A_box_tests_points_in_world_space_through_its_node(float x, float y, bool inside)
    {
        var box = TurnedBox(new Node());

        Assert.Equal(inside, box.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void Bounds_and_their_centre_follow_the_node()
    {
        var box = TurnedBox(new Node());

        // Compared to four decimals, because turning the box by an angle can leave small rounding
        // errors.
        Assert.Equal(100, box.BoundsCenter.X, 4);
        Assert.Equal(10, box.BoundsCenter.Y, 4);
        Assert.Equal(20, box.Bounds.Width, 4);
        Assert.Equal(40, box.Bounds.Height, 4);
    }

    /// <summary>
    /// At scale 2 the radius of 15 becomes 30, so a point 29 away is inside.
    /// </summary>
    [Theory]
    [InlineData(1f, 14, 0, true)]
    [InlineData(1f, 16, 0, false)]
    [InlineData(2f, 29, 0, true)] // a scaled node makes the circle bigger
    [InlineData(0f, 0, 0, false)] // squashed to nothing: hit nowhere
    public void A_circle_tests_points_against_its_scaled_radius(float scale, float x, float y, bool inside)
    {
        var node = new Node { LocalScale = new Vector2(scale, scale) };
        var circle = node.AddComponent<CircleCollider>();
        circle.Radius = 15;

        Assert.Equal(inside, circle.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void The_scene_query_finds_only_active_colliders()
    {
        var scene = new SceneTree();
        // Both boxes stand in the same place, so a query that counted the inactive one would find
        // two. No step runs before the query, so it must already know of both the colliders and
        // the switch-off.
        var shown = TurnedBox(scene.Root);
        var hidden = TurnedBox(scene.Root);
        hidden.Node.SetActive(false);
        var results = new List<Collider>();

        int found = scene.GetSystem<ColliderSystem>().OverlapPoint(new Vector2(100, 10), results);

        Assert.Equal(1, found);
        Assert.Same(shown, results[0]);
        Assert.Same(shown, scene.GetSystem<ColliderSystem>().OverlapPoint(new Vector2(100, 10)));
        Assert.Null(scene.GetSystem<ColliderSystem>().OverlapPoint(new Vector2(0, 0)));
    }
}
