using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Platform;
using Tobbin.Engine.Scene;
using Tobbin.Quorl;

namespace Tobbin.Sys;

/// <summary>
/// Rebuilds each frame's <see cref="InputContext"/> in the Pre phase and hands it to the attached manipulators in
/// reverse running order: the section that runs last (the deepest of the latest children) is fed first, so pages
/// in front shield the pages behind them.
/// </summary>
public sealed class ManipulationManager
{
    public static readonly Print.Filter PrintFilter = new("Input");

    // This platform has no motion sensors; their controls are absent and add no entries.
    private static readonly SensorControl<Vector3>? sAccelerometer = null;
    private static readonly SensorControl<Vector3>? sGyroscope = null;
    private static readonly SensorControl<Vector3>? sGravity = null;
    private static readonly SensorControl<Quaternion>? sAttitude = null;
    private static readonly SensorControl<Vector3>? sLinearAcceleration = null;

    private readonly IPlatformInput mPlatformInput;
    private readonly List<Manipulator> mManipulators = new();
    private readonly List<Manipulator> mRun = new(); // this frame's snapshot
    private InputContext? mPrevContext;

    private ManipulationManager(IPlatformInput platformInput) => mPlatformInput = platformInput;

    public static ManipulationManager? Instance { get; private set; }

    /// <summary>
    /// Creates the manager over the platform's fingers and keys. The platform always reports every touch with this
    /// frame's samples, so there is no tracking mode to switch on.
    /// </summary>
    public static void CreateInstance(IPlatformInput platformInput) =>
        Instance = new ManipulationManager(platformInput);

    public static void DestroyInstance() => Instance = null;

    /// <summary>Scripted touches are merged by the face page itself; nothing to set up here.</summary>
    public void InitializeVirtualTouch(Node? root) { }

    public IReadOnlyList<Manipulator> Manipulators => mManipulators;

    /// <summary>The Pre-phase step: rebuild the frame's input, then feed every manipulator attached before it began.</summary>
    public void Calculate(FrameContext fc)
    {
        var ic = fc.InputContext;
        ic.Clear();
        ic.SetupTouch(fc, mPlatformInput.Touches, mPrevContext);
        ic.SetupAndroidBack(fc, mPlatformInput.IsBackHeld, mPrevContext);
        ic.SetupSensor(fc, sAccelerometer);
        ic.SetupSensor(fc, sGyroscope);
        ic.SetupSensor(fc, sGravity);
        ic.SetupSensor(fc, sAttitude);
        ic.SetupSensor(fc, sLinearAcceleration);
        mPrevContext = ic;

        // A manipulator attached while this runs is first fed next frame; one detached still runs now if it is later.
        mRun.Clear();
        mRun.AddRange(mManipulators);
        foreach (var m in mRun)
            m.Manipulate(ic);
        mRun.Clear();
    }

    public void CalculatePost(FrameContext fc) { }

    public void CalculateFollow(FrameContext fc) { }

    /// <summary>Inserts in reverse running order; manipulators of one section stay in attach order.</summary>
    public void Attach(Manipulator manipulator) =>
        Util.List.InsertByOrder(mManipulators, manipulator, compareReverseRunningOrder);

    public void Detach(Manipulator manipulator) => mManipulators.Remove(manipulator);

    private static int compareReverseRunningOrder(Manipulator a, Manipulator b)
    {
        var sa = a.Section;
        var sb = b.Section;
        if (sa == null || sb == null)
            return 0;
        return -Section.CompareRunningOrder(sa, sb);
    }
}
