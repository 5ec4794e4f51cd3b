using System.Collections.Generic;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.CharacterPage.Voice;

// The pull of one frame as the input driver hands it over, and what the face was asked to show.
internal sealed partial class VoicePage
{
    private RecordingShape? mShapeRecord;

    public List<string> ShapeCalls
    {
        get
        {
            if (mShapeRecord is null)
                (Shape, mShapeRecord) = RecordingShape.Create();
            return mShapeRecord.Calls;
        }
    }

    /// <summary>One frame with a finger pulling at that level, or of the time after it let go.</summary>
    public void Pull(
        FaceSvgDefine.PullLevel level,
        bool isPulling = true,
        bool isTouchMouth = false,
        bool isTongueVoice = false
    )
    {
        _ = ShapeCalls;
        mElapsedTime_AfterTouchOff_Node = isPulling ? 0f : mElapsedTime_AfterTouchOff_Node + mDeltaTime;
        updateFacePartsSet(
            isPulling,
            false,
            0f,
            0f,
            false,
            isTouchMouth,
            false,
            isTongueVoice,
            isPulling ? level : FaceSvgDefine.PullLevel.None
        );
    }

    public FaceSvgDefine.PullLevel LastPullLevel => mLastPullLevel;

    public bool IsFocusDefaultRequested => mIsRequestedFocusDefault;
}
