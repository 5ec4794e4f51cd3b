/*
 * Connects one clip curve to the single float it drives on a node. The constructor does every
 * lookup: it parses the curve's property, finds the node, then the rectangle, graphic or component
 * that the kind calls for, and for a component member compiles a getter and a setter. Read and
 * Write then only switch on the stored kind. A lookup that fails logs a warning and leaves its
 * reference null, which IsBound reports as false; from then on Read gives 0 and Write does
 * nothing.
 */
using System;
using System.Linq.Expressions;
using System.Reflection;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Animation;

/// <summary>
/// A clip curve's property found on the nodes of one animator: reads and writes one float, whatever it drives.
/// Bound once when the animator starts; a target that is missing makes the property inert, with one warning.
/// </summary>
internal sealed class BoundProperty
{
    private const float cOnThreshold = 0.5f; // curves drive flags: above this they are on

    private readonly PropertyKind mKind;
    /// <summary>
    /// From 0 to 3 for red to alpha, or -1 when the property names no channel.
    /// </summary>
    private readonly int mChannel;
    private readonly Node? mTarget;
    private readonly RectTransform? mRect;
    private readonly Graphic? mGraphic;
    private readonly Component? mComponent;
    /// <summary>
    /// Both accessors are set only for a component member. They take object so that one delegate
    /// type serves components of different classes.
    /// </summary>
    private readonly Func<object, float>? mGet;
    private readonly Action<object, float>? mSet;

    public BoundProperty(Node root, ClipCurve curve, string clipName)
    {
        // Assigned before anything can fail, so that even an inert binding has its curve.
        Curve = curve.Curve;
        PropertyPath path;
        try
        {
            path = curve.Parse();
        }
        catch (FormatException e)
        {
            Warn(root, clipName, e.Message); // a clip made in code and never checked
            return;
        }
        mKind = path.Kind;
        mChannel = path.Channel;
        // An empty path means the animator's own node.
        mTarget = curve.Path.Length == 0 ? root : root.Find(curve.Path);
        if (mTarget == null)
        {
            Warn(root, clipName, $"no node '{curve.Path}'");
            return;
        }
        // Position, scale, angle and active have no case here, because the node alone is enough
        // for them.
        switch (mKind)
        {
            case PropertyKind.SizeX or PropertyKind.SizeY or PropertyKind.AnchoredX or PropertyKind.AnchoredY:
                mRect = mTarget.GetComponent<RectTransform>();
                if (mRect == null)
                    Warn(root, clipName, $"'{curve.Property}' needs a rectangle on '{mTarget.Name}'");
                break;
            case PropertyKind.Color or PropertyKind.Visible:
                mGraphic = mTarget.GetComponent<Graphic>();
                if (mGraphic == null)
                    Warn(root, clipName, $"'{curve.Property}' needs a graphic on '{mTarget.Name}'");
                break;
            case PropertyKind.Member:
                mComponent = FindComponent(mTarget, path.Component!);
                if (mComponent == null)
                {
                    Warn(root, clipName, $"no component '{path.Component}' on '{mTarget.Name}'");
                    break;
                }
                if (!TryCompileAccess(mComponent.GetType(), path.Member!, mChannel, out mGet, out mSet))
                {
                    Warn(root, clipName, $"'{path.Component}' has no animatable content member '{curve.Property}'");
                    // Clearing the component makes IsBound false, which keeps Read and Write away
                    // from the accessors that were left null.
                    mComponent = null;
                }
                break;
        }
    }

    public AnimationCurve Curve { get; }

    /// <summary>
    /// Having a node is not enough: a size curve on a node without a rectangle has a target but
    /// stays unbound. The null-forgiving operators in Read and Write rely on this check, so a new
    /// kind that needs its own reference must be added here too.
    /// </summary>
    public bool IsBound =>
        mTarget != null
        && mKind switch
        {
            PropertyKind.SizeX or PropertyKind.SizeY or PropertyKind.AnchoredX or PropertyKind.AnchoredY => mRect
                != null,
            PropertyKind.Color or PropertyKind.Visible => mGraphic != null,
            PropertyKind.Member => mComponent != null,
            _ => true,
        };

    /// <summary>
    /// Flags come back as 1 or 0, so a switch can be handled as a float like the other kinds.
    /// </summary>
    public float Read()
    {
        if (!IsBound)
            return 0f;
        var n = mTarget!;
        return mKind switch
        {
            PropertyKind.PositionX => n.LocalPosition.X,
            PropertyKind.PositionY => n.LocalPosition.Y,
            PropertyKind.ScaleX => n.LocalScale.X,
            PropertyKind.ScaleY => n.LocalScale.Y,
            PropertyKind.Angle => n.LocalAngle,
            PropertyKind.SizeX => mRect!.Size.X,
            PropertyKind.SizeY => mRect!.Size.Y,
            PropertyKind.AnchoredX => mRect!.AnchoredPosition.X,
            PropertyKind.AnchoredY => mRect!.AnchoredPosition.Y,
            PropertyKind.Color => Channel(mGraphic!.Color, mChannel),
            PropertyKind.Active => n.ActiveSelf ? 1f : 0f,
            PropertyKind.Visible => mGraphic!.Enabled ? 1f : 0f,
            _ => mGet!(mComponent!),
        };
    }

