namespace Tobbin.Pad;

/// <summary>
/// The state of one controller in one frame. This platform has no such controllers, so every state stays as it is
/// made: nothing connected, no style.
/// </summary>
public sealed class PadState
{
    public bool IsConnected { get; }

    public bool IsLeftConnected { get; }

    public bool IsRightConnected { get; }

    public bool IsWired { get; }

    public bool IsLeftWired { get; }

    public bool IsRightWired { get; }

    public PadStyle Style { get; } = PadStyle.None;
}
