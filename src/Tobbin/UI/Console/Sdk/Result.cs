/*
 * Decodes SDK result codes and matches them against error ranges, for the types under
 * Tobbin.UI.ov. A caller wraps the raw number in Result, checks IsSuccess, and may pass it to
 * ErrorRange.Includes, which compares the module and then the description. These types are
 * distinct from those of the same name in Tobbin.ov, and no conversion is defined between them.
 */
using System;

namespace Tobbin.UI.ov;

/// <summary>A result code of the console SDK: success when 0; the low 9 bits name the module, the next 13 the error.</summary>
public readonly struct Result : IEquatable<Result>
{
    private const uint cModuleMask = 0x1FF;
    private const int cDescriptionShift = 9;
    private const uint cDescriptionMask = 0x1FFF;

    public readonly uint innerValue;

    public Result(uint value) => innerValue = value;

    public bool IsSuccess => innerValue == 0;

    public int GetModule() => (int)(innerValue & cModuleMask);

    /// <summary>
    /// For 0x1402 the shift by 9 leaves 10, the description, while the low 9 bits give module 2.
    /// </summary>
    public int GetDescription() => (int)((innerValue >> cDescriptionShift) & cDescriptionMask);

    public bool Equals(Result other) => innerValue == other.innerValue;

    public override bool Equals(object? obj) => obj is Result other && Equals(other);

    public override int GetHashCode() => innerValue.GetHashCode();

    public static bool operator ==(Result a, Result b) => a.Equals(b);

    public static bool operator !=(Result a, Result b) => !a.Equals(b);

    public override string ToString() =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "0x{0,0:X8} Module:{1} Description:{2}",
            innerValue,
            GetModule(),
            GetDescription()
        );
}

/// <summary>The errors of one module whose descriptions lie in [begin, end).</summary>
public readonly struct ErrorRange
{
    public readonly int _module;
    public readonly int _descriptionBegin;
    public readonly int _descriptionEnd;

    public ErrorRange(int module, int descriptionBegin, int descriptionEnd)
    {
        _module = module;
        _descriptionBegin = descriptionBegin;
        _descriptionEnd = descriptionEnd;
    }

    public bool Includes(Result result)
    {
        int description = result.GetDescription();
        // Equal bounds match nothing: (0, 0, 0) rejects even the success code, whose module and
        // description are both 0, because 0 < 0 is false.
        return result.GetModule() == _module && _descriptionBegin <= description && description < _descriptionEnd;
    }
}
