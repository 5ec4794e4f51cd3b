using static Tobbin.Face.Events.FaceSvgAnimationManager2;

namespace Tobbin.Face.CharacterPage;

// His name shows under his chin as he comes in, and goes once it has been seen a moment and he is played with.
public partial class FaceSvgPageCharacterBase
{
    private const float cNameOutLockTime = 1f; // seconds the name stays at least

    private bool mIsNameOut;
    private float mNameOutLockTimer = cNameOutLockTime;

    private void updateNameCaption()
    {
        var animator = mFaceSvgAnimationManager;
        var state = animator.GetCurrentNameState();
        if (state is < NameState.FaceAnimationTobbinNameIn00 or >= NameState.cNum)
        {
            mIsNameOut = false;
            mNameOutLockTimer = cNameOutLockTime;
            return;
        }
        if (!animator.IsTxtNameVisible())
            return;
        mNameOutLockTimer -= mDeltaTime;
        if (mNameOutLockTimer > 0f)
            return;
        if (
            mIsNameOut
            || mIsTouchFaceReal
            || mCharaChangeDokanOutEventState != CharaChangeDokanOutEventState.Idle
            || mIsSpriteSpinRotate
        )
        {
            // Asked only while the name is in: a trigger left over from its way out would send the next one away.
            if (state is NameState.FaceAnimationTobbinNameIn00 or NameState.FaceAnimationTobbinNameInSmall00)
                animator.SetAnimatorTrigger(cNameOutTrigger);
            mIsNameOut = true;
        }
    }

    private const string cNameOutTrigger = "NameOut";
}
