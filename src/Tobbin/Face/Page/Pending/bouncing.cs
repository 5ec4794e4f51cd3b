using System.Numerics;
using Tobbin.Face.Events;

namespace Tobbin.Face.CharacterPage;

// TODO pending: what the bouncing face needs of the ink and of the bubbles, until they land. A member the owner
// declares on the class itself wins over these, so they fall silent by themselves once it does.
internal static class PendingBouncingServices
{
    // TODO pending: the ink trail of a bouncing inked face.
    extension(FaceSvgCharacterActionInkfinInk ink)
    {
        public void UpdateBouncingInkTrail(
            float deltaTime,
            bool isStop,
            bool isDokanInEvent,
            bool isDokanEventBouncingEnter,
            Vector2 spritePos,
            bool isInDokan,
            Vector2 dokanPos,
            Vector2 screenRectCache,
            FaceEffectManager2 effectManager
        ) { }

        public void BoundWall(
            Vector2 inkSplashPos,
            bool isSmallScale,
            bool isBigScale,
            float commonScaleMin,
            float commonScaleMax,
            float bouncingScaleBase,
            bool isInDokan,
            FaceEffectManager2 effectManager
        ) { }
    }

    // TODO pending: the fanfare text's size and time, kept by the bubble spawner.
    extension(FaceSvgCharacterItemActionBubble bubble)
    {
        public float mFinalBubbleBreakTxtScale => 2f;

        public float mFinalBubbleBreakTxtDisplayTime => 3f; // seconds
    }
}
