using System;
using System.Collections.Generic;
using Tobbin.Engine.Assets;

namespace Tobbin.Engine.Animation;

/// <summary>
/// The page template: a layer "InOut" whose state "Main" is the shown page and "Idle" the hidden one. The bool
/// "Main" leads through an in clip to "Main" and, once false, through an out clip back to "Idle"; the ints
/// "InType" and "OutType" choose among several in and out clips (0 is the first). A page asks only for the names.
/// </summary>
[ContentType]
public sealed class InOutTemplate
{
    /// <summary>The in clips by in type; "In" is the state of type 0, "In1", "In2" those of the others.</summary>
    [Content]
    public List<AnimationClip> In { get; set; } = new();

    /// <summary>The out clips by out type, as for <see cref="In"/>.</summary>
    [Content]
    public List<AnimationClip> Out { get; set; } = new();

    /// <summary>The pose while shown; optional.</summary>
    [Content]
    public AnimationClip? Main { get; set; }

    /// <summary>The pose while hidden; optional.</summary>
    [Content]
    public AnimationClip? Idle { get; set; }
}

public sealed partial class AnimatorController
{
    public const string cInOutLayer = "InOut";
    public const string cMainState = "Main";
    public const string cIdleState = "Idle";
    public const string cMainParameter = "Main";
    public const string cInTypeParameter = "InType";
    public const string cOutTypeParameter = "OutType";

    /// <summary>When set, the controller gains the page's in and out layer and its three parameters.</summary>
    [Content]
    public InOutTemplate? InOut { get; set; }

    /// <summary>Turns the templates into layers; runs once, before validation and before the first animator binds.</summary>
    internal void ExpandTemplates()
    {
        if (InOut == null || FindLayer(cInOutLayer) >= 0)
            return;
        AddParameterIfMissing(cMainParameter, AnimatorParameterType.Bool);
        AddParameterIfMissing(cInTypeParameter, AnimatorParameterType.Int);
        AddParameterIfMissing(cOutTypeParameter, AnimatorParameterType.Int);
        Layers.Insert(0, BuildInOutLayer(InOut));
    }

    private void AddParameterIfMissing(string name, AnimatorParameterType type)
    {
        if (FindParameter(name) == null)
            WithParameter(name, type);
    }

    private static AnimatorLayer BuildInOutLayer(InOutTemplate template)
    {
        var idle = new AnimatorState { Name = cIdleState, Clip = template.Idle };
        var main = new AnimatorState { Name = cMainState, Clip = template.Main };
        var layer = new AnimatorLayer { Name = cInOutLayer, Default = cIdleState };
        layer.States.Add(idle);
        layer.States.Add(main);

        // Without in clips "Main" is reached at once, and likewise "Idle" without out clips.
        AddVariants(layer, idle, template.In, "In", cInTypeParameter, cMainParameter, main, cMainState);
        AddVariants(layer, main, template.Out, "Out", cOutTypeParameter, "!" + cMainParameter, idle, cIdleState);

        // A page that turns round half-way goes straight into the other direction.
        foreach (var s in layer.States)
        {
            if (s.Name.StartsWith("In", StringComparison.Ordinal))
                s.Transitions.Add(
                    new AnimatorTransition
                    {
                        To = OutName(template),
                        When = new() { "!" + cMainParameter },
                    }
                );
            else if (s.Name.StartsWith("Out", StringComparison.Ordinal))
                s.Transitions.Add(
                    new AnimatorTransition
                    {
                        To = InName(template),
                        When = new() { cMainParameter },
                    }
                );
        }
        return layer;
    }

    private static string InName(InOutTemplate t) => t.In.Count == 0 ? cMainState : "In";

    private static string OutName(InOutTemplate t) => t.Out.Count == 0 ? cIdleState : "Out";

    private static string VariantName(string prefix, int i) => i == 0 ? prefix : prefix + i;

    private static void AddVariants(
        AnimatorLayer layer,
        AnimatorState from,
        List<AnimationClip> clips,
        string prefix,
        string typeParameter,
        string condition,
        AnimatorState to,
        string toName
    )
    {
        if (clips.Count == 0)
        {
            from.Transitions.Add(
                new AnimatorTransition
                {
                    To = toName,
                    When = new() { condition },
                }
            );
            return;
        }
        // The specific variants are tried first; variant 0 takes any type that has no clip of its own.
        for (int i = clips.Count - 1; i >= 0; i--)
        {
            var state = new AnimatorState { Name = VariantName(prefix, i), Clip = clips[i] };
            state.Transitions.Add(new AnimatorTransition { To = to.Name, ExitTime = 1f });
            layer.States.Add(state);
            var when = new List<string> { condition };
            if (i > 0)
                when.Add($"{typeParameter} == {i}");
            from.Transitions.Add(new AnimatorTransition { To = state.Name, When = when });
        }
    }
}
