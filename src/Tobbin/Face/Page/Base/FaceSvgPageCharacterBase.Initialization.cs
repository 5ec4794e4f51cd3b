/*
 * Brings the page from its asset references to a running state, as an iterator that is stepped
 * while assets load. It takes the shape, starts the effect-manager and event-menu objects side by
 * side, and only when both have arrived starts the icon and design loads, which need the images
 * and the manager found on them. Load callbacks write fields that the wait loops poll, so loading
 * and waiting meet only through that shared state. A missing reference or a failed load leaves as
 * an InvalidOperationException.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Sound;
using Tobbin.Sys;
using Tobbin.UI;

namespace Tobbin.Face.CharacterPage;

// The four ways a section may start the page. Each sets what it is handed and then runs the one shared routine,
// which the section advances once per frame until it ends. What the page needs and does not get stops the start
// with the name of what is missing: a page that waited for it would hang without a word.
public partial class FaceSvgPageCharacterBase
    : PageOperator.IInitialize<FaceSvgItemManager2>,
        PageOperator.IInitialize<FaceSvgItemManager2, TiredSleepManager>,
        PageOperator.IInitialize<FaceSvgPageCharacterBase.FaceWakeArg>,
        PageOperator.IWake<Model.FaceSvgPage.WakeArg>
{
    public override IEnumerator OnInitializeCoroutine() => OnInitializeCoroutine("");

    public IEnumerator OnInitializeCoroutine(FaceSvgItemManager2 itemManager)
    {
        // Set at the call itself: this method is no iterator, while the routine it returns runs
        // nothing until its first step. A null is therefore not noticed here but by the reference
        // check on that step.
        mFaceSvgItemManager = itemManager;
        return OnInitializeCoroutine("");
    }

    public IEnumerator OnInitializeCoroutine(FaceSvgItemManager2 itemManager, TiredSleepManager tiredSleepManager)
    {
        mFaceSvgItemManager = itemManager;
        mTiredSleepManager = tiredSleepManager;
        return OnInitializeCoroutine("");
    }

    public IEnumerator OnInitializeCoroutine(FaceWakeArg arg)
    {
        // Unlike the other overloads, this one throws at the call, before an enumerator exists.
        mFaceSvgItemManager =
            arg.ItemManager ?? throw new InvalidOperationException($"the page '{Node.Name}' was given no item manager");
        mTiredSleepManager = arg.TiredSleepManager;
        if (!arg.IsNfcEnable)
            removeNfcEventMenuButton();
        return OnInitializeCoroutine(arg.NfcIconPath);
    }

    /// <summary>The shared initialisation: shape, managers, input, tables and icons, in that order.</summary>
    protected IEnumerator OnInitializeCoroutine(string nfcIconPath)
    {
        checkRequiredReferences();
        mShapeBase = getFaceSvgShapeBase() ?? throw missing("face shape", "the character's own page gives none");
        // Stepped by hand so that each of its waits becomes one of this routine's own; yielding
        // the enumerator itself would hand a nested one to whoever drives this.
        for (var pre = OnInitializeCoroutineBasePre(mShapeBase); pre.MoveNext(); )
            yield return pre.Current;
        // Must precede the icon loads, whose handles go into the disposer module ensured here.
        addSectionModules();
        // Both loads are started before either is awaited, so their waiting times overlap.
        var effectLoad = instantiateManagerObject(mEffectManagerReference, mEffectManagerRoot);
        var menuLoad = instantiateManagerObject(mFaceEventMenuReference, mFaceEventMenuRoot);
        while (!effectLoad.IsReady)
            yield return null;
        while (!menuLoad.IsReady)
            yield return null;
        takeManagersFromObjects(effectLoad.Object!, menuLoad.Object!);
        startFaceIconLoad();
        startNfcIconLoad(nfcIconPath);
        // Comes after both icon starts, because the face icon's handle is assigned there, and
        // before the waits, so the disposer already holds the handles if a later step throws.
        registerIconHandles();
        var designs = mEffectManager!.LoadAddressable(cCharacterKind, Page!);
        // Designs are awaited in list order, and one that is already finished costs no frame. A
        // failure further down the list shows only when the designs before it are ready.
        for (int i = 0; i < designs.Count; i++)
            while (!isDesignReady(designs[i]))
                yield return null;
        while (!isFaceIconReady())
            yield return null;
        while (!isNfcIconReady())
            yield return null;

        // Everything is loaded by now. From here to the post routine nothing yields, so these
        // calls all run within a single step.
        initializeFrameAndShape();
        initializeInput();
        initializeEventTables();
        initializeManagers();
        initializeScreen();
        initializeTables();
        initializeParts();
        for (var post = OnInitializeCoroutineBasePost(); post.MoveNext(); )
            yield return post.Current;
        initializeLateModules();
    }

    /// <summary>The editor-set references without which the page cannot run.</summary>
    private void checkRequiredReferences()
    {
        // Also catches the start without arguments when no earlier call has set the manager.
        if (mFaceSvgItemManager == null)
            throw missing("the item manager", "the page was started without one");
        require(cParam, nameof(cParam));
        require(mFaceSvgCharacterParam, nameof(mFaceSvgCharacterParam));
        require(mFaceSvgAnimationManager, nameof(mFaceSvgAnimationManager));
        require(mTouchDemoManager, nameof(mTouchDemoManager));
        require(mControllerInputManager, nameof(mControllerInputManager));
        require(mSoundWaveManager, nameof(mSoundWaveManager));
        requireObjectReference(mEffectManagerReference, mEffectManagerRoot, "effect-manager");
        requireObjectReference(mFaceEventMenuReference, mFaceEventMenuRoot, "event-menu");
        if (!hasAddress(mEventMenuFaceIconReference) && !hasAddress(mEventMenuFaceIconObjectReference))
            throw missing(
                nameof(mEventMenuFaceIconReference),
                "the event menu needs a face icon, still or animated ("
                    + nameof(mEventMenuFaceIconObjectReference)
                    + ")"
            );
    }

    private void requireObjectReference(AssetReference<Node>? reference, Node? root, string what)
    {
        if (!hasAddress(reference))
            throw missing("the " + what + " object", "the page asset names none");
        if (root == null)
            throw missing("the parent of the " + what + " object", "the page asset names none");
    }

    /// <summary>
    /// The pattern is false for a null reference, a null address and an empty one alike.
    /// </summary>
    private static bool hasAddress(AssetReference? reference) => reference is { Address.Length: > 0 };

    private void require(object? reference, string name)
    {
        if (reference == null)
            throw missing(name, "the page asset does not set it");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in a "?? throw"
    /// expression.
    /// </summary>
    private InvalidOperationException missing(string what, string why) =>
        new($"The character page '{Node.Name}' cannot start: {what} is missing; {why}");

    private void addSectionModules()
    {
        var section = Section ?? throw missing("section", "the page runs only inside a page section");
        mResult = section.AddModule(new SectionResult.CancelableValue<EResult>());
        mSleepTimeoutStatusModule = section.AddModule(new SleepTimeoutStatus.Func());
        mSleepTimeoutStatusModule.SetFunc(calcSleepTimeoutStatus);
        // A disposer the section already has is kept, so handles registered with it earlier stay
        // in the one that is used.
        if (section.GetModule<DisposerModule>() == null)
            section.AddModule(new DisposerModule());
    }

    /// <summary>One of the two objects the page makes from a reference, and whether it has arrived.</summary>
    private sealed class ManagerObjectLoad
    {
        public AssetHandle Handle = null!;
        public Node? Object;
        public string Address = "";

        public bool IsReady
        {
            get
            {
                if (Handle.Status == AssetStatus.Failed)
                    throw new InvalidOperationException($"The character page cannot load '{Address}'");
                // Both are required: the handle reports the load, but the node is stored by the
                // callback, and the next step uses the node.
                return Handle.IsDone && Object != null;
            }
        }
    }

    /// <summary>Makes one of the two objects; the references were checked before the start.</summary>
    private ManagerObjectLoad instantiateManagerObject(AssetReference<Node>? reference, Node? root)
    {
        // Created before the load starts, so the callback has a place to store the node whenever
        // it runs.
        var load = new ManagerObjectLoad { Address = reference!.Address };
        load.Handle = Page!.InstantiateControl(reference, root!, (node, _) => load.Object = node);
        return load;
    }

    private void takeManagersFromObjects(Node effectObject, Node menuObject)
    {
        mEffectManager =
            effectObject.GetComponent<FaceEffectManager2>()
            ?? throw missing("the effect manager", $"'{effectObject.Name}' carries no {nameof(FaceEffectManager2)}");
        mFaceEventMenu =
            menuObject.GetComponent<FaceEventMenu>()
            ?? throw missing("the event menu", $"'{menuObject.Name}' carries no {nameof(FaceEventMenu)}");
        // The icon callbacks write to these images, so they are fetched before any icon load
        // begins.
        mFaceIconImage = mFaceEventMenu.mFaceIconImage;
        mNfcIconImage = mFaceEventMenu.mNfcIconImage;
        // Cleared before the load starts; a true left standing would end the wait before an
        // animated icon is set up.
        mIsFaceIconReady = false;
        mNfcIconHandle = new AssetHandle();
    }

    private void startFaceIconLoad()
    {
        // The still icon wins when both references are set.
        if (mEventMenuFaceIconReference is { Address.Length: > 0 } still)
        {
            mFaceIconHandle = new AssetHandle();
            mFaceIconHandle.LoadAssetAsync(
                still,
                picture =>
                {
                    if (mFaceIconImage != null)
                        mFaceIconImage.Picture = picture;
                }
            );
            // A still picture needs no further set-up, so the wait rests on its handle alone; the
            // animated icon raises this flag in its callback.
            mIsFaceIconReady = true;
        }
        else if (mEventMenuFaceIconObjectReference is { Address.Length: > 0 } animated)
        {
            var parent =
                mFaceIconImage?.Node
                ?? throw missing("the event menu's face icon image", "the animated face icon has no place to go");
            mFaceIconHandle = Page!.InstantiateControl(animated, parent, (icon, _) => onFaceIconObjectLoaded(icon));
        }
        else
            throw missing(nameof(mEventMenuFaceIconReference), "both face icon references are empty");
    }

    private void onFaceIconObjectLoaded(Node icon)
    {
        // Only the still image is switched off, not its node, because the animated icon hangs
        // below that node.
        if (mFaceIconImage != null)
            mFaceIconImage.Enabled = false;
        var tint = icon.GetComponentInChildren<FaceItemMultiplyColorComponent>(includeInactive: true);
        if (mFaceEventMenu != null)
            mFaceEventMenu.mFaceIconMulColor = tint;
        // Raised last, so the start goes on only after the menu has received the tint, which may
        // be null.
        mIsFaceIconReady = true;
    }

    private void startNfcIconLoad(string nfcIconPath)
    {
        // With an empty path no load starts and the image keeps the picture it came with.
        if (nfcIconPath.Length == 0 || mNfcIconHandle == null)
            return;
        mNfcIconHandle.LoadAssetAsync<PictureAsset>(
            nfcIconPath,
            picture =>
            {
                if (mNfcIconImage != null)
                    mNfcIconImage.Picture = picture;
            }
        );
    }

    private void registerIconHandles()
    {
        var disposer = Section!.GetModule<DisposerModule>()!;
        if (mFaceIconHandle != null)
            disposer.Add(mFaceIconHandle);
        if (mNfcIconHandle != null)
            disposer.Add(mNfcIconHandle);
    }

    private static bool isDesignReady(FaceEffectManager2.LoadResult design)
    {
        // Tested first, so a failed design ends the start instead of being polled further.
        if (design.IsFailed)
            throw new InvalidOperationException($"The character page cannot load the effect design '{design.Address}'");
        return design.IsFinishInitializedAction;
    }

    private bool isFaceIconReady() => isLoaded(mFaceIconHandle) && mIsFaceIconReady;

    private bool isNfcIconReady() => isLoaded(mNfcIconHandle);

    private bool isLoaded(AssetHandle? handle)
    {
        // No handle means nothing to wait for.
        if (handle == null)
            return true;
        if (handle.Status == AssetStatus.Failed)
            throw new InvalidOperationException($"The character page '{Node.Name}' cannot load its event menu icon");
        return handle.IsDone;
    }

    private void removeNfcEventMenuButton()
    {
        // Runs before the reference check, so a null parameter object is tolerated here and
        // reported on the first step.
        var buttons = mFaceSvgCharacterParam?.mEventMenuBtns;
        if (buttons == null || Array.IndexOf(buttons, FaceEventMenu.EventType.Nfc) < 0)
            return;
        var kept = new List<FaceEventMenu.EventType>(buttons.Length);
        foreach (var button in buttons)
            if (button != FaceEventMenu.EventType.Nfc)
                kept.Add(button);
        // Replaces the array in the parameter object itself, so other holders of that object see
        // the shorter list too. The order is kept: three buttons with one Nfc in the middle become
        // the first and the third.
        mFaceSvgCharacterParam!.mEventMenuBtns = kept.ToArray();
    }
}
