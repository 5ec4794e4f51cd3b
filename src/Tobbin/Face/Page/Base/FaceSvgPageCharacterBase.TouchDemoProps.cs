using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Sound;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using TouchDemoItemKind = Tobbin.Face.CharacterPage.FaceTouchDemoManager.TouchDemoItemKind;

namespace Tobbin.Face.CharacterPage;

// The demo's authored names, the hairbrush prop a real finger may take, and the debug entry points.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>
    /// Resolves the voice, sound and effect names of every demo once, at initialisation, and refuses a demo whose
    /// name for one of them, or for a finger's part, names none: it would only play silently or grip nothing.
    /// </summary>
    protected void initializeVirtualTouchDemoRandom()
    {
        var patterns = cParam?.VirtualTouchCurvePatternList;
        if (patterns == null)
            return;
        foreach (var pattern in patterns)
        {
            if (pattern.Parameter is not { } parameter)
                continue;
            foreach (var finger in parameter.TouchList)
                if (!isTouchModeKey(finger.PartsKey))
                    throw unknownDemoKey(pattern, "part", finger.PartsKey);
            foreach (var voice in parameter.VoiceSettingList)
            {
                voice.VoiceType = FaceAudioManager2.getAudioVoiceType(voice.Key);
                if (voice.VoiceType == FaceAudioManager.AudioVoiceType.cNum)
                    throw unknownDemoKey(pattern, "voice", voice.Key);
            }
            if (parameter.SESettingList != null)
                foreach (var sound in parameter.SESettingList)
                {
                    sound.SEType = (int)FaceAudioManager2.getAudioSEType(sound.Key);
                    if (sound.SEType == (int)FaceAudioManager.AudioSEType.cNum)
                        throw unknownDemoKey(pattern, "sound", sound.Key);
                }
            if (parameter.EffectSettingList != null)
                foreach (var effect in parameter.EffectSettingList)
                {
                    effect.EffectKind = (int)FaceEffectManager2.getEffectKind(effect.Key);
                    if (effect.EffectKind == (int)FaceEffectManager2.EffectKind.cNum)
                        throw unknownDemoKey(pattern, "effect", effect.Key);
                }
        }
    }

    // "None" is a part a finger may name on purpose: it then grips nothing.
    private bool isTouchModeKey(string key) =>
        key == cNoPartsKey || getCalculatorFromKeyMode(key) != Model.FaceSvgDefine.TouchMode.None;

    private const string cNoPartsKey = "None";

    private static System.IO.InvalidDataException unknownDemoKey(
        ScriptableFaceSvgPageParameter_Character.VirtualTouchCurvePattern pattern,
        string what,
        string key
    ) => new($"touch demo {pattern.Name} ({pattern.Parameter?.AssetName}): '{key}' names no {what}");

    /// <summary>
    /// A real finger that lands on the playing demo's hairbrush takes it: a real hairbrush item appears under the
    /// finger and the hairbrush event starts. None otherwise.
    /// </summary>
    protected FaceSvgItemManager2.TouchItemInfo? calcTouchDemoItem(
        out TouchDemoItemKind touchedDemoItem,
        FaceTouchProxy proxy,
        bool isTouchNode,
        int fingerId,
        Vector2 worldPos,
        Vector2 screenPos,
        Vector2 pointPos
    )
    {
        touchedDemoItem = TouchDemoItemKind.None;
        if (proxy.IsVirtual || mTouchDemoManager is not { IsPlaying: true } player || mFaceSvgItemManager == null)
            return null;
        if (player.GetHitTouchDemoItemInfo(worldPos) is not { TouchDemoItemKind: TouchDemoItemKind.Hairbrush })
            return null;
        if (!mFaceSvgItemManager.CreateItem(ItemKind.cHairbrush, worldPos + getBrushItemPosOffset(), false))
            return null;
        startEvent(EventType.cHairBrush, ItemKind.cNum, false);
        int index = mFaceSvgItemManager.FindNewestActiveItemIndex(ItemKind.cHairbrush);
        mFaceSvgItemManager.SetItemPosition(ItemKind.cHairbrush, index, worldPos);
        touchedDemoItem = TouchDemoItemKind.Hairbrush;
        return new FaceSvgItemManager2.TouchItemInfo(ItemKind.cHairbrush, index);
    }

    /// <summary>Starts the debug demo: the forced pattern, or one drawn at random.</summary>
    public void SetDebugVirtualTouchDemo() => startDebugEvent(EventType.cVirtualTouchDemoDebug);

    public void SetDebugVirtualTouchDemoBouncing() => startDebugEvent(EventType.cVirtualTouchDemoBouncing);

    public void SetDebugVirtualTouchDemoStyling() => startDebugEvent(EventType.cVirtualTouchDemoStyling);

    /// <summary>Forces the next pattern for the debug demo; after the last one it draws again.</summary>
    public void SwitchDebugVirtualTouchDemoIndex()
    {
        int count = cParam?.VirtualTouchCurvePatternList.Length ?? 0;
        mDebugVirtualTouchDemoIndex++;
        if (mDebugVirtualTouchDemoIndex >= count)
            mDebugVirtualTouchDemoIndex = -1;
    }

    public string? GetDebugVirtualTouchDemoKey()
    {
        var patterns = cParam?.VirtualTouchCurvePatternList;
        return patterns != null && (uint)mDebugVirtualTouchDemoIndex < (uint)patterns.Length
            ? patterns[mDebugVirtualTouchDemoIndex].Name
            : null;
    }

    private void startDebugEvent(EventType type)
    {
        startEvent(type, ItemKind.cNum, false);
        mEventLimitTimer = 0f;
        mEventDelayTimer = 0f;
    }
}
