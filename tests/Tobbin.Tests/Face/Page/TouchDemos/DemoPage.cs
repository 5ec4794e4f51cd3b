/*
 * Runs the page's demo runner in isolation, so that a test can step a demo frame by frame and read
 * what came of it. With builds a page whose fingers, player, face and effects are the objects it
 * exposes; a test then starts a demo or puts one in a slot, calls Frame or DemoStep, and reads the
 * phase, the slots and Said. The overrides write to Said in place of the base behaviour. Other
 * members open inherited fields and methods to the tests, and FaceRootRigs builds the face the
 * page is given.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Tests.Face.Events.FaceAnimator;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;
using static Tobbin.Sound.FaceAudioManager;
using Pattern = Tobbin.Face.CharacterPage.ScriptableFaceSvgPageParameter_Character.VirtualTouchCurvePattern;
using State = Tobbin.Face.Events.FaceSvgAnimationManager2.State;

namespace Tobbin.Tests.Face.CharacterPage.TouchDemos;

/// <summary>
/// A page that is not initialised, with the few services a demo needs: scripted fingers, the demo player, the face
/// animator resting in Loop00 and an effect manager. It records what the demo asks of the rest of the page.
/// </summary>
internal sealed class DemoPage : FaceSvgPageCharacterBase
{
    public const float cStep = 1f / 60f;

    public readonly TouchDemoPlayerTests.Stage PlayerStage = new();
    public readonly FaceRootRig Face = FaceRootRigs.Resting();
    public readonly FaceEffectManager2 Effects = new Node("effects").AddComponent<FaceEffectManager2>();
    public readonly VirtualTouchManager Fingers = new(static () => 0f);

    public readonly List<string> Said = new(); // what the page was asked, in order

    /// <summary>
    /// The page's own initialisation is not run, so the services are assigned here, before the
    /// first frame. The page and its player get the same patterns, since a demo is looked up by
    /// name in both.
    /// </summary>
    public static DemoPage With(params Pattern[] patterns)
    {
        var page = new Node("page").AddComponent<DemoPage>();
        page.cParam = new ScriptableFaceSvgPageParameter_Character { VirtualTouchCurvePatternList = patterns };
        page.PlayerStage.Player.OnInitialize(patterns);
        page.mTouchDemoManager = page.PlayerStage.Player;
        page.mFaceSvgAnimationManager = page.Face.Manager;
        page.mEffectManager = page.Effects;
        page.mVirtualTouchManager = page.Fingers;
        // This must agree with the step that Frame gives the fingers, or the demo's phases and its
        // fingers would drift apart.
        page.mDeltaTime = cStep;
        // A fixed seed keeps the random choices the same from run to run.
        page.mLocalRandom = new Tobbin.Quorl.Random(1);
        return page;
    }

    public VirtualTouchDemoState DemoState => mVirtualTouchDemoState;

    public EventType DemoType => mVirtualTouchEventType;

    public float PhaseTime => mElapsedTime_VirtualTouchDemo_State;

    /// <summary>One frame of the demo: the runner, the scripted fingers and the player's post step.</summary>
    public void Frame()
    {
        // The player's post step comes last, so a Play asked for by the runner is taken up in the
        // same frame. The player's animator is not advanced here: its demo state stands still
        // until PlayerRunsThrough or the test itself updates it.
        updateVirtualTouch();
        Fingers.Calc(cStep, 0f);
        PlayerStage.Player.OnPostCalc();
    }

    /// <summary>The runner alone.</summary>
    public void DemoStep() => updateVirtualTouch();

    public void Frames(float seconds)
    {
        // Rounding keeps a quotient just below a whole number from losing a frame: 0.5 s gives 30
        // frames, and 0.02 s, which is 1.2 steps, gives one.
        for (int i = 0; i < (int)System.MathF.Round(seconds / cStep); i++)
            Frame();
    }

    /// <summary>The player's demo state runs to its end.</summary>
    public void PlayerRunsThrough()
    {
        // Two seconds is past the end of the one-second clip, and the post step is where the
        // player notices that the demo is over.
        PlayerStage.Animator.Update(2f);
        PlayerStage.Player.OnPostCalc();
    }

    public void Start(EventType type, bool isNotStartEvent = false, bool isSkipIntro = false) =>
        startVirtualTouchDemo(type, isNotStartEvent, isSkipIntro);

    /// <summary>
    /// Only fills the slot, replacing what was in it; unlike Start, it does not call the runner's
    /// start.
    /// </summary>
    public void PutInSlot(EventType type, bool isSub = false)
    {
        if (isSub)
            mSubEventType = type;
        else
            mCurrentEventType = type;
    }

    public EventType MainSlot => mCurrentEventType;

    public float EventWaitTimer
    {
        get => mEventWaitTimer;
        set => mEventWaitTimer = value;
    }

    public bool IsLandscape
    {
        set => mFaceSvgCharacterScreenRotate.IsScreenLandscape = value;
    }

    public bool IsInked
    {
        set => mFaceSvgCharacterActionInkfinInk.mIsInkMode = value;
    }

    public float DefaultCommonScale
    {
        set => mDefaultCommonScale = value;
    }

    /// <summary>
    /// The minimum is kept on the page and the maximum on the character's parameters, so each call
    /// gives the page a new parameter component in place of the one it had.
    /// </summary>
    public void CommonScaleRange(float min, float max)
    {
        mCommonScaleMin = min;
        var param = new Node("character").AddComponent<FaceSvgCharacterParam>();
        param.mCommonScaleMax = max;
        mFaceSvgCharacterParam = param;
    }

    public FaceSvgItemManager2 Items
    {
        set => mFaceSvgItemManager = value;
    }

    public FaceSvgItemManager2.TouchItemInfo? Grab(
        FaceTouchProxy finger,
        Vector2 at,
        out FaceTouchDemoManager.TouchDemoItemKind taken
    )
    {
        // The same point serves for all three positions. When no prop is taken the result is null
        // and the interruption flag stays as it was.
        var info = calcTouchDemoItem(out taken, finger, false, 0, at, at, at);
        if (info != null)
            mIsInterruptedVirtualTouch = true; // as the touch handling does when a finger takes a prop
        return info;
    }

    public bool IsRealFingerOnFace
    {
        set => mIsTouchFaceReal = value;
    }

    public bool IsSpinning
    {
        set => mIsSpriteSpinRotate = value;
    }

    public bool IsCondition(EventType type) => isVirtualTouchCondition(type);

    public bool IsFlip
    {
        set => mIsVirtualTouchFlip = value;
    }

    public void EmitOn(VirtualTouchHandle handle, Vector2 offset) =>
        emitVirtualTouchEffect(handle, FaceEffectManager2.EffectKind.cSmoke, offset, 0f);

    public override void SetFacePartsSet(ESituationType situationType) => Said.Add("face " + situationType);

    /// <summary>Whether the page writes down what it is asked; the words themselves take memory.</summary>
    public bool IsRecording = true;

    public override void SetFacePartsSetHigh(int keyHash)
    {
        // The switch silences these entries alone: face sets and voices are written down even when
        // it is false.
        if (IsRecording)
            Said.Add("high " + keyHash);
    }

    /// <summary>
    /// The delay is left out, so a test sees which voices were reserved and in what order, but not
    /// when they would sound.
    /// </summary>
    protected override void reserveVoicePlaying(AudioVoiceType voiceType, float delay) =>
        Said.Add("voice " + voiceType);

    public EventType SubSlot => mSubEventType;
}

/// <summary>Face roots whose animator rests in the states a demo waits for.</summary>
internal static class FaceRootRigs
{
    public static FaceRootRig Resting()
    {
        // The states get no clips, so the face does not move in them, and it starts in Loop00.
        // Their names are taken from the State members, which keeps the spelling the same in the
        // animator and in the enum.
        var layer = new AnimatorLayer { Name = "Face", Default = nameof(State.FaceAnimationLoop00) };
        foreach (var name in new[] { State.FaceAnimationLoop00, State.FaceAnimationLoop01, State.FaceAnimationWait01 })
            layer.States.Add(new AnimatorState { Name = name.ToString() });
        var controller = new AnimatorController { Name = "face" };
        controller.Layers.Add(layer);
        var root = new Node("FaceRoot");
        var face = root.Add(new Node("Face"));
        root.Add(new Node("EmpTxtName")).Add(new Node("TxtTobbin")).AddComponent<Tobbin.Engine.Text.TextGraphic>();
        var manager = root.AddComponent<FaceSvgAnimationManager2>();
        manager.AnimationChildObject00 = face;
        root.AddComponent<Animator>().Controller = controller;
        return new FaceRootRig(root);
    }
}
