using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

// The family's part of the character-change pipe entrance: he pops out with an odd moustache, notices it and shows
// it off. Nothing in the toy starts that entrance yet; the hooks are ready for it.
public partial class FaceSvgPageTobbinWendal
{
    protected internal override void onInitializeEntranceDemoBoxRandom()
    {
        // TODO
    }

    protected internal override void onCharaChangeDokanInTriggerUniqueParts()
    {
        // TODO
    }

    protected internal override void calcCharaChangeDokanInUniqueParts(float preElapsedTime)
    {
        // TODO
    }

    protected internal override void resetOnCharaChangeDokanInTrigger()
    {
        // TODO
    }

    protected internal override void resetOnEndCharaChangeDokanIn()
    {
        // TODO
    }

    protected internal override void onEndCharaChangeDokanInPosing()
    {
        // TODO
    }

    protected internal override AudioVoiceType onCharaChangeDokanInTriggerVoice()
    {
        // TODO
        return AudioVoiceType.Invalid;
    }
}
