using Tobbin.Pad;

namespace Tobbin.Sys;

/// <summary>Reads one sensor entry of the frame; without an entry the value is the default and not valid.</summary>
public class SensorInput<T> : Input
{
    public SensorInput(string path) => Path = path;

    /// <summary>The context path read.</summary>
    public string Path { get; }

    public T? Value { get; private set; }

    public bool IsValidValue { get; private set; }

    protected virtual void EntrySensor() { }

    protected virtual void ExitSensor() { }

    protected override void OnBegin()
    {
        Value = default;
        IsValidValue = false;
        EntrySensor();
    }

    protected override void OnEnd()
    {
        ExitSensor();
        Value = default;
        IsValidValue = false;
    }

    protected override void OnManipulate(InputContext ic, bool isIgnore)
    {
        var s = ic.GetSensor<T>(Path);
        bool usable = s != null && IsValid && !isIgnore && s.IsValid && !s.IsConsumed;
        Value = usable ? s!.Value : default;
        IsValidValue = usable;
        if (s != null && IsConsume)
            s.Consume();
    }
}

/// <summary>A sensor of one controller, under "/Pad/{controller}/{control}".</summary>
public class GripoSensorInput<T> : SensorInput<T>
{
    public GripoSensorInput(PadID padId, string controlPath)
        : base($"/Pad/{padId}/{controlPath}") => PadID = padId;

    public PadID PadID { get; }
}

/// <summary>A six-axis sensor of one controller, by handle number.</summary>
public class GripoSixAxisSensorInput<T> : GripoSensorInput<T>
{
    public GripoSixAxisSensorInput(PadID padId, int handleNo, string controlPath)
        : base(padId, controlPath) => HandleNo = handleNo;

    public int HandleNo { get; }
}

/// <summary>The six-axis history of one controller handle; no controller reports here, so it never has a value.</summary>
public sealed class GripoHidSixAxisInput : GripoSixAxisSensorInput<HidSixAxisState>
{
    public GripoHidSixAxisInput(PadID padId, int handleNo)
        : base(padId, handleNo, $"HidSixAxis/{handleNo}") { }
}
