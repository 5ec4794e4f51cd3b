// TODO pending: stand-ins for what the bubble events call of the bouncing, the ink and the out demo, until their
// own declarations land and replace this file.
using System.Numerics;
using Tobbin.Face.Events;

namespace Tobbin.Face.CharacterPage;

public partial class FaceSvgPageCharacterBase
{
    // TODO pending: the bouncing mode lets go of every finger holding the flying face.
    internal void clearTouchInfos_FaceBouncing() => mTouchInfos_FaceBouncing.Clear();

    // TODO pending: the out demo takes the mushroom and the apples away in smoke.
    internal void deleteMushroomAndAppleWithSmoke() { }
}

internal static class PendingBubbleHits
{
    // TODO pending: the bouncing action's hits on bubbles, its finale and its spin clock; until they land nothing is
    // hit and the face never counts as spun into bouncing.
    extension(FaceSvgCharacterActionBouncing bouncing)
    {
        public float mElapsedTime_AfterSpinToBouncing => 1000f;

        public void CalcHitToBubble(
            out bool isClearTouchInfos,
            out bool isDirtySpritePos,
            out Vector2 newSpritePos,
            out bool isSetHitBreakBubble,
            out bool isSetIsTouchItem,
            out bool isRotate,
            out Vector2 rotateFrom,
            out Vector2 rotateTo,
            out bool isStompelVoice,
            out bool isBombVoice,
            out bool isOut,
            Vector2 spritePos,
            Vector2 boundingDefault,
            bool isBigScale,
            bool isSmallScale,
            float currentCommonScale,
            float faceScaleByScreenAutoRotate,
            Vector2 bubblePos,
            float bubbleRadius,
            bool isStarMode,
            bool isBouncingSpeedRateStar,
            Quorl.Random localRandom,
            bool isBouncingState,
            bool isStompel,
            bool isBomb,
            bool isGrabOnBouncing
        )
        {
            isClearTouchInfos = false;
            isDirtySpritePos = false;
            newSpritePos = Vector2.Zero;
            isSetHitBreakBubble = false;
            isSetIsTouchItem = false;
            isRotate = false;
            rotateFrom = Vector2.Zero;
            rotateTo = Vector2.Zero;
            isStompelVoice = false;
            isBombVoice = false;
            isOut = false;
        }

        public void CalcHitToFinalBubble(
            out bool isClearTouchInfos,
            out bool isDirtySpritePos,
            out Vector2 newSpritePos,
            out bool isHit,
            Vector2 spritePos,
            Vector2 boundingDefault,
            bool isBigScale,
            float currentCommonScale,
            float faceScaleByScreenAutoRotate,
            Vector2 bubblePos,
            float bubbleRadius,
            bool isStarMode,
            bool isBouncingSpeedRateStar,
            Quorl.Random localRandom,
            bool isGrabOnBouncing
        )
        {
            isClearTouchInfos = false;
            isDirtySpritePos = false;
            newSpritePos = Vector2.Zero;
            isHit = false;
        }

        // The real one is SetBouncingFinaleState(BouncingFinaleState.Out, spritePos).
        public void SetBouncingFinaleStateOut(Vector2 spritePos) { }
    }

    // TODO pending: the ink action's trail.
    extension(FaceSvgCharacterActionInkfinInk ink)
    {
        public bool IsExistInkTrail() => false;
    }
}
