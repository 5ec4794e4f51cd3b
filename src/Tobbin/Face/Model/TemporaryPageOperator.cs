// TODO: a stand-in until the sound lands; delete this file then. It carries only what the face page base uses,
// under the name the sound gives it: the music's parameters.

namespace Tobbin.Sound
{
    /// <summary>The layered background music of the face.</summary>
    public sealed class FaceBgmManager
    {
        /// <summary>What the face page tells the music each frame.</summary>
        public sealed class BgmParam { }
    }
}
