using System;
using System.Numerics;
using Tobbin.Sound;

namespace Tobbin.Face.CharacterPage;

// One frame of the face: the pre step reads the screen and the touches, the main step runs the face's logic in a
// fixed order, the post step hands the result to the managers, and the follow step uploads the drawing.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>This frame's clamped time, seconds (0 to 0.1).</summary>
    protected internal float mDeltaTime;

    /// <summary>Width and height of the visible world, refreshed every frame.</summary>
    protected internal Vector2 mScreenRectCache = new(2340f, 1080f);

    protected internal FaceSoundSnapshot.UpdateArg mSoundSnapshotUpdateArg;

    /// <summary>World position to screen pixels; set only from the pre step to the end of the post step.</summary>
    public Func<Vector2, Vector2>? WorldToScreen { get; set; }

    protected override void PreProcess()
    {
        // TODO
    }

    protected override void MainProcess()
    {
        // TODO
    }

    protected override void PostProcess()
    {
        // TODO
    }

    protected internal override void OnFollowCalc()
    {
        base.OnFollowCalc();
        // TODO: the camera item's capture
    }

    /// <summary>The face rests at the big size.</summary>
    protected internal bool isBigScale =>
        mFaceSvgCharacterParam != null && mDefaultCommonScale > mFaceSvgCharacterParam.mCommonScaleMax - 0.1f;

    /// <summary>The character's events of the frame.</summary>
    protected internal virtual void calcEvent() { }

    /// <summary>The character's input of the frame.</summary>
    protected internal virtual void calcInput() { }

    /// <summary>The character's sprite position animations.</summary>
    protected internal virtual void updateSpritePosAnimation() { }

    /// <summary>Hands the face's default size to the face animation, once the first transform has measured it.</summary>
    protected internal void initializeAnimationManager()
    {
        // TODO
    }
}
