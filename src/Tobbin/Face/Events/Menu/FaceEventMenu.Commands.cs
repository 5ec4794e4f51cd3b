using System.Collections.Generic;
using Tobbin.Engine.Animation;

namespace Tobbin.Face.Events;

// Animation changes asked for during the page's input handling wait here for the post step.
public sealed partial class FaceEventMenu
{
    private const int cQueueCapacity = 32;

    private static readonly int cAnimKeyVertical = Animator.StringToHash("Vertical");

    private enum CommandKind
    {
        MenuTrigger, // then evaluated at once, so the new state is current in the next pre step
        AnimatorBool,
        DisableEventButtons,
    }

    private readonly record struct Command(CommandKind Kind, Animator? Target, int Key, bool Value);

    private readonly List<Command> mActionQueue = new(cQueueCapacity);

    /// <summary>Fires a trigger on the menu's state machine in the post step ("In", "CameraEventIn", "Out").</summary>
    public void SetAnimatorTrigger(string trigger) =>
        mActionQueue.Add(new Command(CommandKind.MenuTrigger, mAnimator, Animator.StringToHash(trigger), true));

    /// <summary>Turns the menu for a portrait screen, or back.</summary>
    public void SetMenuRotate(bool isVertical)
    {
        queueBool(mMenuRotateAnimator, cAnimKeyVertical, isVertical);
        queueButtonsBool(cAnimKeyVertical, isVertical, except: -1);
        mIsLandscape = !isVertical;
    }

    private void queueBool(Animator? target, int key, bool value)
    {
        if (target != null)
            mActionQueue.Add(new Command(CommandKind.AnimatorBool, target, key, value));
    }

    private void queueButtonsBool(int key, bool value, int except)
    {
        for (int k = 0; k < mBtnEventAnimatorList.Length; k++)
            if (k != except)
                queueBool(mBtnEventAnimatorList[k], key, value);
    }

    private void queueButtonsDisable(bool disable, int except) => queueButtonsBool(cAnimKeyDisable, disable, except);

    private void runQueuedActions()
    {
        for (int i = 0; i < mActionQueue.Count; i++)
            run(mActionQueue[i]);
        mActionQueue.Clear();
    }

    private void run(in Command command)
    {
        switch (command.Kind)
        {
            case CommandKind.MenuTrigger:
                if (command.Target == null || !command.Target.IsInitialized)
                    return;
                command.Target.SetTrigger(command.Key);
                command.Target.Update(0f);
                break;
            case CommandKind.AnimatorBool:
                command.Target?.SetBool(command.Key, command.Value);
                break;
            case CommandKind.DisableEventButtons:
                setAllEventButtonsActive(false);
                break;
        }
    }

    // "Vertical" follows the screen on every button that has a state machine.
    private void setButtonsVertical()
    {
        bool vertical = !mIsLandscape;
        for (int k = 0; k < mBtnEventAnimatorList.Length; k++)
            mBtnEventAnimatorList[k]?.SetBool(cAnimKeyVertical, vertical);
    }
}
