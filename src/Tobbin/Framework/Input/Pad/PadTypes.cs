using System;
using System.Diagnostics.CodeAnalysis;

namespace Tobbin.Pad;

/// <summary>Controller ids; <see cref="Invalid"/> is no controller.</summary>
public enum PadID
{
    Invalid = 0,
    Gripo1 = 1,
    Gripo2 = 2,
    Gripo3 = 3,
    Gripo4 = 4,
    Gripo5 = 5,
    Gripo6 = 6,
    Gripo7 = 7,
    Gripo8 = 8,
    GripoHandheld = 9,
}

/// <summary>
/// Controller styles, one nibble each (full key bits 0–3, handheld 4–7, dual 8–11, left 12–15, right 16–19); in a
/// nibble bit 0 marks the first console generation and bit 1 the second.
/// </summary>
[Flags]
[SuppressMessage("Design", "CA1008", Justification = "None is the empty set")]
public enum PadStyle
{
    None = 0,
    GripoFullKey1 = 0x1,
    GripoFullKey2 = 0x2,
    GripoFullKey = 0xF,
    GripoHandheld1 = 0x10,
    GripoHandheld2 = 0x20,
    GripoHandheld = 0xF0,
    GripoKelvoDual1 = 0x100,
    GripoKelvoDual2 = 0x200,
    GripoKelvoDual = 0xF00,
    GripoKelvoLeft1 = 0x1000,
    GripoKelvoLeft2 = 0x2000,
    GripoKelvoLeft = 0xF000,
    GripoKelvoRight1 = 0x10000,
    GripoKelvoRight2 = 0x20000,
    GripoKelvoRight = 0xF0000,
    GripoKelvoSingle = 0xFF000,
    AllGeneration1 = 0x11111,
    AllGeneration2 = 0x22222,
}

public enum PadKelvoHoldType
{
    Vertical = 0,
    Horizontal = 1,
}

public enum PadHandheldActivationMode
{
    Dual = 0,
    Single = 1,
    None = 2,
}

/// <summary>Controller helpers.</summary>
public static class PadExt
{
    /// <summary>The nine controller ids in order.</summary>
    public static readonly PadID[] GripoIds =
    {
        PadID.Gripo1,
        PadID.Gripo2,
        PadID.Gripo3,
        PadID.Gripo4,
        PadID.Gripo5,
        PadID.Gripo6,
        PadID.Gripo7,
        PadID.Gripo8,
        PadID.GripoHandheld,
    };

    /// <summary>Whether the style and the mask share a bit.</summary>
    public static bool IsOn(PadStyle style, PadStyle mask) => (style & mask) != 0;
}
