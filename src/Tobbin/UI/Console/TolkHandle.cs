using Tobbin.Pad;
using Tobbin.UI.ov.tolk;

namespace Tobbin.UI;

/// <summary>
/// The base of a section's figure-reader handle: one controller's reader, activated and deactivated by the reader
/// manager. A subclass that needs time to stop returns false from <see cref="OnDeactivate"/> and from
/// <see cref="OnDeactivating"/> until it has finished.
/// </summary>
public class TolkHandle
{
    public enum EState
    {
        Idle = 0,
        Active = 1,
        Deactivating = 2,
    }

    public TolkHandle(TolkModule module, PadID padId)
    {
        Module = module;
        PadID = padId;
    }

    public TolkModule Module { get; }

    public Sys.Section? Section => Module.Section;

    public PadID PadID { get; }

    public Tolk.DeviceHandle DeviceHandle { get; private set; }

    public EState State { get; private set; } = EState.Idle;

    public string Name => $"{GetType().Name}[{Section?.Name}:{PadID}]";

    public void Activate(Tolk.DeviceHandle deviceHandle)
    {
        DeviceHandle = deviceHandle;
        State = EState.Active;
        OnActivate();
    }

    public void Deactivate()
    {
        State = EState.Deactivating;
        if (OnDeactivate())
            State = EState.Idle;
    }

    public void Calculate() => OnCalculate();

    public void Deactivating()
    {
        if (OnDeactivating())
            State = EState.Idle;
    }

    protected virtual void OnActivate() { }

    protected virtual bool OnDeactivate() => true;

    protected virtual void OnCalculate() { }

    protected virtual bool OnDeactivating() => true;
}
