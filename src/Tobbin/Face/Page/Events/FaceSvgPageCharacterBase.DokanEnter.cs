using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Sound.FaceAudioManager;
using EnterPosType = Tobbin.Face.Items.FaceSvgItemDokanEnterLD.EnterPosType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The enter pipe on the page: while it waits it swings to and fro with the face hidden behind it, and when it fires
// the face flies out of its mouth, bouncing.
public partial class FaceSvgPageCharacterBase
{
    // Hidden behind the waiting pipe: this many times the pipe's place, well off the screen.
    private const float cBehindDokanSpriteFactor = 2f;

    private const float cDokanEnterAnglePerPosType = 45f; // degrees: each place turns the pipe one eighth further

    /// <summary>The enter pipe's step for the face: the swing, and the launch when the pipe fires.</summary>
    private void updateDokanEnterLDEvent()
    {
        var items = itemManager;
        var posType = mDokanEnterPosType;
        bool isTopOrBottom = posType is EnterPosType.CD or EnterPosType.CU;
        float halfRange = isTopOrBottom ? mDokanEnterAngleHalfRangeTU : mDokanEnterAngleHalfRange;
        if (items.IsRequestEnterDokanLD())
            launchFromDokanEnter(halfRange);
        else if (items.IsEnableChangeDokanEnterAngle())
            swingDokanEnter(halfRange, isTopOrBottom);
        if (mFaceState == FaceSvgDefine.FaceState.cDokanEventDemo)
            mSpritePos = cBehindDokanSpriteFactor * items.GetItemPosition(ItemKind.cDokanEnterLD, 0);
    }

    // Out of the mouth at full speed, along the pipe as it points now, at his normal size.
    private void launchFromDokanEnter(float halfRange)
    {
        Vector2 mouth = itemManager.GetDokanEnterLDPos();
        mSpritePos = mouth;
        mFaceState = FaceSvgDefine.FaceState.cBouncing;
        mFaceSvgCharacterActionBouncing.LaunchFromDokan(
            mDokanEnterAngleLerpVal,
            mFaceScaleByScreenAutoRotate,
            (int)mDokanEnterPosType * cDokanEnterAnglePerPosType,
            halfRange,
            -halfRange,
            mIsStarMode,
            mLocalRandom
        );
        mDefaultCommonScale = 1f;
        mSoundSnapshot?.Change2N();
        mFaceSvgCharacterActionBouncing.SetSpritePosBouncing(mSpritePos + bouncingCenterOffset);
        reserveAudioSEPlaying(AudioSEType.SE_FaceFlip, false, 1f);
        reserveVoicePlaying(AudioVoiceType.Voice_Face_Flying, 0f);
        mFaceSvgCharacterActionInkfinInk.UpdateInkTrail(
            mouth,
            isSmallScale,
            isBigScale,
            GetFaceBoundingSizeDefault().X,
            mCommonScaleMin,
            mCommonScaleMax,
            mFaceSvgCharacterActionBouncing.BouncingScaleBase,
            effectManager
        );
    }

    // To and fro between the swing's two ends; the wide swings of the middle pipes take as much longer.
    private void swingDokanEnter(float halfRange, bool isTopOrBottom)
    {
        float changeTime = mDokanEnterAngleChangeTime;
        if (isTopOrBottom)
            changeTime *= mDokanEnterAngleHalfRangeTU / mDokanEnterAngleHalfRange;
        float step = mDeltaTime / changeTime;
        float t = mDokanEnterAngleLerpVal + (mDokanEnterAngleChangeUp ? step : -step);
        if (t > 1f || t < 0f)
        {
            mDokanEnterAngleChangeUp = !mDokanEnterAngleChangeUp;
            t = System.Math.Clamp(t, 0f, 1f);
        }
        mDokanEnterAngleLerpVal = t;
        itemManager.SetDokanEnterRootAngleZ(halfRange * t - halfRange * (1f - t));
    }
}
