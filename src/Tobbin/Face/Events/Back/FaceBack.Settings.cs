/*
 * Keeps the table of labelled background looks and brings one of them onto the main image. Callers
 * choose by index, label or step; a choice only records a request, which OnMainCalc later has
 * applyRequestedImageSetting copy to the image and the vertex colours. Two indexes are kept: the
 * current setting, from which labels and steps are worked out, and the requested one, which may
 * differ. The applied picture kind and tint stay in fields, where the fades read the old look.
 */
using System.Collections.Generic;
using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.Events;

// The labelled looks of the background, and which one shows.
public sealed partial class FaceBack
{
    private const string cNoLabel = "ラベルなし"; // shown for a setting without a label

    private ImageGraphic? mImage;
    private FaceVertexColors? mVertexColors;
    private SpriteImageKind mSpriteImageKind;
    private Color mColor = Color.White;
    private ImageType mImageType;
    private float mPixelsPerUnitMultiplier = 1f;
    private Color mLeftTopColor = Color.White;
    private Color mRightTopColor = Color.White;
    private Color mRightBottomColor = Color.White;
    private Color mLeftBottomColor = Color.White;
    private bool mIsPreserveAspect;
    private int mCurrentImageSettingIndex;
    private bool mIsRequestedChangeImage;
    private int mRequestedChangeImageIndex;
    private int mBackgroundImageTypeIndex;

    /// <summary>Background drawings by <see cref="SpriteImageKind"/>, filled as they load.</summary>
    private readonly PictureAsset?[] mSprites = new PictureAsset?[10];

    [Content]
    public Node? mImageObject;

    /// <summary>The labelled looks; the first is the one a reset returns to.</summary>
    [Content]
    public List<FaceBackImageSetting> mFaceBackImageSettings = new();

    /// <summary>One configured background look.</summary>
    public sealed class FaceBackImageSetting
    {
        [Content]
        public string cLabel = "";

        [Content]
        public SpriteImageKind cSpriteImageKind;

        [Content]
        public BackgroundImageType cBackgroundImageType;

        [Content]
        public Color cColor = Color.White;

        [Content]
        public ImageType cImageType;

        [Content]
        public float cPixelsPerUnitMultiplier = 1f;

        [Content]
        public Color cLeftTopColor = Color.White;

        [Content]
        public Color cRightTopColor = Color.White;

        [Content]
        public Color cRightBottomColor = Color.White;

        [Content]
        public Color cLeftBottomColor = Color.White;

        [Content]
        public bool cIsPreserveAspect;
    }

    /// <summary>Shows a setting from the next main step, leaving the current one where it is.</summary>
    public void SetImageSetting(int index)
    {
        // There is one slot, so the last request before a main step wins. The index is not checked
        // here: -1 also replaces a pending request and is dropped only when applied.
        mIsRequestedChangeImage = true;
        mRequestedChangeImageIndex = index;
    }

    /// <summary>As above by label; a label that no setting carries shows nothing new.</summary>
    public void SetImageSetting(string label) => SetImageSetting(settingLabelToIndex(label));

    /// <summary>Back to the first setting, in the music too; returns its label.</summary>
    public string ResetImageSetting()
    {
        mCurrentImageSettingIndex = 0;
        // On an empty table this request is dropped when applied, the music is told nothing, and
        // the placeholder label is returned.
        SetImageSetting(0);
        if (mFaceBackImageSettings.Count > 0)
            reportBackgroundType((int)mFaceBackImageSettings[0].cBackgroundImageType);
        return GetCurrentImageSettingLabel();
    }

    public void SetNextImageSetting() => stepImageSetting(+1);

    public void SetPrevImageSetting() => stepImageSetting(-1);

    private void stepImageSetting(int step)
    {
        int count = mFaceBackImageSettings.Count;
        if (count == 0)
            return;
        // A remainder in C# keeps the sign of the dividend, so count is added before the second
        // one. With 4 settings, a step back from 0 gives -1 and then 3; a step on from 3 wraps to
        // 0.
        mCurrentImageSettingIndex = ((mCurrentImageSettingIndex + step) % count + count) % count;
        SetImageSetting(mCurrentImageSettingIndex);
    }

