using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// Both eyebrows pulled up, or both pulled down, turn into a raised or a frowning face with a voice; after a held
/// eyebrow is let go the face keeps its after-look for a moment. The page marks the pulls each frame and polls
/// the results.
/// </summary>
public sealed class FaceSvgCharacterPartEyebrow
{
    // Per-frame marks, cleared by every UpdateEyebrowType.
    private bool mIsEyebrowUp_Left;
    private bool mIsEyebrowUp_Right;
    private bool mIsEyebrowDown_Left;
    private bool mIsEyebrowDown_Right;

    // The held look: it lasts while both eyebrows stay held.
    private bool mIsEyebrowUp;
    private bool mIsEyebrowDown;

    private bool mIsTouchEyebrow;
    private float mElapsedTime_AfterTouchEyebrow = 1000f; // seconds
    private bool mIsAfterEyebrowTouchOff;

    public bool IsAfterEyebrowTouchOff => mIsAfterEyebrowTouchOff;

    public void EnableIsEyebrowUp_Left() => mIsEyebrowUp_Left = true;

    public void EnableIsEyebrowDown_Left() => mIsEyebrowDown_Left = true;

    public void EnableIsEyebrowUp_Right() => mIsEyebrowUp_Right = true;

    public void EnableIsEyebrowDown_Right() => mIsEyebrowDown_Right = true;

    /// <summary>
    /// Turns this frame's marks into the held look. A new look asks for a fresh expression and its voice, but
    /// only while no voice plays; while one plays the held look stays as it was.
    /// </summary>
    public void UpdateEyebrowType(
        bool isVoicePlaying,
        bool isTouchBothEyebrow,
        out bool isSetFacePartsSet,
        out int facePartsSetHashCode,
        out bool isNeedFacePartsLottery,
        out bool isPlayPullUpEyebrowsVoice,
        out bool isPlayPullDownEyebrowsVoice
    )
    {
        isSetFacePartsSet = false;
        facePartsSetHashCode = -1;
        isNeedFacePartsLottery = false;
        isPlayPullUpEyebrowsVoice = false;
        isPlayPullDownEyebrowsVoice = false;
        bool isUpPair = mIsEyebrowUp_Left && mIsEyebrowUp_Right;
        bool isDownPair = mIsEyebrowDown_Left && mIsEyebrowDown_Right;
        if (isTouchBothEyebrow)
        {
            if (!isVoicePlaying && isUpPair)
            {
                isNeedFacePartsLottery = !mIsEyebrowUp;
                isPlayPullUpEyebrowsVoice = !mIsEyebrowUp;
                mIsEyebrowUp = true;
                mIsEyebrowDown = false;
            }
            else if (!isVoicePlaying && isDownPair)
            {
                isNeedFacePartsLottery = !mIsEyebrowDown;
                isPlayPullDownEyebrowsVoice = !mIsEyebrowDown;
                mIsEyebrowDown = true;
                mIsEyebrowUp = false;
            }
            if (mIsEyebrowUp)
            {
                isSetFacePartsSet = true;
                facePartsSetHashCode = (int)ESituationType.EyebrowUp;
            }
            else if (mIsEyebrowDown)
            {
                isSetFacePartsSet = true;
                facePartsSetHashCode = (int)ESituationType.EyebrowDown;
            }
        }
        else
        {
            mIsEyebrowUp = false;
            mIsEyebrowDown = false;
        }
        mIsEyebrowUp_Left = false;
        mIsEyebrowUp_Right = false;
        mIsEyebrowDown_Left = false;
        mIsEyebrowDown_Right = false;
    }

    /// <summary>
    /// Keeps the after-release look for <paramref name="afterTouchOffTime_PullLevel"/> seconds from the frame a
    /// held eyebrow is let go. This look never asks for a voice.
    /// </summary>
    public void UpdateFacePartsSet(
        out bool isPlayVoice,
        out bool isSetFacePartsSet,
        float deltaTime,
        bool isTouchEyebrow,
        float afterTouchOffTime_PullLevel
    )
    {
        isPlayVoice = false;
        if (mIsTouchEyebrow && !isTouchEyebrow)
            mElapsedTime_AfterTouchEyebrow = 0f;
        else
            mElapsedTime_AfterTouchEyebrow += deltaTime;
        mIsTouchEyebrow = isTouchEyebrow;
        mIsAfterEyebrowTouchOff = mElapsedTime_AfterTouchEyebrow < afterTouchOffTime_PullLevel;
        isSetFacePartsSet = mIsAfterEyebrowTouchOff;
    }
}
