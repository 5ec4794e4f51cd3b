/*
 * Builds one calculator for each touch mode and registers them under a key string and a mode for
 * the base class's lookups. Initialize has to run before any lookup: until then both dictionaries
 * are empty and the default is null, so a lookup returns null. Afterwards an unknown key or mode
 * yields the plain calculator held in mNone. The calculators are created with the manager and
 * reused for every lookup.
 */
using static Tobbin.Face.Model.FaceSvgDefine;
using Side = Tobbin.Face.Model.FaceSvgTouchModeCalculatorBase.Side;

namespace Tobbin.Face.Model;

/// <summary>The first character's calculators, one per touch mode he can be pulled by.</summary>
public sealed class FaceSvgTouchModeManagerTobbin : FaceSvgTouchModeManagerBase<FaceSvgTouchModeCalculatorTobbinBase>
{
    /// <summary>
    /// A plain base calculator with no overrides, which serves both as the entry for no touch and
    /// as the fallback.
    /// </summary>
    public readonly FaceSvgTouchModeCalculatorTobbinBase mNone = new();
    private readonly FaceSvgTouchModeCalculatorTobbinBase mNose = new FaceSvgTouchModeCalculatorTobbinNose();
    /// <summary>
    /// The side given here must match the key and mode used in Initialize. The fields share one
    /// type, so the compiler does not catch a swapped pair.
    /// </summary>
    private readonly FaceSvgTouchModeCalculatorTobbinBase mBeard_Left = new FaceSvgTouchModeCalculatorTobbinBeardLR(
        Side.Left
    );
    private readonly FaceSvgTouchModeCalculatorTobbinBase mBeard_Right = new FaceSvgTouchModeCalculatorTobbinBeardLR(
        Side.Right
    );
    private readonly FaceSvgTouchModeCalculatorTobbinBase mBeard_Middle =
        new FaceSvgTouchModeCalculatorTobbinBeardMiddle();
    /// <summary>
    /// Has its own mode, so whoever selects the mode decides between this short falloff and the
    /// ordinary middle one.
    /// </summary>
    private readonly FaceSvgTouchModeCalculatorTobbinBase mBeard_MiddleAlt =
        new FaceSvgTouchModeCalculatorTobbinBeardMiddleAlt();
    /// <summary>
    /// The curled moustache; the 01 pair below is the zigzag one, with a different stretching rule
    /// and different part ids.
    /// </summary>
    private readonly FaceSvgTouchModeCalculatorTobbinBase mBeardStrange_Left =
        new FaceSvgTouchModeCalculatorTobbinBeardStrangeLR(Side.Left);
    private readonly FaceSvgTouchModeCalculatorTobbinBase mBeardStrange_Right =
        new FaceSvgTouchModeCalculatorTobbinBeardStrangeLR(Side.Right);
    private readonly FaceSvgTouchModeCalculatorTobbinBase mBeardStrange01_Left =
        new FaceSvgTouchModeCalculatorTobbinBeardStrange01LR(Side.Left);
    private readonly FaceSvgTouchModeCalculatorTobbinBase mBeardStrange01_Right =
        new FaceSvgTouchModeCalculatorTobbinBeardStrange01LR(Side.Right);
    public readonly FaceSvgTouchModeCalculatorTobbinBase mEar_Left = new FaceSvgTouchModeCalculatorTobbinEar(Side.Left);
    private readonly FaceSvgTouchModeCalculatorTobbinBase mEar_Right = new FaceSvgTouchModeCalculatorTobbinEar(
        Side.Right
    );
    private readonly FaceSvgTouchModeCalculatorTobbinBase mEyebrow_Left = new FaceSvgTouchModeCalculatorTobbinEyebrow(
        Side.Left
    );
    private readonly FaceSvgTouchModeCalculatorTobbinBase mEyebrow_Right = new FaceSvgTouchModeCalculatorTobbinEyebrow(
        Side.Right
    );
    private readonly FaceSvgTouchModeCalculatorTobbinBase mMouth_Left = new FaceSvgTouchModeCalculatorTobbinMouth(
        Side.Left
    );
    private readonly FaceSvgTouchModeCalculatorTobbinBase mMouth_Right = new FaceSvgTouchModeCalculatorTobbinMouth(
        Side.Right
    );
    /// <summary>
    /// These parts use the base behaviour unchanged, yet each has its own instance. Registration
    /// writes the key and mode into the calculator, so a shared instance would report only the last
    /// pair registered.
    /// </summary>
    private readonly FaceSvgTouchModeCalculatorTobbinBase mCap = new();
    private readonly FaceSvgTouchModeCalculatorTobbinBase mEyes = new();
    public readonly FaceSvgTouchModeCalculatorTobbinBase mFace = new();
    private readonly FaceSvgTouchModeCalculatorTobbinBase mHairTips_Left = new();
    private readonly FaceSvgTouchModeCalculatorTobbinBase mHairTips_Right = new();

