// TODO pending: stand-ins for what other groups declare; the merged declarations replace this file.
using System.Collections.Generic;
using Tobbin.Engine;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;

namespace Tobbin.Face.CharacterPage
{
    // TODO pending: controller input manager and the auto parts-touch list (controller input)
    public class FaceControllerInputManager : Component
    {
        public void Initialize(Model.FaceSvgDefine.CharacterKind kind) { }

        public void OnWake() { }

        public void OnSleep() { }

        public void OnFinalize() { }

        public void OnPostCalc(float deltaTime) { }
    }

    // TODO pending
    public class FaceAutoPartsTouchParams : Component { }

    // TODO pending: the event half's helpers
    public class FaceSvgCharacterActionSneeze { }

    public class FaceSvgCharacterActionBouncing { }

    public class FaceSvgCharacterStarEffect { }

    public class FaceSvgCharacterStarFaceColor { }

    public class FaceSvgCharacterActionInkfinInk { }

    public class FaceSvgCharacterItemControllerInkfin { }

    public class FaceSvgCharacterItemControllerInkfinMini { }

    public class FaceSvgCharacterItemActionBubble { }

    // TODO pending: screen rotation and the beard and eyebrow parts (reactions)
    public class FaceSvgCharacterScreenRotate
    {
        public bool mIsScreenLandscape = true;
        public float mFaceScaleByScreenAutoRotate = 1f;
        public float mScreenRatio;
        public bool mIsEnableScreenAutoRotate;
    }

    public class FaceSvgCharacterPartBeard { }

    public class FaceSvgCharacterPartEyebrow { }

    public partial class FaceSvgPageCharacterBase
    {
        // TODO pending: event types and slots (event scheduler)
        public enum EventType
        {
            cItem = 0,
            cSleepy = 1,
            cPeekabooMoveIn = 2,
            cWhistle = 3,
            cOutDemo = 4,
            cHumming = 7,
            cVirtualTouchDemoBouncing = 13,
            cCharaChangeDokanOut = 15,
            cCharaChangeDokanIn = 16,
            cNfcDialog = 17,
            cVirtualTouchDemoStyling = 18,
            cPeekaboo = 23,
            cPeekabooWispel = 24,
            cPeekabooFromMenu = 25,
            cPeekabooWispelFromMenu = 26,
            cNum = 103,
        }

        protected internal EventType mCurrentEventType = EventType.cNum;
        protected internal EventType mSubEventType = EventType.cNum;
        protected internal FaceSvgItemManager2.ItemKind mCurrentItemKind = FaceSvgItemManager2.ItemKind.cNum;

        // TODO pending: fields of the entrance, touch, sleep, demo and reaction groups that core reads
        protected internal bool mIsFirstPeekabooMoveIn = true;
        protected internal bool mIsPeekabooMovingIn;
        protected internal bool mIsTouchFace;
        protected internal bool mIsRequestedSyncSleepBackAnim;
        protected internal float mElapsedTime_SleepingBreathAnim;
        protected internal float mSleepingBreathCycle = 5f;
        protected internal bool mIsTiredSleepOutEnd;
        protected internal EventType mVirtualTouchEventType = EventType.cNum;
        protected internal float mElapsedTime_AfterSurpriseTrigger = 1000f;
        protected internal bool mIsCoveredByTVModeDialog;
        protected internal bool mIsFastMoveInScene;
        protected internal bool mIsTiredSleep;
        protected internal float mCommonScaleMin = 0.3f;
        protected internal FaceSvgCharacterScreenRotate mFaceSvgCharacterScreenRotate = new();

        // TODO pending: base declarations of hooks the family page overrides (squash, eyes, colours, controller)
        protected internal virtual float getSoftSquashLimitRateX() => 0f;

        protected internal virtual float getSoftSquashLimitRateY() => 0f;

        protected internal virtual float getSoftSquashLimitRateXY() => 0f;

        protected internal virtual float getExpandLimitRateX() => 0f;

        protected internal virtual float getExpandLimitRateY() => 0f;

        protected internal virtual float getExpandLimitRateXY() => 0f;

        protected internal virtual int convertDefaultEyeTypeToCharacterEyeType(EDefaultEyeType type) => 0;

        protected internal virtual bool defaultNodeMultiplyColor(Model.FaceSvgDefine.LayerAttribute layer) => true;

        protected internal virtual void updateSetPartsTouchInfoEnable() { }
    }
}

namespace Tobbin.Face.Events
{
    // TODO pending: the event menu (being built separately)
    public class FaceEventMenu : Component
    {
        public enum EventType
        {
            HatenaBlock = 0,
            Nfc = 10,
            cNum = 11,
        }

        public PictureGraphic? mFaceIconImage;
        public PictureGraphic? mNfcIconImage;
        public FaceItemMultiplyColorComponent? mFaceIconMulColor;

        public void OnInitialize(IReadOnlyList<EventType> buttons) { }

        public void OnWake() { }

        public void OnPreCalc(float deltaTime) { }

        public void OnPostCalc() { }

        public void OnFinalize() { }

        public void SetMenuRotate(bool isPortrait) { }
    }
}

namespace Tobbin.Face.Model
{
    public sealed partial class FaceSvgCharacterParam
    {
        // TODO pending: the event menu's buttons, in order
        [Engine.Assets.Content]
        public Events.FaceEventMenu.EventType[] mEventMenuBtns = [];
    }
}
