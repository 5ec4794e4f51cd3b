/*
 * Turns the face's state into a visible flag for each drawing node and into textures for the
 * sprite eyes. UpdateNodeSettings first has resolvePartTypes settle speech, forced mouth,
 * mirroring, disabled eyes and touched brows into the mShown fields. The sprite eyes and isHidden
 * then read those fields, so the resolving must come first. isHidden asks the layer predicates
 * which part a layer belongs to and hands eyes, lids, brows and moustache halves to a helper each.
 * Nothing is carried over from the previous visibility: the flags are worked out anew on every
 * call.
 */
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;
using L = Tobbin.Face.Model.FaceSvgDefine.LayerAttribute;

namespace Tobbin.Face.Model;

// Once a frame, which of the drawing's many variant layers show: from the part types of the expression, the
// switches and the sleep state.
public sealed partial class FaceSvgShapeFace
{
    // The frame's resolved part types, read by the per-node rule.
    private EyeType mShownEyeL;
    /// <summary>
    /// Left and right are kept apart because the expression can set them differently; only speech
    /// and the disable switch force both to one type.
    /// </summary>
    private EyeType mShownEyeR;
    private EyelidAppearance mShownLidL;
    private EyelidAppearance mShownLidR;
    private EyebrowType mShownBrowL;
    private EyebrowType mShownBrowR;
    /// <summary>
    /// Holds the mouth after mirroring, so the layer rule and the jaw rule agree on the same
    /// drawing.
    /// </summary>
    private MouthType mShownMouth;

    /// <summary>Decides the frame's part types, drives the textured eyes, and shows exactly the layers they call for.</summary>
    public void UpdateNodeSettings()
    {
        // Has to run before anything below, which would otherwise work from the part types of the
        // last call.
        resolvePartTypes();
        // Read from the resolved type, not from the expression: spiral eyes that are disabled this
        // frame clear the flag, and a spiral speaking eye sets it.
        mIsEyeLSpiral = mShownEyeL == EyeType.cEye_Spiral00;
        mIsEyeRSpiral = mShownEyeR == EyeType.cEye_Spiral00;
        if (mIsUseSpriteEye)
            driveSpriteEyes();
        // Layers no rule claims come out as not hidden, so this loop also makes them visible again
        // if something else had hidden them.
        var nodes = Nodes;
        for (int i = 0; i < nodes.Count; i++)
            nodes[i].IsVisible = !isHidden(nodes[i].LayerAttribute);
    }

    /// <summary>
    /// Later assignments win, so the order is the priority. With a spiral speaking eye and
    /// mIsDisableEye set, the eyes first become spiral and then end as normal.
    /// </summary>
    private void resolvePartTypes()
    {
        // A normal speaking eye means no override: the expression keeps its own eyes while the
        // mouth still follows the speech.
        bool speakingEyes = mIsSpeaking && mSpeakingEyeType != EyeType.cEye_Normal00;
        mShownEyeL = speakingEyes ? mSpeakingEyeType : mEyeTypeL;
        mShownEyeR = speakingEyes ? mSpeakingEyeType : mEyeTypeR;
        mShownLidL = mEyelidAppearanceL;
        mShownLidR = mEyelidAppearanceR;
        mShownBrowL = mEyebrowTypeL;
        mShownBrowR = mEyebrowTypeR;
        // cNum marks that no mouth is forced. A forced mouth beats the spoken one, which beats the
        // expression's.
        var mouth =
            mForceMouthType != MouthType.cNum ? mForceMouthType
            : mIsSpeaking ? mSpeakingMouthType
            : mMouthType;
        // Applied after the choice, so a forced or spoken grin is swapped as well: a forced
        // cMouth_Grin00 is shown as cMouth_Grin01.
        if (mIsFlipFaceParts)
            mouth = getFlipMouth(mouth);
        mShownMouth = mPreFinalizedMouthType = mouth;
        if (mIsDisableEye)
            mShownEyeL = mShownEyeR = EyeType.cEye_Normal00;
        // A touched brow goes straight whatever the expression asks, on its own side only.
        if (mIsTouchEyebrowL)
            mShownBrowL = EyebrowType.cEyebrow_Straight00;
        if (mIsTouchEyebrowR)
            mShownBrowR = EyebrowType.cEyebrow_Straight00;
    }

