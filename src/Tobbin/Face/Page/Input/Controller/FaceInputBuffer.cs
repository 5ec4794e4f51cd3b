using System;
using System.Numerics;
using Tobbin.Sys;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// The controllers, the mouse and the first touches of a frame, copied once per frame out of the input context in
/// which every control is found by its path. The controller tables exist once and hold the latest capture; the
/// mouse and touch part is kept in two snapshots, one per frame context, so that a capture of one context never
/// overwrites what the other is reading. Shared by every user in the process and built by the first of them.
/// </summary>
public sealed partial class FaceInputBuffer
{
    public const int cMouseButtonNum = 3;
    public const int cTouchNum = 5;
    private const int cSnapshotNum = 2; // one per frame context

    public enum EPad
    {
        Gripo1 = 0,
        Gripo2 = 1,
        Gripo3 = 2,
        Gripo4 = 3,
        GripoHandheld = 4,
        cNum = 5,
    }

    // The names are the buttons' names in control paths.
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707", Justification = "control path names")]
    public enum EPadButton
    {
        East = 0,
        South = 1,
        North = 2,
        West = 3,
        left = 4,
        right = 5,
        up = 6,
        down = 7,
        leftShoulder = 8,
        rightShoulder = 9,
        leftTrigger = 10,
        rightTrigger = 11,
        leftStickPress = 12,
        rightStickPress = 13,
        leftSL = 14,
        leftSR = 15,
        rightSL = 16,
        rightSR = 17,
        start = 18,
        select = 19,
        cNum = 20,
    }

    public enum EPadStick
    {
        left = 0,
        right = 1,
        cNum = 2,
    }

    private const int cPadNum = (int)EPad.cNum;
    private const int cButtonNum = (int)EPadButton.cNum;
    private const int cStickNum = (int)EPadStick.cNum;

    /// <summary>Touch phases as the buffer keeps them.</summary>
    public const int cPhaseBegan = 0;
    public const int cPhaseMoved = 1;
    public const int cPhaseStationary = 2;
    public const int cPhaseEnded = 3;
    public const int cPhaseCancelled = 4;

    /// <summary>One touch of a frame.</summary>
    public struct Touch
    {
        /// <summary>Movement since the last sample of the previous frame, or since the first sample.</summary>
        public Vector2 deltaPosition;
        public float deltaTime; // seconds, over the same span
        public int fingerId;
        public int phase;
        public Vector2 position;

        public static Touch Cleared => new() { phase = cPhaseEnded };
    }

    // Mouse button 0 has no path: it always reads released.
    private static readonly string?[] MousePaths = [null, "/Mouse/rightButton", "/Mouse/middleButton"];
    public static readonly bool[] MouseButton = new bool[cMouseButtonNum];
    public static readonly bool[] MouseButtonUp = new bool[cMouseButtonNum];
    public static readonly bool[] MouseButtonDown = new bool[cMouseButtonNum];
    private static Vector3 sMousePosition;

    private static readonly string[] PadNames = new string[cPadNum];
    public static readonly string[] PadButtonNames = new string[cButtonNum];
    public static readonly string[] PadStickNames = new string[cStickNum];

    // Held since the previous capture, released at this capture, pressed at this capture; by pad, then button.
    private static readonly bool[,] PadButton = new bool[cPadNum, cButtonNum];
    public static readonly bool[,] PadButtonUp = new bool[cPadNum, cButtonNum];
    public static readonly bool[,] PadButtonDown = new bool[cPadNum, cButtonNum];
    public static readonly Vector2[,] PadStick = new Vector2[cPadNum, cStickNum];
    public static readonly HidSixAxisState.State[]?[] PadSensorHistory = new HidSixAxisState.State[]?[cPadNum];

    private static int mUsedCount;
    private static bool mIsIgnore = true;
    public static readonly Touch[] Touches = new Touch[cTouchNum];
    public static int TouchCount { get; private set; }
    private static bool sIsOverlapUI;

    public static FaceInputBuffer? Current { get; private set; }
    public static FaceInputBuffer[]? HumanInputData { get; private set; }

    // Control paths, built with the name tables so that a capture builds no string.
    private static readonly string[,] sButtonPaths = new string[cPadNum, cButtonNum];
    private static readonly string[,] sStickPaths = new string[cPadNum, cStickNum];
    private static readonly string[] sSensorPaths = new string[cPadNum];

    private bool InputAnyKey;
    private readonly bool[] InputMouseButton = new bool[cMouseButtonNum];
    public int InputTouchCount;
    private readonly Touch[] InputTouches = new Touch[cTouchNum];
    public Vector3 InputMousePosition;

    public static bool IsIgnore => mIsIgnore;

    public static bool IsOverlapUI => sIsOverlapUI;

    public static Vector3 MousePosition
    {
        get => sMousePosition;
        set => sMousePosition = value;
    }

