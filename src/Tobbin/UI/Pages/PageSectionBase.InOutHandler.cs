/*
 * Relays each in/out stage of a page section to its operator and page, keeping no state of its
 * own. The section adds the handler before its page is created, so the hooks skip a missing
 * operator or page and the checks count it as done.
 */
using Tobbin.Sys;

namespace Tobbin.UI;

public abstract partial class PageSectionBase
{
    /// <summary>
    /// The page section's stages: the operator first, then the page (its in/out controls and its animation). Coming
    /// in moves the page from the pool under the page root.
    /// </summary>
    public sealed class InOutHandler : InOut.Handler
    {
        private new PageSectionBase? Section => base.Section as PageSectionBase;

        protected override void OnIn()
        {
            var section = Section;
            if (section == null)
                return;
            // Must precede the page's OnIn: the pool is inactive, and an animator not yet
            // initialised there would yield layer -1, so no in animation would play or be waited
            // for.
            section.ActivatePage();
            section.OperatorBase?.OnIn();
            section.mPage?.OnIn();
        }

        protected override void OnMain()
        {
            var section = Section;
            section?.OperatorBase?.OnMain();
            section?.mPage?.OnMain();
        }

        protected override void OnPrepareOut()
        {
            var section = Section;
            section?.OperatorBase?.OnPrepareOut();
            section?.mPage?.OnPrepareOut();
        }

        /// <summary>
        /// Only starts the out animation; the page stays under the root until the section's
        /// OnPreSleep parks it.
        /// </summary>
        protected override void OnOut()
        {
            var section = Section;
            section?.OperatorBase?.OnOut();
            section?.mPage?.OnOut();
        }

        /// <summary>
        /// The &amp;&amp; short-circuits, so the page is not asked until the operator reports done.
        /// </summary>
        protected override bool CheckDonePrepareIn() =>
            Section is not { } s
            || ((s.OperatorBase?.CheckDonePrepareIn() ?? true) && (s.mPage?.CheckDonePrepareIn() ?? true));

        protected override bool CheckDoneIn() =>
            Section is not { } s || ((s.OperatorBase?.CheckDoneIn() ?? true) && (s.mPage?.CheckDoneIn() ?? true));

        protected override bool CheckDonePrepareOut() =>
            Section is not { } s
            || ((s.OperatorBase?.CheckDonePrepareOut() ?? true) && (s.mPage?.CheckDonePrepareOut() ?? true));

        protected override bool CheckDoneOut() =>
            Section is not { } s || ((s.OperatorBase?.CheckDoneOut() ?? true) && (s.mPage?.CheckDoneOut() ?? true));
    }
}
