using System.Numerics;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.Items;

// The hand poses: their size on the screen, their parts, and where the hands are seen.
public sealed partial class FaceSvgItemPeekaboo
{
    private const float cBigHandScale = 1.8f; // the big face's hands, times the screen-rotation scale
    private const float cBigHandScaleCorabel = 1.9f;
    private const float cBigHandPortraitY = -144f; // the big hands sit this low on an upright screen

    // The big hands grow with the screen's turn; everything else of the game follows it too.
    private void updateScaleByScreenAutoRotate()
    {
        float s = mScaleByScreenAutoRotate;
        if (mDesignDataLargeObjectPool != null)
        {
            bool isCorabel = mCharacterType == ECharacterType.Corabel;
            float scale = (isCorabel ? cBigHandScaleCorabel : cBigHandScale) * s;
            mDesignDataLargeObjectPool.LocalScale = new Vector2(scale, scale);
            if (!isCorabel)
                mDesignDataLargeObjectPool.LocalPosition = mIsScreenLandscape
                    ? Vector2.Zero
                    : new Vector2(0f, cBigHandPortraitY * s);
        }
        mWispel?.SetScaleByScreenAutoRotate(s);
        if (mWispelCapEmpObject != null)
        {
            // The mirror of the stolen cap is kept: only its size follows the screen.
            float sign = mWispelCapEmpObject.LocalScale.X < 0f ? -1f : 1f;
            mWispelCapEmpObject.LocalScale = new Vector2(sign * s, s);
        }
    }

    // The centres of the hands that show: the covering pair while its group is seen, else the boo pair.
    private void updateHandImagesPosCache()
    {
        mHandImagesPosCache.Clear();
        var info = mHandImagePosInfo;
        if (info.EmpHand00CanvasGroup is { Alpha: > 0f })
        {
            addHandCentre(info.HandR00Transform);
            addHandCentre(info.HandL00Transform);
        }
        else if (info.EmpHand01CanvasGroup is { Alpha: > 0f })
        {
            addHandCentre(info.HandR01Transform);
            addHandCentre(info.HandL01Transform);
        }
    }

    private void addHandCentre(RectTransform? hand)
    {
        if (hand != null)
            mHandImagesPosCache.Add(calcHandImageCenterPos(hand));
    }

    /// <summary>Finds the named parts of a hand pose: its two fade groups and the four hands below them, child by
    /// child, so that a game's start splits no path.</summary>
    private void updateHandImagePosInfo(Node? handDesignDataPool)
    {
        var info = mHandImagePosInfo;
        var cover = handDesignDataPool?.FindChild("EmpHand00");
        var open = handDesignDataPool?.FindChild("EmpHand01");
        info.EmpHand00CanvasGroup = cover?.GetComponent<CanvasGroup>();
        info.EmpHand01CanvasGroup = open?.GetComponent<CanvasGroup>();
        info.HandR00Transform = cover?.FindChild("EmpHandR00")?.FindChild("HandR00")?.GetComponent<RectTransform>();
        info.HandL00Transform = cover?.FindChild("EmpHandL00")?.FindChild("HandL00")?.GetComponent<RectTransform>();
        info.HandR01Transform = open?.FindChild("EmpHandR01")?.FindChild("HandR01")?.GetComponent<RectTransform>();
        info.HandL01Transform = open?.FindChild("EmpHandL01")?.FindChild("HandL01")?.GetComponent<RectTransform>();
    }

    /// <summary>The world centre of a hand's rectangle, turning with it.</summary>
    private static Vector2 calcHandImageCenterPos(RectTransform handTransform) =>
        FaceSvgItemBlowingKiss.calcHandImageCenterPos(handTransform);

    /// <summary>The open pose is wholly seen.</summary>
    private bool isBooHandImageOpaque() => mHandImagePosInfo.EmpHand01CanvasGroup is { Alpha: >= 1f };
}
