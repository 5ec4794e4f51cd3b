using System.Collections.Generic;
using Tobbin.Engine.Assets;

namespace Tobbin.UI;

// Attribute columns: one value per message, of one element type each.
public sealed partial class MessageAsset
{
    /// <summary>A column of attribute values.</summary>
    public abstract class AttributeValueBase
    {
        /// <summary>Values in the column.</summary>
        public abstract int Count { get; }

        /// <summary>The value at a message index, boxed with its element type; none beyond the column.</summary>
        public abstract object? Get(int index);
    }

    /// <summary>A column whose values are of type <typeparamref name="T"/>.</summary>
    public abstract class AttributeValue<T> : AttributeValueBase
        where T : notnull
    {
        [Content]
        public List<T> Values { get; set; } = new();

        public override int Count => Values.Count;

        public override object? Get(int index) => (uint)index < (uint)Values.Count ? Values[index] : null;
    }

    [ContentType]
    public sealed class AttributeValueU8 : AttributeValue<byte> { }

    [ContentType]
    public sealed class AttributeValueU16 : AttributeValue<ushort> { }

    [ContentType]
    public sealed class AttributeValueU32 : AttributeValue<uint> { }

    [ContentType]
    public sealed class AttributeValueS8 : AttributeValue<sbyte> { }

    [ContentType]
    public sealed class AttributeValueS16 : AttributeValue<short> { }

    [ContentType]
    public sealed class AttributeValueS32 : AttributeValue<int> { }

    [ContentType]
    public sealed class AttributeValueF32 : AttributeValue<float> { }

    [ContentType]
    public sealed class AttributeValueF64 : AttributeValue<double> { }

    [ContentType]
    public sealed class AttributeValueString : AttributeValue<string> { }

    /// <summary>Indexes into the definition's list items.</summary>
    [ContentType]
    public sealed class AttributeValueList : AttributeValue<byte>
    {
        public override object? Get(int index) =>
            (uint)index < (uint)Values.Count ? new ListIndex(Values[index]) : null;
    }

    /// <summary>A list attribute's stored value: an index into its definition's items, not a number.</summary>
    public readonly record struct ListIndex(byte Index);
}
