using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.UI;

namespace Tobbin.Face.Items;

/// <summary>The text animations a text's design offers, each under a key the page asks for.</summary>
[ContentType]
public sealed class FaceTextAnimationSet : Component
{
    /// <summary>One animation and the key it is asked for by.</summary>
    [ContentType]
    public sealed class AnimSettingParam
    {
        [Content]
        public string mKey = "";

        [Content]
        public ScriptableTextAnimSetting? mAnimSetting;
    }

    [Content]
    public AnimSettingParam[] cAnimSettingParamList = [];

    /// <summary>The animation of the first entry whose key is exactly <paramref name="key"/>; none for the empty
    /// key or a key no entry has.</summary>
    public ScriptableTextAnimSetting? GetAnimSetting(string key)
    {
        if (key.Length == 0)
            return null;
        for (int i = 0; i < cAnimSettingParamList.Length; i++)
            if (string.Equals(cAnimSettingParamList[i].mKey, key, System.StringComparison.Ordinal))
                return cAnimSettingParamList[i].mAnimSetting;
        return null;
    }
}
