/*
 * Splits a 32-bit service result code into a module and a description, and tests whether a code
 * belongs to a span of one module's descriptions. Result holds only the raw number and derives
 * both parts on request; ErrorRange reads them through Result's getters. Neither type changes
 * after construction.
 */
using System;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Tobbin.ov;

/// <summary>A result code of the console's services: success when 0; a module in the low 9 bits, a description above.</summary>
[SuppressMessage("Naming", "CA1707", Justification = "the console's own field name")]
public readonly struct Result : IEquatable<Result>
{
    private const uint cModuleMask = 0x1FF;
    private const int cDescriptionShift = 9;
    private const uint cDescriptionMask = 0x1FFF;

    public Result(uint innerValue) => this.innerValue = innerValue;

    public readonly uint innerValue;

    public bool IsSuccess => innerValue == 0;

    public int GetModule() => (int)(innerValue & cModuleMask);

    /// <summary>
    /// Shifts the module out, then keeps 13 bits: 0x605 gives description 3 and module 5. The top
    /// 10 bits are dropped here but still count in equality, so unequal results can share both
    /// parts.
    /// </summary>
    public int GetDescription() => (int)((innerValue >> cDescriptionShift) & cDescriptionMask);

    public bool Equals(Result other) => innerValue == other.innerValue;

    public override bool Equals(object? obj) => obj is Result other && Equals(other);

    public override int GetHashCode() => innerValue.GetHashCode();

    public static bool operator ==(Result a, Result b) => a.Equals(b);

    public static bool operator !=(Result a, Result b) => !a.Equals(b);

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "0x{0,0:X8} Module:{1} Description:{2}",
            innerValue,
            GetModule(),
            GetDescription()
        );
}

/// <summary>The results of one module whose description lies in [begin, end).</summary>
public readonly struct ErrorRange
{
    private readonly int _module;
    private readonly int _descriptionBegin;
    private readonly int _descriptionEnd;

    public ErrorRange(int module, int descriptionBegin, int descriptionEnd)
    {
        _module = module;
        _descriptionBegin = descriptionBegin;
        _descriptionEnd = descriptionEnd;
    }

    public bool Includes(Result result)
    {
        int description = result.GetDescription();
        // The end is exclusive: for module 5 with bounds 3 and 4, only description 3 matches.
        return result.GetModule() == _module && _descriptionBegin <= description && description < _descriptionEnd;
    }
}
