using System;
using System.Numerics;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using Tobbin.Tests.Face.Expressions;
using Tobbin.UI;
using State = Tobbin.Face.Events.FaceEventMenu.State;
using Type = Tobbin.Face.Events.FaceEventMenu.EventType;

namespace Tobbin.Tests.Face.Events.Menu;

/// <summary>
/// The content's event menu on a 1920 x 1080 screen, driven as the character page drives it: each frame the pre
/// step, the page's part, the post step, then the scene's own step (animators, layout).
/// </summary>
internal sealed class MenuRig
{
    public const float cStep = 1f / 60f;

    public static readonly Type[] sTobbinOrder =
    [
        Type.Kinoko,
        Type.Star,
        Type.Inkfin,
        Type.Blubbet,
        Type.HatenaBlock,
        Type.Peekaboo,
        Type.Camera,
        Type.CameraView,
        Type.Dokan,
        Type.BikkuriBlock,
    ];

    private static Node? sTemplate;

    public readonly Tobbin.Engine.Scene.Scene Scene = new();
    public readonly Node Root;
    public readonly FaceEventMenu Menu;
    public bool IsInEvent;

    public MenuRig(Type[]? order = null)
    {
        var screen = Scene.Root.Add(new Node("Screen"));
        screen.AddComponent<RectTransform>().SizeDelta = new Vector2(1920, 1080);
        sTemplate ??= TobbinContent.Load<Node>("scenes/face/FaceEventMenu.prefab");
        Root = Node.Instantiate(sTemplate, screen);
        Menu = Root.GetComponent<FaceEventMenu>()!;
        Menu.OnInitialize(order ?? sTobbinOrder);
        Menu.OnWake();
        Frame();
    }

    public State State => Menu.GetCurrentState();

    public DownTriggerButton Button(Type type) => Menu.mAllBtnEventList[(int)type]!;

    public Node Slot(int index) => Menu.mBtnEventParentList[index];

    public float MenuScale => Menu.mScaleRectTransform!.Node.LocalScale.X;

    /// <summary>One frame: the page's part (after the pre step of the frame before), the post step, the scene's
    /// step, and the next pre step. Returns the state the page reads then.</summary>
    public State Frame(Action<FaceEventMenu>? page = null)
    {
        Menu.SetIsInEvent(IsInEvent);
        page?.Invoke(Menu);
        Menu.OnPostCalc();
        Scene.Time.DeltaTime = cStep;
        Scene.Step();
        Menu.OnPreCalc(cStep);
        return Menu.GetCurrentState();
    }

    public void Run(float seconds)
    {
        for (int i = 0; i < seconds / cStep; i++)
            Frame();
    }

    /// <summary>Runs frames until the state is reached; false when it is not within the time given.</summary>
    public bool RunUntil(State state, float seconds)
    {
        for (int i = 0; i < seconds / cStep; i++)
            if (Frame() == state)
                return true;
        return false;
    }

    /// <summary>Brings the menu in, as the page does while it may come in, until it rests closed.</summary>
    public void BringIn()
    {
        for (int i = 0; i < 10 && State != State.Wait; i++)
            Frame(m => m.SetAnimatorTrigger("In"));
        Run(0.5f);
    }

    /// <summary>Clicks the menu button as a finger would: only an active button takes it.</summary>
    public void ClickMenuButton()
    {
        var button = Menu.mBtnEventMenu!;
        if (button.IsActive)
            button.OnClick?.Invoke();
    }

    public bool ClickButton(Type type)
    {
        var button = Button(type);
        return button.IsActive && button.OnClick != null && button.OnClick();
    }
}
