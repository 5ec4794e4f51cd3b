using System;
using System.Collections;
using Tobbin.Sys;

namespace Tobbin.UI;

// Creating the page while the section initialises, and destroying it while the section finalises.
public abstract partial class PageSectionBase
{
    /// <summary>
    /// Starts initialisation: the page is created in the page root's pool and bound, then the operator's routine (from
    /// <paramref name="createOperatorRoutine"/>, called once the page is bound) and the controls' routines advance side
    /// by side, the operator's first in each step. A page that cannot be created, or lacks its operator, stops the
    /// start at once with an error naming its address.
    /// </summary>
    public void InitializeCore(
        InitArg initArg,
        SectionHolder? holder,
        string? name,
        Func<IEnumerator> createOperatorRoutine
    )
    {
        ArgumentNullException.ThrowIfNull(initArg);
        ArgumentNullException.ThrowIfNull(createOperatorRoutine);
        if (initArg.PageAssetReference == null && string.IsNullOrEmpty(initArg.PageAssetAddress))
            throw new ArgumentException("A page section needs the address of its page", nameof(initArg));
        InitializeCore(holder, name, () => initializePage(initArg, createOperatorRoutine));
    }

    private IEnumerator initializePage(InitArg initArg, Func<IEnumerator> createOperatorRoutine)
    {
        AddModule(new InOutHandler());
        string address = initArg.ToString();
        bool instantiating = true;
        string? failure = null;
        void completed(Page? page, string? message)
        {
            instantiating = false;
            mPage = page;
            failure = message;
        }
        mPageAssetHandle =
            initArg.PageAssetReference != null
                ? pageRoot.InstantiatePage(initArg.PageAssetReference, completed)
                : pageRoot.InstantiatePage(initArg.PageAssetAddress!, completed);
        while (instantiating)
            yield return null;

        if (mPage == null || mPage.Node.IsDestroyed)
            throw new InvalidOperationException(failure ?? $"The page \"{address}\" is gone");
        AttachPage(mPage);
        if (OperatorBase == null)
            throw new InvalidOperationException(
                $"The page \"{address}\" has no operator of the kind its section '{Name}' runs"
            );
        mPage.PreInitialize();
        var operatorRoutine = createOperatorRoutine();
        bool operatorRunning = true;
        while (true)
        {
            if (operatorRunning)
                operatorRunning = operatorRoutine.MoveNext();
            mPage.StepInitialize();
            if (!operatorRunning && !mPage.IsRunningStepInitialize)
            {
                mPage.PostInitialize();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The controls' and the operator's finalisation side by side, the controls first; then the page goes.</summary>
    protected override IEnumerator OnFinalizeCoroutine()
    {
        var page = mPage;
        if (page != null)
        {
            page.PreFinalize();
            var operatorRoutine = OperatorBase?.OnFinalizeCoroutine();
            bool operatorRunning = operatorRoutine != null;
            while (true)
            {
                page.StepFinalize();
                if (operatorRunning)
                    operatorRunning = operatorRoutine!.MoveNext();
                if (!operatorRunning && !page.IsRunningStepFinalize)
                    break;
                yield return null;
            }
            page.PostFinalize();
            DetachPage();
            if (!page.Node.IsDestroyed)
                pageRoot.DestroyPage(page);
            mPage = null;
        }
        mPageAssetHandle?.Dispose();
        mPageAssetHandle = null;
    }
}
