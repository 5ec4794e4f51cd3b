/*
 * Prepares the page in one coroutine before it takes part in the main step. It adds a sound module
 * and a disposer to the section, loads the sound tables and drawings the argument calls for, binds
 * the nodes and animators, and waits until every started load is done. Drawings arrive through
 * callbacks that fill mSprites, while mWaitingSpriteLoads tells the wait what is outstanding.
 * Setting mIsInitialized comes last, because OnMainCalc does nothing before it.
 */
using System.Collections;
using System.Collections.Generic;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;
using Tobbin.Sound;
using Tobbin.Sys;
using Tobbin.UI;

namespace Tobbin.Face.Events;

// Start-up: the sound tables, the background drawings, and the page's own parts.
public sealed partial class FaceBack
{
    private const string cSoundTables = "Assets/Main/Content/Sound/SoundAssetTable/";
    private const string cMessageSet = "Hobm";
    private const string cTextEndLabel = "5004";
    private const string cTextResetLabel = "5007";
    private const string cFirstLabel = "White";

    private SoundModule? mSoundModule;
    private readonly List<AssetHandle> mWaitingSpriteLoads = new();

    [Content]
    public List<AddressableSpriteInfo> mAddressableSpritesTobbin = new();

    [Content]
    public List<AddressableSpriteInfo> mAddressableSpritesWendal = new();

    [Content]
    public List<AddressableSpriteInfo> mAddressableSpritesCorabel = new();

    [Content]
    public List<AddressableSpriteInfo> mAddressableSpritesGrindle = new();

    [Content]
    public List<AddressableSpriteInfo> mAddressableSpritesVertical = new();

    /// <summary>A background drawing to load, and the slot of <see cref="mSprites"/> it fills.</summary>
    public sealed class AddressableSpriteInfo
    {
        [Content]
        public AssetReference<PictureAsset>? AddressableSprite;

        [Content]
        public SpriteImageKind Index;
    }

    // The voice table of each character that has one, in the order they are tested.
    private static readonly (FaceSvgDefine.CharacterKind Kind, string Table)[] sVoiceTables =
    [
        (FaceSvgDefine.CharacterKind.Tobbin, "FaceVoiceTobbin.sat"),
        (FaceSvgDefine.CharacterKind.Wendal, "FaceVoiceWendal.sat"),
        (FaceSvgDefine.CharacterKind.Grindle, "FaceVoiceGrindle.sat"),
        (FaceSvgDefine.CharacterKind.Corabel, "FaceVoiceCorabel.sat"),
    ];

    /// <summary>Loads, binds and waits for every drawing; the page shows nothing until this ends.</summary>
    public IEnumerator OnInitializeCoroutine(InitializeArg arg)
    {
        // This is an iterator, so the exception comes on the coroutine's first step, not when the
        // method is called.
        var section =
            Section ?? throw new System.InvalidOperationException("The background page starts only in its section");
        var soundModule = section.AddModule(new SoundModule());
        soundModule.LoadAssetTable(cSoundTables + "FaceCommon.sat");
        soundModule.LoadAssetTable(cSoundTables + "FaceBGM.sat");
        soundModule.LoadAssetTable(cSoundTables + "FaceWhistle.sat");
        var disposer = section.AddModule(new DisposerModule());
        foreach (var (kind, table) in sVoiceTables)
            if (arg.Characters.Contains(kind))
                soundModule.LoadAssetTable(cSoundTables + table);
        // FirstFace loads music and drawings for all four characters, whoever is in
        // arg.Characters; that list decides only the voices above. Any other variation gets just
        // the vertical drawings and no character music table.
        if (arg.BackgroundVariation == BackgroundVariation.FirstFace)
            foreach (var (table, sprites) in firstFaceSets())
            {
                soundModule.LoadAssetTable(cSoundTables + table);
                loadSprites(sprites, disposer);
            }
        else
            loadSprites(mAddressableSpritesVertical, disposer);
        mSoundModule = soundModule;
        // Can run before the drawings arrive: the first look it requests stays pending until
        // initialization ends, and by then the loads are done.
        bindParts();
        mCanvas = Page?.Canvas;
        mBgmManager?.OnInitialize(section);
        // Checks once per step of the coroutine; when no load was started it passes straight
        // through.
        while (!allSpritesLoaded())
            yield return null;
        mIsInitialized = true;
    }

    private (string Table, List<AddressableSpriteInfo> Sprites)[] firstFaceSets() =>
        [
            ("FaceBGMTobbin.sat", mAddressableSpritesTobbin),
            ("FaceBGMWendal.sat", mAddressableSpritesWendal),
            ("FaceBGMGrindle.sat", mAddressableSpritesGrindle),
            ("FaceBGMCorabel.sat", mAddressableSpritesCorabel),
        ];

    private void loadSprites(List<AddressableSpriteInfo> sprites, DisposerModule disposer)
    {
        foreach (var info in sprites)
        {
            // An entry without a reference is skipped, and its slot stays null unless another
            // entry fills it.
            if (info.AddressableSprite == null)
                continue;
            int slot = (int)info.Index;
            var handle = disposer.Add(new AssetHandle());
            mWaitingSpriteLoads.Add(handle);
            handle.LoadAssetAsync(
                info.AddressableSprite,
                picture =>
                {
                    // A drawing whose Index lies outside 0 to 9 is still loaded and waited for,
                    // but not kept. Two entries with the same Index share a slot, and the one that
                    // finishes last stays.
                    if ((uint)slot < (uint)mSprites.Length)
                        mSprites[slot] = picture;
                }
            );
        }
    }

    private bool allSpritesLoaded()
    {
        foreach (var handle in mWaitingSpriteLoads)
            if (!handle.IsDone)
                return false;
        return true;
    }

    /// <summary>Takes the page's images, backdrops and texts, builds the formal order and asks for "White".</summary>
    private void bindParts()
    {
        mImage = mImageObject?.GetComponent<ImageGraphic>();
        mOverwriteImage = mOverwriteImageObject?.GetComponent<ImageGraphic>();
        mWhiteFadeImage = mWhiteFadeImageObject?.GetComponent<ImageGraphic>();
        // Both overlays start hidden to match their visibility flags and Prev copies, which start
        // false. As applyImageVisibilities acts only on a difference, a node left active here
        // would stay visible.
        mOverwriteImageObject?.SetActive(false);
        mWhiteFadeImageObject?.SetActive(false);
        mVertexColors = Node.GetComponentInChildren<FaceVertexColors>(includeInactive: true);
        mSleepBackAnimator = mSleepBack?.GetComponentInChildren<Animator>(includeInactive: true);
        mSleepBackTextEnd.SetMessageUnlessNull(cMessageSet, cTextEndLabel);
        mSleepBackTextReset.SetMessageUnlessNull(cMessageSet, cTextResetLabel);
        mWispelBackAnimator = mWispelBack?.GetComponentInChildren<Animator>(includeInactive: true);
        mSlideFadeAnimator = mSlideFadeObject?.GetComponentInChildren<Animator>(includeInactive: true);
        // The fade count starts at 0, so this is a plain copy of the base list for the current
        // orientation, with no theme added.
        updateFixedFormalLabels();
        int first = settingLabelToIndex(cFirstLabel);
        if (first >= 0)
        {
            // Set directly rather than through makeCurrent, so no background type is reported to
            // the music. Without a setting labelled "White", the current index is left alone and
            // nothing is requested.
            mCurrentImageSettingIndex = first;
            SetImageSetting(first);
        }
    }
}
