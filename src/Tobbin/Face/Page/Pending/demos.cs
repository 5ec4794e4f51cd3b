using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

// TODO pending: stand-ins for members that other topics of the page own; they go once those land.
public partial class FaceSvgPageCharacterBase
{
    protected float mElapsedTime_NoInputForTiredSleep;
}
