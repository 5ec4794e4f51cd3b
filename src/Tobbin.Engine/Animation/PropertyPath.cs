/*
 * Turns the property text of a clip curve into a kind, a colour channel and, for a component
 * member, the names needed to find it. Parse is the entry point and touches no node, so it settles
 * only whether the text is well formed; BoundProperty later checks that the target exists. Text
 * that fits no form throws a FormatException.
 */
using System;

namespace Tobbin.Engine.Animation;

/// <summary>What a clip curve drives.</summary>
internal enum PropertyKind
{
    PositionX,
    PositionY,
    ScaleX,
    ScaleY,
    Angle,
    SizeX,
    SizeY,
    AnchoredX,
    AnchoredY,

    /// <summary>A channel of the node's graphic colour.</summary>
    Color,
    Active,

    /// <summary>Whether the node's graphic is enabled.</summary>
    Visible,

    /// <summary>A content member of a named component; float, bool or a channel of a colour.</summary>
    Member,
}

/// <summary>A clip curve's property, split once: kind, colour channel (0 to 3, red to alpha) and member name.</summary>
internal readonly record struct PropertyPath(PropertyKind Kind, int Channel, string? Member, string? Component)
{
    /// <summary>
    /// A component name changes how the whole text is read. With one set, the built-in names lose
    /// their meaning: "Position.x" becomes member "Position" with channel "x", which is refused.
    /// </summary>
    public static PropertyPath Parse(string property, string? component)
    {
        if (!string.IsNullOrEmpty(component))
        {
            // Splits at the first dot: "Tint.g" gives member "Tint" and channel 1, "Tint" alone
            // gives channel -1. In "Tint.g.b" the channel text is "g.b", which throws.
            int dot = property.IndexOf('.', StringComparison.Ordinal);
            string member = dot < 0 ? property : property[..dot];
            int channel = dot < 0 ? -1 : ColorChannel(property[(dot + 1)..], property);
            if (member.Length == 0)
                throw new FormatException($"no member named for component '{component}'");
            return new PropertyPath(PropertyKind.Member, channel, member, component);
        }
        PropertyKind? kind = property switch
        {
            "Position.x" => PropertyKind.PositionX,
            "Position.y" => PropertyKind.PositionY,
            "Scale.x" => PropertyKind.ScaleX,
            "Scale.y" => PropertyKind.ScaleY,
            "Angle" => PropertyKind.Angle,
            "Size.x" => PropertyKind.SizeX,
            "Size.y" => PropertyKind.SizeY,
            "Anchored.x" => PropertyKind.AnchoredX,
            "Anchored.y" => PropertyKind.AnchoredY,
            "Alpha" => PropertyKind.Color,
            "Active" => PropertyKind.Active,
            "Visible" => PropertyKind.Visible,
            _ => null,
        };
        // "Alpha" is shorthand for "Color.a": both give kind Color with channel 3. The other fixed
        // names carry -1.
        if (kind is { } k)
            return new PropertyPath(k, k == PropertyKind.Color ? 3 : -1, null, null);
        if (property.StartsWith("Color.", StringComparison.Ordinal))
            return new PropertyPath(PropertyKind.Color, ColorChannel(property[6..], property), null, null);
        throw new FormatException(
            $"'{property}' is no property a clip drives (Position.x/y, Scale.x/y, Angle, Size.x/y, Anchored.x/y, "
                + "Color.r/g/b/a, Alpha, Active, Visible, or a member with 'component' set)"
        );
    }

    /// <summary>
    /// Matches a single lower-case letter; the full property is passed only for the error message.
    /// </summary>
    private static int ColorChannel(string letter, string property) =>
        letter switch
        {
            "r" => 0,
            "g" => 1,
            "b" => 2,
            "a" => 3,
            _ => throw new FormatException($"'{property}': a colour channel is r, g, b or a"),
        };
}
