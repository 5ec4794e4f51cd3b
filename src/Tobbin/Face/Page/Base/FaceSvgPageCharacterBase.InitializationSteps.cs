/*
 * Prepares a character's page: the face's shape and its sound handles, touch and pad input, the
 * random tables, the managers, the screen size and the optional parts. The steps take no arguments
 * and pass results on through the page's fields, so a step that reads a field has to run after the
 * one that fills it. For example, initializeFrameAndShape throws when the image rectangle is
 * missing, and initializeInput then uses that rectangle unchecked. Between the steps run virtual
 * hooks, nearly empty in the base class, where a character adds its own parts. Measuring the face
 * is the one piece repeated later, on each wake.
 */
using System;
using System.Numerics;
using Tobbin.Face.Model;
using Tobbin.Sound;
using Tobbin.Sys;
using Tobbin.UI;

namespace Tobbin.Face.CharacterPage;

// The initialisation once the managers' objects, the effect designs and the icons are in: each step below sets up
// what the next one reads, so their order is the page's.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Image units per sprite-scale unit: a rectangle 10 high draws the face at scale 1.</summary>
    private const float cSizeToSpriteScale = 10f;

    /// <summary>
    /// attachInputs makes one six-axis input per entry, so a pad missing from this list gives the
    /// face no motion input.
    /// </summary>
    private static readonly Pad.PadID[] sSensorPads =
    [
        Pad.PadID.Gripo1,
        Pad.PadID.Gripo2,
        Pad.PadID.Gripo3,
        Pad.PadID.Gripo4,
    ];

    private void initializeFrameAndShape()
    {
        var section = Section!;
        section.AddModule(new ScreenAutoRotate.Func()).SetFunc(calcScreenAutoRotateStatus);
        mSoundSnapshot = new FaceSoundSnapshot(section);
        ShapeInitialize();
        initializeSoundWaveManager();
        createAudioHandles();
        // Fills mSpriteScalePre, which the specialisation on the next line takes; swapped, the
        // shape would be given a scale not yet measured.
        placeSpriteOnTargetRect();
        ShapeSetParamAndSpecialize(mSpriteScalePre);
        ShapeInitializePolygonColliderNodeFaces();
        ShapeUpdatePolygonCollider();
    }

    /// <summary>
    /// The wave manager plays nothing through the page by itself: it gets callbacks to start, to
    /// start once and to release a sound. The shape is handed the same instance that the resting
    /// mouth asks for its wave-driven type.
    /// </summary>
    private void initializeSoundWaveManager()
    {
        mSoundWaveManager.OnInitialize();
        mSoundWaveManager.SetRequestAudioPlayAction(requestSoundWaveSE);
        mSoundWaveManager.SetRequestFirstAudioPlayAction(requestSoundWaveFirstOneTimeSE);
        mSoundWaveManager.SetReleaseAudioHandleAction(releaseSoundWaveSEHandle);
        mShapeBase.SetSoundWaveManager(mSoundWaveManager);
    }

    private void createAudioHandles()
    {
        mVoiceAudioHandle = new FaceAudioManager2.AudioHandle();
        mAnotherVoiceAudioHandle = new FaceAudioManager2.AudioHandle();
        // The loop appends without clearing, so a second run would enlarge the pool.
        // finalizeAudioManager hands back each handle in it, along with the two voices.
        for (int i = 0; i < cSEHandleMaxNum; i++)
            mSEAudioHandleBuffer.Add(new FaceAudioManager2.AudioHandle());
    }

    /// <summary>
    /// The face's size and place as the image's target rectangle gives them, at the page's own scale. The shape
    /// takes the rectangle's scale in each frame: the two agree when the rectangle is scaled as the page is.
    /// </summary>
    private void placeSpriteOnTargetRect()
    {
        var rect = TargetRectTransform ?? throw missing("the face image's target rectangle", "the face has no image");
        mDefaultSizeDelta = rect.SizeDelta;
        mSpritePositionPre = rect.Node.Position;
        // Only the height counts, not the width: a rectangle 25 high on a node scaled by 2 gives
        // 25 / 10 * 2 = 5.
        mSpriteScalePre = rect.SizeDelta.Y / cSizeToSpriteScale * Node.LocalScale;
    }

    private void initializeInput()
    {
        // The mouth's open and closed phases draw their lengths from this generator, so it must
        // exist before the first mouth update.
        mLocalRandom = new Quorl.Random();
        resetEyeBlinkTimer();
        if (isNeedChangeClothes)
            updateClothesColor();
        var rect = TargetRectTransform!;
        mFaceSvgInput = new FaceSvgInput();
        mFaceSvgInput.SetPosZ(0f); // the face lies in the canvas plane
        mFaceSvgInput.SetCircleCenter(rect.Node.Position);
        mTouchProxyManager = new TouchProxyManager();
        mVirtualTouchManager = new VirtualTouchManager();
        attachInputs();
        mTouchRumbleDetector = new TouchRumbleDetector();
        // The flag is false in the base class, so a character that sneezes has to override it;
        // overriding initializeSneeze alone has no effect.
        if (isNeedSneeze)
            initializeSneeze();
    }

    private void attachInputs()
    {
        // The section must already hold its manipulator; without one, setup stops here with an
        // exception instead of leaving a face that ignores touch.
        var manipulator =
            Section!.GetModule<Manipulator>() ?? throw missing("the section's manipulator", "the face page adds one");
        manipulator.AttachInput(new FaceInput(), 0);
        foreach (var pad in sSensorPads)
            manipulator.AttachInput(new GripoHidSixAxisInput(pad, 0), 0);
    }

    private void initializeEventTables()
    {
        initializeAllEventBoxRandom();
        initializeWhistleBoxRandom();
        initializeBubbleStompelRandom();
        initializeSneezeRandom();
        initializeVirtualTouchDemoRandom();
        initializeItemInCapBoxRandom();
        initializeDokanEventTypeBoxRandom();
        initializeSneezeFallingBoxRandom();
        initializeEntranceDemoVariationTypeBoxRandom();
        initializeFirstPeekabooBoxRandom();
        initializeColorPatternParameter();
        // Passes the eye choice on to the shape, so the shape has to be initialised before this
        // step.
        ShapeSetIsUseSpriteEye(mIsUseSpriteEye);
    }

    private void initializeColorPatternParameter() => onInitializeColorPatternParameter();

    private void initializeManagers()
    {
        // Sound is optional here and skipped when there is no audio manager, whereas the effect
        // manager and the event menu below must exist.
        mAudioManager?.OnInitialize(Section!, cCharacterKind);
        initializeAudioManager();
        mFaceSvgAnimationManager.OnInitialize();
        mTouchDemoManager.OnInitialize(cParam.VirtualTouchCurvePatternList);
        initializeAdditionalPolygonHitTestTargets();
        setTxtName();
        mEffectManager!.OnInitialize();
        mFaceEventMenu!.OnInitialize(mFaceSvgCharacterParam.mEventMenuBtns);
        // Reads the root from the effect manager, so it stays after that manager's own
        // initialisation.
        mFaceSvgAnimationManager.SetAnimationEffectRoot(mEffectManager.mFaceAnimationEffectRoot);
    }

    private void initializeScreen()
    {
        mRectTransform = Node.GetComponent<Engine.Layout.RectTransform>();
        // Without a rectangle the cached size keeps its earlier value, and that value goes to the
        // shape and, at each entrance, to the items.
        if (mRectTransform != null)
            mScreenRectCache = mRectTransform.Size;
        ShapeSetScreenSize(mScreenRectCache);
        // Width over height: 1600 by 900 gives about 1.78, and a portrait screen gives less than
        // 1.
        mFaceSvgCharacterScreenRotate.ScreenRatio = mScreenRectCache.X / mScreenRectCache.Y;
    }

    private void initializeTables()
    {
        var eyes = cParam.mFaceSvgEyeExpressionParam;
        // Each box takes its size from the design's own array, so adding an eye expression there
        // needs no change here.
        mWhistleEyeTypeRandom = new BoxRandom(eyes.mWhistle.Length);
        mHummingEyeTypeRandom = new BoxRandom(eyes.mHumming.Length);
        cParam.mFaceSvgMouthShapeDataBase?.Initialize();
        initializePeekaboo();
        mOrder_itemSwipe = newItemSwipeTable<int>();
        mNum_itemSwipe = newItemSwipeTable<int>();
        mSum_itemSpwipeDiff = newItemSwipeTable<Vector2>();
        mSum_itemSpwipeSpeed = newItemSwipeTable<Vector2>();
    }

    /// <summary>
    /// Rows are item kinds and columns are samples. Each row is an array of its own, starting at
    /// zero, so writing one kind's samples leaves the others alone.
    /// </summary>
    private static T[][] newItemSwipeTable<T>()
    {
        var table = new T[cItemSwipeKindCount][];
        for (int i = 0; i < table.Length; i++)
            table[i] = new T[cItemSwipeSampleCount];
        return table;
    }

    private void initializeParts()
    {
        // Creation comes before initialisation, and both hooks are empty in the base class; a
        // character that skips them has no pull-face module, which OnFinalize allows for.
        instantiatePullFaceModule();
        initializePullFaceModule();
        initializeActionBouncing();
        initializeInkAngleMax();
        // Runs after the character hooks above, so whatever they set is in place when the shape
        // finishes its setup.
        ShapePostInitialize();
        initializeEventMenuBtn();
        mControllerInputManager.Initialize(cCharacterKind);
        PostInitializeControllerInputManager();
    }

    private void initializeLateModules()
    {
        initializeContinuousTap();
        initializeWorldHeight();
        initializePartBeard();
        initializeHairPullBreakManager();
        initializeSquash();
        // The crown is reset only for characters that have the crown state enabled, and after the
        // hooks, so they can still influence that answer.
        if (isEnableCrownState())
            resetCrownState();
    }

    private void initializeSquash() => mSquashExpandModule = new SquashExpandModule();
}
