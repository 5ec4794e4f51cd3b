using System;
using System.Globalization;
using System.Text;
using Tobbin.Face.Items;

namespace Tobbin.Face.CharacterPage;

// A status text for a development overlay. Nothing in the toy shows it, so the text stays empty in a normal run.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Characters of the fatigue bar: one for each twentieth of the way to sleep.</summary>
    private const int cFatigueBarLength = 20;

    private readonly StringBuilder mDebugText = new();

    /// <summary>Writes the page's state into the debug text; only a landscape screen has room for it.</summary>
    protected internal void calcDebug()
    {
        if (!mIsScreenLandscape)
        {
            mStateInfoText = "";
            return;
        }
        var text = mDebugText.Clear();
        text.Append("FaceState: ").Append(mFaceState).AppendLine();
        text.Append("Event: ").Append(mCurrentEventType).Append(" / Sub: ").Append(mSubEventType).AppendLine();
        appendActiveItems(text);
        text.Append("Sleep: ").Append(mSleepState).AppendLine();
        text.Append("Wait ").Append(seconds(mEventWaitTimer));
        text.Append(" Limit ").Append(seconds(mEventLimitTimer));
        text.Append(" Delay ").Append(seconds(mEventDelayTimer)).AppendLine();
        if (mSoundSnapshot != null)
            text.AppendLine(mSoundSnapshot.DumpParamText());
        text.Append("GC: ").Append(GC.CollectionCount(0)).AppendLine();
        text.Append("SpritePos: ").Append(mSpritePos.ToString()).AppendLine();
        text.Append("Voice: ").Append(mVoiceAudioHandle.GetLastRequestKey()).AppendLine();
        text.Append("Time: ").Append(DateTime.Now.ToString("HH:mm:ss", CultureInfo.InvariantCulture)).AppendLine();
        text.Append("FaceAnim: ").Append(mFaceSvgAnimationManager.GetCurrentState()).AppendLine();
        appendFatigue(text);
        calcDebugCharacterSpecial(text);
        mStateInfoText = text.ToString();
    }

    private void appendActiveItems(StringBuilder text)
    {
        text.Append("Items:");
        for (var kind = (FaceSvgItemManager2.ItemKind)0; kind < FaceSvgItemManager2.ItemKind.cNum; kind++)
            if (mFaceSvgItemManager.GetActiveItemNum(kind) > 0)
                text.Append(' ').Append(kind);
        text.AppendLine();
    }

    /// <summary>The fatigue's step, its gauge over the sleep threshold and a bar of how far it has come.</summary>
    private void appendFatigue(StringBuilder text)
    {
        if (mTiredSleepManager == null)
            return;
        var tired = mTiredSleepManager;
        text.Append("Tired: ").Append(tired.YawnStep).Append(' ');
        text.Append(tired.Count.ToString("0.0", CultureInfo.InvariantCulture)).Append(" / ");
        text.Append(tired.SleepThreshold.ToString("0.0", CultureInfo.InvariantCulture)).Append(' ');
        int reached = (int)(cFatigueBarLength * tired.Count / tired.SleepThreshold);
        for (int i = 0; i < cFatigueBarLength; i++)
            text.Append(i < reached ? ']' : '-');
        text.AppendLine();
    }

    private static string seconds(float value) => value.ToString("0.0", CultureInfo.InvariantCulture) + "s";
}
