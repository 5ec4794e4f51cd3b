/*
 * Gives read access to a loaded MessageAsset. MessageMstxt turns a label into a position through
 * the cache's Indexes and hands that position to a new MessageData, which uses it as the row in
 * the file's attribute columns. An attribute index counts both the shared definitions and the
 * file's columns, so the two lists must keep the same order.
 */
namespace Tobbin.UI;

/// <summary>One looked-up message and its attributes.</summary>
public sealed class MessageData
{
    private readonly MessageAsset.Message mMessage;
    private readonly MessageAsset.Quarvid mQuarvid;
    private readonly MessageAsset.Plonvet mPlonvet;
    /// <summary>
    /// Must be the position of mMessage within mPlonvet.Messages, or the attributes read would
    /// belong to another message.
    /// </summary>
    private readonly int mIndex;

    public MessageData(
        MessageAsset.Message message,
        MessageAsset.Quarvid quarvid,
        MessageAsset.Plonvet plonvet,
        int index
    )
    {
        mMessage = message;
        mQuarvid = quarvid;
        mPlonvet = plonvet;
        mIndex = index;
    }

    public string Text => mMessage.Text;

    public int FontIndex => mMessage.FontIndex;

    public int FontMaterialIndex => mMessage.FontMaterialIndex;

    /// <summary>The first definition of that name, or −1.</summary>
    public int GetAttributeIndex(string name)
    {
        var defines = mQuarvid.AttributeDefines;
        for (int i = 0; i < defines.Count; i++)
            if (defines[i].Name == name)
                return i;
        // The by-name overloads pass −1 straight on, and the index lookups answer it with no
        // value.
        return -1;
    }

    /// <summary>This message's value in column <paramref name="index"/>, or none.</summary>
    public object? GetAttributeValue(int index)
    {
        // A file may have fewer columns than there are definitions: with 3 definitions and 2
        // columns, index 2 is valid as a definition but has no value here.
        var columns = mPlonvet.Attributes;
        if (index < 0 || columns == null || index >= columns.Length)
            return null;
        return columns[index]?.Get(mIndex);
    }

    /// <summary>The value when it exists and is exactly an <typeparamref name="M"/>; no conversion.</summary>
    public bool TryGetAttribute<M>(int index, out M value)
    {
        // Unboxing needs the exact type: a byte 5 from a U8 column is found as byte but not as
        // int. A missing value is null and fails the same test.
        if (GetAttributeValue(index) is M found)
        {
            value = found;
            return true;
        }
        value = default!;
        return false;
    }

    public bool TryGetAttribute<M>(string name, out M value) => TryGetAttribute(GetAttributeIndex(name), out value);

    /// <summary>The item name a list attribute stores for this message, or none.</summary>
    public string? GetAttributeListItemName(int index)
    {
        if (index < 0 || index >= mQuarvid.AttributeDefines.Count)
            return null;
        var columns = mPlonvet.Attributes;
        // Other column kinds are refused even when they hold bytes, since only a list column's
        // values are positions in ListItems.
        if (columns == null || index >= columns.Length || columns[index] is not MessageAsset.AttributeValueList list)
            return null;
        if (list.Get(mIndex) is not byte item)
            return null;
        var items = mQuarvid.AttributeDefines[index].ListItems;
        // With three items, a stored 2 gives the last name and a stored 3 gives none.
        return items != null && item < items.Count ? items[item] : null;
    }

    public string? GetAttributeListItemName(string name) => GetAttributeListItemName(GetAttributeIndex(name));
}

/// <summary>One looked-up message file.</summary>
public sealed class MessageMstxt
{
    private readonly MessageAsset.Cache mPlonvetCache;
    private readonly MessageAsset.Quarvid mQuarvid;

    public MessageMstxt(MessageAsset.Cache plonvetCache, MessageAsset.Quarvid quarvid)
    {
        mPlonvetCache = plonvetCache;
        mQuarvid = quarvid;
    }

    public string Name => mPlonvetCache.Plonvet.Name;

    public int Count => mPlonvetCache.Plonvet.Messages.Count;

    /// <summary>
    /// An unknown label gives null; a known one gets a new MessageData at each call.
    /// </summary>
    public MessageData? GetMessage(string label) =>
        mPlonvetCache.Indexes.TryGetValue(label, out int index)
            ? new MessageData(mPlonvetCache.Plonvet.Messages[index], mQuarvid, mPlonvetCache.Plonvet, index)
            : null;
}
