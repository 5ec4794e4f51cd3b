using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Layout;

namespace Tobbin.Face.Events;

// Commands from anywhere in the frame wait for the post step and run there in the order they came. Each one that
// changes the machine's state or parameters is followed by a zero-time update, so that the state it leads to is
// current within the same post step.
public sealed partial class FaceSvgAnimationManager2
{
    private const int cQueueCapacity = 16;

    private enum CommandKind
    {
        Trigger,
        Play,
        CrossFade,
        Bool,
        Int,
        Speed,
        SpeedOverTime,
        ResetSpeed,
        SizeDelta,
    }

    /// <summary>One queued command: a parameter or state name, a value (a bool is 0 or 1), a duration in seconds
    /// for the timed ones, and a size.</summary>
    private readonly record struct Command(
        CommandKind Kind,
        string Name,
        float Value,
        float Seconds = 0f,
        Vector2 Size = default
    );

    private readonly List<Command> mActionQueue = new(cQueueCapacity);

    private float mSpeed = 1f;
    private bool mIsSpeedChange;
    private float mSpeedChangeTime; // seconds
    private float mSpeedChangeDuration; // seconds
    private float mSpeedChangeStartSpeed;
    private float mSpeedChangeTargetSpeed;

    public void SetAnimatorTrigger(string name) => mActionQueue.Add(new Command(CommandKind.Trigger, name, 0f));

    /// <summary>Plays the state from its start on whichever layer has it.</summary>
    public void PlayAnimation(string stateName) => mActionQueue.Add(new Command(CommandKind.Play, stateName, 0f));

    public void CrossFadeAnimation(string stateName, float seconds) =>
        mActionQueue.Add(new Command(CommandKind.CrossFade, stateName, 0f, seconds));

    public void SetAnimatorBool(string name, bool value) =>
        mActionQueue.Add(new Command(CommandKind.Bool, name, value ? 1f : 0f));

    public void SetAnimatorInt(string name, int value) => mActionQueue.Add(new Command(CommandKind.Int, name, value));

    public void SetAnimatorSpeed(float speed) => mActionQueue.Add(new Command(CommandKind.Speed, "", speed));

    /// <summary>Changes the speed linearly, from whatever it is when the command runs, over that many seconds.</summary>
    public void SetAnimatorSpeed(float speed, float seconds) =>
        mActionQueue.Add(new Command(CommandKind.SpeedOverTime, "", speed, seconds));

    public void ResetAnimatorSpeed() => mActionQueue.Add(new Command(CommandKind.ResetSpeed, "", 1f));

    /// <summary>Both animated children's rectangles take this size (the screen's).</summary>
    public void SetSizeDelta(Vector2 size) => mActionQueue.Add(new Command(CommandKind.SizeDelta, "", 0f, Size: size));

    private void runQueuedCommands()
    {
        for (int i = 0; i < mActionQueue.Count; i++)
            run(mActionQueue[i]);
        mActionQueue.Clear();
    }

    private void run(in Command command)
    {
        switch (command.Kind)
        {
            case CommandKind.Trigger:
                mAnimator?.SetTrigger(command.Name);
                evaluateNow();
                break;
            case CommandKind.Play:
                mAnimator?.Play(command.Name);
                evaluateNow();
                break;
            case CommandKind.CrossFade:
                mAnimator?.CrossFade(command.Name, command.Seconds);
                evaluateNow();
                break;
            case CommandKind.Bool:
                mAnimator?.SetBool(command.Name, command.Value != 0f);
                evaluateNow();
                break;
            case CommandKind.Int:
                mAnimator?.SetInteger(command.Name, (int)command.Value);
                evaluateNow();
                break;
            case CommandKind.Speed:
                mSpeed = command.Value;
                break;
            case CommandKind.SpeedOverTime:
                startSpeedChange(command.Value, command.Seconds);
                break;
            case CommandKind.ResetSpeed:
                mSpeed = 1f;
                break;
            case CommandKind.SizeDelta:
                setSizeDelta(command.Size);
                break;
        }
    }

    private void evaluateNow() => mAnimator?.Update(0f);

    private void startSpeedChange(float target, float seconds)
    {
        mIsSpeedChange = true;
        mSpeedChangeTime = 0f;
        mSpeedChangeDuration = seconds;
        mSpeedChangeStartSpeed = mSpeed;
        mSpeedChangeTargetSpeed = target;
    }

    private void updateSpeedChange(float deltaTime)
    {
        if (!mIsSpeedChange)
            return;
        if (mSpeedChangeDuration <= 0f)
        {
            finishSpeedChange();
            return;
        }
        mSpeedChangeTime += deltaTime;
        if (mSpeedChangeTime > mSpeedChangeDuration)
        {
            mSpeedChangeTime = mSpeedChangeDuration;
            finishSpeedChange();
            return;
        }
        float t = mSpeedChangeTime / mSpeedChangeDuration;
        mSpeed = mSpeedChangeStartSpeed * (1f - t) + mSpeedChangeTargetSpeed * t;
    }

    private void finishSpeedChange()
    {
        mSpeed = mSpeedChangeTargetSpeed;
        mIsSpeedChange = false;
    }

    private void setSizeDelta(Vector2 size)
    {
        setSize(AnimationChildObject00, size);
        setSize(AnimationChildObject01, size);
    }

    private static void setSize(Engine.Scene.Node? node, Vector2 size)
    {
        var rect = node?.GetComponent<RectTransform>();
        if (rect != null)
            rect.SizeDelta = size;
    }
}
