using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.Items;

/// <summary>
/// A single hand gesture drawn once for each family of characters: the default mitten, Corabel's and Grindle's. The
/// character chooses the design, its hand picture and the animator that plays the gesture; only that design shows.
/// </summary>
public abstract class CharacterHandItem : FaceSvgItemBase
{
    [Content]
    public Graphic? mDefaultHandImage;

    [Content]
    public Graphic? mCorabelHandImage;

    [Content]
    public Graphic? mGrindleHandImage;

    [Content]
    public Node? mDefaultDesignDataObject;

    [Content]
    public Node? mCorabelDesignDataObject;

    [Content]
    public Node? mGrindleDesignDataObject;

    /// <summary>The chosen design's hand picture.</summary>
    protected Graphic? mHandImage;

    /// <summary>The chosen design's animator.</summary>
    protected Animator? mAnimator;

    public override void SetCharacterSetting(ECharacterType type)
    {
        (mHandImage, DesignDataObject) = HandDesigns.Choose(
            type,
            (mDefaultHandImage, mDefaultDesignDataObject),
            (mCorabelHandImage, mCorabelDesignDataObject),
            (mGrindleHandImage, mGrindleDesignDataObject)
        );
        mAnimator = DesignDataObject?.GetComponent<Animator>();
        mDefaultDesignDataObject?.SetActive(DesignDataObject == mDefaultDesignDataObject);
        mCorabelDesignDataObject?.SetActive(DesignDataObject == mCorabelDesignDataObject);
        mGrindleDesignDataObject?.SetActive(DesignDataObject == mGrindleDesignDataObject);
    }
}
