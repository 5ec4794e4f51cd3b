// TODO: stand-in until the effect manager lands; delete this file then. It carries only what the items name of
// it: the effect kinds, and the tint component that colours an item's hands with the ink.

using Tobbin.Engine;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.Events
{
    public sealed partial class FaceEffectManager2
    {
        public enum EffectKind
        {
            cInvalid = -1,
            cInkTrail = 0,
            cSmoke = 1,
            cStarTwinkle = 2,
            cInkAutoRemoved = 3,
            cInkRemoved00 = 4,
            cInkRemoved01 = 5,
            cInkSplash = 6,
            cInkTwinkle = 7,
            cYawnHand = 8,
            cPinchHand = 9,
            cPinchHand01 = 10,
            cBubbleBroken = 11,
            cInkSplashWall00 = 12,
            cInkSplashWall01 = 13,
            cInkSplashWall02 = 14,
            cGetStar = 15,
            cHit = 16,
            cBlockCoin = 17,
            cStarTrail = 18,
            cStarTrailSprite = 19,
            cWink = 20,
            cConfetti = 21,
            cInkSplashLarge = 22,
            cBlubbet00 = 23,
            cBlubbet01 = 24,
            cCursorIn00 = 25,
            cPinchHandCorabel00 = 26,
            cPinchHandCorabel01 = 27,
            cStarTwinkle01 = 28,
            cHairbrush00 = 29,
            cLight00 = 30,
            cInkSplashDokanIn = 31,
            cPinchHandGrindle = 32,
            cPinchHandGrindle01 = 33,
            cEggBroken = 34,
            cTouch00 = 35,
            cYawnHandCorabel = 36,
            cBlowingKissHeart = 37,
            cBlowingKissHeartCorabel = 38,
            cSmokeOnUI = 39,
            cNum = 40, // also "none"
        }
    }

    /// <summary>Tints an item's image with the ink and a character's tint.</summary>
    public sealed class FaceItemMultiplyColorComponent : Component
    {
        // TODO: the effect manager's component does the tinting; these bridge to it.
        public void SetInkColor(Color color) { }

        public void SetGrindleColor(Color color) { }

        public void UpdateColor() { }
    }
}

namespace Tobbin.Face.Events
{
    /// <summary>Marks an image whose centre and visibility an effect or an item reads, such as a hand to puff from.</summary>
    [Tobbin.Engine.Assets.ContentType]
    public sealed class FaceEffectLocatorComponent : Component
    {
        // TODO: the effect locators land with the effect manager; until then nothing moves these each frame.
        public bool mIsEnable = true;
        public System.Numerics.Vector2 mPosition;

        [Tobbin.Engine.Assets.Content]
        public float Scale = 1f;

        [Tobbin.Engine.Assets.Content]
        public bool IsNotHand;

        public bool IsEnable() => mIsEnable;

        public System.Numerics.Vector2 GetBasePositon() => mPosition;

        public float GetScale() => Scale;

        public bool IsNotHandImage() => IsNotHand;
    }
}
