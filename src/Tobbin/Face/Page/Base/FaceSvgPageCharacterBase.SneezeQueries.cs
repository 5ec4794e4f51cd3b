namespace Tobbin.Face.CharacterPage;

// What the touch handling asks of the nose-tap sneeze.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>A sneeze ended less than a second ago: a grab then does not launch the face.</summary>
    private bool isSneezeInEndInterval() => mFaceSvgCharacterActionSneeze?.IsInSneezeEndInterval() ?? false;

    /// <summary>A sneezing face takes touches once its sneeze is over, or while the sneeze allows it.</summary>
    private bool isSneezeEndedOrTouchable() =>
        mFaceSvgCharacterActionSneeze != null && (mFaceSvgCharacterActionSneeze.IsSneezeEnd() || mIsSneezeTouchable);
}
