using System;
using System.Collections;
using System.Collections.Generic;
using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Sound;
using Tobbin.Sys;
using Tobbin.UI;

namespace Tobbin.Face.Model;

/// <summary>
/// The base of every page that shows a vector face. It owns the face image, sees every touch, keeps its section on
/// the main thread with an unlimited frame time, and turns the frame into one edit cycle: Pre opens the shape's
/// edit, Main or Sub runs the page's logic, Post closes the edit, and Follow uploads what changed.
/// </summary>
[ContentType]
public class FaceSvgPage : PageOperator, PageOperator.IInitialize, PageOperator.IWake<FaceSvgPage.WakeArg>
{
    /// <summary>Run <see cref="MainProcess"/> in the Sub phase rather than the Main phase.</summary>
    public static bool sIsProcessSubCalc = true;

    private readonly List<Action> mCallAtPostCalc = new();
    private FaceSvgShapeBase? mShape;
    private AllTouchInput? mInput;
    private FaceSvgImage? mFaceSvgImage;
    private Color mMixColor = new(0, 0, 0, 1);
    private int mIsMix;
    private string mShaderPropertyMixColorId = GraphicMaterial.MixColorProperty;
    private string mShaderPropertyIsMixId = GraphicMaterial.IsMixProperty;
    private Action<FaceBgmManager.BgmParam>? mBgmParamApplyFunc;

    /// <summary>The graphic that draws the face.</summary>
    [Content]
    public MeshGraphic? cMesh;

    /// <summary>The baked face drawing.</summary>
    [Content]
    public FaceSvgImageFile? FaceSvgImageFile;

    /// <summary>A snapshot of the face kept for a highlight; released with the page.</summary>
    public EngineObjectHolder<Texture>? HighlightShot { get; set; }

    /// <summary>What the derived page tells the music each frame.</summary>
    protected FaceBgmManager.BgmParam mBgmParam { get; } = new();

    public FaceSvgImage? FaceSvgImage => mFaceSvgImage;

    public FaceSvgShapeBase? ShapeBase => mShape;

    public AllTouchInput? Input => mInput;

    public RectTransform? TargetRectTransform => mFaceSvgImage?.TargetRectTransform;

    public Color MixColor => mMixColor;

    public int IsMix => mIsMix;

    /// <summary>A page argument with no address yet, for the caller to fill in.</summary>
    public static PageSectionBase.InitArg DefaultInitArg => new("");

    /// <summary>The page's wake argument; nothing reads it.</summary>
    public sealed class WakeArg
    {
        public bool IsDokanEnable { get; set; }
    }

    /// <summary>Sets up the base without a shape.</summary>
    public virtual IEnumerator OnInitializeCoroutine()
    {
        for (var pre = OnInitializeCoroutineBasePre(null); pre.MoveNext(); )
            yield return pre.Current;
        for (var post = OnInitializeCoroutineBasePost(); post.MoveNext(); )
            yield return post.Current;
    }

    /// <summary>
    /// Attaches the touch input, the section holder and the two status wishes, then builds the face image; all in
    /// the first step. The derived page runs it inside its own routine and builds its shape afterwards, on the image.
    /// </summary>
    protected IEnumerator OnInitializeCoroutineBasePre(FaceSvgShapeBase? shape)
    {
        mShape = shape;
        addModules();
        if (cMesh != null && FaceSvgImageFile != null)
        {
            mFaceSvgImage = new FaceSvgImage();
            var init = mFaceSvgImage.Initialize(FaceSvgImageFile, cMesh);
            while (init.MoveNext()) { }
        }
        mShaderPropertyMixColorId = GraphicMaterial.MixColorProperty;
        mShaderPropertyIsMixId = GraphicMaterial.IsMixProperty;
        yield break;
    }

    /// <summary>A hook after the base set-up; ends at once.</summary>
    protected IEnumerator OnInitializeCoroutineBasePost()
    {
        yield break;
    }

    private void addModules()
    {
        var section = Section;
        if (section == null)
            return;
        var manipulator = section.AddModule(new Manipulator());
        mInput = new AllTouchInput();
        manipulator.AttachInput(mInput, 0);
        section.AddModule(new SectionHolder());
        section.AddModule(new MaxDeltaTime.Outer()).Set(MaxDeltaTime.Mode.Infinity);
        section.AddModule(new FrameSubStatus.Outer()).Set(FrameSubStatus.Mode.MainThread);
    }

    public virtual void OnPostWake(WakeArg arg) { }

    protected internal override void OnPreSleep() { }

    protected internal override void OnPreCalc()
    {
        PreProcess();
        mShape?.BeginEdit();
    }

    protected internal override void OnMainCalc()
    {
        if (!sIsProcessSubCalc)
            MainProcess();
    }

    protected internal override void OnSubCalc()
    {
        if (sIsProcessSubCalc)
            MainProcess();
    }

    protected internal override void OnPostCalc()
    {
        for (int i = 0; i < mCallAtPostCalc.Count; i++)
            mCallAtPostCalc[i]();
        mCallAtPostCalc.Clear();
        mBgmParamApplyFunc?.Invoke(mBgmParam);
        PostProcess();
        mShape?.EndEdit();
    }

    protected internal override void OnFollowCalc() => mFaceSvgImage?.UpdateImage();

    protected internal override void OnFinalize()
    {
        mFaceSvgImage?.Dispose();
        mFaceSvgImage = null;
        if (HighlightShot != null)
        {
            HighlightShot.Dispose();
            HighlightShot = null;
        }
    }

    /// <summary>The page's logic before the shape's edit opens.</summary>
    protected virtual void PreProcess() { }

    /// <summary>The page's logic of the frame, inside the edit.</summary>
    protected virtual void MainProcess() { }

    /// <summary>The page's logic after the queued actions, before the edit closes.</summary>
    protected virtual void PostProcess() { }

    /// <summary>Runs <paramref name="action"/> once, at the start of the next Post phase.</summary>
    public void CallAtPostCalc(Action action) => mCallAtPostCalc.Add(action);

    /// <summary>Mixes a colour into the whole face through the face graphic's material.</summary>
    public void UpdateMixColorParam(Color mixColor, int isMix)
    {
        mMixColor = mixColor;
        mIsMix = isMix;
        if (cMesh == null)
            return;
        cMesh.Material.SetColor(mShaderPropertyMixColorId, mixColor);
        cMesh.Material.SetInt(mShaderPropertyIsMixId, isMix);
    }

    /// <summary>Shows or hides the face graphic.</summary>
    public void SetSpriteRendererEnable(bool enable)
    {
        if (cMesh != null)
            cMesh.Enabled = enable;
    }

    public void SetBgmParamApplyFunc(Action<FaceBgmManager.BgmParam>? func) => mBgmParamApplyFunc = func;

    protected void SetFaceSvgImage(FaceSvgImage image) => mFaceSvgImage = image;

    protected void SetShape(FaceSvgShapeBase? shape) => mShape = shape;

    protected void SetInput(AllTouchInput input) => mInput = input;

    protected void SetShaderPropertyMixColorId(string id) => mShaderPropertyMixColorId = id;

    protected void SetShaderPropertyIsMixId(string id) => mShaderPropertyIsMixId = id;
}
