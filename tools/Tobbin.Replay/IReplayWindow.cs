using Tobbin.Engine.Platform;

namespace Tobbin.Replay;

/// <summary>The real window, for scripts that play in real time.</summary>
internal interface IReplayWindow
{
    /// <summary>Reads the window's events and draws the frame; false once the window was closed.</summary>
    bool Show(EngineHost host);

    /// <summary>Sleeps until the next step falls due.</summary>
    void WaitForNextStep();

    /// <summary>The drawable size in pixels; the screen follows it.</summary>
    (int Width, int Height) Size { get; }

    /// <summary>Asks for a new window size.</summary>
    void Resize(int width, int height);
}
