using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;

namespace Tobbin.Face.CharacterPage;

// TODO pending: members of other topics that the reactions read, write or call. Each is a guess at the owner's
// declaration and goes once the owner's lands.
public partial class FaceSvgPageCharacterBase
{
    protected bool mIsFlip;

    protected virtual Vector2 GetMiddlePosEyeBall() => Vector2.Zero;

    protected bool mIsSingleTouchNose;

    protected bool isVoicePlaying(FaceAudioManager.AudioVoiceType type) => false;

    protected bool isVirtualTouchDemoIdle => true; // mVirtualTouchDemoState is Idle
}

public partial class FaceSvgPageTobbinWendal { }
