using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;
using Tobbin.Sound;

namespace Tobbin.Face.Items;

public sealed partial class FaceSvgItemPeekaboo
{
    /// <summary>
    /// The ghosts of every face size, one per path, made once. A game uses one face size's ghosts; each new game on
    /// that size mirrors them to the other side, and on a big face one ghost of the set sits the game out, a
    /// different one each time. The first ghost of the game's list leads: its answers are the manager's.
    /// </summary>
    public sealed class WispelManager
    {
        private readonly List<Wispel> mSmallFaceWispelList = new();
        private readonly List<Wispel> mNormalFaceWispelList = new();
        private readonly List<Wispel> mBigFaceWispelList = new();
        private readonly List<Wispel> mBigFaceWispelSelectedList = new();
        private readonly BoxRandom? mBigFaceWispelBoxRandom;
        private List<Wispel>? mCurrentWispelList;

        /// <summary>Makes the ghosts of the small, normal and big face from the template and their paths.</summary>
        public WispelManager(Node template, Wispel.SettingArray[] settings)
        {
            fill(mSmallFaceWispelList, template, settings, 0);
            fill(mNormalFaceWispelList, template, settings, 1);
            fill(mBigFaceWispelList, template, settings, 2);
            if (mBigFaceWispelList.Count > 0)
                mBigFaceWispelBoxRandom = new BoxRandom(mBigFaceWispelList.Count);
        }

        public void SetSmall() => use(mSmallFaceWispelList);

        public void SetNormal() => use(mNormalFaceWispelList);

        /// <summary>Every big-face ghost but one drawn from the bag plays this game.</summary>
        public void SetBig()
        {
            mBigFaceWispelSelectedList.Clear();
            int left = mBigFaceWispelBoxRandom?.Get() ?? -1;
            for (int i = 0; i < mBigFaceWispelList.Count; i++)
            {
                if (i != left)
                    mBigFaceWispelSelectedList.Add(mBigFaceWispelList[i]);
                mBigFaceWispelList[i].Flip();
            }
            mCurrentWispelList = mBigFaceWispelSelectedList;
        }

        public void SetState(Wispel.State state)
        {
            if (mCurrentWispelList == null)
                return;
            for (int i = 0; i < mCurrentWispelList.Count; i++)
                mCurrentWispelList[i].SetState(state);
        }

        public void PreMove(float worldWidth, float worldHeight)
        {
            if (mCurrentWispelList == null)
                return;
            for (int i = 0; i < mCurrentWispelList.Count; i++)
                mCurrentWispelList[i].PreMove(worldWidth, worldHeight);
        }

        public void Calc(float deltaTime)
        {
            if (mCurrentWispelList == null)
                return;
            for (int i = 0; i < mCurrentWispelList.Count; i++)
                mCurrentWispelList[i].Calc(deltaTime);
        }

        public void PostProcess()
        {
            if (mCurrentWispelList == null)
                return;
            for (int i = 0; i < mCurrentWispelList.Count; i++)
                mCurrentWispelList[i].PostProcess();
        }

        public void SetScaleByScreenAutoRotate(float scale)
        {
            if (mCurrentWispelList == null)
                return;
            for (int i = 0; i < mCurrentWispelList.Count; i++)
                mCurrentWispelList[i].SetScaleByScreenAutoRotate(scale);
        }

        /// <summary>Every ghost of every face size back to its hidden start.</summary>
        public void Clear()
        {
            clear(mSmallFaceWispelList);
            clear(mNormalFaceWispelList);
            clear(mBigFaceWispelList);
        }

        /// <summary>Removes every ghost's copy from the scene; the manager is not used again.</summary>
        public void Destroy()
        {
            destroy(mSmallFaceWispelList);
            destroy(mNormalFaceWispelList);
            destroy(mBigFaceWispelList);
            mCurrentWispelList = null;
        }

        public int GetActiveNum() => mCurrentWispelList?.Count ?? 0;

        public Vector2 GetPos(int index) => mCurrentWispelList![index].GetPos();

        public bool IsValid() => first != null;

        public bool IsAiming() => first?.IsAiming() ?? false;

        public bool IsFinish() => first?.IsFinish() ?? false;

        public bool CanVanish() => first?.CanVanish() ?? false;

        public bool IsFlip() => first?.IsFlip() ?? false;

        public bool IsWait() => first?.IsWait() ?? false;

        public bool IsVanish() => first?.IsVanish() ?? false;

        public float GetAnimTime() => first?.GetAnimTime() ?? 0f;

        public Vector2 GetPos() => first?.GetPos() ?? Vector2.Zero;

        public void SetPos(Vector2 pos) => first?.SetPos(pos);

        public bool IsFocus() => first?.IsFocus() ?? false;

        public FaceAudioManager.AudioSEType PopRequestedSE() =>
            first?.PopRequestedSE() ?? FaceAudioManager.AudioSEType.cNum;

        private Wispel? first => mCurrentWispelList is { Count: > 0 } list ? list[0] : null;

        private void use(List<Wispel> list)
        {
            mCurrentWispelList = list;
            for (int i = 0; i < list.Count; i++)
                list[i].Flip();
        }

        private static void fill(List<Wispel> list, Node template, Wispel.SettingArray[] settings, int size)
        {
            if (size >= settings.Length)
                return;
            foreach (var setting in settings[size].Settings)
            {
                var wispel = new Wispel(template);
                wispel.SetSetting(setting);
                list.Add(wispel);
            }
        }

        private static void destroy(List<Wispel> list)
        {
            for (int i = 0; i < list.Count; i++)
                list[i].SceneObject.Destroy();
            list.Clear();
        }

        private static void clear(List<Wispel> list)
        {
            for (int i = 0; i < list.Count; i++)
                list[i].Clear();
        }
    }
}
