using System.Numerics;

namespace Tobbin.Face.CharacterPage;

// TODO pending: members the touch handling needs from the page's other topics, until they land.
public partial class FaceSvgPageCharacterBase
{
    // TODO pending
    public enum TouchSoundWaveType
    {
        Off = -1,
        Tap = 0,
        TouchDown = 1,
    }

    // TODO pending
    protected TouchProxyManager mTouchProxyManager = new();

    // TODO pending
    protected virtual bool isInFace(Vector2 worldPos) => false;

    // TODO pending
    protected virtual bool isInFaceTight(Vector2 worldPos) => false;

    // TODO pending
    protected virtual void calcEvent() { }

    // TODO pending
    protected virtual void calcInput() { }
}
