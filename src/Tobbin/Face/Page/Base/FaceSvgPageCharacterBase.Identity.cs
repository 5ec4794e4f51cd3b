using System.Text;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// Who the character is: its shape, its kind and the touch modes of the parts every character has. The base is no
// character; the family and the concrete page answer.
public partial class FaceSvgPageCharacterBase
{
    private const float cDefaultBouncingTriggerMargin = 0.2f;
    private const float cDefaultPopOutVoiceDelay = 0.15f; // seconds
    private const float cDefaultNfcDialogLeftEdgeOffsetForSmallFace = 10f;

    /// <summary>Called once by the initialisation to set up the character's colour patterns.</summary>
    protected internal virtual void onInitializeColorPatternParameter() { }

    /// <summary>Appends the character's own lines to the debug text.</summary>
    protected internal virtual void calcDebugCharacterSpecial(StringBuilder text) { }

    /// <summary>The face shape; the base has none, so only a character's own page can run.</summary>
    protected internal virtual FaceSvgShapeCharacterBase? getFaceSvgShapeBase() => null;

    /// <summary>The character kind handed to the item manager.</summary>
    protected internal virtual CharacterKind characterType => CharacterKind.Tobbin;

    /// <summary>The touch mode of a registered key; the base knows none.</summary>
    protected internal virtual TouchMode getCalculatorFromKeyMode(string key) => TouchMode.None;

    protected internal virtual TouchMode touchModeFace => TouchMode.TobbinFace;

    protected internal virtual TouchMode touchModeEarLeft => TouchMode.TobbinEar_Left;

    protected internal virtual TouchMode touchModeEarRight => TouchMode.TobbinEar_Right;

    public virtual bool IsFocusTouch => false;

    public virtual float mBouncingTriggerMargin { get; set; } = cDefaultBouncingTriggerMargin;

    /// <summary>Delay of the pop-out voice, seconds.</summary>
    public virtual float PopOutVoiceDelay { get; set; } = cDefaultPopOutVoiceDelay;

    public virtual float mNfcDialogLeftEdgeOffsetForSmallFace { get; set; } =
        cDefaultNfcDialogLeftEdgeOffsetForSmallFace;
}
