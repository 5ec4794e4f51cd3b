/*
 * Holds the data that one section switch works on. A request turns each waker into an entry
 * pairing a section with the in/out object found on it, and the switch routines then wake, stage
 * and put to sleep sections through these entries. Entries that come in are kept by the controller
 * after the switch, so a later request is compared with them.
 */
using System;
using System.Collections.Generic;

namespace Tobbin.Sys;

public abstract partial class InOut
{
    public sealed partial class Controller
    {
        /// <summary>The value behind a <see cref="Progress"/> handle.</summary>
        public sealed class ProgressImpl : Progress
        {
            private EProgress mValue;

            public override EProgress Value => mValue;

            /// <summary>
            /// A switch sets In at its start and Main at its finish; the following switch sets Out,
            /// then End.
            /// </summary>
            internal void Set(EProgress value) => mValue = value;
        }

        /// <summary>One child section as a switch sees it.</summary>
        public sealed class SectionInfo
        {
            public SectionInfo(Section.IWaker waker)
            {
                Waker = waker;
                Section = waker.Section;
                InOut = (InOut?)Section.GetModule<Controller>() ?? Section.GetModule<Handler>();
            }

            public Section.IWaker Waker { get; }

            public Section Section { get; }

            /// <summary>The section's controller, else its handler, when the entry was made; none passes every stage.</summary>
            public InOut? InOut { get; }

            internal void Wake(Controller parent)
            {
                // The parent is set before waking, so it is already in place while the waker runs.
                if (InOut != null)
                    InOut.Parent = parent;
                Waker.Wake(
                    parent.Section ?? throw new InvalidOperationException("A controller without a section cannot wake")
                );
            }

            internal void Sleep()
            {
                // The parent is cleared only after the section's sleep call returns.
                Section.Sleep();
                if (InOut != null)
                    InOut.Parent = null;
            }
        }

        private sealed class Request
        {
            public Request(ESwitchType switchType, IEnumerable<Section.IWaker> wakers, Action? switchCallback)
            {
                SwitchType = switchType;
                // Enumerated once, here; list order decides the order of waking and stage calls.
                foreach (var waker in wakers)
                    SectionInfos.Add(new SectionInfo(waker));
                SwitchCallback = switchCallback;
            }

            public ESwitchType SwitchType { get; }

            public List<SectionInfo> SectionInfos { get; } = new();

            public ProgressImpl Progress { get; } = new();

            public Action? SwitchCallback { get; }
        }
    }
}
