using Tobbin.Face.Model;
using Tobbin.Sound;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.Events;

/// <summary>
/// The nose-tap sneeze: taps build up small sneezes and then the big one, with its hand and its sprite animation.
/// Created by the page when its character sneezes.
/// </summary>
// TODO: the sneeze comes with the sneeze events; until then taps on the nose never sneeze.
public class FaceSvgCharacterActionSneeze
{
    public bool mIsSneezeMode;
    public bool mIsSneezeCancelMode;
    public float cSneezeFinishDistancePullFace = 200f;

    public void UpdateElapsedTimes(float deltaTime)
    {
        // TODO
    }

    public virtual void CalcInput(
        out bool isStartSneezeHandEvent,
        out int sneezeHandEventSneezeLevel,
        out bool isSetFacePartsSet,
        out ESituationType hashKey,
        out bool isCancel,
        out bool isEyeBlink,
        out bool isStartSneeze,
        out bool isSneezeActionTiming,
        out bool isReserveVoicePlaying,
        out FaceAudioManager.AudioVoiceType audioVoiceType,
        float deltaTime,
        bool isTapNose,
        bool canSneeze,
        bool isInk,
        bool isPullFaceNode_ForSneezeFinish,
        bool isSneezeEvent
    )
    {
        // TODO
        isStartSneezeHandEvent = false;
        sneezeHandEventSneezeLevel = 0;
        isSetFacePartsSet = false;
        hashKey = default;
        isCancel = false;
        isEyeBlink = false;
        isStartSneeze = false;
        isSneezeActionTiming = false;
        isReserveVoicePlaying = false;
        audioVoiceType = FaceAudioManager.AudioVoiceType.Invalid;
    }

    /// <summary>The sneeze's sprite animation; the face stays at its base position while nobody sneezes.</summary>
    public void UpdateSpritePosAnimation(
        out float spritePosX,
        out float spritePosY,
        out bool isSneezeBeardStopTiming,
        out bool isAfterSneezeVoiceTiming,
        out bool isEyeBlink,
        out bool isSneezeStateEnd,
        out bool isSneezeModeEndTiming,
        float baseSpritePosX,
        float baseSpritePosY,
        bool isBigScale,
        float deltaTime,
        bool isSneezeState,
        bool isTouchFaceReal,
        bool isSneezeTouchable,
        float outerSneezeTimeLimit
    )
    {
        // TODO: the sneeze's jolt comes with the sneeze events.
        spritePosX = baseSpritePosX;
        spritePosY = baseSpritePosY;
        isSneezeBeardStopTiming = false;
        isAfterSneezeVoiceTiming = false;
        isEyeBlink = false;
        isSneezeStateEnd = false;
        isSneezeModeEndTiming = false;
    }

    public bool IsInSneezeAnimation() => false;

    public bool IsPlayingSneezeAnimation() => false; // TODO: with the sneeze's motion

    public bool IsSneezeEnd() => true;

    public bool IsInSneezeEndInterval() => false;

    public void Cancel()
    {
        mIsSneezeMode = false;
        mIsSneezeCancelMode = false;
    }

    public void SetPostStartEventSneeze()
    {
        // TODO
    }
}
