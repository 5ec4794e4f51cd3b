using System;

namespace Tobbin.Engine.Assets;

/// <summary>
/// Marks a field or property that content files may set. Nothing else is reachable from content, and a key in a
/// file that names no such member is an error. The member's own name is the key ("cMoveSpeed", "Color").
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class ContentAttribute : Attribute { }

/// <summary>
/// Marks a component or data class that content files may create by its class name. Names must be unique across
/// the engine and the toy.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ContentTypeAttribute : Attribute
{
    public ContentTypeAttribute(string? name = null) => Name = name;

    /// <summary>The name used in content files; the class name when null.</summary>
    public string? Name { get; }
}
