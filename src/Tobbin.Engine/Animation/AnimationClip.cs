using System;
using System.Collections.Generic;
using Tobbin.Engine.Assets;

namespace Tobbin.Engine.Animation;

/// <summary>
/// A piece of motion: curves that drive properties of the animator's node and the nodes below it, and events at
/// times of the clip. Its length is the time of its last key or event unless it names one.
/// </summary>
[ContentType]
public sealed class AnimationClip : INamedAsset
{
    private float mLength = -1f;

    /// <summary>Name the clip is known by in logs and content references.</summary>
    [Content]
    public string Name { get; set; } = "";

    /// <summary>Whether the clip starts again at its end while its state keeps playing.</summary>
    [Content]
    public bool Loop { get; set; }

    [Content]
    public List<ClipCurve> Curves { get; set; } = new();

    [Content]
    public List<AnimationEvent> Events { get; set; } = new();

    /// <summary>Seconds; the last key or event when not set, and 0 for an empty clip.</summary>
    [Content]
    public float Length
    {
        get
        {
            if (mLength >= 0f)
                return mLength;
            float end = 0f;
            foreach (var c in Curves)
                end = MathF.Max(end, c.Curve.EndTime);
            foreach (var e in Events)
                end = MathF.Max(end, e.Time);
            return end;
        }
        set => mLength = value;
    }

    string INamedAsset.AssetName
    {
        get => Name;
        set
        {
            if (Name.Length == 0)
                Name = value;
        }
    }

    /// <summary>Reads a clip file. A clip written inside a controller is checked with the controller instead, so
    /// that the message can name the layer and state.</summary>
    [AssetLoader(".clip")]
    private static object Load(AssetLoadContext context)
    {
        var clip = (AnimationClip)context.ReadData(typeof(AnimationClip));
        clip.Validate();
        return clip;
    }

    /// <summary>Checks every curve's property and keys; the message names the clip and the curve.</summary>
    public void Validate()
    {
        for (int i = 0; i < Curves.Count; i++)
        {
            try
            {
                Curves[i].Check();
            }
            catch (FormatException e)
            {
                throw new FormatException($"clip '{Name}', curve {i + 1}: {e.Message}", e);
            }
        }
        foreach (var e in Events)
            if (string.IsNullOrEmpty(e.Function))
                throw new FormatException($"clip '{Name}': the event at {e.Time} s names no function");
    }

    /// <summary>Adds a curve in code; returns the clip for chaining.</summary>
    public AnimationClip With(string path, string property, AnimationCurve curve, string? component = null)
    {
        Curves.Add(
            new ClipCurve
            {
                Path = path,
                Property = property,
                Component = component,
                Curve = curve,
            }
        );
        return this;
    }
}

/// <summary>
/// One curve of a clip and what it drives. <see cref="Path"/> leads from the animator's node to the target
/// ("" is the node itself). <see cref="Property"/> is one of the built-in properties ("Position.x", "Scale.y",
/// "Angle", "Size.x", "Anchored.y", "Color.a", "Alpha", "Active", "Visible") or, with <see cref="Component"/>
/// set, a content member of that component ("Volume", "Tint.r").
/// </summary>
[ContentType]
public sealed class ClipCurve
{
    [Content]
    public string Path { get; set; } = "";

    [Content]
    public string Property { get; set; } = "";

    /// <summary>The content name of the component whose member is driven, or null for a built-in property.</summary>
    [Content]
    public string? Component { get; set; }

    private Keyframe[] mKeys = Array.Empty<Keyframe>();
    private string? mKeyProblem;
    private CurveShape mShape;
    private AnimationCurve? mCurve;

    /// <summary>The keys, written straight on the curve entry in content: [time, value] or [time, value, in, out].</summary>
    [Content]
    private float[][] Keys
    {
        get => Array.ConvertAll(mKeys, static k => new[] { k.Time, k.Value, k.InTangent, k.OutTangent });
        set
        {
            mKeys = AnimationCurve.FromArrays(value, out mKeyProblem);
            mCurve = null;
        }
    }

    /// <summary>How the keys join: by their own tangents (flat when left out), in straight lines, or in steps.</summary>
    [Content]
    public CurveShape Shape
    {
        get => mShape;
        set
        {
            mShape = value;
            mCurve = null;
        }
    }

    /// <summary>The curve the keys and shape make; setting it in code replaces both.</summary>
    public AnimationCurve Curve
    {
        get
        {
            if (mCurve == null)
            {
                mCurve = new AnimationCurve(mKeys);
                mCurve.ApplyShape(mShape);
            }
            return mCurve;
        }
        set
        {
            mKeys = value.Keyframes;
            mKeyProblem = null;
            mShape = CurveShape.Given;
            mCurve = value;
        }
    }

    /// <summary>Splits the property into its kind, channel and member; throws for a name that drives nothing.</summary>
    internal PropertyPath Parse() => PropertyPath.Parse(Property, Component);

    /// <summary>Throws for a property that drives nothing or a key that is no key.</summary>
    internal void Check()
    {
        Parse();
        if (mKeyProblem != null)
            throw new FormatException(mKeyProblem);
    }
}

/// <summary>A call made when the clip's time passes <see cref="Time"/>; components of the animator's node that
/// implement <see cref="IAnimationEventReceiver"/> receive it.</summary>
[ContentType]
public sealed class AnimationEvent
{
    /// <summary>Seconds into the clip.</summary>
    [Content]
    public float Time { get; set; }

    [Content]
    public string Function { get; set; } = "";

    [Content]
    public string String { get; set; } = "";

    [Content]
    public int Int { get; set; }

    [Content]
    public float Float { get; set; }
}

/// <summary>A component that answers the events of the clips its node's animator plays.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(AnimationEvent animationEvent);
}
