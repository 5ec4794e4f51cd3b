using System;
using System.Collections;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// A section that owns exactly one page: it has the page root create the page in its pool, binds page, operator and
/// section together, runs the operator's and the controls' initialisation side by side, forwards every calculation
/// hook and the in/out stages to the operator and the page, shows the page when it comes in, parks it when the
/// section sleeps and destroys it when the section finalises.
/// </summary>
public abstract partial class PageSectionBase : Section
{
    private AssetHandle? mPageAssetHandle;
    private Page? mPage;

    /// <summary>The page, once created; none before and after.</summary>
    public Page? Page => mPage;

    /// <summary>The page's operator as its base class.</summary>
    public abstract PageOperator? OperatorBase { get; }

    /// <summary>Whether the page hangs under the page root rather than waiting in its pool.</summary>
    public bool IsPageActive => mPage != null && pageRoot.IsActivePage(mPage);

    /// <summary>Shows the page at the place its section's order gives it.</summary>
    public void ActivatePage()
    {
        if (mPage != null)
            pageRoot.ActivatePage(mPage);
    }

    /// <summary>Binds the operator of <paramref name="page"/>, the page and this section to each other.</summary>
    protected abstract void AttachPage(Page page);

    protected abstract void DetachPage();

    /// <summary>
    /// Wakes under <paramref name="parent"/> at <paramref name="order"/>: the operator's pre-wake, the controls'
    /// pre-wake, the modules, the controls' post-wake in reverse, the operator's post-wake. The page stays in the pool
    /// until the section comes in.
    /// </summary>
    protected internal override void WakeCore(Section parent, int order, Action? callOnPreWake, Action? callOnPostWake)
    {
        ArgumentNullException.ThrowIfNull(callOnPreWake);
        ArgumentNullException.ThrowIfNull(callOnPostWake);
        var page = requirePage();
        base.WakeCore(
            parent,
            order,
            () =>
            {
                callOnPreWake();
                page.PreWake();
            },
            () =>
            {
                page.PostWake();
                callOnPostWake();
            }
        );
    }

    protected override void OnPreSleep()
    {
        var page = requirePage();
        if (!page.Node.IsDestroyed)
            pageRoot.InactivatePage(page);
        OperatorBase?.OnPreSleep();
        page.PreSleep();
    }

    protected override void OnPostSleep()
    {
        mPage?.PostSleep();
        OperatorBase?.OnPostSleep();
    }

    protected override void OnPreCalc() => OperatorBase?.OnPreCalc();

    protected override void OnMainCalc() => OperatorBase?.OnMainCalc();

    protected override void OnSubCalc() => OperatorBase?.OnSubCalc();

    protected override void OnPostCalc() => OperatorBase?.OnPostCalc();

    protected override void OnFollowCalc() => OperatorBase?.OnFollowCalc();

    protected override void OnLateCalc() => OperatorBase?.OnLateCalc();

    private static PageRoot pageRoot =>
        UIManager.Instance?.PageRoot ?? throw new InvalidOperationException("Pages need a UI manager with a page root");

    private Page requirePage() =>
        mPage ?? throw new InvalidOperationException($"The page section '{Name}' has no page");
}
