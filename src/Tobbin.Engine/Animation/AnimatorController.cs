using System;
using System.Collections.Generic;
using Tobbin.Engine.Assets;

namespace Tobbin.Engine.Animation;

/// <summary>
/// The state machines an <see cref="Animator"/> runs: its parameters and its layers. Shared by every animator
/// that uses it; the run-time state lives in the animator.
/// </summary>
[ContentType(Extension = ".controller")]
public sealed partial class AnimatorController : IContentLoaded, INamedAsset
{
    [Content]
    public string Name { get; set; } = "";

    [Content]
    public List<AnimatorParameter> Parameters { get; set; } = new();

    [Content]
    public List<AnimatorLayer> Layers { get; set; } = new();

    string INamedAsset.AssetName
    {
        get => Name;
        set
        {
            if (Name.Length == 0)
                Name = value;
        }
    }

    void IContentLoaded.OnContentLoaded() => Validate();

    /// <summary>Index of the layer with that name, or -1.</summary>
    private int FindLayer(string name)
    {
        for (int i = 0; i < Layers.Count; i++)
            if (Layers[i].Name == name)
                return i;
        return -1;
    }

    /// <summary>The parameter with that name, or null.</summary>
    public AnimatorParameter? FindParameter(string name)
    {
        foreach (var p in Parameters)
            if (p.Name == name)
                return p;
        return null;
    }

    /// <summary>Adds a parameter in code; returns the controller for chaining.</summary>
    public AnimatorController WithParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        Parameters.Add(
            new AnimatorParameter
            {
                Name = name,
                Type = type,
                Default = defaultValue,
            }
        );
        return this;
    }

    /// <summary>
    /// Checks that every name resolves: states, transition targets, condition parameters and clip properties.
    /// Throws with a message that names the layer, state and transition. Also settles each condition's parts.
    /// </summary>
    public void Validate()
    {
        ExpandTemplates();
        var seen = new HashSet<string>();
        foreach (var p in Parameters)
            if (!seen.Add(p.Name))
                throw new FormatException($"controller '{Name}': parameter '{p.Name}' is declared twice");
        seen.Clear();
        foreach (var layer in Layers)
            if (!seen.Add(layer.Name))
                throw new FormatException($"controller '{Name}': layer '{layer.Name}' is declared twice");
        foreach (var layer in Layers)
            ValidateLayer(layer);
    }

    private void ValidateLayer(AnimatorLayer layer)
    {
        string where = $"controller '{Name}', layer '{layer.Name}'";
        if (layer.States.Count == 0)
            throw new FormatException($"{where}: has no states");
        var names = new HashSet<string>();
        foreach (var s in layer.States)
            if (!names.Add(s.Name))
                throw new FormatException($"{where}: state '{s.Name}' is declared twice");
        if (layer.Default.Length > 0 && !names.Contains(layer.Default))
            throw new FormatException($"{where}: the default state '{layer.Default}' is not one of its states");
        foreach (var t in layer.AnyState)
            ValidateTransition(t, names, $"{where}, any state");
        foreach (var s in layer.States)
        {
            foreach (var t in s.Transitions)
                ValidateTransition(t, names, $"{where}, state '{s.Name}'");
            if (s.Clip != null)
            {
                try
                {
                    s.Clip.Validate();
                }
                catch (FormatException e)
                {
                    throw new FormatException($"{where}, state '{s.Name}': {e.Message}", e);
                }
            }
        }
    }

    private void ValidateTransition(AnimatorTransition t, HashSet<string> states, string where)
    {
        if (!states.Contains(t.To))
            throw new FormatException($"{where}: transition to '{t.To}', which is no state of the layer");
        if (t.When.Count == 0 && t.ExitTime == null)
            throw new FormatException($"{where}: transition to '{t.To}' has neither a condition nor an exit time");
        foreach (var text in t.When)
        {
            AnimatorCondition c;
            try
            {
                c = AnimatorCondition.Parse(text);
            }
            catch (FormatException e)
            {
                throw new FormatException($"{where}: transition to '{t.To}': {e.Message}", e);
            }
            var p = FindParameter(c.Parameter);
            if (p == null)
                throw new FormatException($"{where}: transition to '{t.To}' tests '{c.Parameter}', no parameter");
            c.CheckAgainst(p, $"{where}: transition to '{t.To}'");
        }
    }
}

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that stays set until a transition that tests it is taken, or until it is reset.</summary>
    Trigger,
}

