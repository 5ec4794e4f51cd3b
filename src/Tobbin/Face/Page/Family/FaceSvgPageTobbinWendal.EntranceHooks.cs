using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

// The family's part of the character-change pipe entrance: he pops out with an odd moustache, notices it and shows
// it off. Nothing in the toy starts that entrance yet; the hooks are ready for it.
public partial class FaceSvgPageTobbinWendal
{
    protected override void onInitializeEntranceDemoBoxRandom()
    {
        // TODO
    }

    protected override void onCharaChangeDokanInTriggerUniqueParts()
    {
        // TODO
    }

    protected override void calcCharaChangeDokanInUniqueParts(float preElapsedTime)
    {
        // TODO
    }

    protected override void resetOnCharaChangeDokanInTrigger()
    {
        // TODO
    }

    protected override void resetOnEndCharaChangeDokanIn()
    {
        // TODO
    }

    protected override void onEndCharaChangeDokanInPosing()
    {
        // TODO
    }

    protected override AudioVoiceType onCharaChangeDokanInTriggerVoice()
    {
        // TODO
        return AudioVoiceType.Invalid;
    }
}
