namespace Tobbin.UI;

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

    /// <summary>A new record of the label's message; none when the file has no such label.</summary>
    public MessageData? GetMessage(string label)
    {
        if (!mPlonvetCache.Indexes.TryGetValue(label, out int index))
            return null;
        var plonvet = mPlonvetCache.Plonvet;
        return new MessageData(plonvet.Messages[index], mQuarvid, plonvet, index);
    }
}
