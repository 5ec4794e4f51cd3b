namespace Tobbin.Face.CharacterPage;

// Steps of the initialisation and of the sleep that a character's page fills in. The base routine calls them in
// its own order; here they do nothing, except that a character who sneezes gets a sneeze action.
public partial class FaceSvgPageCharacterBase
{
    protected virtual void updateClothesColor() { }

    protected virtual void initializeSneeze() => mFaceSvgCharacterActionSneeze = new FaceSvgCharacterActionSneeze();

    protected virtual void initializeAdditionalPolygonHitTestTargets() { }

    protected virtual void setTxtName() { }

    protected virtual void instantiatePullFaceModule() { }

    protected virtual void initializePullFaceModule() { }

    protected virtual void initializeActionBouncing() { }

    protected virtual void initializeInkAngleMax() { }

    protected virtual void initializeContinuousTap() { }

    protected virtual void initializeWorldHeight() { }

    protected virtual void initializePartBeard() { }

    protected virtual void initializeHairPullBreakManager() { }

    protected virtual bool isNeedSneeze => false;

    protected virtual bool isNeedChangeClothes => false;

    protected virtual bool isAllItemAppearLeft => false;

    protected virtual bool isAllItemAppearRight => false;

    protected virtual void onPostSleepEarring() { }

    protected virtual void onPostSleepHairBroken() { }
}
