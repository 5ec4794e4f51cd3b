using Tobbin.ov.tolk;
using Tobbin.Pad;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// Base of a section's handle on one controller's figure reader: Idle, then Active once given a device, then
/// Deactivating until the subclass agrees to stop.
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

    public Section? Section => Module.Section;

    public PadID PadID { get; }

    public Tolk.DeviceHandle DeviceHandle { get; private set; }

    public EState State { get; private set; }

    public string Name => $"{GetType().Name}[{Section?.Name}:{PadID}]";

    public void Activate(Tolk.DeviceHandle handle)
    {
        DeviceHandle = handle;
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

    /// <summary>True when the handle has stopped at once; false keeps it Deactivating.</summary>
    protected virtual bool OnDeactivate() => true;

    protected virtual void OnCalculate() { }

    protected virtual bool OnDeactivating() => true;
}