    /// <summary>The grins are drawn for one side each, so a mirrored face swaps them.</summary>
    private static MouthType getFlipMouth(MouthType type) =>
        type switch
        {
            MouthType.cMouth_Grin00 => MouthType.cMouth_Grin01,
            MouthType.cMouth_Grin01 => MouthType.cMouth_Grin00,
            _ => type,
        };

    /// <summary>
    /// Needs the resolved types. The open ratios and the tongue offset are set once for the whole
    /// face, after both eyes have their textures.
    /// </summary>
    private void driveSpriteEyes()
    {
        driveSpriteEye(mShownEyeL, mEyeCoverTypeL, mShownLidL, mCurrentUVOffsetSpriteEyeL, true);
        driveSpriteEye(mShownEyeR, mEyeCoverTypeR, mShownLidR, mCurrentUVOffsetSpriteEyeR, false);
        SetEyelidOpenRatio(mEyelidOpenRatioL, mEyelidOpenRatioR);
        SetTongueUVOffset(mCurrentUVOffsetSpriteTongue);
    }

    /// <summary>
    /// Picks three textures for one eye: cover, lid and eyeball. The cover type makes the first
    /// choice, and the unique and laughing eye types then replace it, so a cover of
    /// cEyeHall_Laugh00 with an eye of cEye_Laugh00 ends as CoverTextureLaugh.
    /// </summary>
    private void driveSpriteEye(
        EyeType eye,
        EyeCoverType cover,
        EyelidAppearance lid,
        System.Numerics.Vector2 offset,
        bool isLeft
    )
    {
        int coverTexture = cover switch
        {
            EyeCoverType.cEye_Unique00 => CoverTextureUnique,
            EyeCoverType.cEye_Laugh00 => CoverTextureLaugh,
            EyeCoverType.cEyeHall_Laugh00 => CoverTextureHallLaugh,
            _ => CoverTextureHall,
        };
        // Stays in force for the normal, unique and laughing eyes; the last two differ by their
        // cover alone.
        int eyeTexture = EyeTextureNormal;
        switch (eye)
        {
            case EyeType.cEye_Surprise00 or EyeType.cEye_Surprise01 or EyeType.cEye_Surprise02:
                // The enum value itself serves as the texture index, so renumbering the surprise
                // eye types would pick other textures.
                eyeTexture = (int)eye;
                break;
            case EyeType.cEye_Spiral00:
                eyeTexture = EyeTextureSpiral;
                break;
            case EyeType.cEye_Cross00:
                eyeTexture = EyeTextureCross;
                break;
            case EyeType.cEye_Unique00:
                coverTexture = CoverTextureUnique;
                break;
            case EyeType.cEye_Laugh00:
                coverTexture = CoverTextureLaugh;
                break;
        }
        // cLargeClose01_Open75 takes the large texture here, although eyelidHidden maps the same
        // appearance to the ordinary Open75 layer.
        bool largeLid =
            lid
            is EyelidAppearance.cLargeClose
                or EyelidAppearance.cLargeClose01
                or EyelidAppearance.cLargeClose01_Open50
                or EyelidAppearance.cLargeClose01_Open75;
        SetCoverLayerTexture(coverTexture, isLeft, false);
        SetEyelidLayerTexture(largeLid ? EyelidTextureLarge : EyelidTextureNormal, isLeft, false);
        SetEyeLayerTexture(eyeTexture, isLeft, false);
        SetEyeUVOffset(offset, isLeft);
    }

