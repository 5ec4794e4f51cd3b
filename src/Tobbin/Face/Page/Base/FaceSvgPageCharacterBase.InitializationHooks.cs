using Tobbin.Face.Events;

namespace Tobbin.Face.CharacterPage;

// Steps of the initialisation and of the sleep that a character's page fills in. The base routine calls them in
// its own order; here they do nothing, except that a character who sneezes gets a sneeze action.
public partial class FaceSvgPageCharacterBase
{
    protected internal virtual void updateClothesColor() { }

    protected internal virtual void initializeSneeze() =>
        mFaceSvgCharacterActionSneeze = new FaceSvgCharacterActionSneeze();

    protected internal virtual void initializeAdditionalPolygonHitTestTargets() { }

    protected internal virtual void setTxtName() { }

    protected internal virtual void instantiatePullFaceModule() { }

    protected internal virtual void initializePullFaceModule() { }

    protected internal virtual void initializeActionBouncing() { }

    protected internal virtual void initializeInkAngleMax() { }

    protected internal virtual void initializeContinuousTap() { }

    protected internal virtual void initializeWorldHeight() { }

    protected internal virtual void initializePartBeard() { }

    protected internal virtual void initializeHairPullBreakManager() { }

    protected internal virtual bool isNeedSneeze => false;

    protected internal virtual bool isNeedChangeClothes => false;

    protected internal virtual bool isAllItemAppearLeft => false;

    protected internal virtual bool isAllItemAppearRight => false;

    protected internal virtual void onPostSleepEarring() { }

    protected internal virtual void onPostSleepHairBroken() { }
}
