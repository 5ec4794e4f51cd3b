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
    // TODO pending
    protected internal bool mIsEnableNoSpringForCharaChangeDokan;

    // TODO pending: the bouncing readiness step.
    protected internal bool mIsBouncingReadyConditionPre;
    protected internal bool mIsBouncingConditionDelayed;
    protected internal float mPullLevelHighDistance_ForStarBouncing = float.MaxValue;

    protected internal float pullLevelHighDistanceForBouncing() => float.MaxValue;

    protected internal void beganBouncingTouch(int touchId, TouchInfo touchInfo) { }

    // TODO pending: the item manager's answers about the mushroom, the star and the ghost.
    protected internal bool isOverlapMushroomCollider() => false;

    protected internal void setCatchStar() { }

    protected internal bool isPeekabooAfterWispelVanish() => true;

    protected internal bool isProhibitTouchParts() => false;
}
