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
    // TODO pending
    private static T[][] newItemSwipeTable<T>()
    {
        var table = new T[(int)FaceSvgItemManager2.ItemKind.cNum][];
        for (int i = 0; i < table.Length; i++)
            table[i] = new T[10];
        return table;
    }

    // TODO pending
    protected bool mIsTiredSleepOutEnd;

    // TODO pending
    protected virtual void CalcNearNodeInfluence(
        TouchInfo touchInfo,
        IReadOnlyList<TouchInfo> faceTouches,
        bool isMultiTouch3OrMore
    ) { }

    // TODO pending
    protected virtual void ReviseNodeInfluence(IReadOnlyList<TouchInfo> faceTouches, bool isMultiTouch3OrMore) { }

    // TODO pending: the spin check of a moving finger.
    private void calcOnTouchMoveRotate(FaceTouchProxy touch, TouchInfo touchInfo) { }

    // TODO pending: the controller's own touches and their step.
    private static readonly List<FaceTouchProxy> sNoControllerTouches = new();

    // TODO pending
    private IReadOnlyList<FaceTouchProxy> getControllerTouchList() => sNoControllerTouches;

    // TODO pending
    protected void releaseControllerTouch(int touchId) { }

    // TODO pending
    private void markControllerTouchAsBackground(FaceTouchProxy touch) { }

    // TODO pending: the sound snapshot back to the normal face.
    private void changeSoundSnapshotToNormal() { }

    // TODO pending: the sneeze action.
    private bool isSneezeInEndInterval() => false;

    // TODO pending
    private bool isSneezeEndedOrTouchable() => false;
}
