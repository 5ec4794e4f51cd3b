/*
 * Checks a ring buffer of three slots through its order, its overflow and its reads out of range.
 * Pushes fill the storage from the last slot down to slot 0, while index 0 means the newest item
 * wherever it is stored. The tests build a buffer with bufferOf and compare what read returns,
 * newest first.
 */
using System.Collections.Generic;
using Tobbin.Quorl;

namespace Tobbin.Tests.Framework.Base;

public class RingBufferTests
{
    /// <summary>
    /// The last name given ends up at index 0. Each push must succeed, so more than three names
    /// fail the test here.
    /// </summary>
    private static RingBuffer<string> bufferOf(params string[] oldestFirst)
    {
        var buffer = new RingBuffer<string>(3);
        foreach (var s in oldestFirst)
            Assert.True(buffer.PushFront(s));
        return buffer;
    }

    private static List<string> read(RingBuffer<string> buffer)
    {
        var items = new List<string>();
        foreach (var s in buffer)
            items.Add(s);
        return items;
    }

    [Fact]
    public void Index_zero_is_the_newest_and_a_full_buffer_refuses_a_push()
    {
        var buffer = bufferOf("A", "B", "C");
        Assert.Equal(new[] { "C", "B", "A" }, read(buffer));
        Assert.Equal("A", buffer.Back);
        Assert.False(buffer.PushFront("D"));
        Assert.Equal(new[] { "C", "B", "A" }, read(buffer));
        Assert.True(buffer.End().IsEnd);
    }

    [Fact]
    public void A_forced_push_drops_the_oldest()
    {
        var buffer = bufferOf("A", "B", "C");
        buffer.ForcePushFront("D");
        Assert.Equal(3, buffer.Size);
        Assert.Equal(new[] { "D", "C", "B" }, read(buffer));
        Assert.Equal("B", buffer.Back);
        buffer.PopBack();
        // The pop took B and left D and C, so one slot is free and a plain push succeeds again.
        Assert.True(buffer.PushFront("E"));
        Assert.Equal(new[] { "E", "D", "C" }, read(buffer));
    }

    [Fact]
    public void Reads_outside_the_held_range_give_storage_slot_zero()
    {
        var buffer = bufferOf("A"); // A sits in slot 2, the last slot
        Assert.Null(buffer[1]);
        Assert.Null(buffer[-1]);
        Assert.Null(buffer[5]);
        Assert.False(buffer.End().IsEnd);

        buffer = bufferOf("A", "B", "C"); // C went to slot 0
        // Indices 3 and -1 lie outside 0 to 2, so both show slot 0, which now holds C instead of
        // null.
        Assert.Equal("C", buffer[3]);
        Assert.Equal("C", buffer[-1]);

        Assert.Null(new RingBuffer<string>(3).Back);
        Assert.Equal(0, new RingBuffer<int>(0)[0]); // nothing to read, and no crash
    }

    [Fact]
    public void After_clear_the_next_push_goes_to_the_last_slot()
    {
        var buffer = bufferOf("A", "B");
        buffer.Clear();
        Assert.Empty(read(buffer));
        buffer.PushFront("X");
        buffer.PushFront("Y");
        // Had Clear kept the old position, X would have gone to slot 0 and this read would show X.
        buffer.PushFront("Z");
        // X in slot 2, Y in slot 1, Z in slot 0: a read out of range shows Z.
        Assert.Equal("Z", buffer[-1]);
    }

    [Fact]
    public void An_enumerator_starts_again_after_reset()
    {
        var buffer = bufferOf("A", "B");
        IEnumerator<string> e = ((IEnumerable<string>)buffer).GetEnumerator();
        Assert.True(e.MoveNext());
        Assert.True(e.MoveNext());
        Assert.False(e.MoveNext());
        // Both items are used up, and slot 0 was never filled.
        Assert.Null(e.Current);
        e.Reset();
        Assert.True(e.MoveNext());
        Assert.Equal("B", e.Current);
    }
}
