/*
 * Stores message attributes by column: entry i of a column belongs to message i of its file.
 * MessageAsset.checkFile compares Count with the number of messages at load, and MessageData later
 * reads single entries through Get.
 */
using System.Collections.Generic;
using Tobbin.Engine.Assets;

namespace Tobbin.UI;

// The attribute columns, one kind per element type.
public sealed partial class MessageAsset
{
    /// <summary>
    /// Without a type parameter, so that one array can mix columns of different element types.
    /// </summary>
    public abstract class AttributeValueBase
    {
        /// <summary>The value of message <paramref name="index"/>, or none beyond the column.</summary>
        public abstract object? Get(int index);

        /// <summary>The values the column holds.</summary>
        public abstract int Count { get; }
    }

    public abstract class AttributeValue<T> : AttributeValueBase
    {
        [Content]
        public List<T> Values { get; set; } = new();

        /// <summary>
        /// The cast turns a negative index into a huge one (−1 becomes 4294967295), so one
        /// comparison covers both ends. Values come out boxed in their own type.
        /// </summary>
        public override object? Get(int index) => (uint)index < (uint)Values.Count ? Values[index] : null;

        public override int Count => Values.Count;
    }

    /// <summary>
    /// Holds bytes as AttributeValueList does, but these are plain values and are not resolved to
    /// item names.
    /// </summary>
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
    public sealed class AttributeValueList : AttributeValue<byte> { }
}
