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
        var layer = new AnimatorLayer { Name = cInOutLayer, Default = cIdleState };
        var idle = new AnimatorState { Name = cIdleState, Clip = template.Idle };
        var main = new AnimatorState { Name = cMainState, Clip = template.Main };
        layer.States.Add(idle);
        layer.States.Add(main);
        string shown = cMainParameter;
        string hidden = "!" + cMainParameter;
        string firstIn = AddWay(layer, idle, main, template.In, "In", cInTypeParameter, shown);
        string firstOut = AddWay(layer, main, idle, template.Out, "Out", cOutTypeParameter, hidden);

        // A page that turns round half-way goes straight into the other direction.
        foreach (var state in layer.States)
        {
            if (state.Name.StartsWith("In", StringComparison.Ordinal))
                state.Transitions.Add(When(firstOut, hidden));
            else if (state.Name.StartsWith("Out", StringComparison.Ordinal))
                state.Transitions.Add(When(firstIn, shown));
        }
        return layer;
    }

    /// <summary>
    /// Leads from one end to the other through one state per clip ("In", "In1", "In2"), chosen by the type
    /// parameter; without clips, straight to the other end. Returns the state that the first way starts with.
    /// </summary>
    private static string AddWay(
        AnimatorLayer layer,
        AnimatorState from,
        AnimatorState to,
        List<AnimationClip> clips,
        string prefix,
        string typeParameter,
        string condition
    )
    {
        if (clips.Count == 0)
        {
            from.Transitions.Add(When(to.Name, condition));
            return to.Name;
        }
        // The specific variants are tried first; the first clip takes every type that has no clip of its own.
        for (int i = clips.Count - 1; i >= 0; i--)
        {
            var state = new AnimatorState { Name = i == 0 ? prefix : prefix + i, Clip = clips[i] };
            state.Transitions.Add(new AnimatorTransition { To = to.Name, ExitTime = 1f });
            layer.States.Add(state);
            var way = When(state.Name, condition);
            if (i > 0)
                way.When.Add($"{typeParameter} == {i}");
            from.Transitions.Add(way);
        }
        return prefix;
    }

    private static AnimatorTransition When(string to, string condition) =>
        new()
        {
            To = to,
            When = new List<string> { condition },
        };
}
