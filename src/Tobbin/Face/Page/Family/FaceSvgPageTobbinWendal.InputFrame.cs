using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

public partial class FaceSvgPageTobbinWendal
{
    /// <summary>
    /// What one frame's input gathers: the finger steps fill it and the reactions after the touch loop read it.
    /// It lives on the stack for one call of the input driver and is handed on by reference.
    /// </summary>
    private struct InputFrame
    {
        // A finger is about to come down near the face.
        public bool isFocusTouchOmen;
        public Vector2 focusTouchOmenPos;

        // Start a shrink or a growth at the end of the frame.
        public bool isScaleDownRequest;
        public bool isScaleUpRequest;

        /// <summary>A finger came down on the snot bubble.</summary>
        public bool isTouchTrigger_SnotBubble;

        // A tap on a face part: the part bounces at the end of the frame.
        public bool isTapBoundRequest;
        public Vector2 tapBoundPos;

        /// <summary>Smallest time since touch-down among the moving fingers.</summary>
        public float elapsedTime_AfterTouchTriggerMin;

        // The finger the eyes follow.
        public int focusId;
        public Vector2 focusPoint;

        public int num_faceSwipe;
        public int num_faceBouncingSwipe;
        public Vector2 sum_faceBouncingSpwipeDiff;

        public bool isEyeMoveByTouch;
        public bool isFlick;
        public bool isFlickDownItemCamera;
        public bool isFlickDownItemClock;
        public bool isFirstTouchMoveFrame;

        public bool isTouchNose;
        public bool isPlayGrabLoopSE;

        // A finger pulled its point farther than the mouth-opening, peekaboo or sneeze distance.
        public bool isPullFaceNode;
        public bool isPullFaceNodeForPeekabooFinish;
        public bool isPullFaceNodeForSneezeFinish;

        // Swipe-down tracking of the middle of the moustache.
        public bool isTouchBeardMiddle;
        public float beardSwipeDownVal;
        public int beardSwipeDownCount;
        public float beardSwipeDownPosX;

        public bool isTouchBeardLeft;
        public bool isTouchBeardRight;
        public bool isTouchBeardLeftReal;
        public bool isTouchBeardRightReal;
        public bool isTouchBeardNormalLeft;
        public bool isTouchBeardNormalRight;
        public bool isTouchBeardAny;

        public float stretchEarsMin;
        public bool isTouchEarLeft;
        public bool isTouchEarRight;

        public bool isContinuousTapFace;
        public bool isTapNose;
        public bool isStartBounce;
        public bool isReleaseEyebrowLeft;
        public bool isReleaseEyebrowRight;

        /// <summary>A pulled point was let go far enough to wake the face.</summary>
        public bool isReleasePulledNode;

        /// <summary>Fingers whose point reached its move limit.</summary>
        public int num_moveLimitOver;

        public bool isNosePullOverBouncingDistance;
        public bool isPullOverStarBouncingDistance;

        // The strongest pull of the frame.
        public PullLevel pullLevel;
        public float pullDistanceMax;
        public bool isPullLevelRecorded;

        public int capTouchCount;
        public int capTouchId;
        public bool isPullCap;
        public bool isPullCapUp;
        public int glassesTouchId;
        public bool isPullGlasses;

        public bool isMouthPullLevelMax;
        public bool isBeardPullLevelMax;

        // Who holds the mouth corners and the eyebrows after the loop.
        public bool isSeenMouthLeft;
        public bool isSeenMouthRight;
        public bool isTouchMouthReal;
        public bool isTouchMouthLeft;
        public bool isTouchMouthRight;
        public bool isTouchEyebrowLeft;
        public bool isTouchEyebrowRight;

        /// <summary>A solid scripted finger holds a point: the springs rest this frame.</summary>
        public bool isNoSpring;

        // Results of the focus decision.
        public bool isEnableEyeMove;
        public bool isFocusPointTouchFace;

        public bool isExistRealTouch;
        public bool isExistRealTouchDown;
        public bool isExistFaceTouchInfo;

        /// <summary>The start of a frame: nothing seen yet.</summary>
        public static InputFrame Start() =>
            new()
            {
                elapsedTime_AfterTouchTriggerMin = float.MaxValue,
                beardSwipeDownVal = -1f,
                stretchEarsMin = float.MaxValue,
                pullLevel = PullLevel.None,
                pullDistanceMax = -1f,
            };
    }
}
