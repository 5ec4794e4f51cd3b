namespace Tobbin.Desktop;

/// <summary>What the program tells the shell when it ends.</summary>
internal static class ExitCodes
{
    public const int Success = 0;

    /// <summary>The toy failed while it ran; the error is in the log.</summary>
    public const int Failed = 1;

    /// <summary>The machine lacks a display or OpenGL.</summary>
    public const int NoDisplay = 2;
}
