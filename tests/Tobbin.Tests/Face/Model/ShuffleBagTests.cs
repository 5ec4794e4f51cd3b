using System;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.Model;

[Collection(Tobbin.Tests.Framework.SerialCollection.Name)] // the generators seed from the shared tick counter
public sealed class ShuffleBagTests : IDisposable
{
    private readonly Func<long> mOldTicks = Quorl.Random.TickCounter;
    private long mTick = 12345;

    public ShuffleBagTests() => Quorl.Random.TickCounter = () => mTick++;

    public void Dispose() => Quorl.Random.TickCounter = mOldTicks;

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_box_gives_each_number_once_a_cycle(int n)
    {
        var box = new BoxRandom(n);
        for (int cycle = 0; cycle < 20; cycle++)
        {
            var seen = new bool[n];
            for (int i = 0; i < n; i++)
                seen[box.Get()] = true;
            Assert.All(seen, Assert.True);
        }
    }

    [Fact]
    public void A_weighted_box_holds_each_index_as_often_as_its_weight()
    {
        var box = new MultipleBoxRandom(new[] { 2, 1, 0, -3 }, avoidDuplication: false);
        for (int cycle = 0; cycle < 20; cycle++)
        {
            var counts = new int[4];
            for (int i = 0; i < 3; i++)
                counts[box.Get()]++;
            Assert.Equal(new[] { 2, 1, 0, 0 }, counts);
        }
        Assert.Equal(3, box.MaxNumber);
        Assert.Equal(-3, box.GetNumOfLots(3));
    }

    [Fact]
    public void A_single_index_repeats_however_duplication_is_avoided()
    {
        var box = new MultipleBoxRandom(new[] { 3 }, avoidDuplication: true);

        for (int i = 0; i < 9; i++)
            Assert.Equal(0, box.Get());
    }

    [Fact]
    public void Avoiding_duplication_spaces_equal_values_apart()
    {
        int repeats(bool avoid)
        {
            var box = new MultipleBoxRandom(new[] { 2, 2, 2 }, avoid);
            int count = 0;
            int last = box.Get();
            for (int i = 0; i < 3000; i++)
            {
                int next = box.Get();
                if (next == last)
                    count++;
                last = next;
            }
            return count;
        }

        // Shuffled freely, about one draw in six repeats the last; spaced, only the odd seam keeps one.
        Assert.InRange(repeats(false), 300, 700);
        Assert.InRange(repeats(true), 0, 150);
    }

    [Fact]
    public void A_repeat_across_the_seam_of_two_lots_moves_to_the_end_or_stays_by_chance()
    {
        var outcomes = new int[2]; // moved, kept
        for (int run = 0; run < 400; run++)
        {
            var box = new MultipleBoxRandom(new[] { 1, 1 }, avoidDuplication: true);
            int a = box.Get();
            int b = box.Get(); // the refill happens here, spaced against b
            int c = box.Get();
            Assert.NotEqual(a, b); // within a cycle of two distinct lots
            outcomes[c == b ? 1 : 0]++;
        }

        // Without spacing, half the refills start with the value just drawn; spacing moves those unless the
        // draw for the end gap (one in two) counts the following cycle's first lot as the same: one in four stays.
        Assert.InRange(outcomes[1], 60, 140);
    }

    [Fact]
    public void A_box_without_lots_has_nothing_to_give()
    {
        Assert.ThrowsAny<ArgumentException>(() => new MultipleBoxRandom(new[] { 0, 0 }, false).Get());
        Assert.ThrowsAny<IndexOutOfRangeException>(() => new BoxRandom(0).Get());
    }
}
