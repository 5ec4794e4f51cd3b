using System.Numerics;
using Tobbin.Face.Events;
using Pattern = Tobbin.Face.CharacterPage.ScriptableFaceSvgPageParameter_Character.VirtualTouchCurvePattern;

namespace Tobbin.Face.CharacterPage;

// Running a scripted touch demo: idle, intro, play and outro, once per frame from the input step.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>The demo's step of this frame.</summary>
    protected void updateVirtualTouch()
    {
        // TODO
    }

    /// <summary>Picks up a demo asked for by an event or a caller, and begins it when its pattern exists.</summary>
    protected virtual void onUpdateVirtualTouchIdle()
    {
        // TODO
    }

    /// <summary>Starts a pattern's face curve and its props.</summary>
    protected void onBeginVirtualTouchCurve(Pattern pattern)
    {
        // TODO
    }

    /// <summary>One play step over the seconds (<paramref name="prevTime"/>, <paramref name="currentTime"/>].</summary>
    protected void onUpdateVirtualTouchCurve(Pattern pattern, float prevTime, float currentTime)
    {
        // TODO
    }

    /// <summary>Called on every play step after the pattern's end.</summary>
    protected virtual void onVirtualTouchDemoCompleted() { }

    protected void setVirtualTouchDemoState(VirtualTouchDemoState state)
    {
        mVirtualTouchDemoState = state;
        mElapsedTime_VirtualTouchDemo_State = 0f;
    }

    /// <summary>Ends the demo at once and frees its event slot; the phase is left as it is.</summary>
    protected void clearVirtualTouchDemo()
    {
        // TODO
    }

    /// <summary>An effect that rides on a scripted finger.</summary>
    protected void emitVirtualTouchEffect(
        VirtualTouchHandle handle,
        FaceEffectManager2.EffectKind kind,
        Vector2 offset,
        float rotate
    )
    {
        // TODO
    }
}
