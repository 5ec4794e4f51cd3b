using System;
using System.IO;
using Tobbin.Engine.Assets;
using Tobbin.Sound;
using S = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.Model;

public sealed partial class FaceSvgFacialExpressionParam
{
    public sealed partial class Peekaboo
    {
        /// <summary>
        /// The faces and voices of a game of peekaboo: entries by name, and for each peekaboo situation the names of
        /// the entries it may show. Every name must name an entry, and the entries of a list must differ.
        /// </summary>
        public sealed class ScriptableFaceSvgPageParameter_Peekaboo : IContentLoaded
        {
            [Content]
            public string[] Peek00 = [];
            public int[] Peek00Param = [];

            [Content]
            public string[] Peek01 = [];
            public int[] Peek01Param = [];

            [Content]
            public string[] Peek02 = [];
            public int[] Peek02Param = [];

            [Content]
            public string[] Peek03 = [];
            public int[] Peek03Param = [];

            [Content]
            public string[] NormalBoo = [];
            public int[] NormalBooParam = [];

            [Content]
            public string[] NoticeWispelBoo = [];
            public int[] NoticeWispelBooParam = [];

            [Content]
            public string[] FirstBoo = [];
            public int[] FirstBooParam = [];

            [Content]
            public string[] FinalBoo = [];
            public int[] FinalBooParam = [];

            [Content]
            public string[] WispelBoo00 = [];
            public int[] WispelBoo00Param = [];

            [Content]
            public string[] WispelBoo01 = [];
            public int[] WispelBoo01Param = [];

            [Content]
            public FaceAndVoiceParam[] mParams = [];

            /// <summary>The entry drawn last.</summary>
            public int mCurrentParamIndex;
            public readonly Quorl.Random mLocalRandom = new();
            private bool mIsResolved;

            /// <summary>Names every entry by hash and turns every name list into entry indexes (-1: no entry).</summary>
            public void Initialize()
            {
                foreach (var entry in mParams)
                    entry.mNameHash = FaceKeyHash.Of(entry.mName);
                Peek00Param = resolve(Peek00);
                Peek01Param = resolve(Peek01);
                Peek02Param = resolve(Peek02);
                Peek03Param = resolve(Peek03);
                NormalBooParam = resolve(NormalBoo);
                NoticeWispelBooParam = resolve(NoticeWispelBoo);
                FirstBooParam = resolve(FirstBoo);
                FinalBooParam = resolve(FinalBoo);
                WispelBoo00Param = resolve(WispelBoo00);
                WispelBoo01Param = resolve(WispelBoo01);
                mIsResolved = true;
            }

            private int[] resolve(string[] names)
            {
                var indexes = new int[names.Length];
                for (int i = 0; i < names.Length; i++)
                {
                    int hash = FaceKeyHash.Of(names[i]);
                    indexes[i] = Array.FindIndex(mParams, e => e.mNameHash == hash);
                }
                return indexes;
            }

            /// <summary>Draws the situation's entry: never the one drawn last while the list offers another.</summary>
            public void Lottery(ESituationType type)
            {
                if (!mIsResolved || listOf(type) is not { } list || list.Length == 0)
                    return;
                int others = 0;
                foreach (int index in list)
                    if (index != mCurrentParamIndex)
                        others++;
                if (list.Length < 2 || others == 0)
                {
                    mCurrentParamIndex = list[0];
                    return;
                }
                int pick = mLocalRandom.GetS32Range(0, others);
                foreach (int index in list)
                    if (index != mCurrentParamIndex && pick-- == 0)
                    {
                        mCurrentParamIndex = index;
                        return;
                    }
            }

            public void LotteryForceId(int forceId) => mCurrentParamIndex = forceId;

            /// <summary>The voice of the entry drawn last, whatever the situation.</summary>
            public FaceAudioManager.AudioVoiceType GetVoice(ESituationType type) =>
                current()?.mVoice ?? FaceAudioManager.AudioVoiceType.cNum;

            /// <summary>The expression key of the entry drawn last, whatever the situation.</summary>
            public string GetPeekOrBoo(ESituationType type) => current()?.mFacial ?? "";

            /// <summary>The entry drawn last; the first entry while none was drawn or the index names none.</summary>
            private FaceAndVoiceParam? current() =>
                mParams.Length == 0 ? null
                : mCurrentParamIndex >= 0 && mCurrentParamIndex < mParams.Length ? mParams[mCurrentParamIndex]
                : mParams[0];

            private int[]? listOf(ESituationType type) =>
                type switch
                {
                    S.PeekabooPeek00 => Peek00Param,
                    S.PeekabooPeek01 => Peek01Param,
                    S.PeekabooPeek02 => Peek02Param,
                    S.PeekabooPeek03 => Peek03Param,
                    S.PeekabooNormalBoo => NormalBooParam,
                    S.PeekabooFirstBoo => FirstBooParam,
                    S.PeekabooFinalBoo => FinalBooParam,
                    S.PeekabooWispelBoo00 => WispelBoo00Param,
                    S.PeekabooWispelBoo01 => WispelBoo01Param,
                    S.PeekabooNoticeWispelBoo => NoticeWispelBooParam,
                    _ => null,
                };

            /// <summary>Refuses a name that names no entry and a list that names one entry twice.</summary>
            public void OnContentLoaded()
            {
                checkNames(nameof(Peek00), Peek00);
                checkNames(nameof(Peek01), Peek01);
                checkNames(nameof(Peek02), Peek02);
                checkNames(nameof(Peek03), Peek03);
                checkNames(nameof(NormalBoo), NormalBoo);
                checkNames(nameof(NoticeWispelBoo), NoticeWispelBoo);
                checkNames(nameof(FirstBoo), FirstBoo);
                checkNames(nameof(FinalBoo), FinalBoo);
                checkNames(nameof(WispelBoo00), WispelBoo00);
                checkNames(nameof(WispelBoo01), WispelBoo01);
            }

            private void checkNames(string list, string[] names)
            {
                for (int i = 0; i < names.Length; i++)
                {
                    if (Array.FindIndex(mParams, e => e.mName == names[i]) < 0)
                        throw new InvalidDataException($"peekaboo {list}: '{names[i]}' names no entry of mParams");
                    if (Array.IndexOf(names, names[i]) != i)
                        throw new InvalidDataException($"peekaboo {list}: '{names[i]}' is listed twice");
                }
            }
        }

        /// <summary>One peekaboo face: an expression key and the voice that goes with it.</summary>
        public sealed class FaceAndVoiceParam
        {
            [Content]
            public string mName = "";

            [Content]
            public string mFacial = "";

            [Content]
            public FaceAudioManager.AudioVoiceType mVoice = FaceAudioManager.AudioVoiceType.cNum;
            public int mNameHash;
        }
    }
}