    public string GetCurrentImageSettingLabel()
    {
        string label = currentLabel();
        return label.Length == 0 ? cNoLabel : label;
    }

    public int GetCurrentImageType() => mBackgroundImageTypeIndex;

    /// <summary>
    /// One unsigned comparison rejects negative and too large indexes, so an empty table, where 0
    /// is already out of range, does not throw.
    /// </summary>
    private string currentLabel() =>
        (uint)mCurrentImageSettingIndex < (uint)mFaceBackImageSettings.Count
            ? mFaceBackImageSettings[mCurrentImageSettingIndex].cLabel
            : "";

    private int settingLabelToIndex(string? label)
    {
        // The first match wins, so a later setting with the same label cannot be reached by label.
        // The comparison is case-sensitive, and -1 means no match.
        for (int i = 0; i < mFaceBackImageSettings.Count; i++)
            if (mFaceBackImageSettings[i].cLabel == label)
                return i;
        return -1;
    }

    /// <summary>Makes the setting at <paramref name="index"/> current, shows it and tells the music.</summary>
    private void makeCurrent(int index)
    {
        if (index < 0)
            return; // a label with no setting changes nothing
        // The current label changes at once, the picture only at the next main step. An index past
        // the end would throw at the report below, so pass a result of settingLabelToIndex.
        mCurrentImageSettingIndex = index;
        SetImageSetting(index);
        reportBackgroundType((int)mFaceBackImageSettings[index].cBackgroundImageType);
    }

    private void applyRequestedImageSetting()
    {
        if (!mIsRequestedChangeImage)
            return;
        // Cleared before applying, so each request is tried once, even when its index is turned
        // away.
        mIsRequestedChangeImage = false;
        applyImageSetting(mRequestedChangeImageIndex);
    }

    private void applyImageSetting(int index)
    {
        // Turns away the -1 of an unknown label, leaving the shown look untouched.
        if ((uint)index >= (uint)mFaceBackImageSettings.Count)
            return;
        var setting = mFaceBackImageSettings[index];
        setSpriteImage(setting.cSpriteImageKind);
        setColor(setting.cColor);
        setImageType(setting.cImageType);
        setPixelsPerUnitMultiplier(setting.cPixelsPerUnitMultiplier);
        setIsPreserveAspect(setting.cIsPreserveAspect);
        mLeftTopColor = setting.cLeftTopColor;
        mRightTopColor = setting.cRightTopColor;
        mRightBottomColor = setting.cRightBottomColor;
        mLeftBottomColor = setting.cLeftBottomColor;
        mVertexColors?.Set(mLeftTopColor, mRightTopColor, mRightBottomColor, mLeftBottomColor);
    }

    /// <summary>
    /// Null for an unfilled slot and for a number outside 0 to 9, so callers must accept a missing
    /// drawing.
    /// </summary>
    private PictureAsset? sprite(SpriteImageKind kind) =>
        (uint)kind < (uint)mSprites.Length ? mSprites[(int)kind] : null;

    private static void showPicture(ImageGraphic? image, PictureAsset? picture)
    {
        // A null picture is assigned too, so a kind without a drawing clears the image.
        if (image != null && image.Picture != picture)
            image.Picture = picture;
    }

    private void setSpriteImage(SpriteImageKind kind)
    {
        // Kept even when no drawing is found, because the fades look the drawing up again by this
        // kind.
        mSpriteImageKind = kind;
        showPicture(mImage, sprite(kind));
    }

    private void setColor(Color color)
    {
        mColor = color;
        if (mImage != null)
            mImage.Color = color;
    }

    /// <summary>
    /// Stored only; unlike the tint and the aspect, it is not handed to mImage.
    /// </summary>
    private void setImageType(ImageType type) => mImageType = type;

    private void setPixelsPerUnitMultiplier(float multiplier) => mPixelsPerUnitMultiplier = multiplier;

    private void setIsPreserveAspect(bool preserve)
    {
        mIsPreserveAspect = preserve;
        if (mImage != null)
            mImage.PreserveAspect = preserve;
    }
}
