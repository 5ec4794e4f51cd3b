using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// TODO pending: members the touch handling needs from the page's other topics, until they land.
public partial class FaceSvgPageCharacterBase
{
    // TODO pending: what the touch steps and the family's input driver call that no topic declares yet.
    // TODO pending: touch state and tuning of the page.
    protected internal float mElapsedTime_AfterModifyFailure = 1000f;
    protected internal float mElapsedTime_AfterTouchOff = 1000f;
    protected internal bool mIsTouchRaw;
    protected internal bool mIsTouchWithoutItem;
    protected internal bool mIsTouchBackground;
    protected internal bool mIsTouchBackgroundPre;
    protected internal float cTouchDiffLen_InputMoved = 50f;
    protected internal float mCommonSingleSwipeScalingDownRatio;
    protected internal float mCommonSingleSwipeScalingUpRatio;
    protected internal float mPullDistance_Waking = 100f;
    protected internal bool mIsEnableNoSpringForCharaChangeDokan;
    protected internal float mCapReturnSuppressionTimeForTapCap = 1f;
    protected internal float cPeekabooFinishDistancePullFace = 100f;

    // TODO pending: the bouncing readiness step.
    protected internal bool mIsBouncingReadyConditionPre;
    protected internal bool mIsBouncingConditionDelayed;
    protected internal float mPullLevelHighDistance_ForStarBouncing = float.MaxValue;

    protected internal float pullLevelHighDistanceForBouncing() => float.MaxValue;

    // TODO pending: the ink action's pull and shake window.
    protected internal void setInkLastPull(Vector2 pull) { }

    protected internal float inkShakeThresholdTime() => 0.5f;

    protected internal void beganBouncingTouch(int touchId, TouchInfo touchInfo) { }

    // TODO pending: the item manager's answers about the mushroom, the star and the ghost.
    protected internal bool isOverlapMushroomCollider() => false;

    protected internal void setCatchStar() { }

    protected internal bool isPeekabooAfterWispelVanish() => true;

    protected internal bool isProhibitTouchParts() => false;

    // TODO pending: the controller touch takes the node a finger grabbed.
    protected internal void setControllerTouchNearestNode(FaceTouchProxy touch, TouchInfo touchInfo) { }
}

public partial class FaceSvgPageTobbinWendal { }
