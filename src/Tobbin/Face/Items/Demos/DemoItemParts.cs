using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Drawing;
using Tobbin.Face.Events;

namespace Tobbin.Face.Items;

/// <summary>What the hands that handle worn things share: their puffs go where their hands or locators are,
/// and one picture of a list shows.</summary>
internal static class DemoItemParts
{
    /// <summary>One puff where the hand was last seen, sized with the face; none when hands are left out.</summary>
    public static List<FaceSvgItemBase.CustomCancelEffectInfo> HandPoint(
        Vector2 hand,
        bool withoutHandInfo,
        float faceScale
    )
    {
        var list = new List<FaceSvgItemBase.CustomCancelEffectInfo>();
        if (!withoutHandInfo)
            list.Add(new FaceSvgItemBase.CustomCancelEffectInfo { Position = hand, Scale = faceScale });
        return list;
    }

    /// <summary>One puff at each locator that shows, sized with the face; none when hands are left out.</summary>
    public static List<FaceSvgItemBase.CustomCancelEffectInfo> LocatorPoints(
        List<FaceEffectLocatorComponent> locators,
        bool withoutHandInfo,
        float faceScale
    )
    {
        var list = new List<FaceSvgItemBase.CustomCancelEffectInfo>();
        if (withoutHandInfo)
            return list;
        for (int i = 0; i < locators.Count; i++)
        {
            var locator = locators[i];
            if (locator.IsEnable)
                list.Add(
                    new FaceSvgItemBase.CustomCancelEffectInfo
                    {
                        Position = locator.GetBasePositon(),
                        Scale = faceScale * locator.GetScale(),
                    }
                );
        }
        return list;
    }

    /// <summary>Shows the one picture of the list and hides the others.</summary>
    public static void ShowOnly(Graphic[]? images, Graphic? shown)
    {
        if (images == null)
            return;
        for (int i = 0; i < images.Length; i++)
            images[i].Enabled = images[i] == shown;
    }
}
