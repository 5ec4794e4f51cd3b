using System.Collections.Generic;
using Tobbin.Engine.Assets;
using Tobbin.Face.Model;

namespace Tobbin.Face.Events;

// The order the exclamation block steps through, the characters' themes, and the screen's turn.
public sealed partial class FaceBack
{
    private const int cFixedFormalLabelsCapacity = 5;

    private bool mIsLandscape = true;
    private FaceSvgDefine.CharacterKind mCurrentCharacter;
    private readonly List<string?> mFixedFormalLabels = new(cFixedFormalLabelsCapacity);
    private int mCharaChangeDokanFadeCount; // theme changes since the last plain formal switch

    [Content]
    public List<string?>? mFormalLabelsBase;

    [Content]
    public List<string?>? mFormalLabelsBaseForPortrait;

    /// <summary>Only their presence matters: without both, a screen turn leaves the background alone.</summary>
    [Content]
    public List<string?>? mFormalLabels;

    [Content]
    public List<string?>? mFormalLabelsForPortrait;

    [Content]
    public List<string?>? mFormalLabelsWendal;

    [Content]
    public List<string?>? mFormalLabelsWendalForPortrait;

    [Content]
    public List<string?>? mFormalLabelsGrindle;

    [Content]
    public List<string?>? mFormalLabelsGrindleForPortrait;

    [Content]
    public List<string?>? mFormalLabelsCorabel;

    [Content]
    public List<string?>? mFormalLabelsCorabelForPortrait;

    public IReadOnlyList<string?> FormalLabels => mFixedFormalLabels;

    /// <summary>
    /// Steps to the next background of the formal order and returns its label, or null when the order is empty.
    /// A switch inside a pipe's fade keeps the character's theme in the order; any other drops it.
    /// </summary>
    public string? SwitchNextFormal(bool isInDokanFade)
    {
        if (!isInDokanFade)
        {
            bool wasIn = mCharaChangeDokanFadeCount > 0;
            mCharaChangeDokanFadeCount = 0;
            if (wasIn)
                updateFixedFormalLabels();
        }
        else
        {
            bool wasOut = mCharaChangeDokanFadeCount == 0;
            mCharaChangeDokanFadeCount++;
            if (wasOut)
                updateFixedFormalLabels();
        }
        string? next = nextFormalLabel();
        if (next == null)
            return null;
        int index = settingLabelToIndex(next);
        if (index < 0)
            return null; // a label with no setting changes nothing
        makeCurrent(index);
        return next;
    }

    /// <summary>The music set the next formal switch would bring; 0 for an empty order.</summary>
    public int GetNextFormalImageType()
    {
        int index = settingLabelToIndex(nextFormalLabel());
        return index < 0 ? 0 : (int)mFaceBackImageSettings[index].cBackgroundImageType;
    }

    /// <summary>Shows the character's own background first in the order; returns its label either way.</summary>
    public string SwitchCharacterTheme(FaceSvgDefine.CharacterKind kind)
    {
        string previous = currentLabel();
        mCurrentCharacter = kind;
        mCharaChangeDokanFadeCount++;
        updateFixedFormalLabelsForCharaChange();
        string theme = getCharacterThemeLabel(kind);
        if (theme != previous)
            makeCurrent(settingLabelToIndex(theme));
        return theme;
    }

    /// <summary>The face sequence's rotation callback: the same background again, drawn for the new orientation.</summary>
    public void SwitchScreenRotation(bool isLandscape)
    {
        if (mFormalLabels == null || mFormalLabelsForPortrait == null)
            return;
        string label = currentLabel();
        bool found = mFixedFormalLabels.Contains(label);
        mIsLandscape = isLandscape;
        if (found)
            SetImageSetting(label);
    }

    private string getCharacterThemeLabel(FaceSvgDefine.CharacterKind kind) =>
        kind switch
        {
            FaceSvgDefine.CharacterKind.Tobbin => "FaceBG07",
            FaceSvgDefine.CharacterKind.Wendal => "FaceBG08",
            FaceSvgDefine.CharacterKind.Corabel => mIsLandscape ? "FaceBG03" : "FaceBG06",
            FaceSvgDefine.CharacterKind.Grindle => "FaceBG09",
            _ => "White",
        };

    private List<string?>? baseLabels() => mIsLandscape ? mFormalLabelsBase : mFormalLabelsBaseForPortrait;

    private void updateFixedFormalLabels()
    {
        mFixedFormalLabels.Clear();
        var labels = baseLabels();
        if (labels == null)
            return;
        string current = currentLabel();
        foreach (var label in labels)
        {
            mFixedFormalLabels.Add(label);
            if (mCharaChangeDokanFadeCount > 0 && label == current)
                mFixedFormalLabels.Add(getCharacterThemeLabel(mCurrentCharacter));
        }
    }

    private void updateFixedFormalLabelsForCharaChange()
    {
        mFixedFormalLabels.Clear();
        mFixedFormalLabels.Add(getCharacterThemeLabel(mCurrentCharacter));
        var labels = baseLabels();
        if (labels != null)
            mFixedFormalLabels.AddRange(labels);
    }

    /// <summary>The label after the current one among the order's labels; the first when it is last or absent.</summary>
    private string? nextFormalLabel()
    {
        string current = currentLabel();
        string? first = null;
        bool takeNext = false;
        foreach (var label in mFixedFormalLabels)
        {
            if (label == null)
                continue;
            if (takeNext)
                return label;
            first ??= label;
            if (label == current)
                takeNext = true;
        }
        return first;
    }
}
