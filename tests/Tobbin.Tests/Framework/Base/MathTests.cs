/*
 * Pins results that a rewrite which looks equivalent could change: ties and NaN in the math
 * helpers, bit numbers outside a flag's width, and the text a print filter keeps.
 */
using System;
using System.Numerics;
using Tobbin.Quorl;

namespace Tobbin.Tests.Framework.Base;

public class MathTests
{
    [Fact]
    public void Comparisons_return_the_otherwise_operand_on_ties_and_NaN()
    {
        // Abs(0) comes out as -0 and Abs(-0) as +0. The sign bit is read because 0 == -0, so an
        // equality check would pass for either.
        Assert.True(float.IsNegative(Mathf.Abs(0f))); // 0 is not greater than 0
        Assert.False(float.IsNegative(Mathf.Abs(-0f)));
        // A comparison with NaN is false, so the second operand comes back and operand order
        // matters.
        Assert.Equal(1f, Mathf.Max(float.NaN, 1f));
        Assert.True(float.IsNaN(Mathf.Max(1f, float.NaN)));
        Assert.True(float.IsNaN(Mathf.Min(1f, float.NaN)));
        Assert.True(float.IsNegative(Mathf.Max(0f, -0f))); // equal values give the second
        // The operands run lower bound, value, upper bound: 1.5 is under 2 and gives 2, while 3
        // passes that test, exceeds 1 and gives 1.
        Assert.Equal(2f, Mathf.Clamp2(2f, 1.5f, 1f)); // crossed bounds: the lower one is tested first
        Assert.Equal(1f, Mathf.Clamp2(2f, 3f, 1f));
        Assert.True(float.IsNaN(Mathf.Clamp2(0f, float.NaN, 1f)));
        Assert.Equal(5f, Mathf.ClampMax(7f, 5f));
        Assert.Equal(5f, Mathf.ClampMin(3f, 5f));
        Assert.Equal(2, Mathi.Max(2, -4));
        Assert.Equal(-4, Mathi.Min(2, -4));
    }

    [Fact]
    public void Lerp_extrapolates_and_inverse_of_zero_is_infinite()
    {
        Assert.Equal(8f, Mathf.Lerp(2f, 5f, 2f)); // 2b - a
        Assert.Equal(float.PositiveInfinity, Mathf.Inv(0f));
    }

    [Fact]
    public void Rotate_turns_counter_clockwise_and_cross_is_positive_that_way()
    {
        var r = Vector2Ext.Rotate(new Vector2(1, 0), MathF.PI / 2);
        // MathF.PI / 2 is rounded, so its cosine is tiny but not exactly 0.
        Assert.Equal(MathF.Cos(MathF.PI / 2), r.X);
        Assert.Equal(1f, r.Y);
        Assert.Equal(1f, Vector2Ext.Cross(new Vector2(1, 0), new Vector2(0, 1)));
    }

    [Fact]
    public void Bit_numbers_use_their_low_five_bits()
    {
        var f16 = new BitFlag16();
        f16.SetBit(16); // bit 16 does not fit in 16 bits
        Assert.True(f16.IsZero());
        Assert.False(f16.IsOnBit(16));
        f16.SetBit(32); // 32 mod 32 is bit 0
        Assert.Equal(1, f16.Bit);
        f16.SetBit(3);
        Assert.Equal("1001", f16.ToString());
        f16.MakeAllZero();
        Assert.Equal("0", f16.ToString());

        var f32 = new BitFlag32();
        f32.ChangeBit(-1, true); // -1 is bit 31
        Assert.Equal("1" + new string('0', 31), f32.ToString());
        f32.MakeAllOne();
        f32.ChangeBit(0, false);
        Assert.Equal(0xFFFF_FFFEu, f32.Bit);
        // 63 mod 32 is bit 31, still set after bit 0 was cleared.
        Assert.True(f32.IsOnBit(63));
    }

    [Fact]
    public void A_filter_puts_its_name_in_brackets()
    {
        var filter = new Print.Filter("Sound");
        Assert.Equal("[Sound]", filter.Prefix);
        filter.Name = "Input";
        // The prefix is not rebuilt from Name on each read, so a rename leaves it.
        Assert.Equal("[Sound]", filter.Prefix);
    }
}
