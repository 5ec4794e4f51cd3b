using System;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using Tobbin.Tests.Face.Expressions;
using State = Tobbin.Face.Events.FaceSvgAnimationManager2.State;

namespace Tobbin.Tests.Face.Events.FaceAnimator;

/// <summary>
/// A face root in a running scene, driven as the character page drives it: each frame the pre step, the page's
/// commands, the post step, then the scene's own animator step.
/// </summary>
internal sealed class FaceRootRig
{
    public const float cStep = 1f / 60f;

    public readonly Tobbin.Engine.Scene.Scene Scene = new();
    public readonly Node Root;
    public readonly FaceSvgAnimationManager2 Manager;
    public readonly Animator Animator;

    public FaceRootRig(Node template)
    {
        Root = Node.Instantiate(template, Scene.Root);
        Manager = Root.GetComponent<FaceSvgAnimationManager2>()!;
        Animator = Root.GetComponent<Animator>()!;
        Manager.OnInitialize();
        Manager.OnWake();
        Manager.OnIn();
        Manager.OnPreCalc();
    }

    /// <summary>The face root of the content, as the page is given it.</summary>
    public static FaceRootRig FromContent() => new(TobbinContent.Load<Node>("face/animator/FaceRoot.prefab"));

    public State State => Manager.GetCurrentState();

    /// <summary>One frame from the page's commands on; ends with the next frame's pre step and returns the state
    /// the page reads there.</summary>
    public State Frame(Action<FaceSvgAnimationManager2>? page = null)
    {
        page?.Invoke(Manager);
        Manager.postCalc(cStep);
        Scene.Time.DeltaTime = cStep;
        Scene.Step();
        Manager.OnPreCalc();
        return Manager.GetCurrentState();
    }

    /// <summary>Runs frames until the state is reached; false when it is not within the time given.</summary>
    public bool RunUntil(State state, float seconds)
    {
        for (int i = 0; i < seconds / cStep; i++)
            if (Frame() == state)
                return true;
        return false;
    }
}
