/*
 * Converts one YAML node into a value, choosing the conversion by the .NET type that is wanted.
 * Read tests the type in a fixed order, from plain scalars through vectors and collections to
 * references, objects and assets, and the first match decides. Collections call Read again for
 * their items, and ReadObject calls it for members, so nesting in the YAML becomes recursion here.
 * The entry text grows on the way down, as in Items[2], so that an error can tell its place. A
 * scene path yields null at first, and the callback passed along with it fills the slot later.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Tobbin.Engine.Scene;
using YamlDotNet.RepresentationModel;

namespace Tobbin.Engine.Assets;

// Values by the type of the member they go into.
internal sealed partial class ContentReader
{
    /// <summary>
    /// Reads <paramref name="node"/> as a value of <paramref name="type"/>. A path into the node tree cannot be
    /// known yet: it reads as null, and <paramref name="assignLater"/> receives the node or component once the
    /// tree stands.
    /// </summary>
    public object? Read(Type type, YamlNode node, string entry, Action<object?> assignLater)
    {
        Type? underlying = Nullable.GetUnderlyingType(type);
        if (YamlText.IsNull(node))
        {
            // Null is a legal result for reference types and for Nullable<T>; a plain int or
            // Vector2 has no empty value and fails.
            if (!type.IsValueType || underlying != null)
                return null;
            throw Error(node, entry, $"a {Describe(type)} cannot be left empty");
        }
        type = underlying ?? type;
        // Registered parsers are asked before the built-in cases, so one registered for a type
        // handled below takes precedence.
        if (mRegistry.FindScalar(type) is { } parse)
            return ParseScalar(node, entry, type, parse);
        if (type == typeof(string))
            return Scalar(node, entry, "a text");
        if (type == typeof(bool))
            return Scalar(node, entry, "true or false") switch
            {
                "true" => true,
                "false" => false,
                _ => throw Error(node, entry, "expected true or false"),
            };
        // Enums must be caught before the number test, because Type.GetTypeCode gives an enum the
        // code of its underlying integer type.
        if (type.IsEnum)
            return ReadEnum(type, node, entry);
        // In TypeCode order this range covers the integer types, float, double and decimal;
        // Boolean and Char lie below it.
        if (Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Decimal)
            return ReadNumber(type, node, entry);
        if (type == typeof(Vector2))
        {
            var v = Numbers(node, entry, 2);
            return new Vector2(v[0], v[1]);
        }
        if (type == typeof(Vector3))
        {
            var v = Numbers(node, entry, 3);
            return new Vector3(v[0], v[1], v[2]);
        }
        if (type == typeof(Rect))
        {
            var v = Numbers(node, entry, 4);
            return new Rect(v[0], v[1], v[2], v[3]);
        }
        if (type == typeof(Color))
            return ParseScalar(node, entry, type, static s => Color.Parse(s));
        if (type.IsArray)
            return ReadArray(type.GetElementType()!, node, entry);
        if (ListElement(type) is { } element)
            return ReadList(element, node, entry);
        // The pattern does not match null, so a type that is no dictionary goes on to the tests
        // below.
        if (DictionaryTypes(type) is var (keyType, valueType))
            return ReadDictionary(keyType, valueType, node, entry);
        // Both kinds of reference are tested before the general cases, since the plain scalar test
        // further down would load their text as an asset of the member's type.
        if (typeof(AssetReference).IsAssignableFrom(type))
            return ReadAssetReference(type, node, entry);
        if (type == typeof(Node) || typeof(Component).IsAssignableFrom(type))
            return ReadSceneReference(type, node, entry, assignLater);
        if (node is YamlMappingNode map)
            return ReadObject(type, map, entry);
        if (node is YamlScalarNode scalar && !scalar.Tag.IsEmpty && string.IsNullOrEmpty(scalar.Value))
            return ReadObject(type, TaggedEmpty(scalar), entry); // "!Circle" alone: a type with its defaults
        // An untagged scalar where a class or interface is wanted is an asset's address. Value
        // types cannot be given that way and end in the error below.
        if (node is YamlScalarNode && !type.IsValueType)
            return ReadAsset(type, node, entry);
        throw Error(node, entry, $"expected a {Describe(type)}");
    }

    /// <summary>
    /// ReadObject takes a mapping, so the scalar becomes an empty one; keeping the tag lets TypeOf
    /// find the type, and with no entries no member is set.
    /// </summary>
    private static YamlMappingNode TaggedEmpty(YamlScalarNode scalar)
    {
        var map = new YamlMappingNode { Tag = scalar.Tag };
        return map;
    }

    private string Scalar(YamlNode node, string entry, string expected) =>
        YamlText.Text(node) ?? throw Error(node, entry, $"expected {expected}");

    /// <summary>
    /// Turns the parser's FormatException into a content error with file, line and entry; other
    /// exceptions pass through.
    /// </summary>
    private object ParseScalar(YamlNode node, string entry, Type type, Func<string, object> parse)
    {
        string text = Scalar(node, entry, $"a {Describe(type)}");
        try
        {
            return parse(text);
        }
        catch (FormatException e)
        {
            throw Error(node, entry, e.Message);
        }
    }

    private object ReadNumber(Type type, YamlNode node, string entry)
    {
        string text = Scalar(node, entry, "a number");
        var culture = CultureInfo.InvariantCulture;
        bool isFloat = type == typeof(float) || type == typeof(double) || type == typeof(decimal);
        if (isFloat)
        {
            // YAML writes infinity as .inf, while double.TryParse with the invariant culture knows
            // it as Infinity.
            text = text switch
            {
                ".inf" or "inf" => "Infinity",
                "-.inf" or "-inf" => "-Infinity",
                _ => text,
            };
            if (double.TryParse(text, NumberStyles.Float, culture, out double d))
                return Convert.ChangeType(d, type, culture);
            throw Error(node, entry, $"'{text}' is not a number");
        }
        if (!long.TryParse(text, NumberStyles.Integer, culture, out long n))
            throw Error(node, entry, $"'{text}' is not a whole number");
        try
        {
            // The text was parsed as a long, so the narrowing happens here: 300 for a byte parses,
            // then overflows and is reported as not fitting a Byte.
            return Convert.ChangeType(n, type, culture);
        }
        catch (OverflowException)
        {
            throw Error(node, entry, $"{text} does not fit a {type.Name}");
        }
    }

    private float[] Numbers(YamlNode node, string entry, int count)
    {
        // The count must match exactly. For count 2 the message shows [0, 0], made by joining the
        // characters of "00".
        if (node is not YamlSequenceNode seq || seq.Children.Count != count)
            throw Error(
                node,
                entry,
                $"expected {count} numbers in brackets, as in [{string.Join(", ", new string('0', count).ToCharArray())}]"
            );
        var values = new float[count];
        for (int i = 0; i < count; i++)
            values[i] = (float)ReadNumber(typeof(float), seq.Children[i], entry);
        return values;
    }

    private object ReadEnum(Type type, YamlNode node, string entry)
    {
        bool flags = type.IsDefined(typeof(FlagsAttribute), false);
        if (flags && node is YamlSequenceNode seq)
        {
            // Names in a list are combined bit by bit: two names with the values 1 and 4 give 5,
            // and an empty list gives 0.
            ulong bits = 0;
            foreach (var item in seq.Children)
                bits |= Convert.ToUInt64(EnumName(type, item, entry), CultureInfo.InvariantCulture);
            return Enum.ToObject(type, bits);
        }
        return EnumName(type, node, entry);
    }

    private object EnumName(Type type, YamlNode node, string entry)
    {
        string name = Scalar(node, entry, $"a {type.Name} name");
        // IsDefined accepts just an exact, case-sensitive name. Enum.Parse alone would also take
        // "3" or "A, B".
        if (!Enum.IsDefined(type, name))
            throw Error(
                node,
                entry,
                $"{type.Name} has no value '{name}'; it has {string.Join(", ", Enum.GetNames(type))}"
            );
        return Enum.Parse(type, name);
    }

    private Array ReadArray(Type element, YamlNode node, string entry)
    {
        var seq = Sequence(node, entry);
        var array = Array.CreateInstance(element, seq.Children.Count);
        for (int i = 0; i < array.Length; i++)
        {
            // The callback may run after the loop has ended, when i equals the length, so it needs
            // its own copy of the index.
            int index = i;
            array.SetValue(Read(element, seq.Children[i], $"{entry}[{i}]", v => array.SetValue(v, index)), i);
        }
        return array;
    }

    private IList ReadList(Type element, YamlNode node, string entry)
    {
        var seq = Sequence(node, entry);
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element), seq.Children.Count)!;
        for (int i = 0; i < seq.Children.Count; i++)
        {
            int index = i;
            // A path not yet resolved is added as null, which holds its place so that list[index]
            // exists when the callback runs.
            list.Add(Read(element, seq.Children[i], $"{entry}[{i}]", v => list[index] = v));
        }
        return list;
    }

    private IDictionary ReadDictionary(Type keyType, Type valueType, YamlNode node, string entry)
    {
        if (node is not YamlMappingNode map)
            throw Error(node, entry, "expected key: value entries");
        var dictionary = (IDictionary)
            Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(keyType, valueType))!;
        foreach (var (keyNode, valueNode) in map.Children)
        {
            // A key cannot be filled in later, so its callback does nothing; a scene path used as
            // a key reads as null and is refused here.
            object key =
                Read(keyType, keyNode, entry, _ => { }) ?? throw Error(keyNode, entry, "a key cannot be empty");
            string itemEntry = $"{entry}[{YamlText.Text(keyNode)}]";
            // The indexer rather than Add lets the callback replace the null stored at first. Keys
            // of different text but equal value, such as 1 and 01 for an int, share one slot, and
            // the later wins.
            dictionary[key] = Read(valueType, valueNode, itemEntry, v => dictionary[key] = v);
        }
        return dictionary;
    }

    private YamlSequenceNode Sequence(YamlNode node, string entry) =>
        node as YamlSequenceNode ?? throw Error(node, entry, "expected a list");

    private static Type? ListElement(Type type)
    {
        if (!type.IsGenericType)
            return null;
        Type definition = type.GetGenericTypeDefinition();
        // List<T> implements the interfaces named here, so the list ReadList builds fits a member
        // of any of them. Other collection types, and classes derived from List<T>, do not match.
        bool isList =
            definition == typeof(List<>)
            || definition == typeof(IList<>)
            || definition == typeof(IReadOnlyList<>)
            || definition == typeof(ICollection<>)
            || definition == typeof(IReadOnlyCollection<>)
            || definition == typeof(IEnumerable<>);
        return isList ? type.GetGenericArguments()[0] : null;
    }

    private static (Type Key, Type Value)? DictionaryTypes(Type type)
    {
        if (!type.IsGenericType)
            return null;
        Type definition = type.GetGenericTypeDefinition();
        // As with lists, a Dictionary<,> can be stored in a member of either interface type.
        bool isDictionary =
            definition == typeof(Dictionary<,>)
            || definition == typeof(IDictionary<,>)
            || definition == typeof(IReadOnlyDictionary<,>);
        if (!isDictionary)
            return null;
        var args = type.GetGenericArguments();
        return (args[0], args[1]);
    }
}
