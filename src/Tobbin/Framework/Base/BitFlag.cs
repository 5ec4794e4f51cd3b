using System;
using System.Diagnostics.CodeAnalysis;
using Tobbin.Engine.Assets;

namespace Tobbin.Quorl;

// Bit numbers use only their low five bits (n mod 32, so −1 is bit 31), for both widths.

/// <summary>Sixteen flags in one word; stored as that word.</summary>
[SuppressMessage("Performance", "CA1815", Justification = "A plain flag word; equality is by Bit")]
public struct BitFlag16
{
    [Content]
    public ushort Bit;

    public readonly bool IsOnBit(int n) => ((Bit >> (n & 31)) & 1) != 0;

    public readonly bool IsZero() => Bit == 0;

    public void MakeAllZero() => Bit = 0;

    public void SetBit(int n) => Bit = (ushort)(Bit | toMask(n));

    private static ushort toMask(int n) => unchecked((ushort)(1u << (n & 31)));

    /// <summary>Base 2, most significant digit first, no leading zeros.</summary>
    public override readonly string ToString() => Convert.ToString(Bit, 2);
}

/// <summary>Thirty-two flags in one word; stored as that word.</summary>
[SuppressMessage("Performance", "CA1815", Justification = "A plain flag word; equality is by Bit")]
public struct BitFlag32
{
    [Content]
    public uint Bit;

    public readonly bool IsOnBit(int n) => ((Bit >> (n & 31)) & 1) != 0;

    public void ChangeBit(int n, bool b)
    {
        if (b)
            Bit |= toMask(n);
        else
            Bit &= ~toMask(n);
    }

    public void MakeAllOne() => Bit = uint.MaxValue;

    private static uint toMask(int n) => 1u << (n & 31);

    /// <summary>Base 2 of the unsigned word, most significant digit first, no leading zeros.</summary>
    public override readonly string ToString() => Convert.ToString(unchecked((long)Bit), 2);
}
