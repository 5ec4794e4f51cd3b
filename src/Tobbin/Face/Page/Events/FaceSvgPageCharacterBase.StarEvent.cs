using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Model;
using Tobbin.Sound;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The star and the mushroom on the page: the star's waiting music and calls while it circles, catching it, and
// whether a mushroom let go over the face is eaten.
public partial class FaceSvgPageCharacterBase
{
    private const float cStarAppearLoopStopFadeTime = 1.2f; // seconds, once the star is thrown
    private static readonly Vector2 sGetStarEffectScale = Vector2.One;

    // Whether a prize of the question block rises out of it; the item step reads it from the block's last knock.
    internal bool mHatenaBlockPrizeIsRising = true;

    /// <summary>The per-frame step of the star while it is on the screen.</summary>
    private void updateStarEvent()
    {
        var items = itemManager;
        if (items.IsStopStarAppearSE())
        {
            if (mStarAppearLoopSEHandle != null)
            {
                fadeLoopSEAndReleaseHandle(mStarAppearLoopSEHandle, cStarAppearLoopStopFadeTime);
                mStarAppearLoopSEHandle = null;
            }
        }
        else if (mStarAppearLoopSEHandle == null)
            mStarAppearLoopSEHandle = reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceStarAppear, true, 1f);

        if (items.IsStarVoiceState() && !isStarAroundVoicePlaying())
        {
            mStarVoiceTimer -= mDeltaTime;
            if (mStarVoiceTimer < 0f)
            {
                if (!isFacePullOrBouncingForVoicePlaying())
                    reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_StarAround, 0f);
                mStarVoiceTimer = mStarVoiceInterval;
            }
        }
        if (isSneezeMode() && items.IsStarAfterRampage())
            cancelSneezeAndCancelSneezeHand(false);
    }

    private bool isStarAroundVoicePlaying() =>
        isVoicePlaying() && mPlayingAudioType == FaceAudioManager.AudioVoiceType.Voice_Face_StarAround;

    /// <summary>A caught star: star mode for its time, ink gone, a flash where the star was.</summary>
    private void startStarMode()
    {
        mIsStarMode = true;
        mStarModeTimer = mStarModeTimeMax;
        mFaceSvgCharacterActionInkfinInk.SetCancelInkMode();
        effectManager.Emit(
            FaceEffectManager2.EffectKind.cGetStar,
            itemManager.GetItemPosition(ItemKind.cStar, 0),
            sGetStarEffectScale,
            0f
        );
        reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceChangeStar, false, 1f);
        fadeStarAppearLoopSE();
        clearMainEvent();
        startEventWaitTime();
    }

    /// <summary>The finger let the star go inside the face.</summary>
    protected internal void setCatchStar() => itemManager.SetCatchStar();

    /// <summary>Whether the held mushroom's hit circle meets the face's tight outline.</summary>
    protected internal bool isOverlapMushroomCollider() =>
        mShapeBase is IFaceSvgShapeFaceAndWendalBase face
        && itemManager.IsOverlapMushroomColider(face.GetFaceColliderTight());
}
