namespace Tobbin.UI;

/// <summary>One looked-up message with the file it belongs to, for its text, font and attributes.</summary>
public sealed class MessageData
{
    private readonly MessageAsset.Message mMessage;
    private readonly MessageAsset.Quarvid mQuarvid;
    private readonly MessageAsset.Plonvet mPlonvet;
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

    public string Label => mMessage.Label;

    /// <summary>The index of the first attribute definition of that name; -1 when none.</summary>
    public int GetAttributeIndex(string attributeName)
    {
        var defines = mQuarvid.AttributeDefines;
        for (int i = 0; i < defines.Count; i++)
            if (defines[i].Name == attributeName)
                return i;
        return -1;
    }

    /// <summary>This message's value of an attribute, boxed with its element type; none when the column is missing.</summary>
    public object? GetAttributeValue(int attributeIndex)
    {
        var columns = mPlonvet.Attributes;
        if (attributeIndex < 0 || columns == null || attributeIndex >= columns.Length)
            return null;
        return columns[attributeIndex]?.Get(mIndex);
    }

    /// <summary>The value when it exists and is of type <typeparamref name="T"/>; values are never converted.</summary>
    public bool TryGetAttribute<T>(int attributeIndex, out T value)
    {
        if (GetAttributeValue(attributeIndex) is T found)
        {
            value = found;
            return true;
        }
        value = default!;
        return false;
    }

    public bool TryGetAttribute<T>(string attributeName, out T value) =>
        TryGetAttribute(GetAttributeIndex(attributeName), out value);

    /// <summary>For a list attribute, the name of the stored item; none when anything on the way is missing.</summary>
    public string? GetAttributeListItemName(int attributeIndex)
    {
        if (GetAttributeValue(attributeIndex) is not MessageAsset.ListIndex stored)
            return null;
        var items = mQuarvid.AttributeDefines[attributeIndex].ListItems;
        return items != null && stored.Index < items.Count ? items[stored.Index] : null;
    }

    public string? GetAttributeListItemName(string attributeName) =>
        GetAttributeListItemName(GetAttributeIndex(attributeName));
}