    public void Initialize()
    {
        // Set directly, since registering a calculator for a mode does not make it the default.
        mDefault = mNone;
        // Lookups for None would reach this calculator through the default anyway, but the entry
        // also stores its key and mode on it.
        EntryTouchMode(mNone, "None", TouchMode.None);
        // Keys omit the Tobbin prefix that the modes carry, and they match exactly, including
        // case. A repeated key or mode would silently replace the earlier entry, so both must stay
        // unique in this list.
        EntryTouchMode(mNose, "Nose", TouchMode.TobbinNose);
        EntryTouchMode(mBeard_Left, "Beard_Left", TouchMode.TobbinBeard_Left);
        EntryTouchMode(mBeard_Right, "Beard_Right", TouchMode.TobbinBeard_Right);
        EntryTouchMode(mBeard_Middle, "Beard_Middle", TouchMode.TobbinBeard_Middle);
        EntryTouchMode(mBeard_MiddleAlt, "Beard_MiddleAlt", TouchMode.TobbinBeard_MiddleAlt);
        EntryTouchMode(mBeardStrange_Left, "BeardStrange_Left", TouchMode.TobbinBeardStrange_Left);
        EntryTouchMode(mBeardStrange_Right, "BeardStrange_Right", TouchMode.TobbinBeardStrange_Right);
        EntryTouchMode(mBeardStrange01_Left, "BeardStrange01_Left", TouchMode.TobbinBeardStrange01_Left);
        EntryTouchMode(mBeardStrange01_Right, "BeardStrange01_Right", TouchMode.TobbinBeardStrange01_Right);
        EntryTouchMode(mEar_Left, "Ear_Left", TouchMode.TobbinEar_Left);
        EntryTouchMode(mEar_Right, "Ear_Right", TouchMode.TobbinEar_Right);
        EntryTouchMode(mEyebrow_Left, "Eyebrow_Left", TouchMode.TobbinEyebrow_Left);
        EntryTouchMode(mEyebrow_Right, "Eyebrow_Right", TouchMode.TobbinEyebrow_Right);
        EntryTouchMode(mMouth_Left, "Mouth_Left", TouchMode.TobbinMouth_Left);
        EntryTouchMode(mMouth_Right, "Mouth_Right", TouchMode.TobbinMouth_Right);
        // From here on the entries are plain base calculators, apart from their key and mode.
        // Giving one special behaviour means changing its field's initializer; the registration
        // can stay as it is.
        EntryTouchMode(mCap, "Cap", TouchMode.TobbinCap);
        EntryTouchMode(mEyes, "Eyes", TouchMode.TobbinEyes);
        EntryTouchMode(mFace, "Face", TouchMode.TobbinFace);
        EntryTouchMode(mHairTips_Left, "HairTips_Left", TouchMode.TobbinHairTips_Left);
        EntryTouchMode(mHairTips_Right, "HairTips_Right", TouchMode.TobbinHairTips_Right);
    }
}
