using Tobbin.Engine.Scene;

namespace Tobbin.Sys;

// TODO: stand-in with the manipulation manager's own names, removed when the real one is merged.
public sealed class ManipulationManager
{
    public static ManipulationManager? Instance { get; private set; }

    public static void CreateInstance() => Instance = new ManipulationManager();

    public static void DestroyInstance() => Instance = null;

    public void InitializeVirtualTouch(Node? pageRoot) { }

    public void Calculate(FrameContext fc) { }
}

// TODO: stand-in, removed when the real manipulator is merged.
public class Manipulator : Section.Module
{
    public bool IsIgnore { get; set; }
}
