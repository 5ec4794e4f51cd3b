using System.Numerics;
using Tobbin.Face.Events;

namespace Tobbin.Face.CharacterPage;

// TODO pending: what the bouncing face needs of the bubbles, until they land. A member the owner
// declares on the class itself wins over these, so they fall silent by themselves once it does.
internal static class PendingBouncingServices
{
    // TODO pending: the fanfare text's size and time, kept by the bubble spawner.
    extension(FaceSvgCharacterItemActionBubble bubble)
    {
        public float mFinalBubbleBreakTxtScale => 2f;

        public float mFinalBubbleBreakTxtDisplayTime => 3f; // seconds
    }
}
