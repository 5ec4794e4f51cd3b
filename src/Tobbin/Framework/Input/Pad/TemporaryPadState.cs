namespace Tobbin.Pad;

// TODO: stand-in until the operating-environment status brings the real controller state; delete this file then.

/// <summary>The state of one controller in one frame; nothing connects on this platform.</summary>
public sealed class PadState
{
    public bool IsConnected { get; }
    public bool IsLeftConnected { get; }
    public bool IsRightConnected { get; }
    public bool IsWired { get; }
    public bool IsLeftWired { get; }
    public bool IsRightWired { get; }
    public PadStyle Style { get; }
}
