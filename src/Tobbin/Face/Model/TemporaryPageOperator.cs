using System.Collections;
using Tobbin.Engine.Scene;
using Tobbin.Sys;

// TODO: stand-ins until the pages and the sound land; delete this file then. They carry only what the face page
// base uses, under the names those issues give them: the page operator's hooks and its owning section, the
// maximum-frame-time status, and the background music's parameter record.

namespace Tobbin.UI
{
    /// <summary>The logic of one page; its section calls the hooks once a frame in phase order.</summary>
    public abstract class PageOperator : Component
    {
        /// <summary>The owning page section, or null while detached.</summary>
        public Section? Section { get; set; }

        protected internal virtual void OnFinalize() { }

        protected internal virtual void OnPreSleep() { }

        protected internal virtual void OnPostSleep() { }

        protected internal virtual void OnPreCalc() { }

        protected internal virtual void OnMainCalc() { }

        protected internal virtual void OnSubCalc() { }

        protected internal virtual void OnPostCalc() { }

        protected internal virtual void OnFollowCalc() { }

        protected internal virtual void OnIn() { }

        public interface IInitialize
        {
            IEnumerator OnInitializeCoroutine();
        }

        public interface IWake<in T>
        {
            void OnPreWake(T arg) { }

            void OnPostWake(T arg) { }
        }
    }

    /// <summary>The host's maximum frame time: unlimited while any section asks for Infinity.</summary>
    public sealed class MaxDeltaTime : StatusCheck<MaxDeltaTime, MaxDeltaTime.Mode>
    {
        public enum Mode
        {
            Normal = 0,
            Infinity = 1,
        }
    }
}

namespace Tobbin.Sound
{
    /// <summary>The layered background music of the face.</summary>
    public sealed class FaceBgmManager
    {
        /// <summary>What the face page tells the music each frame.</summary>
        public sealed class BgmParam { }
    }
}
