using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using Tobbin.Engine.Assets;

namespace Tobbin.Face.Model;

// What the first character's page needs of the tables: a wrong key silently shows the default face, and a list
// too thin to draw from would leave a lottery with nothing to choose, so both are refused when the data loads.
public sealed partial class FaceSvgFacialExpressionParam
{
    /// <summary>Every key of the tables with where it stands ("mWink.Winks"), the peekaboo faces included.</summary>
    public IEnumerable<(string Where, string Key)> AllKeys()
    {
        foreach (var group in GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var record = group.GetValue(this)!;
            foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (field.GetCustomAttribute<ContentAttribute>() == null)
                    continue;
                string where = group.Name + "." + field.Name;
                if (field.GetValue(record) is string key && key.Length > 0)
                    yield return (where, key);
                else if (field.GetValue(record) is string[] keys)
                    foreach (var k in keys)
                        yield return (where, k);
            }
        }
        foreach (var entry in mPeekaboo.mParam.mParams)
            yield return ("mPeekaboo.mParam." + entry.mName, entry.mFacial);
    }

    /// <summary>
    /// Refuses what the first character cannot play: a key that names no expression, the default expression
    /// other than the default set, an empty list of his (bounce and peekaboo lists
    /// included), or fewer than two winks.
    /// </summary>
    public void CheckFor(Func<string, bool> isExpression, string defaultKey)
    {
        foreach (var (where, key) in AllKeys())
            if (!isExpression(key))
                throw new InvalidDataException($"{where}: '{key}' names no expression");
        if (mOther.Default != defaultKey)
            throw new InvalidDataException($"mOther.Default must be '{defaultKey}', or the page loses the mouth");
        foreach (var (where, list) in firstCharacterLists())
            if (list.Length == 0)
                throw new InvalidDataException($"{where} is empty");
        if (mWink.Winks.Length < 2)
            throw new InvalidDataException(
                "mWink.Winks needs two winks at least, so that a wink can differ from the last"
            );
    }

    private IEnumerable<(string, string[])> firstCharacterLists()
    {
        yield return ("mPullFace.Middle", mPullFace.Middle);
        yield return ("mPullFace.High", mPullFace.High);
        yield return ("mPullFace.OverLimit", mPullFace.OverLimit);
        yield return ("mPullFace.MiddleAfterTouchOff", mPullFace.MiddleAfterTouchOff);
        yield return ("mPullFace.HighAfterTouchOff", mPullFace.HighAfterTouchOff);
        yield return ("mPullFace.OverLimitAfterTouchOff", mPullFace.OverLimitAfterTouchOff);
        yield return ("mMushroom.Get", mMushroom.Get);
        yield return ("mEyebrow.Up", mEyebrow.Up);
        yield return ("mEyebrow.Down", mEyebrow.Down);
        yield return ("mBouncing.BounceEye2", mBouncing.BounceEye2);
        yield return ("mBouncing.BounceEye1", mBouncing.BounceEye1);
        yield return ("mBouncing.BounceEye0", mBouncing.BounceEye0);
        yield return ("mDokan.In", mDokan.In);
        yield return ("mDokan.In2", mDokan.In2);
        yield return ("mOther.PullBeardMiddle", mOther.PullBeardMiddle);
        yield return ("mOther.AfterPullBeardMiddle", mOther.AfterPullBeardMiddle);
        yield return ("mOther.PullBeardMiddleSurprise", mOther.PullBeardMiddleSurprise);
        yield return ("mOther.MouthPullVoice", mOther.MouthPullVoice);
        yield return ("mOther.EarsPullTongue", mOther.EarsPullTongue);
        var p = mPeekaboo.mParam;
        yield return ("mPeekaboo.mParam.Peek00", p.Peek00);
        yield return ("mPeekaboo.mParam.Peek01", p.Peek01);
        yield return ("mPeekaboo.mParam.Peek02", p.Peek02);
        yield return ("mPeekaboo.mParam.Peek03", p.Peek03);
        yield return ("mPeekaboo.mParam.NormalBoo", p.NormalBoo);
        yield return ("mPeekaboo.mParam.NoticeWispelBoo", p.NoticeWispelBoo);
        yield return ("mPeekaboo.mParam.FirstBoo", p.FirstBoo);
        yield return ("mPeekaboo.mParam.FinalBoo", p.FinalBoo);
        yield return ("mPeekaboo.mParam.WispelBoo00", p.WispelBoo00);
        yield return ("mPeekaboo.mParam.WispelBoo01", p.WispelBoo01);
    }
}
