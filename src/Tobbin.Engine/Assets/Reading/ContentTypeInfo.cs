/*
 * Finds by reflection which fields and properties of a type carry the Content attribute, and gives
 * uniform access to them. ContentTypeInfo collects them once in its constructor, keyed by
 * case-sensitive name, and each ContentMember hides whether a field or a property lies behind it.
 * ContentReader looks up a YAML key in Members, reads a value of the member's Type and stores it
 * with Set.
 */
using System;
using System.Collections.Generic;
using System.Reflection;

namespace Tobbin.Engine.Assets;

/// <summary>The members content may set on one type, by their own names; base class members included.</summary>
internal sealed class ContentTypeInfo
{
    /// <summary>
    /// DeclaredOnly makes each pass return one class's own members. The walk up the base types is
    /// what reaches private members of base classes, which reflection on the derived type leaves
    /// out.
    /// </summary>
    private const BindingFlags cMemberFlags =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public ContentTypeInfo(Type type)
    {
        Type = type;
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            // The walk starts at the most derived class, so with TryAdd its member wins over one
            // of the same name in a base class.
            foreach (var field in t.GetFields(cMemberFlags))
                if (field.IsDefined(typeof(ContentAttribute), true))
                    Members.TryAdd(field.Name, new ContentMember(field));
            foreach (var property in t.GetProperties(cMemberFlags))
                if (property.IsDefined(typeof(ContentAttribute), true))
                    Members.TryAdd(property.Name, new ContentMember(property));
        }
    }

    public Type Type { get; }

    public Dictionary<string, ContentMember> Members { get; } = new(StringComparer.Ordinal);

    public string MemberList => Members.Count == 0 ? "it has none" : "it has " + string.Join(", ", Members.Keys);
}

/// <summary>One field or property that content may set.</summary>
internal sealed class ContentMember
{
    /// <summary>
    /// Exactly one of these two is set, depending on the constructor used; Get and Set rely on
    /// that.
    /// </summary>
    private readonly FieldInfo? mField;
    private readonly PropertyInfo? mProperty;

    public ContentMember(FieldInfo field)
    {
        mField = field;
        Name = field.Name;
        Type = field.FieldType;
    }

    public ContentMember(PropertyInfo property)
    {
        // SetMethod also finds a non-public setter, so a private set is enough.
        if (property.SetMethod == null)
            throw new InvalidOperationException(
                $"{property.DeclaringType?.Name}.{property.Name} is marked [Content] but cannot be set"
            );
        mProperty = property;
        Name = property.Name;
        Type = property.PropertyType;
    }

    public string Name { get; }

    public Type Type { get; }

    public object? Get(object target) => mField != null ? mField.GetValue(target) : mProperty!.GetValue(target);

    public void Set(object target, object? value)
    {
        if (mField != null)
            mField.SetValue(target, value);
        else
            mProperty!.SetValue(target, value);
    }
}
