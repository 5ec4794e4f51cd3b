using Tobbin.Engine.Assets;
using FaceState = Tobbin.Face.Model.FaceSvgDefine.FaceState;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The wait until the next blink: shorter when idle, longer while something happens to the face.
public partial class FaceSvgPageCharacterBase
{
    // Seconds between blinks while idle (the longest is the wink's topic) and while an event runs.
    [Content]
    protected float cEyeBlinkIdleTimeMin = 0.5f;

    [Content]
    protected float cEyeBlinkIdleTimeMinDuringEvent = 2f;

    [Content]
    protected float cEyeBlinkIdleTimeMaxDuringEvent = 6f;

    /// <summary>Draws the wait until the next blink.</summary>
    internal void resetEyeBlinkTimer()
    {
        bool isBusy =
            mIsTouchFace
            || mFaceState is >= FaceState.cOutDemo and <= FaceState.cBouncingMax
            || (mFaceSvgItemManager != null && mFaceSvgItemManager.IsExistActiveItem());
        mEyeBlinkTimer = isBusy
            ? mLocalRandom.GetF32Range(cEyeBlinkIdleTimeMinDuringEvent, cEyeBlinkIdleTimeMaxDuringEvent)
            : mLocalRandom.GetF32Range(cEyeBlinkIdleTimeMin, cEyeBlinkIdleTimeMax);
    }
}
