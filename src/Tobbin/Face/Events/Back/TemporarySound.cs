using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Sys;

// TODO: stand-ins until the sound lands; delete this file then. They carry only what the face pages call, under the
// names the sound gives them: the sound module that loads tables, and the music mixer with its parameters.

namespace Tobbin.Sound
{
    /// <summary>A section's sound tables.</summary>
    public sealed class SoundModule : Section.Module
    {
        public void LoadAssetTable(string address) { }
    }

    /// <summary>The layered background music of the face.</summary>
    [ContentType]
    public sealed class FaceBgmManager : Component
    {
        /// <summary>What the face page tells the music each frame.</summary>
        public sealed class BgmParam
        {
            public void CopyFrom(BgmParam other) { }
        }

        public void OnInitialize(Section section) { }

        public void OnFinalize() { }

        public void OnPostCalc() { }

        public void SetBgmParam(BgmParam param) { }

        public void SetEnableBGM(bool enableBGM) { }

        public void SetIsInCharaChangeDokanFade(bool isInFade) { }

        public void SetIsInInitialize(bool isIn) { }

        public void SetBackgroundImageTypeIndex(int index) { }
    }
}
