using Tobbin.Engine.Scene;
using Tobbin.Tests.Content;

namespace Tobbin.Tests.Face.Items;

/// <summary>Item templates read from the toy's own content, as the item page loads them.</summary>
internal static class ItemContent
{
    /// <summary>The template at <paramref name="address"/>, read by a store of its own; a load error fails the test.</summary>
    public static Node Load(string address)
    {
        var store = ToyContent.Store();
        var handle = store.LoadAsync<Node>(address);
        for (int i = 0; i < 10 && !handle.IsDone; i++)
            store.Pump();
        Assert.Null(handle.Error?.ToString());
        return handle.Result!;
    }
}
