using System;
using Tobbin.Face.Model;
using CharacterMouth = Tobbin.Face.Model.FaceSvgDefine.MouthType;

namespace Tobbin.Face.CharacterPage;

// Lip sync, expressions and sound waves name mouths any character may have; the face draws its own. The two
// lists meet by name, and a mouth this face was never drawn with shows as its plain laugh.
public partial class FaceSvgPageCharacterBase
{
    private static readonly CharacterMouth[] sCharacterMouthOfDefault = buildCharacterMouthOfDefault();
    private static readonly EDefaultMouthType[] sDefaultMouthOfCharacter = buildDefaultMouthOfCharacter();

    private const CharacterMouth cMissingCharacterMouth = CharacterMouth.cMouth_Laugh00;
    private const EDefaultMouthType cMissingDefaultMouth = EDefaultMouthType.cMouth_Laugh00;

    /// <summary>The face's own mouth number for a shared mouth type; <c>cNum</c> stays none.</summary>
    protected virtual int convertDefaultMouthTypeToCharacterMouthTypeType(EDefaultMouthType mouthType)
    {
        if (mouthType == EDefaultMouthType.cNum)
            return (int)CharacterMouth.cNum;
        return (uint)mouthType < (uint)sCharacterMouthOfDefault.Length
            ? (int)sCharacterMouthOfDefault[(int)mouthType]
            : (int)cMissingCharacterMouth;
    }

    /// <summary>The shared mouth type for one of the face's own mouth numbers; its <c>cNum</c> stays none.</summary>
    protected virtual EDefaultMouthType convertCharacterMouthTypeToDefaultMouthType(int mouthType)
    {
        if (mouthType == (int)CharacterMouth.cNum)
            return EDefaultMouthType.cNum;
        return (uint)mouthType < (uint)sDefaultMouthOfCharacter.Length
            ? sDefaultMouthOfCharacter[mouthType]
            : cMissingDefaultMouth;
    }

    protected virtual int convertDefaultEyeTypeToCharacterEyeType(EDefaultEyeType eyeType) => 0;

    private static CharacterMouth[] buildCharacterMouthOfDefault()
    {
        var table = new CharacterMouth[(int)EDefaultMouthType.cNum];
        for (int i = 0; i < table.Length; i++)
            table[i] = Enum.TryParse(((EDefaultMouthType)i).ToString(), out CharacterMouth mouth)
                ? mouth
                : cMissingCharacterMouth;
        return table;
    }

    private static EDefaultMouthType[] buildDefaultMouthOfCharacter()
    {
        var table = new EDefaultMouthType[(int)CharacterMouth.cNum];
        for (int i = 0; i < table.Length; i++)
            table[i] = Enum.TryParse(((CharacterMouth)i).ToString(), out EDefaultMouthType mouth)
                ? mouth
                : cMissingDefaultMouth;
        return table;
    }
}