[ContentType]
public sealed class AnimatorParameter
{
    [Content]
    public string Name { get; set; } = "";

    [Content]
    public AnimatorParameterType Type { get; set; }

    /// <summary>The value the parameter starts with and returns to when the animator is reset; 1 is true.</summary>
    [Content]
    public float Default { get; set; }
}

/// <summary>One state machine; layers later in the list write over the properties of earlier ones.</summary>
[ContentType]
public sealed class AnimatorLayer
{
    [Content]
    public string Name { get; set; } = "";

    /// <summary>The state the layer starts in; the first state when empty.</summary>
    [Content]
    public string Default { get; set; } = "";

    [Content]
    public List<AnimatorState> States { get; set; } = new();

    /// <summary>Transitions tried from whatever state the layer is in, before the state's own.</summary>
    [Content]
    public List<AnimatorTransition> AnyState { get; set; } = new();

    public int FindState(string name)
    {
        for (int i = 0; i < States.Count; i++)
            if (States[i].Name == name)
                return i;
        return -1;
    }

    /// <summary>Index of the state with that name hash (<see cref="Animator.StringToHash"/>), or -1.</summary>
    public int FindState(int nameHash)
    {
        for (int i = 0; i < States.Count; i++)
            if (States[i].NameHash == nameHash)
                return i;
        return -1;
    }

    internal int DefaultIndex => Default.Length == 0 ? 0 : Math.Max(0, FindState(Default));
}

[ContentType]
public sealed class AnimatorState
{
    private string mName = "";

    [Content]
    public string Name
    {
        get => mName;
        set
        {
            mName = value;
            NameHash = Animator.StringToHash(value);
        }
    }

    public int NameHash { get; private set; } = Animator.StringToHash("");

    /// <summary>The motion of the state; a state without one holds the pose and counts as finished at once.</summary>
    [Content]
    public AnimationClip? Clip { get; set; }

    /// <summary>Multiplies the animator's speed while this state plays.</summary>
    [Content]
    public float Speed { get; set; } = 1f;

    [Content]
    public List<AnimatorTransition> Transitions { get; set; } = new();

    /// <summary>Seconds of one run through the clip at speed 1; 0 without a clip.</summary>
    public float Length => Clip?.Length ?? 0f;

    public bool Loop => Clip?.Loop ?? false;
}

/// <summary>
/// A way out of a state. It is taken when every condition holds and, when it has an exit time, once the state's
/// normalised time reaches it. A fade of 0 switches within the same update.
/// </summary>
[ContentType]
public sealed class AnimatorTransition
{
    private List<string> mWhen = new();

    [Content]
    public string To { get; set; } = "";

    /// <summary>Conditions such as "Main", "!Main", "InType == 2", "Speed > 0.5".</summary>
    [Content]
    public List<string> When
    {
        get => mWhen;
        set
        {
            mWhen = value;
            Conditions = null;
        }
    }

    /// <summary>Normalised time of the state at which the transition may start; null for none.</summary>
    [Content]
    public float? ExitTime { get; set; }

    /// <summary>Seconds over which the two states blend.</summary>
    [Content]
    public float Fade { get; set; }

    /// <summary>For a transition from any state: whether it may restart the state it leads to.</summary>
    [Content]
    public bool ToSelf { get; set; }

    /// <summary>The conditions, parsed once.</summary>
    internal AnimatorCondition[]? Conditions { get; private set; }

    internal AnimatorCondition[] ParsedConditions()
    {
        if (Conditions == null)
        {
            var list = new AnimatorCondition[mWhen.Count];
            for (int i = 0; i < list.Length; i++)
                list[i] = AnimatorCondition.Parse(mWhen[i]);
            Conditions = list;
        }
        return Conditions;
    }
}
