using System;

namespace Tobbin.Engine.Assets;

/// <summary>
/// Marks a field or property that content files may set. Nothing else is reachable from content, and a key in a
/// file that names no such member is an error. The member's own name is the key ("cMoveSpeed", "Color").
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class ContentAttribute : Attribute { }

/// <summary>
/// Marks a component or data type that content files may name (as a "!Name" tag) to create it: components, data
/// files and the kinds of an abstract member. Names must be unique across the engine and the toy. A type that is
/// only ever a member's own declared type (a key record) needs no mark; its members still need theirs.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class ContentTypeAttribute : Attribute
{
    public ContentTypeAttribute(string? name = null) => Name = name;

    /// <summary>The name used in content files; the class name when null.</summary>
    public string? Name { get; }

    /// <summary>
    /// A file extension (".sat") whose files each hold one object of this type as plain data, written without a
    /// type tag; null for none.
    /// </summary>
    public string? Extension { get; init; }
}

/// <summary>
/// Marks a static method <c>object Load(AssetLoadContext context)</c> that makes assets from files with the
/// given extension (".svg"). The registry finds these in the assemblies it is given, so every program and test
/// that uses those assemblies reads the same files.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class AssetLoaderAttribute : Attribute
{
    public AssetLoaderAttribute(string extension) => Extension = extension;

    public string Extension { get; }
}
