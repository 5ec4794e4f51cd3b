using System;
using Tobbin.Sound;

namespace Tobbin.Face.CharacterPage;

// What the face screen's sequence hands the page so that it can reach the background it does not own.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>The exclamation block's button: switches the background and answers its label.</summary>
    public Func<string?>? mOnClickBikkuriBlockButton;

    /// <summary>Puts the background back when a tired sleep is called off; answers its label.</summary>
    public Func<string>? mOnCancelTiredSleep;

    /// <summary>Hands the sound-wave manager the function that finds the screen's sound module.</summary>
    public void SetSoundModuleGetterAction(Func<SoundModule?>? getter) =>
        mSoundWaveManager?.SetSoundModuleGetterAction(getter);
}
