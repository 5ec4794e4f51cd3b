using System.Buffers;

namespace Tobbin.Sys;

// The per-phase passes. Pre, Main, Sub, Follow and Late run parents before children and earlier children before
// later ones, over the live lists: changing a list while its own loop runs fails the phase. Post runs the subtree
// bottom-up, later children first, over copies, so a state machine may switch its children there.
public partial class Section
{
    public void PreCalc(FrameContext fc)
    {
        if (fc.FrameNo < WakeFrame)
            return;
        OnPreCalc();
        foreach (var module in mModules)
            module.OnPreCalc();
        foreach (var child in mChildren)
            child.Section.PreCalc(fc);
    }

    public void MainCalc(FrameContext fc)
    {
        if (fc.FrameNo < WakeFrame)
            return;
        OnMainCalc();
        foreach (var child in mChildren)
            child.Section.MainCalc(fc);
    }

    public void SubCalc(FrameContext fc)
    {
        if (fc.FrameNo < WakeFrame)
            return;
        OnSubCalc();
        foreach (var child in mChildren)
            child.Section.SubCalc(fc);
    }

    public void PostCalc(FrameContext fc)
    {
        if (fc.FrameNo < WakeFrame)
            return;
        postCalcChildren(fc);
        postCalcModules();
        OnPostCalc();
    }

    public void FollowCalc(FrameContext fc)
    {
        if (fc.FrameNo < WakeFrame)
            return;
        OnFollowCalc();
        foreach (var child in mChildren)
            child.Section.FollowCalc(fc);
    }

    public void LateCalc(FrameContext fc)
    {
        if (fc.FrameNo < WakeFrame)
            return;
        OnLateCalc();
        foreach (var child in mChildren)
            child.Section.LateCalc(fc);
    }

    private void postCalcChildren(FrameContext fc)
    {
        int count = mChildren.Count;
        if (count == 0)
            return;
        var copy = ArrayPool<Child>.Shared.Rent(count);
        mChildren.CopyTo(copy);
        try
        {
            for (int i = count - 1; i >= 0; i--)
                copy[i].Section.PostCalc(fc);
        }
        finally
        {
            ArrayPool<Child>.Shared.Return(copy, clearArray: true);
        }
    }

    private void postCalcModules()
    {
        int count = mModules.Count;
        if (count == 0)
            return;
        var copy = ArrayPool<Module>.Shared.Rent(count);
        mModules.CopyTo(copy);
        try
        {
            for (int i = count - 1; i >= 0; i--)
                copy[i].OnPostCalc();
        }
        finally
        {
            ArrayPool<Module>.Shared.Return(copy, clearArray: true);
        }
    }
}