    public void Write(float value)
    {
        // Clips write every frame; an unchanged value need not dirty the node's placement or its children.
        if (!IsBound || Read() == value)
            return;
        var n = mTarget!;
        switch (mKind)
        {
            case PropertyKind.PositionX:
                // Rebuilds the vector from its current value, so the other axis keeps what a
                // separate curve may have written to it.
                n.LocalPosition = n.LocalPosition with { X = value };
                break;
            case PropertyKind.PositionY:
                n.LocalPosition = n.LocalPosition with { Y = value };
                break;
            case PropertyKind.ScaleX:
                n.LocalScale = n.LocalScale with { X = value };
                break;
            case PropertyKind.ScaleY:
                n.LocalScale = n.LocalScale with { Y = value };
                break;
            case PropertyKind.Angle:
                n.LocalAngle = value;
                break;
            case PropertyKind.SizeX:
                mRect!.SetSize(RectAxis.Horizontal, value);
                break;
            case PropertyKind.SizeY:
                mRect!.SetSize(RectAxis.Vertical, value);
                break;
            case PropertyKind.AnchoredX:
                mRect!.AnchoredPosition = mRect.AnchoredPosition with { X = value };
                break;
            case PropertyKind.AnchoredY:
                mRect!.AnchoredPosition = mRect.AnchoredPosition with { Y = value };
                break;
            case PropertyKind.Color:
                // Replaces one channel and keeps the other three, so four curves can drive one
                // colour independently.
                mGraphic!.Color = WithChannel(mGraphic.Color, mChannel, value);
                break;
            case PropertyKind.Active:
                // The comparison is strict: a curve at 0.7 switches the node on, one at exactly
                // 0.5 switches it off.
                n.SetActive(value > cOnThreshold);
                break;
            case PropertyKind.Visible:
                mGraphic!.Enabled = value > cOnThreshold;
                break;
            default:
                mSet!(mComponent!, value);
                break;
        }
    }

    private static float Channel(Color c, int channel) =>
        channel switch
        {
            0 => c.R,
            1 => c.G,
            2 => c.B,
            _ => c.A,
        };

    private static Color WithChannel(Color c, int channel, float v) =>
        channel switch
        {
            0 => c with { R = v },
            1 => c with { G = v },
            2 => c with { B = v },
            _ => c with { A = v },
        };

    /// <summary>The first component whose class, or a base class, goes by that content name.</summary>
    private static Component? FindComponent(Node node, string name)
    {
        // Climbs from the component's runtime class towards Component, which itself is excluded.
        // The attribute is read without inheritance, so each class is judged by its own content
        // name, or by its class name when it has none. Component order decides first: an earlier
        // component that matches through a base class wins over a later one that matches directly.
        foreach (var c in node.Components)
            for (var t = c.GetType(); t != null && t != typeof(Component); t = t.BaseType)
                if ((t.GetCustomAttribute<ContentTypeAttribute>(false)?.Name ?? t.Name) == name)
                    return c;
        return null;
    }

    /// <summary>Compiles a getter and setter of a float, bool or colour channel member marked for content.</summary>
    private static bool TryCompileAccess(
        Type type,
        string name,
        int channel,
        out Func<object, float>? get,
        out Action<object, float>? set
    )
    {
        get = null;
        set = null;
        const BindingFlags cFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // A property is preferred over a field of the same name. Non-public members are found as
        // well, but the content attribute is required, so a clip cannot reach a member that is not
        // marked.
        MemberInfo? member = (MemberInfo?)type.GetProperty(name, cFlags) ?? type.GetField(name, cFlags);
        if (member == null || !member.IsDefined(typeof(ContentAttribute), true))
            return false;
        Type valueType = member is PropertyInfo p ? p.PropertyType : ((FieldInfo)member).FieldType;
        // Write compares with the current value before it sets a new one, so a property needs both
        // accessors.
        if (member is PropertyInfo prop && (!prop.CanRead || !prop.CanWrite))
            return false;

        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(float), "value");
        // The cast to the component's runtime class happens inside the compiled code, which is
        // what lets the delegates accept a plain object.
        var access = Expression.PropertyOrField(Expression.Convert(target, type), name);
        Expression read;
        Expression write;
        if (valueType == typeof(float) && channel < 0)
        {
            read = access;
            write = Expression.Assign(access, value);
        }
        else if (valueType == typeof(bool) && channel < 0)
        {
            // Mirrors the built-in flags: true reads as 1, and writing uses the same strict
            // threshold.
            read = Expression.Condition(access, Expression.Constant(1f), Expression.Constant(0f));
            write = Expression.Assign(access, Expression.GreaterThan(value, Expression.Constant(cOnThreshold)));
        }
        else if (valueType == typeof(Color))
        {
            // A colour named without a channel is driven by its alpha: "Tint" arrives with -1 and
            // becomes 3, while "Tint.g" stays 1.
            int ch = channel < 0 ? 3 : channel;
            // The helpers are looked up by name as private static methods. Making them public, or
            // adding an overload, would break this lookup at run time and not at compile time.
            read = Expression.Call(
                typeof(BoundProperty).GetMethod(nameof(Channel), BindingFlags.Static | BindingFlags.NonPublic)!,
                access,
                Expression.Constant(ch)
            );
            write = Expression.Assign(
                access,
                Expression.Call(
                    typeof(BoundProperty).GetMethod(nameof(WithChannel), BindingFlags.Static | BindingFlags.NonPublic)!,
                    access,
                    Expression.Constant(ch),
                    value
                )
            );
        }
        else
            return false;
        // Reached only with both expressions built. A channel on a float or bool member, such as
        // "Width.r", matches none of the branches above and is refused.
        get = Expression.Lambda<Func<object, float>>(read, target).Compile();
        // The empty expression at the end gives the block the type void, like the Action it is
        // compiled to.
        set = Expression
            .Lambda<Action<object, float>>(Expression.Block(write, Expression.Empty()), target, value)
            .Compile();
        return true;
    }

    private static void Warn(Node root, string clipName, string what) =>
        Log.Warning("Animation", $"clip '{clipName}' on '{root.Path}': {what}; that curve does nothing");
}
