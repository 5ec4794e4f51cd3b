using System;
using Tobbin.Engine.Assets;
using Tobbin.UI;

namespace Tobbin.Face.Items;

/// <summary>The page that holds the face's items; it only brings its item manager up and down.</summary>
[ContentType]
public sealed class FaceItemPage : PageOperator, PageOperator.IInitialize, PageOperator.IWake
{
    /// <summary>The item page with every kind's template.</summary>
    public const string cPageAddress = "items/FaceItemPage.prefab";

    [Content]
    public FaceSvgItemManager2? mFaceSvgItemManager;

    public static PageSectionBase.InitArg DefaultInitArg => new(cPageAddress);

    public FaceSvgItemManager2? ItemManager => mFaceSvgItemManager;

    void PageOperator.IInitialize.OnInitialize()
    {
        if (mFaceSvgItemManager == null)
            throw new InvalidOperationException($"the item page '{Node.Name}' has no {nameof(mFaceSvgItemManager)}");
        mFaceSvgItemManager.OnInitialize();
    }

    protected internal override void OnFinalize() => mFaceSvgItemManager?.OnFinalize();
}
