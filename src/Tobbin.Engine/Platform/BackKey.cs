namespace Tobbin.Engine.Platform;

/// <summary>
/// The back key as a frame sees it: held in every frame while it is down, and for one whole frame when it was pressed
/// and released between two frames, so a quick tap of Escape is never lost.
/// </summary>
public sealed class BackKey
{
    private bool mDown;
    private bool mPressedSinceFrame;

    /// <summary>Whether the key counts as held in the current frame.</summary>
    public bool IsHeld { get; private set; }

    public void Press()
    {
        mDown = true;
        mPressedSinceFrame = true;
    }

    public void Release() => mDown = false;

    public void BeginFrame()
    {
        IsHeld = mDown || mPressedSinceFrame;
        mPressedSinceFrame = false;
    }
}
