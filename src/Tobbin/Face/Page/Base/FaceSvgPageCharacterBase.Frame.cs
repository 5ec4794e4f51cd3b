using System;
using System.Numerics;
using Tobbin.Face.Model;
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

    private FaceSoundSnapshot.UpdateArg mSoundSnapshotUpdateArg;

    /// <summary>World position to screen pixels; set only from the pre step to the end of the post step.</summary>
    public Func<Vector2, Vector2>? WorldToScreen { get; set; }

    // The camera's values of this frame, for the world-to-screen mapping.
    private float mWorldToScreenXi;
    private float mWorldToScreenYi;
    private Vector2 mWorldToScreenPixels;
    private Func<Vector2, Vector2>? mWorldToScreenFunc;

    protected override void PreProcess()
    {
        measureScreen();
        var camera = Page?.Camera;
        if (camera != null && Input != null)
        {
            mFaceSvgInput.UpdateInput(Input, camera);
            mTouchProxyManager.UpdateInput(Input, camera);
        }
        updateScreenAutoRotate();
        if (camera != null)
            takeWorldToScreen(camera);
        mFaceSvgAnimationManager.OnPreCalc();
        mFaceEventMenu?.OnPreCalc(mDeltaTime); // still the last frame's time: this frame's is taken in the main step
        mSoundWaveManager.OnPreCalc();
        mShapeBase.PreProcess();
    }

    private void measureScreen()
    {
        if (mRectTransform != null)
            mScreenRectCache = mRectTransform.Size;
        ShapeSetScreenSize(mScreenRectCache);
        mFaceSvgItemManager.SetScreenSize(mScreenRectCache);
    }

    private void takeWorldToScreen(Engine.Drawing.Camera camera)
    {
        var viewport = camera.Viewport;
        float aspect = viewport.Width / viewport.Height;
        mWorldToScreenYi = 0.5f / camera.OrthographicSize;
        mWorldToScreenXi = 0.5f / (camera.OrthographicSize * aspect);
        mWorldToScreenPixels = new Vector2(viewport.Width, viewport.Height);
        WorldToScreen = mWorldToScreenFunc ??= worldToScreenPixels;
    }

    private Vector2 worldToScreenPixels(Vector2 world) =>
        new(
            (world.X * mWorldToScreenXi + 0.5f) * mWorldToScreenPixels.X,
            (world.Y * mWorldToScreenYi + 0.5f) * mWorldToScreenPixels.Y
        );

    protected override void MainProcess()
    {
        mDeltaTime = FaceUtil.GetDeltaTime();
        ShapeSetDeltaTime(mDeltaTime);
        calcEvent();
        calcSpriteScaleAndPosition();
        calcInput();
        postCalcInput();
        updateAudioPlayingInfo();
        calcSpriteTransform();
        updateSpritePosAnimation();
        ShapeUpdateNodeSettings();
        ShapeUpdateSpriteTransform(
            mSpritePos + mSpritePosAnimationVal + mSpritePosOffset,
            mSpriteAngle,
            true,
            mTwistRate,
            isBigScale,
            mDefaultCommonScale,
            mIsNeedCachePos,
            mInhalingState != InhalingState.None,
            mFaceSvgCharacterParam.mTwistCenterOffset * mCurrentCommonScale
        );
        ShapeUpdatePolygonCollider();
        updateFaceColor();
        if (mIsSecondCalc)
            initializeAnimationManager(); // the default size is known only after the first frame's transform
        if (mIsFirstCalc)
        {
            mIsFirstCalc = false;
            mIsSecondCalc = true;
        }
        else if (mIsSecondCalc)
            mIsSecondCalc = false;
    }

    protected override void PostProcess()
    {
        UpdateMixColorParam(mFaceColor, mIsFaceColorMix);
        if (mIsRequestedResetBackgroundImage)
        {
            mIsRequestedResetBackgroundImage = false;
            resetBackgroundImage();
        }
        if (mIsSpriteRendererEnableDirty)
        {
            mIsSpriteRendererEnableDirty = false;
            SetSpriteRendererEnable(mIsSpriteRendererEnable);
        }
        mShapeBase.PostProcess();
        mAudioManager?.OnPostCalc();
        mSoundSnapshot?.OnPostCalc();
        mEffectManager?.OnPostCalc();
        mFaceSvgItemManager.OnPostCalc();
        mFaceSvgAnimationManager.OnPostCalc();
        mTouchDemoManager.OnPostCalc();
        mFaceEventMenu?.OnPostCalc();
        postCalcControllerInput();
        postCalcSoundWave();
        WorldToScreen = null;
    }

    private void postCalcControllerInput()
    {
        var controller = mControllerInputManager;
        controller.SetFaceScale(mCurrentCommonScale);
        controller.SetFacePosOffset(mSpritePos + mSpritePosAnimationVal + mSpritePosOffset);
        controller.SetFaceAngle(mSpriteAngle);
        controller.OnPostCalc(mDeltaTime);
    }

    private void postCalcSoundWave()
    {
        var waves = mSoundWaveManager;
        waves.SetFaceLeftAndRightmostPos(mShapeBase.mLeftmostPos, mShapeBase.mRightmostPos);
        waves.SetFaceTopAndBottommostPos(mShapeBase.mTopmostPos, mShapeBase.mBottommostPos);
        waves.SetIsEnableSoundFadeOut(mIsTiredSleepBGMFade);
        waves.SetIsEnableSoundFadeOutFast(mIsTiredSleepBGMOff);
        waves.SetIsEnableSoundFadeOutHalf(mTiredSleepManager != null && mTiredSleepManager.YawnStep > 1);
        waves.OnPostCalc(mDeltaTime);
    }

    protected internal override void OnFollowCalc()
    {
        base.OnFollowCalc();
        mFaceSvgItemManager.CheckCameraCapture(); // the camera's shot, of the frame as it stands
    }

    /// <summary>The face rests at the big size.</summary>
    // A page made but not started has no character parameters yet, and no big size.
    protected internal bool isBigScale =>
        mFaceSvgCharacterParam != null && mDefaultCommonScale > mFaceSvgCharacterParam.mCommonScaleMax - 0.1f;

    /// <summary>The character's events of the frame.</summary>
    protected internal virtual void calcEvent() { }

    /// <summary>The character's input of the frame.</summary>
    protected internal virtual void calcInput() { }

    /// <summary>The character's sprite position animations.</summary>
    protected internal virtual void updateSpritePosAnimation() { }

    /// <summary>Hands the face's default size to the face animation, once the first transform has measured it.</summary>
    private void initializeAnimationManager()
    {
        mShapeBase.UpdateFaceBoundingSizeDefault();
        mFaceSvgAnimationManager.SetSizeDelta(mShapeBase.mFaceBoundingSizeDefault);
    }
}
