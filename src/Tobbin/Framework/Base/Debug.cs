namespace Tobbin.Sys;

/// <summary>Process-wide debugging switches.</summary>
public static class Debug
{
    /// <summary>Whether a halt may stop the program; on while the framework object exists.</summary>
    public static bool IsHaltEnable { get; set; }
}
