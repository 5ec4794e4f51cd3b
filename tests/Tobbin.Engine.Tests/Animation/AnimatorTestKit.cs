using System.Collections.Generic;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Tests.Animation;

/// <summary>Small controllers and nodes for the animator tests.</summary>
internal static class AnimatorTestKit
{
    /// <summary>A clip that moves the animator's node along x from 0 to <paramref name="distance"/>.</summary>
    public static AnimationClip Slide(string name, float seconds, float distance = 100f, bool loop = false) =>
        new AnimationClip { Name = name, Loop = loop }.With(
            "",
            "Position.x",
            AnimationCurve.Linear(0, 0, seconds, distance)
        );

    public static AnimatorState State(string name, AnimationClip? clip = null, params AnimatorTransition[] ways)
    {
        var s = new AnimatorState { Name = name, Clip = clip };
        s.Transitions.AddRange(ways);
        return s;
    }

    public static AnimatorTransition To(string state, params string[] when) =>
        new() { To = state, When = new List<string>(when) };

    public static AnimatorTransition AtEnd(string state, float exitTime = 1f, params string[] when) =>
        new()
        {
            To = state,
            ExitTime = exitTime,
            When = new List<string>(when),
        };

    public static AnimatorController Controller(params AnimatorState[] states)
    {
        var layer = new AnimatorLayer { Name = "Base" };
        layer.States.AddRange(states);
        var c = new AnimatorController { Name = "test" };
        c.Layers.Add(layer);
        return c;
    }

    /// <summary>An animator on a node in a running scene.</summary>
    public static (Tobbin.Engine.Scene.Scene scene, Node node, Animator animator) Run(AnimatorController controller)
    {
        var scene = new Tobbin.Engine.Scene.Scene();
        var node = scene.Root.Add(new Node("Actor"));
        var animator = node.AddComponent<Animator>();
        animator.Controller = controller;
        return (scene, node, animator);
    }

    public static void Step(Tobbin.Engine.Scene.Scene scene, float seconds = 1f / 60f)
    {
        scene.Time.DeltaTime = seconds;
        scene.Step();
    }
}

/// <summary>A graphic that draws nothing, for clips that drive colour and visibility.</summary>
internal sealed class Swatch : Graphic
{
    public override void Draw(DrawContext context) { }
}

/// <summary>A component with members that clips may drive by name, and one they may not.</summary>
[ContentType]
internal sealed class Gauge : Component
{
    [Content]
    public float Level { get; set; }

    [Content]
    public bool Lit = false; // a field: clips reach fields as well as properties

    [Content]
    public Color Tint { get; set; } = Color.White;

    public float Hidden { get; set; }
}

/// <summary>Writes down every animation event it receives, with the clip time of its node's layer 0.</summary>
internal sealed class EventLog : Component, IAnimationEventReceiver
{
    public readonly List<string> Calls = new();

    public void OnAnimationEvent(AnimationEvent animationEvent) =>
        Calls.Add(animationEvent.Function + ":" + animationEvent.String);
}