    /// <summary>Counts a user; the first one builds the snapshots and the name and path tables.</summary>
    public static void Initialize()
    {
        mUsedCount++;
        if (mUsedCount > 1)
            return;
        ClearTouches();
        Current = new FaceInputBuffer();
        HumanInputData = new FaceInputBuffer[cSnapshotNum];
        for (int i = 0; i < cSnapshotNum; i++)
        {
            HumanInputData[i] = new FaceInputBuffer();
            Current.CopyTo(HumanInputData[i]);
        }
        fillNameTables();
    }

    /// <summary>Uncounts a user; the last one drops the snapshots.</summary>
    // The name pairs with Initialize; the class is sealed and has no destructor for it to hide.
#pragma warning disable CS0465
    public static void Finalize()
#pragma warning restore CS0465
    {
        mUsedCount--;
        if (mUsedCount > 0)
            return;
        Current = null;
        HumanInputData = null;
        mUsedCount = 0;
    }

    /// <summary>Takes the snapshot of the frame context that is about to be processed.</summary>
    public static void Begin(int updatingFront)
    {
        if (HumanInputData == null || Current == null)
            return;
        HumanInputData[updatingFront].CopyTo(Current);
        UpdateInput();
    }

    public static void AfterElapse() => ClearUpDown();

    public static void ClearOverlapUIFlag() => sIsOverlapUI = false;

    public static void RenderUpdate(int updatingFront) { }

    public static bool GetPadButtonDown(EPad pad, EPadButton button) => PadButtonDown[(int)pad, (int)button];

    public static bool GetPadButton(EPad pad, EPadButton button) => PadButton[(int)pad, (int)button];

    public static bool GetPadButtonUp(EPad pad, EPadButton button) => PadButtonUp[(int)pad, (int)button];

    public static Vector2 GetPadStick(EPad pad, EPadStick stick) => PadStick[(int)pad, (int)stick];

    public static HidSixAxisState.State[]? GetPadSensorHistory(EPad pad) => PadSensorHistory[(int)pad];

    public void CopyTo(FaceInputBuffer destination)
    {
        destination.InputAnyKey = InputAnyKey;
        Array.Copy(InputMouseButton, destination.InputMouseButton, cMouseButtonNum);
        destination.InputTouchCount = InputTouchCount;
        Array.Copy(InputTouches, destination.InputTouches, cTouchNum);
        destination.InputMousePosition = InputMousePosition;
    }

    private static void ClearTouches()
    {
        for (int i = 0; i < cTouchNum; i++)
            ClearTouch(i);
    }

    private static void ClearTouch(int index) => Touches[index] = Touch.Cleared;

    private static void ClearUpDown()
    {
        Array.Clear(MouseButtonUp);
        Array.Clear(MouseButtonDown);
    }

    private static void UpdateInput()
    {
        var current = Current!;
        ClearUpDown();
        for (int i = 0; i < cMouseButtonNum; i++)
        {
            bool old = MouseButton[i];
            bool now = current.InputMouseButton[i];
            MouseButtonDown[i] = now && !old;
            MouseButtonUp[i] = old && !now;
            MouseButton[i] = now;
        }
        TouchCount = Math.Min(current.InputTouchCount, cTouchNum);
        for (int i = 0; i < cTouchNum; i++)
        {
            if (i < TouchCount)
                Touches[i] = current.InputTouches[i];
            else
                ClearTouch(i);
        }
        sMousePosition = current.InputMousePosition;
    }

    private static void fillNameTables()
    {
        for (int pad = 0; pad < cPadNum; pad++)
            PadNames[pad] = ((EPad)pad).ToString();
        for (int button = 0; button < cButtonNum; button++)
            PadButtonNames[button] = ((EPadButton)button).ToString();
        for (int stick = 0; stick < cStickNum; stick++)
            PadStickNames[stick] = ((EPadStick)stick).ToString();
        for (int pad = 0; pad < cPadNum; pad++)
        {
            for (int button = 0; button < cButtonNum; button++)
                sButtonPaths[pad, button] = buttonPath(pad, button);
            for (int stick = 0; stick < cStickNum; stick++)
                sStickPaths[pad, stick] = stickPath(pad, stick);
            sSensorPaths[pad] = sensorPath(pad);
        }
    }

    // "/Pad/Gripo1/buttonEast", "/Pad/Gripo1/dpad/left", "/Pad/GripoHandheld/start".
    private static string buttonPath(int pad, int button)
    {
        string joint = button switch
        {
            <= (int)EPadButton.West => "/button",
            <= (int)EPadButton.down => "/dpad/",
            _ => "/",
        };
        return "/Pad/" + PadNames[pad] + joint + PadButtonNames[button];
    }

    private static string stickPath(int pad, int stick) =>
        "/Pad/" + PadNames[pad] + "/" + PadStickNames[stick] + "Stick";

    private static string sensorPath(int pad) => "/Pad/" + PadNames[pad] + "/HidSixAxis/0";
}
