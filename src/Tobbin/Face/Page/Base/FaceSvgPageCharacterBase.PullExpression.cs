namespace Tobbin.Face.CharacterPage;

// Timing of the face a pull brings on and of the face that follows its release.
public partial class FaceSvgPageCharacterBase
{
    protected bool mIsPullLevelRecorded_PullLevel; // the pull face was held last frame
    protected float mElapsedTime_PullExpression; // seconds the pull face has shown
    protected float cPullExpressionReleaseTime = 0.3f; // seconds the pull face must show before a release face
}
