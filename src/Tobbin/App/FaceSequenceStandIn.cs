using Tobbin.Sound;
using Tobbin.Sys;
using Tobbin.UI;

namespace Tobbin.Game;

/// <summary>
/// What the top section runs after the splash until the face screen exists: the first-start legal flow when the
/// agreement is not stored yet, and then the calm backdrop of the start scene alone.
/// TODO: replaced by the face sequence, which runs the same flow before it shows the face.
/// </summary>
public sealed class FaceSequenceStandIn : Section, Section.IInitialize, Section.IWake
{
    private const string cDocumentVariation = "FaceTobbin";
    private const string cUiSoundTable = "Assets/Main/Content/Sound/SoundAssetTable/CommonZdUI.sat";

    private SectionStateMachine? mStateMachine;
    private SectionHolder? mSectionHolder;

    public void OnInitialize()
    {
        mStateMachine = AddModule(new SectionStateMachine());
        mSectionHolder = AddModule(new SectionHolder());
        AddModule(new SoundModule()).LoadAssetTable(cUiSoundTable); // the buttons' cues
    }

    public void OnPostWake() => mStateMachine!.Start(LegalSequence.NeedAgreement() ? legalState() : backdropState());

    private SectionStateMachine.State legalState()
    {
        var legal = new LegalSequence().Initialize(
            new LegalSequence.InitializeArg { DocumentVariation = cDocumentVariation },
            mSectionHolder
        );
        return new SectionStateMachine.DelegateState(legal.GetWaker(LegalSequence.EMode.Initial, 0))
        {
            CalcFunc = _ =>
                legal.GetModule<SectionResult>() is { IsCompleted: true }
                    ? (SectionStateMachine.NextState)(backdropState(), InOut.ESwitchType.OutToIn)
                    : null,
            FinallyFunc = _ => legal.Dispose(),
        };
    }

    private static SectionStateMachine.State backdropState() => new SectionStateMachine.DelegateState();
}
