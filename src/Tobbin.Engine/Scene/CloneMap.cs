using System;
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;

namespace Tobbin.Engine.Scene;

/// <summary>
/// The pairs of template and copy made by one <see cref="Node.Instantiate(Node, Node?, bool)"/>. A component's
/// fields are copied one by one: nodes and components of the template become their copies, lists, arrays and
/// dictionaries are copied so that template and copy never share one, event handlers are dropped, and every
/// other object (assets, records) is shared.
/// </summary>
public sealed class CloneMap
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> sReferenceFields = new();
    private readonly Dictionary<object, object> mCopies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> mComponents = new();

    internal CloneMap() { }

    /// <summary>The copy of a node or component of the template, or the value itself when it has none.</summary>
    public T Map<T>(T value)
        where T : class => mCopies.TryGetValue(value, out var copy) ? (T)copy : value;

    internal void Add(Node original, Node copy) => mCopies.Add(original, copy);

    internal void Add(Component original, Component copy)
    {
        mCopies.Add(original, copy);
        mComponents.Add((original, copy));
    }

    internal void RemapComponents()
    {
        foreach (var (original, copy) in mComponents)
        {
            foreach (var field in ReferenceFieldsOf(copy.GetType()))
            {
                object? value = field.GetValue(copy);
                object? mapped = CopyValue(value);
                if (!ReferenceEquals(value, mapped))
                    field.SetValue(copy, mapped);
            }
        }
        foreach (var (original, copy) in mComponents)
            copy.OnInstantiated(original, this);
    }

    private object? CopyValue(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case Node or Component:
                return mCopies.TryGetValue(value, out var copy) ? copy : value;
            case Delegate:
                return null; // a handler of the template would call into the template
            case Array array:
                var newArray = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < newArray.Length; i++)
                        newArray.SetValue(CopyValue(array.GetValue(i)), i);
                return newArray;
        }
        Type type = value.GetType();
        if (!type.IsGenericType)
            return value;
        Type definition = type.GetGenericTypeDefinition();
        if (definition == typeof(List<>))
        {
            var list = (IList)value;
            var newList = (IList)Activator.CreateInstance(type, list.Count)!;
            foreach (var item in list)
                newList.Add(CopyValue(item));
            return newList;
        }
        if (definition == typeof(Dictionary<,>))
        {
            var dictionary = (IDictionary)value;
            var newDictionary = (IDictionary)Activator.CreateInstance(type)!;
            foreach (DictionaryEntry entry in dictionary)
                newDictionary[CopyValue(entry.Key)!] = CopyValue(entry.Value);
            return newDictionary;
        }
        return value;
    }

    /// <summary>Instance fields below <see cref="Component"/> that can hold a reference; value types copy as they are.</summary>
    private static FieldInfo[] ReferenceFieldsOf(Type type) =>
        sReferenceFields.GetOrAdd(
            type,
            static t =>
            {
                var fields = new List<FieldInfo>();
                const BindingFlags flags =
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
                for (Type? k = t; k != null && k != typeof(Component); k = k.BaseType)
                    foreach (var f in k.GetFields(flags))
                        if (!f.FieldType.IsValueType && f.FieldType != typeof(string))
                            fields.Add(f);
                return fields.ToArray();
            }
        );
}
