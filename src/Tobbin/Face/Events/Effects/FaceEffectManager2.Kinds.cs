/*
 * Numbers the effects and lists the node configured for each. The link between the two is position
 * alone: configuredObjects returns the fields in the order of the EffectKind values, so a kind's
 * value is the index of its node. Adding, removing or moving a kind therefore means changing the
 * enum, the field and the array together.
 */
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.Events;

// The effect kinds and the object configured for each.
public sealed partial class FaceEffectManager2
{
    /// <summary>
    /// Real kinds run from 0 to 39 without a gap, which lets them serve as array indexes. A kind
    /// added at the end takes the value 40, and cNum moves up to 41.
    /// </summary>
    public enum EffectKind
    {
        /// <summary>
        /// Lies below the array's range, so it must be ruled out before a kind is used as an index.
        /// </summary>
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
        /// <summary>
        /// Equals the length of the array from configuredObjects, one past the last valid index, so
        /// a loop over the kinds runs while the value is below it.
        /// </summary>
        cNum = 40, // also "none"
    }

    /// <summary>
    /// Null when nothing is configured. The order in which these fields are declared does not
    /// affect the lookup; the order inside configuredObjects does.
    /// </summary>
    [Content]
    public Node? mInkTrailObject;

    [Content]
    public Node? mSmokeObject;

    [Content]
    public Node? mStarTwinkleObject;

    [Content]
    public Node? mInkAutoRemovedObject;

    [Content]
    public Node? mInkRemoved00Object;

    [Content]
    public Node? mInkRemoved01Object;

    [Content]
    public Node? mInkSplashObject;

    [Content]
    public Node? mInkTwinkleObject;

    [Content]
    public Node? mYawnHandObject;

    [Content]
    public Node? mPinchHandObject;

    [Content]
    public Node? mPinchHand01Object;

    [Content]
    public Node? mBubbleBrokenObject;

    [Content]
    public Node? mInkSplashWall00Object;

    [Content]
    public Node? mInkSplashWall01Object;

    [Content]
    public Node? mInkSplashWall02Object;

    [Content]
    public Node? mGetStarObject;

    [Content]
    public Node? mHitObject;

    [Content]
    public Node? mBlockCoinObject;

    [Content]
    public Node? mStarTrailObject;

    [Content]
    public Node? mStarTrailSpriteObject;

    [Content]
    public Node? mWinkObject;

    [Content]
    public Node? mConfettiObject;

    [Content]
    public Node? mInkSplashLargeObject;

    [Content]
    public Node? mBlubbet00Object;

    [Content]
    public Node? mBlubbet01Object;

    [Content]
    public Node? mCursorIn00Object;

    [Content]
    public Node? mPinchHandCorabel00Object;

    [Content]
    public Node? mPinchHandCorabel01Object;

    [Content]
    public Node? mStarTwinkle01Object;

    [Content]
    public Node? mHairbrush00Object;

    [Content]
    public Node? mLight00Object;

    [Content]
    public Node? mInkSplashDokanInObject;

    [Content]
    public Node? mPinchHandGrindleObject;

    /// <summary>
    /// The 01 stands after Object here, unlike in cPinchHandGrindle01; the two are still paired by
    /// index 33.
    /// </summary>
    [Content]
    public Node? mPinchHandGrindleObject01;

    [Content]
    public Node? mEggBrokenObject;

    [Content]
    public Node? mTouch00Object;

    [Content]
    public Node? mYawnHandCorabelObject;

    [Content]
    public Node? mBlowingKissHeartObject;

    [Content]
    public Node? mBlowingKissHeartCorabelObject;

    [Content]
    public Node? mSmokeOnUIObject;

    /// <summary>
    /// Builds a new array at each call from the fields' current values, so a field set later shows
    /// only in a later call. Null fields keep their place, since dropping one would shift the kinds
    /// after it: without mSmokeObject at index 1, cStarTwinkle with value 2 would find
    /// mInkAutoRemovedObject. Both ends can be checked by hand: cInkTrail is 0 and its node comes
    /// first, cSmokeOnUI is 39 and its node comes last.
    /// </summary>
    private Node?[] configuredObjects() =>
        [
            mInkTrailObject,
            mSmokeObject,
            mStarTwinkleObject,
            mInkAutoRemovedObject,
            mInkRemoved00Object,
            mInkRemoved01Object,
            mInkSplashObject,
            mInkTwinkleObject,
            mYawnHandObject,
            mPinchHandObject,
            mPinchHand01Object,
            mBubbleBrokenObject,
            mInkSplashWall00Object,
            mInkSplashWall01Object,
            mInkSplashWall02Object,
            mGetStarObject,
            mHitObject,
            mBlockCoinObject,
            mStarTrailObject,
            mStarTrailSpriteObject,
            mWinkObject,
            mConfettiObject,
            mInkSplashLargeObject,
            mBlubbet00Object,
            mBlubbet01Object,
            mCursorIn00Object,
            mPinchHandCorabel00Object,
            mPinchHandCorabel01Object,
            mStarTwinkle01Object,
            mHairbrush00Object,
            mLight00Object,
            mInkSplashDokanInObject,
            mPinchHandGrindleObject,
            mPinchHandGrindleObject01,
            mEggBrokenObject,
            mTouch00Object,
            mYawnHandCorabelObject,
            mBlowingKissHeartObject,
            mBlowingKissHeartCorabelObject,
            mSmokeOnUIObject,
        ];
}