    /// <summary>Rules in order, a later one overriding an earlier one; the last four only ever hide.</summary>
    private bool isHidden(L layer)
    {
        // Returns at once, so no later rule can bring an unused layer back.
        if (isLayer_Unused(layer))
            return true;
        bool hide = false;
        // With the switch on, one outline remains: cFace01 for a closed jaw, cFace00 for the other
        // mouths. With it off, this rule hides neither.
        if (mIsEnable_FaceChange && isLayer_Group_Face(layer))
            hide = isClosedJaw(mShownMouth) ? !isLayer_Face01(layer) : !isLayer_Face(layer);
        if (isLayer_Nose(layer))
            hide = mIsNoseTwist;
        // With a left eye of cEye_Surprise01, cEyeL_Surprise01 shows and the other left eye layers
        // of the group are hidden.
        if (isLayer_Group_Eye(layer))
            hide = !eyeShows(isLayer_Group_EyeL(layer) ? mShownEyeL : mShownEyeR, layer);
        if (isLayer_Eyelid(layer))
            hide = eyelidHidden(layer, hide);
        if (isLayer_Group_Eyebrow(layer))
            hide = !browShows(isLayer_Group_EyebrowL(layer) ? mShownBrowL : mShownBrowR, layer);
        if (isLayer_Kuma(layer))
            hide = isLayer_KumaL(layer) ? !mIsEnableKumaL : !mIsEnableKumaR;
        // A twisted mouth hides the whole group. cNum is tested apart because getLayerAttribute
        // would turn it into the laugh; here it leaves hide as it was.
        if (isLayer_Group_Mouth(layer))
            hide = mIsMouthTwist || (mShownMouth != MouthType.cNum ? layer != getLayerAttribute(mShownMouth) : hide);
        if (isLayer_Group_Beard(layer))
            hide = !beardShows(layer);
        // Joined by or, so none of these can show a layer that the rules above hid. The bubble
        // needs sleep that is not the tired kind, and the two dummies are hidden in every state.
        return hide
            || (isLayer_Snot_bubble(layer) && !(mSleepState == SleepState.cSleeping && !mIsTiredSleep))
            || (isLayer_Eye_Empty(layer) && !mIsEnableSpriteEyeDebug)
            || isLayer_CapDummy(layer)
            || isLayer_Face00Dummy(layer)
            || (mIsCapWearing ? isLayer_CapOff(layer) : isLayer_CapOn(layer))
            || (!mIsGlassesWearing && isLayer_Glasses(layer));
    }

    /// <summary>The mouths drawn with the jaw closed, which the closed-jaw face outline fits.</summary>
    private static bool isClosedJaw(MouthType mouth) =>
        mouth
            is MouthType.cMouth_Normal00
                or MouthType.cMouth_Grin00
                or MouthType.cMouth_Sad00
                or MouthType.cMouth_Wave00
                or MouthType.cMouth_Normal01
                or MouthType.cMouth_Grin01;

    /// <summary>
    /// A type not listed hides nothing here. cEye_Cross00 matches only layers that isHidden has
    /// already rejected as unused, so it leaves no eye layer of the group visible on that side.
    /// </summary>
    private static bool eyeShows(EyeType eye, L layer) =>
        eye switch
        {
            EyeType.cEye_Normal00 => isLayer_Eye(layer),
            EyeType.cEye_Surprise00 => isLayer_Eye_Surprise(layer),
            EyeType.cEye_Surprise01 => isLayer_Eye_Surprise01(layer),
            EyeType.cEye_Surprise02 => isLayer_Eye_Surprise02(layer),
            EyeType.cEye_Spiral00 => isLayer_Eye_Spiral(layer),
            EyeType.cEye_Cross00 => isLayer_Eye_Cross(layer),
            EyeType.cEye_Unique00 => isLayer_Eye_Unique(layer),
            EyeType.cEye_Laugh00 => isLayer_Eye_Laugh(layer),
            _ => true,
        };

