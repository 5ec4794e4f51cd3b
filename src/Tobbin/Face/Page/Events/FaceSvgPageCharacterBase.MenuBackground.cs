using System;
using Tobbin.Face.Events;
using Tobbin.Sound;
using BackgroundImageType = Tobbin.Face.Events.FaceBack.BackgroundImageType;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;
using MenuEvent = Tobbin.Face.Events.FaceEventMenu.EventType;

namespace Tobbin.Face.CharacterPage;

// The exclamation block's button: each press shows the next background, and he smiles at it and dances.
public partial class FaceSvgPageCharacterBase
{
    private const float cBikkuriBlockSmileTime = 1f; // seconds

    internal BackgroundImageType mBackgroundImageType = BackgroundImageType.White;
    private BackgroundImageType mNextBackgroundImageType = BackgroundImageType.White;

    public void SetOnClickBikkuriBlockButton(Func<string?>? function) => mOnClickBikkuriBlockButton = function;

    public void SetOnCancelTiredSleep(Func<string>? function) => mOnCancelTiredSleep = function;

    /// <summary>The background's label and music types, as the background page reports them.</summary>
    public void SetBackgroundImageSetting(
        string label,
        BackgroundImageType imageType,
        BackgroundImageType nextImageType
    )
    {
        mBackgroundImageType = imageType;
        mNextBackgroundImageType = nextImageType;
        mFaceEventMenu?.SetBlockImageColor(label);
    }

    /// <summary>Hands a character's tint to the menu's face icon.</summary>
    internal void setGrindleColorForEventMenu(Engine.Color color) => mFaceEventMenu?.SetGrindleColor(color);

    internal void onClickBtnEventBikkuriBlock()
    {
        resetTiredSleepNoInputTime();
        if (!canStartEventFromMenu())
            return;
        changeBackgroundImage(out string label);
        onSetBackgroundImage(label);
        reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceMenuDecide, false, 1f);
        mBikkuriBlockSmileTimer = cBikkuriBlockSmileTime;
        SetFacePartsSet(ESituationType.BikkuriBlockSmile);
        mFaceEventMenu?.SetStartEventByBtnClick(MenuEvent.BikkuriBlock);
        mIsStarMode = false;
        onPostClickBtnEventBikkuriBlock(label);
    }

    /// <summary>Shows the next background: the face sequence's choice when it gives one, else the next of the
    /// page's own list for the screen's orientation.</summary>
    private void changeBackgroundImage(out string label)
    {
        if (mOnClickBikkuriBlockButton != null)
        {
            label = mOnClickBikkuriBlockButton() ?? "";
            return;
        }
        label = "";
        if (mFaceBack == null)
            return;
        int count = mBackgroundImageLabelList.Count;
        mBackgroundImageIndexForEventMenu = count == 0 ? 0 : (mBackgroundImageIndexForEventMenu + 1) % count;
        label = backgroundLabelAt(mBackgroundImageIndexForEventMenu);
        mFaceBack.SetImageSetting(label);
    }

    /// <summary>The background now shows this label: the music and the menu's block follow it.</summary>
    private void onSetBackgroundImage(string label)
    {
        mIsFirstHummingByBackground = true;
        mElapsedTime_BackgroundImageChange = 0f;
        mBackgroundImageType = backgroundImageLabelToType(label);
        mFaceEventMenu?.SetBlockImageColor(label);
    }

    /// <summary>Back to the first background, when a tired sleep is called off.</summary>
    protected internal void resetBackgroundImage()
    {
        // The face screen's own choice when it gives one; with no background to set, the music still starts over.
        if (mOnCancelTiredSleep != null || mFaceBack == null)
        {
            onSetBackgroundImage(mOnCancelTiredSleep?.Invoke() ?? "");
            return;
        }
        mBackgroundImageIndexForEventMenu = 0;
        string label = backgroundLabelAt(0);
        mFaceBack.SetImageSetting(label);
        onSetBackgroundImage(label);
    }

    private string backgroundLabelAt(int index)
    {
        var labels = mFaceSvgCharacterScreenRotate.IsScreenLandscape
            ? mBackgroundImageLabelList
            : mBackgroundImageLabelListForPortrait;
        return (uint)index < (uint)labels.Count ? labels[index] : "";
    }

    private static BackgroundImageType backgroundImageLabelToType(string label) =>
        label switch
        {
            "FaceBG01" or "FaceBG04" => BackgroundImageType.Underwater,
            "FaceBG02" or "FaceBG05" => BackgroundImageType.Charactor,
            "FaceBG03" or "FaceBG06" => BackgroundImageType.Corabel,
            "FaceBG07" => BackgroundImageType.Tobbin,
            "FaceBG08" => BackgroundImageType.Wendal,
            "FaceBG09" => BackgroundImageType.Grindle,
            _ => BackgroundImageType.White,
        };

    /// <summary>The background page, for the debug switches below; the face sequence hands none to the page.</summary>
    public void SetFaceBack(FaceBack? faceBack) => mFaceBack = faceBack;

    public void DebugSwitchBackImage() => mFaceBack?.SetNextImageSetting();

    public void DebugSwitchPrevBackImage() => mFaceBack?.SetPrevImageSetting();

    public string GetCurrentBackImageLabel() => mFaceBack?.GetCurrentImageSettingLabel() ?? "";
}
