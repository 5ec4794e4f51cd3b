using System;

namespace Tobbin.Sys;

public partial class Section
{
    /// <summary>
    /// Wakes the section under <paramref name="parent"/> at <paramref name="order"/> among its children. A section
    /// woken in a Pre phase is calculated from that pass on; one woken in Post joins at the next frame.
    /// </summary>
    protected internal virtual void WakeCore(Section parent, int order, Action? preWake, Action? postWake)
    {
        Parent = parent;
        RunningState = ERunningState.Wake;
        parent.addChild(this, order);
        setWakeFrame();
        preWake?.Invoke();
        foreach (var module in mModules)
            module.OnWake();
        postWake?.Invoke();
        RunningState = ERunningState.Active;
    }

    private void setWakeFrame()
    {
        var frame = Framework.RunningFrame;
        if (frame != null)
        {
            if (frame.Phase == FrameContext.EPhase.Pre)
                WakeFrame = frame.FrameNo;
            else if (frame.Phase == FrameContext.EPhase.Post)
                WakeFrame = frame.FrameNo + 1;
        }
        else if (SequenceManager.Instance is not { IsActive: true })
            WakeFrame = 0;
    }

    /// <summary>Puts the section and its running subtree to sleep, the last child first.</summary>
    public void Sleep()
    {
        if (RunningState == ERunningState.Idle)
            return;
        RunningState = ERunningState.Sleep;
        OnPreSleep();
        while (mChildren.Count > 0)
        {
            var last = mChildren[^1].Section;
            last.Sleep();
            if (mChildren.Count > 0 && mChildren[^1].Section == last)
                throw new InvalidOperationException(
                    $"'{last.Name}' stayed among the children of '{Name}' after sleeping"
                );
        }
        for (int i = mModules.Count - 1; i >= 0; i--)
            mModules[i].OnSleep();
        OnPostSleep();
        WakeFrame = -1;
        Parent?.removeChild(this);
        Parent = null;
        RunningState = ERunningState.Idle;
    }

    private void addChild(Section section, int order) =>
        Util.List.InsertByOrderOuter(mChildren, new Child(section, order), static c => c.Order);

    private void removeChild(Section section)
    {
        int index = indexOfChild(section);
        if (index < 0)
            throw new InvalidOperationException($"'{section.Name}' is not a child of '{Name}'");
        mChildren.RemoveAt(index);
    }

    private int indexOfChild(Section section)
    {
        for (int i = 0; i < mChildren.Count; i++)
            if (mChildren[i].Section == section)
                return i;
        return -1;
    }
}
