/*
 * Checks how a lottery module turns a key into a played cue: even chances, no repeats where asked,
 * keys that lead to other keys, and the fallback to a plain cue. A test builds its tables in code,
 * loads them into a module and draws from it, and the key of each returned handle tells which cue
 * came up. The module is not handed the rig's manager, so the tests create the rig first.
 */
using System.Collections.Generic;
using Tobbin.Sound;
using Tobbin.Tests.Framework;
using Tobbin.Util;

namespace Tobbin.Tests.Sound;

[Collection(SerialCollection.Name)]
public class SoundLotteryTests
{
    private static SoundLotteryTable table(params (string Key, bool Avoid, string[] Candidates)[] entries)
    {
        var rows = new StringKeyTable<SoundLotteryTable.Data> { mList = new() };
        foreach (var (key, avoid, candidates) in entries)
            rows.mList.Add(
                new StringKeyTable<SoundLotteryTable.Data>.KeyValue
                {
                    Key = key,
                    Value = new SoundLotteryTable.Data(candidates, avoid),
                }
            );
        // The rows were put into mList by hand, so the step that follows deserialising is called
        // by hand too, before the table is built on them.
        rows.OnAfterDeserialize();
        return new SoundLotteryTable(rows);
    }

    /// <summary>
    /// Tables are added in argument order, which matters where an empty entry gives way to a later
    /// table.
    /// </summary>
    private static SoundLotteryModule module(params SoundLotteryTable[] tables)
    {
        var lottery = new SoundLotteryModule();
        foreach (var t in tables)
            lottery.AddLoadedTable(t);
        return lottery;
    }

    private static Dictionary<string, int> draws(
        SoundLotteryModule lottery,
        string key,
        int count,
        List<string>? order = null
    )
    {
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < count; i++)
        {
            var handle = lottery.Play(key);
            // The handle carries the cue that was drawn and not the key asked for, so the counts
            // tell the candidates apart.
            counts[handle.Key] = counts.GetValueOrDefault(handle.Key) + 1;
            order?.Add(handle.Key);
            // Stopped before the next draw, so that a long series does not pile up on the rig's
            // four sources.
            handle.Stop();
        }
        return counts;
    }

    [Fact]
    public void A_cue_listed_twice_is_one_candidate()
    {
        using var rig = new SoundRig();
        rig.Enter(0, "A", "B");
        var lottery = module(table(("X", false, ["A", "A", "B"])));

        var counts = draws(lottery, "X", 2000);

        // Even chances give 1000 of 2000. Were the second A counted, A would come near 1333 and B
        // near 667, both outside. The margin of 100 is over four standard deviations, so a failure
        // by chance is very rare.
        Assert.InRange(counts["A"], 900, 1100);
        Assert.InRange(counts["B"], 900, 1100);
    }

    [Fact]
    public void The_avoid_flag_travels_with_the_list_that_names_the_cue_and_two_cues_alternate()
    {
        using var rig = new SoundRig();
        rig.Enter(0, "A", "B");
        // X carries no avoid flag itself; the flag sits on Y, where the cues are named.
        var lottery = module(table(("X", false, ["Y"]), ("Y", true, ["A", "B"])));
        var order = new List<string>();

        draws(lottery, "X", 50, order);

        for (int i = 1; i < order.Count; i++)
            Assert.NotEqual(order[i - 1], order[i]);
    }

    [Fact]
    public void A_single_avoided_cue_plays_every_time()
    {
        using var rig = new SoundRig();
        rig.Enter(0, "A");
        // Leaving out the last cue would empty a list of one, so the flag must not apply here.
        var lottery = module(table(("X", true, ["A"])));

        Assert.Equal(10, draws(lottery, "X", 10)["A"]);
    }

    [Fact]
    public void Cycles_end_and_empty_entries_give_way_to_later_tables()
    {
        using var rig = new SoundRig();
        rig.Enter(0, "A", "B");
        var lottery = module(
            table(("X", false, ["Y"]), ("Y", false, ["X", "A"]), ("Z", false, [])),
            table(("Z", false, ["B"]))
        );

        // X leads to Y and Y back to X, so A is the only way out of the circle. Comparing whole
        // key sets also shows that no draw ends on X or Y.
        Assert.Equal(new[] { "A" }, new List<string>(draws(lottery, "X", 10).Keys).ToArray());
        Assert.Equal(new[] { "B" }, new List<string>(draws(lottery, "Z", 10).Keys).ToArray());
    }

    [Fact]
    public void A_key_no_lottery_lists_plays_as_a_cue_and_an_unknown_one_is_silent_under_its_own_name()
    {
        using var rig = new SoundRig();
        rig.Enter(0, "A");
        var lottery = module();

        Assert.True(lottery.Play("A").IsValid);
        var silent = lottery.Play("Nobody");
        Assert.False(silent.IsValid);
        Assert.Equal("Nobody", silent.Key);
    }
}
