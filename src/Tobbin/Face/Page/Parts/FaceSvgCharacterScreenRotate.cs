using System;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// How the face stands on the screen: landscape or portrait, the face size factor that keeps him filling a
/// portrait screen, and the wait before the screen may turn by itself. The page updates it from its pre-process
/// and reads the factor wherever it sizes the face.
/// </summary>
public sealed class FaceSvgCharacterScreenRotate
{
    private const float cRightAfterRotateTime = 0.1f; // seconds

    private float mEnableScreenAutoRotateTimer = -1000f; // seconds; negative while not running
    private readonly float mEnableScreenAutoRotateTimer_Max = 2.9f;
    private bool mIsEnableScreenAutoRotate;
    private bool mIsScreenLandscape = true;
    private float mScreenRatio = 1f; // width / height
    private float mFaceScaleByScreenAutoRotate = 1f;
    private float mElapsedTime_AfterScreenAutoRotate = 1000f; // seconds

    /// <summary>Told when the face turns with the screen: true for landscape.</summary>
    public Action<bool>? ScreenAutoRotateAction { get; set; }

    public bool IsEnableScreenAutoRotate
    {
        get => mIsEnableScreenAutoRotate;
        set => mIsEnableScreenAutoRotate = value;
    }

    public bool IsScreenLandscape
    {
        get => mIsScreenLandscape;
        set => mIsScreenLandscape = value;
    }

    public float ScreenRatio
    {
        get => mScreenRatio;
        set => mScreenRatio = value;
    }

    public float FaceScaleByScreenAutoRotate => mFaceScaleByScreenAutoRotate;

    /// <summary>The screen has just turned: within a tenth of a second.</summary>
    public bool IsRightAfterScreenAutoRotate => mElapsedTime_AfterScreenAutoRotate <= cRightAfterRotateTime;

    public void Rotate(bool isLandscape, float screenRatio)
    {
        mIsScreenLandscape = isLandscape;
        mScreenRatio = screenRatio;
        mElapsedTime_AfterScreenAutoRotate = 0f;
    }

    /// <summary>Counts down the wait before the screen may turn by itself.</summary>
    public void UpdateScreenAutoRotateTime(float deltaTime)
    {
        if (mEnableScreenAutoRotateTimer >= 0f)
        {
            mEnableScreenAutoRotateTimer -= deltaTime;
            if (mEnableScreenAutoRotateTimer <= 0f)
                mIsEnableScreenAutoRotate = true;
        }
        mElapsedTime_AfterScreenAutoRotate += deltaTime;
    }

    /// <summary>A portrait screen shrinks the face by its width-to-height ratio; landscape keeps him at 1.</summary>
    public void UpdateFaceScaleByScreenAutoRotate(bool isLandscape, float screenRatio) =>
        mFaceScaleByScreenAutoRotate = isLandscape ? 1f : screenRatio;

    /// <summary>Starts the wait after which the screen may turn by itself.</summary>
    public void SetTimer() => mEnableScreenAutoRotateTimer = mEnableScreenAutoRotateTimer_Max;
}
