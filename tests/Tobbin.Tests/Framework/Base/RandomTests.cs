using Tobbin.Quorl;

namespace Tobbin.Tests.Framework.Base;

[Collection(SerialCollection.Name)] // the tick counter is process-wide
public class RandomTests
{
    [Fact]
    public void Seed_zero_gives_the_worked_sequence()
    {
        // Seeding gives x = 1, y = 1812433255, z = 1900727105, w = 1208447044; the first step is
        // w ^ (w >> 19) ^ t ^ (t >> 8) with t = 1 ^ (1 << 11) = 2049: 1208447044 ^ 2304 ^ 2049 ^ 8 = 1208447309.
        var random = new Quorl.Random(0);
        uint[] expected = { 1208447309, 404456859, 1059869978, 1289390059, 1059330596 };
        foreach (uint value in expected)
            Assert.Equal(value, random.GetU32());
    }

    [Fact]
    public void Derived_values_come_from_one_step_each()
    {
        // The first word after seed 0 is 1208447309: odd; 10 × w >> 32 = 2; w >> 9 = 2360248.
        Assert.True(new Quorl.Random(0).GetBool());
        Assert.Equal(2, new Quorl.Random(0).GetS32Range(0, 10));
        Assert.Equal(2360248f / (1 << 23), new Quorl.Random(0).GetF32());
        Assert.Equal(-3, new Quorl.Random(0).GetS32Range(-5, 5)); // -5 + (10 × w >> 32)
        Assert.Equal(2360248f / (1 << 23) * 4f + 1f, new Quorl.Random(0).GetF32Range(1f, 5f));
    }

    [Fact]
    public void Empty_ranges_return_their_bound_and_still_advance()
    {
        var random = new Quorl.Random(0);
        Assert.Equal(0u, random.GetU32(0));
        Assert.Equal(7, random.GetS32Range(7, 7));
        Assert.Equal(1059869978u, random.GetU32()); // the third word of the sequence
    }

    [Fact]
    public void Generators_made_in_one_millisecond_share_a_sequence_and_reseeding_restarts_it()
    {
        var saved = Quorl.Random.TickCounter;
        try
        {
            Quorl.Random.TickCounter = () => 0x1_0000_0000L + 12345; // only the low 32 bits seed
            var a = new Quorl.Random();
            var b = new Quorl.Random();
            var c = new Quorl.Random(12345);
            uint first = a.GetU32();
            Assert.Equal(first, b.GetU32());
            Assert.Equal(first, c.GetU32());
            a.Init();
            Assert.Equal(first, a.GetU32());
        }
        finally
        {
            Quorl.Random.TickCounter = saved;
        }
    }
}
