using System.Collections;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;
using Tobbin.Sys;
using Tobbin.UI;

namespace Tobbin.Game;

/// <summary>
/// Runs the face screen of one character: it makes the background, item, character and legal-entrance pages, owns
/// the fatigue timer that the character page and the legal menu share, runs the first-start legal flow, waits half a
/// second and shows the face. While the face shows it wires the page's callbacks to the background, lets the legal
/// button reopen the legal flow, and copies the page's sleep and ghost states to the background every frame.
/// </summary>
/// <typeparam name="T">The character's page.</typeparam>
public abstract class FaceSDSequence<T> : Section, Section.IInitialize, Section.IWake
    where T : FaceSvgPageCharacterBase, PageOperator.IInitialize<FaceSvgPageCharacterBase.FaceWakeArg>
{
    private const string cUiSoundTable = "Assets/Main/Content/Sound/SoundAssetTable/CommonZdUI.sat";
    private const float cInitialWaitSeconds = 0.5f; // after the first agreement, before the face

    private SectionStateMachine? mStateMachine;
    private SectionHolder? mSectionHolder;
    private PageSection<FaceBack>? mFaceBack;
    private PageSection<FaceItemPage>? mFaceItemPage;
    private PageSection<T>? mFaceChara;
    private PageSection<LegalEntrancePage>? mLegalEntrancePage;
    private TiredSleepManager? mTiredSleepManager;

    /// <summary>Where the character's page is.</summary>
    protected abstract string CharaPageAddress { get; }

    /// <summary>Where the character's item page is.</summary>
    protected abstract string ItemPageAddress { get; }

    protected abstract FaceSvgDefine.CharacterKind CharacterKind { get; }

    /// <summary>The document variation of the legal flow.</summary>
    protected abstract string LegalSequenceVariation { get; }

    /// <summary>The character page's section, once it is made.</summary>
    public PageSection<T>? CharaPage => mFaceChara;

    /// <summary>Modules, the fatigue timer, then the four pages, each waited for as the next one needs it.</summary>
    public IEnumerator OnInitializeCoroutine()
    {
        mStateMachine = AddModule(new SectionStateMachine());
        mSectionHolder = AddModule(new SectionHolder());
        AddModule(new SoundModule()).LoadAssetTable(cUiSoundTable);
        mTiredSleepManager = new TiredSleepManager();
        AddModule(new PostProcessLayerStatus.Outer()).Set(true);

        var back = new FaceBack.InitializeArg { BackgroundVariation = FaceBack.BackgroundVariation.FaceOne };
        back.Characters.Add(CharacterKind);
        mFaceBack = mSectionHolder.CreatePage<FaceBack, FaceBack.InitializeArg>(FaceBack.DefaultInitArg, back);
        var items = mSectionHolder.CreatePage<FaceItemPage>(new PageSectionBase.InitArg(ItemPageAddress));
        while (items.CreationState != ECreationState.Available)
            yield return null;
        mFaceItemPage = items;
        mFaceChara = mSectionHolder.CreatePage<T, FaceSvgPageCharacterBase.FaceWakeArg>(
            new PageSectionBase.InitArg(CharaPageAddress),
            new FaceSvgPageCharacterBase.FaceWakeArg
            {
                ItemManager = items.Operator?.ItemManager,
                TiredSleepManager = mTiredSleepManager,
                IsNfcEnable = false,
            }
        );
        mLegalEntrancePage = mSectionHolder.CreatePage<LegalEntrancePage>(LegalEntrancePage.DefaultInitArg);

        while (mFaceBack.CreationState == ECreationState.Initialize)
            yield return null;
        mFaceBack.Operator?.SetEnableBgm(false);
        mFaceBack.Operator?.SetBgmIsInInitilaize(true);
        while (mFaceChara.CreationState == ECreationState.Initialize)
            yield return null;
        while (mLegalEntrancePage.CreationState == ECreationState.Initialize)
            yield return null;
        mFaceChara.Operator?.SetIsEnableScreenRotateForce(true);
    }

    public void OnPostWake() => mStateMachine!.Start(ReadyState());

    protected override void OnPreCalc()
    {
        calcSleepBack();
        calcWispelBack();
    }

    /// <summary>Music back on, then the legal flow when the agreement is missing, else the face.</summary>
    public SectionStateMachine.State ReadyState()
    {
        var back = mFaceBack!;
        return new SectionStateMachine.DelegateState(back.GetWaker(0))
        {
            BeginFunc = _ =>
            {
                back.Operator?.SetBgmIsInInitilaize(false);
                back.Operator?.SetEnableBgm(true);
            },
            CalcFunc = _ => LegalSequence.NeedAgreement() ? LegalState(LegalSequence.EMode.Initial) : FaceState(),
        };
    }

    /// <summary>The legal flow over the background; after the first agreement a short wait, after the menu the face.</summary>
    public SectionStateMachine.State LegalState(LegalSequence.EMode mode)
    {
        var legal = new LegalSequence().Initialize(
            new LegalSequence.InitializeArg
            {
                DocumentVariation = LegalSequenceVariation,
                CreateMenuPage = createLegalMenuPage,
            },
            mSectionHolder
        );
        return new SectionStateMachine.DelegateState(mFaceBack!.GetWaker(0), legal.GetWaker(mode, 0))
        {
            CalcFunc = _ =>
                legal.GetModule<SectionResult>() is not { IsCompleted: true } ? null
                : mode == LegalSequence.EMode.Manual ? (FaceState(), InOut.ESwitchType.OutToIn)
                : (InitialWaitState(), InOut.ESwitchType.OutToIn),
            FinallyFunc = _ => legal.Dispose(),
        };
    }

    /// <summary>Half a second of background alone, so the face does not arrive with the closing agreement.</summary>
    public SectionStateMachine.State InitialWaitState()
    {
        float begin = 0f;
        return new SectionStateMachine.DelegateState(mFaceBack!.GetWaker(0))
        {
            BeginFunc = _ => begin = Framework.RunningFrame?.Time ?? 0f,
            CalcFunc = _ =>
                (Framework.RunningFrame?.Time ?? 0f) - begin > cInitialWaitSeconds
                    ? (FaceState(), InOut.ESwitchType.OutToIn)
                    : null,
        };
    }

    /// <summary>The face screen: all four pages, the page wired to the background on the first frame.</summary>
    public SectionStateMachine.State FaceState()
    {
        bool wired = false;
        return new SectionStateMachine.DelegateState(
            mFaceBack!.GetWaker(0),
            mFaceItemPage!.GetWaker(0),
            mFaceChara!.GetWaker(new FaceSvgPage.WakeArg { IsDokanEnable = false }, 0),
            mLegalEntrancePage!.GetWaker(0)
        )
        {
            CalcFunc = _ =>
            {
                if (!wired)
                {
                    wireCharacterPage();
                    wired = true;
                }
                return calcFaceState();
            },
            EndFunc = _ =>
            {
                if (mFaceChara?.Operator is { } page)
                    page.mOnClickBikkuriBlockButton = null;
            },
        };
    }

    /// <summary>Does nothing: a place to time the start by.</summary>
    public void LogTime(string msg) { }

    private SectionStateMachine.NextState? calcFaceState()
    {
        var page = mFaceChara!.Operator;
        var entrance = mLegalEntrancePage!.Operator;
        bool started = page?.IsFaceStarted() ?? false;
        if (entrance != null)
            entrance.IsButtonActive = !started;
        if (mLegalEntrancePage.GetModule<SectionResult.CancelableEmpty>() is not { IsCompleted: true } pressed)
            return null;
        if (!started)
            return (LegalState(LegalSequence.EMode.Manual), InOut.ESwitchType.OutToIn);
        pressed.Cancel();
        return null;
    }

    private void wireCharacterPage()
    {
        if (mFaceChara!.Operator is not { } page || mFaceBack!.Operator is not { } back)
            return;
        page.mOnClickBikkuriBlockButton = () => back.SwitchNextFormal(false);
        page.mOnCancelTiredSleep = back.ResetImageSetting;
        page.SetScreenAutoRotateAction(back.SwitchScreenRotation);
        page.SetBgmParamApplyFunc(back.ApplyBgmParam);
        page.SetSoundModuleGetterAction(back.GetSoundModule);
    }

    private (PageSectionBase Page, IWaker Waker) createLegalMenuPage(SectionHolder holder)
    {
        var menu = holder.CreatePage<LegalMenuFacePage, TiredSleepManager>(
            LegalMenuFacePage.DefaultInitArg,
            mTiredSleepManager!
        );
        return (menu, menu.GetWaker(0));
    }

    /// <summary>The background's sleep backdrops follow the page, and take its one-shot cues in order.</summary>
    private void calcSleepBack()
    {
        if (mFaceBack?.Operator is not { } back)
            return;
        if (mFaceChara?.Operator is not { } page || !mFaceChara.IsPageActive)
        {
            back.SetEnableSleep(false);
            back.SetEnableTiredSleep(false);
            return;
        }
        back.SetEnableSleep(page.IsSleepBackState());
        back.SetEnableTiredSleep(page.IsTiredSleepBackState());
        if (page.PopTiredSleepTextEndInTrigger())
            back.SetTextEndInTiredSleep();
        if (page.PopTiredSleepLogoInTrigger())
            back.SetLogoInTiredSleep();
        if (page.PopTiredSleepTextResetInTrigger())
            back.SetTextResetInTiredSleep();
        if (page.PopTiredSleepResetTrigger())
            back.SetResetTiredSleep();
        if (page.PopRequestedSleepingAnimLoopNormalizedTime())
            back.SetSleepBackLoopAnimNormalizedTime(page.GetSleepingAnimLoopNormalizedTime());
    }

    /// <summary>The ghost backdrop shows only while the page is up and its ghost aims.</summary>
    private void calcWispelBack() =>
        mFaceBack?.Operator?.SetEnableWispel(
            mFaceChara?.Operator is { } page && mFaceChara.IsPageActive && page.IsWispelBackState()
        );
}
