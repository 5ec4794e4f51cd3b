using Tobbin.Sound;

namespace Tobbin.Face.Model;

/// <summary>
/// Turns the lip-sync letters of a playing voice ("a", "i", "u", "e", "o", "n") into a character's mouths. The
/// plain answers: no lip-sync mouth (-1), and every voice closes the mouth when it ends.
/// </summary>
public abstract class FaceSvgMouthShapeDataBase
{
    /// <summary>Once, before any question.</summary>
    public virtual void Initialize() { }

    /// <summary>Whether mouth <paramref name="b"/> has the vowel shape that mouth <paramref name="a"/> has.</summary>
    public virtual bool IsSameGroupMouthType(int a, int b) => false;

    public virtual bool IsIgnoreLipSync(FaceAudioManager.AudioVoiceType type) => false;

    public virtual int GetLipSyncA(FaceAudioManager.AudioVoiceType type, bool isTouchMouth) => -1;

    public virtual int GetLipSyncI(FaceAudioManager.AudioVoiceType type, bool isTouchMouth) => -1;

    public virtual int GetLipSyncU(FaceAudioManager.AudioVoiceType type, bool isTouchMouth) => -1;

    public virtual int GetLipSyncE(FaceAudioManager.AudioVoiceType type, bool isTouchMouth) => -1;

    public virtual int GetLipSyncO(FaceAudioManager.AudioVoiceType type, bool isTouchMouth) => -1;

    public virtual int GetLipSyncN(FaceAudioManager.AudioVoiceType type, bool isTouchMouth) => -1;

    public virtual bool IsMouthCloseSpeakEndForce(FaceAudioManager.AudioVoiceType type) => true;
}