    /// <summary>Surprised and spiral eyes have no lids; an open eye shows none; other openings show their own lid.</summary>
    private bool eyelidHidden(L layer, bool hide)
    {
        // The caller has checked that this is a lid, so not left means right.
        bool left = isLayer_EyelidL(layer);
        var eye = left ? mShownEyeL : mShownEyeR;
        if (
            eye
            is EyeType.cEye_Surprise00
                or EyeType.cEye_Surprise01
                or EyeType.cEye_Surprise02
                or EyeType.cEye_Spiral00
        )
            return true;
        // The large layers named in this table are rejected earlier as unused. With cLargeClose
        // the ordinary lids differ from cEyelidL_Large00 and are hidden too, so no lid layer shows
        // on that side; the sprite eyes carry the large lid through their texture.
        var appearance = left ? mShownLidL : mShownLidR;
        L? shown = appearance switch
        {
            EyelidAppearance.cOpen75 or EyelidAppearance.cLargeClose01_Open75 => left
                ? L.cEyelidL_Open75
                : L.cEyelidR_Open75,
            EyelidAppearance.cOpen50 => left ? L.cEyelidL_Open50 : L.cEyelidR_Open50,
            EyelidAppearance.cOpen25 => left ? L.cEyelidL_Open25 : L.cEyelidR_Open25,
            EyelidAppearance.cClose => left ? L.cEyelidL_Normal00 : L.cEyelidR_Normal00,
            EyelidAppearance.cLargeClose => left ? L.cEyelidL_Large00 : L.cEyelidR_Large00,
            EyelidAppearance.cLargeClose01 => left ? L.cEyelidL_Large01 : L.cEyelidR_Large01,
            EyelidAppearance.cLargeClose01_Open50 => left ? L.cEyelidL_Large01_Open50 : L.cEyelidR_Large01_Open50,
            _ => null,
        };
        // cOpen falls to null in the table, so without this test the lid would keep the incoming
        // hide value instead of being hidden.
        if (appearance == EyelidAppearance.cOpen)
            return true;
        return shown is { } only ? layer != only : hide;
    }

    /// <summary>
    /// Each brow type shows its own layer; the types without a drawing (surprised, the second sad) show the normal
    /// brow rather than leaving every brow of that side drawn at once.
    /// </summary>
    private static bool browShows(EyebrowType brow, L layer)
    {
        // The caller passes brow layers only, so a layer that is not left is compared with the
        // right side's drawings.
        bool left = isLayer_Group_EyebrowL(layer);
        L shown = brow switch
        {
            EyebrowType.cEyebrow_Angry00 => left ? L.cEyebrowL_Angry00 : L.cEyebrowR_Angry00,
            EyebrowType.cEyebrow_Sad00 => left ? L.cEyebrowL_Sad00 : L.cEyebrowR_Sad00,
            EyebrowType.cEyebrow_Straight00 => left ? L.cEyebrowL_Straight00 : L.cEyebrowR_Straight00,
            EyebrowType.cEyebrow_Dubious00 => left ? L.cEyebrowL_Dubious00 : L.cEyebrowR_Dubious00,
            EyebrowType.cEyebrow_Dubious01 => left ? L.cEyebrowL_Dubious01 : L.cEyebrowR_Dubious01,
            EyebrowType.cEyebrow_Normal01 => left ? L.cEyebrowL_Normal01 : L.cEyebrowR_Normal01,
            _ => left ? L.cEyebrowL_Normal00 : L.cEyebrowR_Normal00,
        };
        return layer == shown;
    }

    /// <summary>
    /// Shows one layer per side, chosen by that side's own type: with cStrange00 on the left and a
    /// normal right half, cBeard_StrangeL00 and cBeard_NormalR00 show and the rest of the group is
    /// hidden. An unlisted type falls back to the normal half, as GetBeardGrabbablePointL and
    /// beardSpots do, so drawing and grab spots stay in step.
    /// </summary>
    private bool beardShows(L layer)
    {
        bool left = isLayer_Group_BeardL(layer);
        var type = left ? mBeardTypeL : mBeardTypeR;
        L shown = type switch
        {
            BeardType.cStrange00 => left ? L.cBeard_StrangeL00 : L.cBeard_StrangeR00,
            BeardType.cStrange01 => left ? L.cBeard_StrangeL01 : L.cBeard_StrangeR01,
            _ => left ? L.cBeard_NormalL00 : L.cBeard_NormalR00,
        };
        return layer == shown;
    }
}
