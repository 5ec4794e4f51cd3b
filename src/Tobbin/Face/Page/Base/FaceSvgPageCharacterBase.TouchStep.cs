using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;

#pragma warning disable CS0414, CS0649 // TODO: read once the steps land

namespace Tobbin.Face.CharacterPage;

// The touch step that opens each frame's input, and the gate that decides whether touches are taken at all.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Seconds the touch stays locked after a continuous-tap event; counts down to 0.</summary>
    protected float mTouchDisableTimer = 0f;

    private float cContinuousTapEventTouchDisableTime = 1.0f; // seconds

    /// <summary>Whether touches send sound waves; only a debug switch turns it on.</summary>
    private TouchSoundWaveType mTouchSoundWaveType = TouchSoundWaveType.Off;

    /// <summary>
    /// Reads this frame's real, scripted and controller touches into the proxies. The two outputs tell of a finger
    /// about to come down near the face; only the controller could raise them.
    /// </summary>
    protected void updateTouch(ref bool isFocusTouchOmen, ref Vector2 focusTouchOmenPos)
    {
        // TODO: read the trackers and the proxies.
    }

    /// <summary>Whether touches are taken now: no lock, no spin, a touchable face state, no inhaling, no rampage.</summary>
    protected virtual bool isEnableInput()
    {
        // TODO
        return false;
    }

    /// <summary>The face animator is in the pipe-in animation of a character change.</summary>
    private bool isInCharaChangeDokanInAnim()
    {
        // TODO
        return false;
    }

    protected void disableTouchForContinuousTapEvent() => mTouchDisableTimer = cContinuousTapEventTouchDisableTime;

    protected bool isDisableTouchForContinuousTapEvent() => mTouchDisableTimer != 0f;
}
