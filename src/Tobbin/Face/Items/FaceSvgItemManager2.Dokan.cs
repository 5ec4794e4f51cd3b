using System.Numerics;
using EnterPosType = Tobbin.Face.Items.FaceSvgItemDokanEnterLD.EnterPosType;
using ExitPosType = Tobbin.Face.Items.FaceSvgItemExitDokan.ExitPosType;

namespace Tobbin.Face.Items;

// The two pipes' operations: the exit pipe that takes the face away and the enter pipe that shoots it back, each the
// one item of its pool. Cancelling and the forced exit ask only a pipe in use; the others pass straight on, and a
// slot that holds no pipe (an item page under test) answers as an idle pipe would.
public sealed partial class FaceSvgItemManager2
{
    private FaceSvgItemExitDokan? exitDokan => slot0<FaceSvgItemExitDokan>(ItemKind.cExitDokan);

    private FaceSvgItemDokanEnterLD? dokanEnter => slot0<FaceSvgItemDokanEnterLD>(ItemKind.cDokanEnterLD);

    public void SetExitDokanPosType(ExitPosType type) => exitDokan?.SetExitPosType(type);

    /// <summary>Takes the exit pipe's request to suck the face in, once.</summary>
    public bool IsRequestForceInhalingExitDokan() => exitDokan?.PopForceInhalingRequest() ?? false;

    public void GetExitDokanInhalingPos(out Vector2 inhalingPos, out Vector2 inhalingTail)
    {
        inhalingPos = Vector2.Zero;
        inhalingTail = Vector2.Zero;
        exitDokan?.GetInhalingPos(out inhalingPos, out inhalingTail);
    }

    public void SetInhalingExitDokan() => exitDokan?.SetInhaling();

    public void SetCompleteInhalingExitDokan() => exitDokan?.SetCompleteInhaling();

    public void CancelInhalingExitDokan() => exitDokan?.CancelInhaling();

    public void SetOutExitDokan() => exitDokan?.SetOut();

    /// <summary>The exit pipe goes at its next step.</summary>
    public void SetOutExitDokanForSubCalc() => exitDokan?.SetOutRequest();

    public void SetForceOutExitDokan() => slot0WhileActive<FaceSvgItemExitDokan>(ItemKind.cExitDokan)?.SetForceExit();

    public void SetCancelExitDokan()
    {
        var pipe = slot0WhileActive<FaceSvgItemExitDokan>(ItemKind.cExitDokan);
        if (pipe != null)
            pipe.mIsCancel = true;
    }

    public void SetCancelDokanEnter()
    {
        var pipe = slot0WhileActive<FaceSvgItemDokanEnterLD>(ItemKind.cDokanEnterLD);
        if (pipe != null)
            pipe.mIsCancel = true;
    }

    /// <summary>Takes the enter pipe's request to launch the face, once.</summary>
    public bool IsRequestEnterDokanLD() => dokanEnter?.PopEnterRequest() ?? false;

    public void RequestEnterForceDokanLD() => dokanEnter?.RequestEnterForce();

    /// <summary>The enter pipe's mouth, where the launched face starts.</summary>
    public Vector2 GetDokanEnterLDPos() => dokanEnter?.GetEnterStartPos() ?? Vector2.Zero;

    public void SetDokanEnterPosType(EnterPosType type) => dokanEnter?.SetEnterPosType(type);

    /// <summary>Degrees of the enter pipe's swing.</summary>
    public void SetDokanEnterRootAngleZ(float angle) => dokanEnter?.SetRootAngleZ(angle);

    public bool IsEnableChangeDokanEnterAngle() => dokanEnter?.IsEnableChangeAngle() ?? false;
}
