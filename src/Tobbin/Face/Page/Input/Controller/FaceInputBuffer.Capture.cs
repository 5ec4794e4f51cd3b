/*
 * Moves a frame's input from the input context into storage that the face code reads later.
 * FaceInput calls AfterDraw with the touches it follows; mouse and touches go into the snapshot of
 * that frame context, while controller state goes straight into the shared tables. Begin must then
 * run with the same index to bring the snapshot into the public mouse and touch state. Controller
 * presses and releases are worked out here, but those of the mouse only in Begin.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Sys;

namespace Tobbin.Face.CharacterPage;

// Copying one frame's input out of the input context.
public sealed partial class FaceInputBuffer
{
    /// <summary>
    /// Captures the controllers into the shared tables and the mouse and <paramref name="touches"/> into snapshot
    /// <paramref name="renderingFront"/>. While <paramref name="isIgnore"/> every control reads released; the touches
    /// are taken all the same. Does nothing before the first user or after the last.
    /// </summary>
    public static void AfterDraw(
        int renderingFront,
        InputContext ic,
        IReadOnlyList<InputContext.TouchSeries> touches,
        bool isIgnore
    )
    {
        // The control path tables are also filled by the first Initialize, so going on without it
        // would look controls up by null paths.
        if (HumanInputData == null)
            return;
        // The index must be 0 or 1, as there are two snapshots; another value throws.
        var snapshot = HumanInputData[renderingFront];
        mIsIgnore = isIgnore;
        captureMouse(snapshot, ic, isIgnore);
        for (int pad = 0; pad < cPadNum; pad++)
            capturePad(pad, ic, isIgnore);
        captureTouches(snapshot, touches);
    }

    /// <summary>
    /// Stores only whether each button is down; UpdateInput finds the edges by comparing with the
    /// previous state. A button held when ignoring starts is stored as false and so comes out as a
    /// release at the next Begin.
    /// </summary>
    private static void captureMouse(FaceInputBuffer snapshot, InputContext ic, bool isIgnore)
    {
        bool any = false;
        for (int i = 0; i < cMouseButtonNum; i++)
        {
            string? path = MousePaths[i];
            bool isPressed = !isIgnore && path != null && readOnOff(ic, path) is { IsOn: true };
            snapshot.InputMouseButton[i] = isPressed;
            any |= isPressed;
        }
        // Covers the mouse buttons alone; controllers and touches do not set it.
        snapshot.InputAnyKey = any;
    }

    private static void capturePad(int pad, InputContext ic, bool isIgnore)
    {
        for (int button = 0; button < cButtonNum; button++)
        {
            // A null control makes both on and prevOn false, so a button held when ignoring starts
            // leaves all three tables false, with no release reported.
            var control = isIgnore ? null : readOnOff(ic, sButtonPaths[pad, button]);
            bool on = control is { IsOn: true };
            bool prevOn = control is { IsPrevOn: true };
            // At most one of the three tables is true for a button: off then on gives Down, on
            // twice gives PadButton, on then off gives Up. PadButton is therefore false in the
            // frame of the press, and a reader wanting any contact must test all three.
            PadButtonDown[pad, button] = on && !prevOn;
            PadButton[pad, button] = on && prevOn;
            PadButtonUp[pad, button] = !on && prevOn;
        }
        for (int stick = 0; stick < cStickNum; stick++)
            PadStick[pad, stick] = isIgnore
                ? Vector2.Zero
                : ic.GetSensor<Vector2>(sStickPaths[pad, stick])?.Value ?? Vector2.Zero;
        PadSensorHistory[pad] = isIgnore ? null : ic.GetSensor<HidSixAxisState>(sSensorPaths[pad])?.Value.History;
    }

    /// <summary>An on/off control that is there, valid and not taken by an earlier reader.</summary>
    private static InputContext.OnOff? readOnOff(InputContext ic, string path) =>
        ic.GetOnOff(path) is { IsValid: true, IsConsumed: false } control ? control : null;

    /// <summary>
    /// Keeps the first five touches in list order, so seven become five. Entries past the count
    /// retain older values; readers must stop at InputTouchCount, as UpdateInput does.
    /// </summary>
    private static void captureTouches(FaceInputBuffer snapshot, IReadOnlyList<InputContext.TouchSeries> touches)
    {
        int count = Math.Min(touches.Count, cTouchNum);
        snapshot.InputTouchCount = count;
        for (int i = 0; i < count; i++)
        {
            var series = touches[i];
            var current = series.Current;
            // A touch with no sample in the previous frame is measured from its first one:
            // starting at (10, 10) and now at (14, 10), it moves (4, 0).
            var last = series.PrevFrameLast ?? series.Start;
            snapshot.InputTouches[i] = new Touch
            {
                position = current.Position,
                deltaPosition = current.Position - last.Position,
                deltaTime = (float)(current.RealTimeAsDouble - last.RealTimeAsDouble),
                fingerId = series.FingerID,
                phase = toPhase(current.Phase),
            };
        }
    }

    /// <summary>
    /// Stationary is never produced here, and a phase other than Down, Move or Up becomes
    /// cancelled.
    /// </summary>
    private static int toPhase(InputContext.EPhase phase) =>
        phase switch
        {
            InputContext.EPhase.Down => cPhaseBegan,
            InputContext.EPhase.Move => cPhaseMoved,
            InputContext.EPhase.Up => cPhaseEnded,
            _ => cPhaseCancelled,
        };
}
