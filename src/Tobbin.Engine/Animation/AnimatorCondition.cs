/*
 * Turns a condition's text into a parameter name, a mode and a threshold, and tests parameter
 * values against them. Parse builds the condition and CheckAgainst rejects a mode that does not
 * suit the parameter's declared type. The animator then calls Holds as it looks for a transition
 * to take; Holds sees just a float, so it cannot notice a mismatch itself.
 */
using System;
using System.Globalization;

namespace Tobbin.Engine.Animation;

internal enum ConditionMode
{
    /// <summary>A bool or trigger is set.</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>One test of a parameter, written in content as "Name", "!Name" or "Name op number".</summary>
internal readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold)
{
    public static AnimatorCondition Parse(string text)
    {
        string s = text.Trim();
        if (s.Length == 0)
            throw new FormatException("an empty condition");
        // The first operator in table order that occurs anywhere decides the split: "Speed > 0.5"
        // gives Speed, Greater, 0.5. ">=" is no operator: "Speed >= 1" splits at ">" and throws,
        // as "= 1" is not a number.
        foreach (var (op, mode) in sOperators)
        {
            int at = s.IndexOf(op, StringComparison.Ordinal);
            if (at < 0)
                continue;
            string name = s[..at].Trim();
            string number = s[(at + op.Length)..].Trim();
            if (
                name.Length == 0
                || !float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float threshold)
            )
                throw new FormatException($"condition '{text}': write 'Name {op} number'");
            return new AnimatorCondition(name, mode, threshold);
        }
        // Reached only when no operator was found, so this "!" cannot belong to "!=".
        if (s[0] == '!')
            return new AnimatorCondition(s[1..].Trim(), ConditionMode.IfNot, 0f);
        return new AnimatorCondition(s, ConditionMode.If, 0f);
    }

    // Two-character operators first, so that "!=" is not read as "!".
    private static readonly (string, ConditionMode)[] sOperators =
    {
        ("==", ConditionMode.Equals),
        ("!=", ConditionMode.NotEqual),
        (">", ConditionMode.Greater),
        ("<", ConditionMode.Less),
    };

    /// <summary>Throws when the test does not suit the parameter's type.</summary>
    public void CheckAgainst(AnimatorParameter p, string where)
    {
        bool flag = Mode is ConditionMode.If or ConditionMode.IfNot;
        // The last arm takes Int, which allows all four comparisons but no bare or negated name.
        bool fits = p.Type switch
        {
            AnimatorParameterType.Trigger => Mode == ConditionMode.If,
            AnimatorParameterType.Bool => flag,
            AnimatorParameterType.Float => Mode is ConditionMode.Greater or ConditionMode.Less,
            _ => !flag,
        };
        if (!fits)
            throw new FormatException($"{where}: '{Parameter}' is a {p.Type} and cannot be tested that way");
    }

    /// <summary>
    /// Equality is exact; CheckAgainst refuses it for Float parameters, where rounding could make
    /// it miss.
    /// </summary>
    public bool Holds(float value) =>
        Mode switch
        {
            ConditionMode.If => value != 0f,
            ConditionMode.IfNot => value == 0f,
            ConditionMode.Greater => value > Threshold,
            ConditionMode.Less => value < Threshold,
            ConditionMode.Equals => value == Threshold,
            _ => value != Threshold,
        };
}
