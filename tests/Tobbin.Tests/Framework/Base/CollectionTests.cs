/*
 * Pins down the small collection helpers: ordered insertion into lists, the string-keyed table,
 * the sequence walkers and the front-of-list helpers. The table tests depend on an order of calls:
 * rows go into mList first, and lookups answer only after OnAfterDeserialize has built them from
 * it. One test calls that step by hand on rows from tableOf, another lets the content loader do it
 * through VoiceTable.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Tobbin.Engine.Assets;
using Tobbin.Tests.Content;
using Tobbin.Util;

namespace Tobbin.Tests.Framework.Base;

public class CollectionTests
{
    /// <summary>
    /// In 1, 2, 2, 3 a new 2 lands at index 3, behind both equals, so items of one order keep the
    /// order in which they were added. An order below or above all others goes to index 0 or 4.
    /// </summary>
    [Theory]
    [InlineData(2, 3)] // after both 2s
    [InlineData(0, 0)]
    [InlineData(1, 1)] // after the 1
    [InlineData(3, 4)]
    [InlineData(5, 4)]
    public void Insert_by_order_goes_after_equal_orders(int order, int expectedIndex)
    {
        var list = new List<int> { 1, 2, 2, 3 };
        Assert.Equal(expectedIndex, Util.List.InsertByOrder(list, order, static x => x));
        Assert.Equal(order, list[expectedIndex]);
    }

    /// <summary>
    /// Negative orders go before their equals, zero and positive ones after them. In -1, -1, 0, 0 a
    /// new -1 takes index 0 and a new 0 takes index 4, so later items always end up further from
    /// the middle.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)] // before the other -1s
    [InlineData(0, 4)] // after the other 0s
    [InlineData(-2, 0)]
    [InlineData(1, 4)]
    public void Insert_by_order_outer_grows_equal_orders_outwards(int order, int expectedIndex)
    {
        var list = new List<int> { -1, -1, 0, 0 };
        Assert.Equal(expectedIndex, Util.List.InsertByOrderOuter(list, order, static x => x));
    }

    [Fact]
    public void Insert_by_order_outer_puts_a_new_negative_before_its_equals_in_the_middle()
    {
        // The named entries show which of two equal orders came first, which plain numbers cannot.
        // The new -1 stops at index 1, behind the -2, and pushes "a" to index 2.
        var a = (Order: -1, Name: "a");
        var list = new List<(int Order, string Name)> { (-2, "x"), a, (5, "y") };
        Assert.Equal(1, Util.List.InsertByOrderOuter(list, (-1, "new"), static e => e.Item1));
        Assert.Equal("new", list[1].Name);
        Assert.Equal("a", list[2].Name);

        var empty = new List<int>();
        // This overload takes a comparison of two items instead of an order selector; on an empty
        // list the item goes to index 0.
        Assert.Equal(0, Util.List.InsertByOrder(empty, 9, static (x, y) => x - y));
    }

    /// <summary>
    /// The second "A" row replaces the first, while "a" is a key of its own. That leaves 3, 2 and
    /// 4, hence three entries and a sum of 9. A failed lookup sets the out value to 0.
    /// </summary>
    [Fact]
    public void A_table_keeps_the_last_row_of_a_key_and_compares_keys_exactly()
    {
        var table = tableOf(("A", 1), ("B", 2), ("A", 3), ("a", 4));
        table.OnAfterDeserialize();
        Assert.Equal(3, table.Count);
        Assert.True(table.TryGetValue("A", out int value));
        Assert.Equal(3, value);
        Assert.True(table.TryGetValue("a", out value));
        Assert.Equal(4, value);
        Assert.False(table.TryGetValue("C", out value));
        Assert.Equal(0, value);
        Assert.False(table.ContainsKey(" A"));
        Assert.Equal(9, sum(table.Values));
    }

    [Fact]
    public void A_table_loaded_from_content_answers_lookups()
    {
        using var folder = new ScratchContent(
            (
                "Voices.asset",
                """
                !VoiceTable
                Table:
                  mList:
                    - { Key: Hello, Value: 1 }
                    - { Key: Hello, Value: 2 }
                """
            )
        );
        var store = folder.Store(typeof(VoiceTable).Assembly);
        var load = store.LoadAsync<VoiceTable>("Voices.asset");
        store.Pump();
        Assert.Null(load.Error);
        var voices = load.Result!;
        Assert.True(voices.Table.TryGetValue("Hello", out int value));
        Assert.Equal(2, value);
        // The load has run the deserialize hook exactly once, so the table is built without a call
        // from the test.
        Assert.Equal(1, voices.Loads);
    }

    /// <summary>
    /// The row "B" behind the bad one is found and "A" before it is not, so a failed rebuild leaves
    /// a partly filled table, not an empty one. Assert.Throws wants the exact type, so a derived
    /// ArgumentNullException would not pass.
    /// </summary>
    [Fact]
    public void A_row_without_a_key_stops_the_rebuild_but_keeps_the_rows_after_it()
    {
        var table = tableOf(("A", 1), (null, 2), ("B", 3));
        Assert.Throws<ArgumentException>(table.OnAfterDeserialize);
        Assert.True(table.ContainsKey("B"));
        Assert.False(table.ContainsKey("A"));
    }

    [Fact]
    public void Sequence_helpers_yield_once_and_walk_backwards()
    {
        var once = Util.Enumerable.Create(7);
        var seen = new List<int>();
        Util.Enumerable.ForEach(once, seen.Add);
        Assert.Equal(new[] { 7 }, seen);
        Assert.Throws<NotSupportedException>(() => once.GetEnumerator().Reset());

        seen.Clear();
        Util.Enumerable.ForEachReverse(new[] { 1, 2, 3 }, seen.Add);
        Assert.Equal(new[] { 3, 2, 1 }, seen);
    }

    [Fact]
    public void For_each_releases_the_enumerator_when_the_action_fails()
    {
        var source = new DisposeProbe();
        Assert.Throws<InvalidOperationException>(() =>
            Util.Enumerable.ForEach(source, _ => throw new InvalidOperationException())
        );
        Assert.True(source.Disposed);
    }

    /// <summary>
    /// On an empty list both Front and PopFront return null for strings instead of throwing.
    /// IsNullOrEmpty accepts a null receiver, and a single space does not count as empty.
    /// </summary>
    [Fact]
    public void Pop_front_takes_the_first_and_an_empty_list_gives_the_default()
    {
        var list = new List<string> { "a", "b" };
        Assert.Equal("a", list.Front());
        Assert.Equal("a", list.PopFront());
        Assert.Equal(new[] { "b" }, list);
        list.Clear();
        Assert.Null(list.PopFront());
        Assert.Null(list.Front());
        Assert.True(((string?)null).IsNullOrEmpty());
        Assert.True("".IsNullOrEmpty());
        Assert.False(" ".IsNullOrEmpty());
    }

    /// <summary>
    /// Fills only mList; the caller must still run OnAfterDeserialize. The null-forgiving mark lets
    /// a row without a key through for the failure test.
    /// </summary>
    private static StringKeyTable<int> tableOf(params (string? Key, int Value)[] rows)
    {
        var table = new StringKeyTable<int> { mList = new() };
        foreach (var (key, value) in rows)
            table.mList.Add(new StringKeyTable<int>.KeyValue { Key = key!, Value = value });
        return table;
    }

    private static int sum(IEnumerable<int> values)
    {
        int total = 0;
        foreach (int v in values)
            total += v;
        return total;
    }

    private sealed class DisposeProbe : IEnumerable<int>
    {
        public bool Disposed;

        public IEnumerator<int> GetEnumerator()
        {
            try
            {
                yield return 1;
            }
            finally
            {
                // An iterator stopped at its yield reaches this block only when it is disposed or
                // moved on. The action throws on the first item, so the flag proves that ForEach
                // disposed the enumerator.
                Disposed = true;
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}

/// <summary>A parameter asset with a table, as content fills it.</summary>
[ContentType]
public sealed class VoiceTable : DataAssetBase<VoiceTable>
{
    [Content]
    public StringKeyTable<int> Table = new();

    public int Loads;

    protected override void onDeserialize() => Loads++;
}
