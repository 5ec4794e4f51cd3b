using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

// Part targets of the pointer design: places on the face a hand may reach for by itself. The page hands over its
// parameters, but no target is made from them, so the list stays empty.
public sealed partial class FaceControllerInputManager
{
    private const int cFacePointTargetNum = 4; // the TargetFacePoint targets lead the list
    private const float cNearestTargetDistanceMax = 1000f; // world units

    public enum PartsTouchInfoID
    {
        cInvalid = -1,
        TargetFacePoint00 = 0,
        TargetFacePoint01 = 1,
        TargetFacePoint02 = 2,
        TargetFacePoint03 = 3,
        Nose = 4,
        Ear_Right = 5,
        Ear_Left = 6,
        Cap = 7,
        Beard_Right = 8,
        Beard_Left = 9,
        Crown = 10,
        HairFront = 11,
        HairBase_Right = 12,
        HairBase_Left = 13,
        HairSide_Right = 14,
        HairSide_Left = 15,
        HairGrab_Right = 16,
        HairGrab_Left = 17,
        HairBack_Right = 18,
        HairBack_Left = 19,
        Body_Center = 20,
        Body_Right = 21,
        Body_Left = 22,
        Earring_Right = 23,
        Earring_Left = 24,
        FaceCenter = 25,
        Fin_Top = 26,
        Fin_Middle = 27,
        Fin_Bottom = 28,
        Tongue = 29,
        Cheek = 30,
        cNum = 31,
    }

    /// <summary>One part target on the face.</summary>
    public sealed class AutoPartsTouchInfo
    {
        public PartsTouchInfoID mId = PartsTouchInfoID.cInvalid;
        public FaceSvgDefine.TouchMode mTargetTouchMode = FaceSvgDefine.TouchMode.None;
        public FaceSvgNodeFace? mTargetNodeManager;
        public FaceSvgPointFace? mTargetNode;
        public Vector2 mPos;
        public bool mIsEnable = true;
        public bool mIsUsed = true;
        public bool mIsEnableRight = true;
        public bool mIsEnableLeft = true;
        public BoxRandom? mNodeRandom;

        /// <summary>Enabled, free, and on a shown layer (or on none).</summary>
        public bool IsQualified =>
            mIsEnable && !mIsUsed && (mTargetNodeManager == null || mTargetNodeManager.IsVisible);
    }

    private readonly List<AutoPartsTouchInfo> mAutoPartsTouchInfoList = new(); // in id order
    private readonly Quorl.Random mLocalRandom = new();
    private BoxRandom? mBoxRandomForAutoPartsTouch;
    private readonly BoxRandom mBoxRandomForAutoRandomTouch = new(100);

    /// <summary>Percent of automatic touches that go to one of the face-point targets.</summary>
    [Engine.Assets.Content]
    public int mAutoPartsTouchRandomTouchRatio = 30;

    /// <summary>Makes no target: the parameters are carried, not used.</summary>
    public void InitializePartsTouchInfoFromManager(AutoPartsTouchParam param, FaceSvgNodeFace nodeManager) { }

    /// <summary>Makes no target: the parameters are carried, not used.</summary>
    public void InitializePartsTouchInfoFromManager(AutoPartsTouchParam param, FaceSvgPointFace node) { }

    public void SetPartsTouchInfoEnable(PartsTouchInfoID id, bool isEnable) =>
        mAutoPartsTouchInfoList[(int)id].mIsEnable = isEnable;

    public void SetPartsTouchInfoPos(PartsTouchInfoID id, Vector2 pos) => mAutoPartsTouchInfoList[(int)id].mPos = pos;

    public bool IsUsedPartsTouchInfoEnable(PartsTouchInfoID id) => mAutoPartsTouchInfoList[(int)id].mIsUsed;

    public void DisablePartsTouchInfoAll()
    {
        foreach (var info in mAutoPartsTouchInfoList)
            info.mIsEnable = false;
    }

    public int getPartsTouchInfoCount() => mAutoPartsTouchInfoList.Count;

    public int getValidPartsTouchInfoCount()
    {
        int count = 0;
        foreach (var info in mAutoPartsTouchInfoList)
            if (info.IsQualified)
                count++;
        return count;
    }

    /// <summary>
    /// A target to reach for: usually a drawn part target, sometimes one of the face points; none when nothing
    /// qualifies.
    /// </summary>
    public AutoPartsTouchInfo? getRandomPartsTouchInfo()
    {
        var list = mAutoPartsTouchInfoList;
        if (list.Count == 0)
            return null;
        if (mBoxRandomForAutoRandomTouch.Get() < mAutoPartsTouchRandomTouchRatio)
        {
            for (int i = 0; i < cFacePointTargetNum && i < list.Count; i++)
                if (list[i].IsQualified)
                    return list[i];
            return null;
        }
        if (mBoxRandomForAutoPartsTouch is not { } bag)
            return null;
        for (int tries = list.Count - cFacePointTargetNum; tries > 0; tries--)
        {
            int index = bag.Get() + cFacePointTargetNum;
            if (index < list.Count && list[index].IsQualified)
                return list[index];
        }
        return null;
    }

    /// <summary>The qualifying target nearest to <paramref name="pos"/> within 1000; the earlier one on a tie.</summary>
    public AutoPartsTouchInfo? getNearestPartsTouchInfo(Vector2 pos)
    {
        AutoPartsTouchInfo? nearest = null;
        float best = cNearestTargetDistanceMax;
        foreach (var info in mAutoPartsTouchInfoList)
        {
            if (!info.IsQualified)
                continue;
            float distance = Vector2.Distance(info.mPos, pos);
            if (distance < best)
            {
                best = distance;
                nearest = info;
            }
        }
        return nearest;
    }

    /// <summary>Lets a test or a tool lay down targets, which the page never does.</summary>
    internal void AddPartsTouchInfo(AutoPartsTouchInfo info) => mAutoPartsTouchInfoList.Add(info);

    internal void SetPartsTouchRandom(BoxRandom? bag) => mBoxRandomForAutoPartsTouch = bag;
}
