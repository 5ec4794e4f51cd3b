using System.Collections.Generic;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

/// <summary>What a calculator is registered as: a key string and a touch mode.</summary>
public class FaceSvgTouchModeCalculatorBase
{
    public enum Side
    {
        Left = 0,
        Right = 1,
    }

    public string mKey { get; set; } = "";

    public TouchMode mMode { get; set; } = TouchMode.None;
}

/// <summary>Maps touch modes and their key strings to calculators; anything unregistered gets the default.</summary>
public class FaceSvgTouchModeManagerBase<T>
    where T : FaceSvgTouchModeCalculatorBase
{
    protected readonly Dictionary<string, T> mKeyDictionary = new();
    protected readonly Dictionary<TouchMode, T> mModeDictionary = new();
    protected T mDefault = null!; // set by the registry's Initialize

    public virtual T GetCalculatorFromKey(string key) =>
        mKeyDictionary.TryGetValue(key, out var calculator) ? calculator : mDefault;

    public virtual T GetCalculatorFromMode(TouchMode mode) =>
        mModeDictionary.TryGetValue(mode, out var calculator) ? calculator : mDefault;

    /// <summary>Registers a calculator under a key and a mode, replacing earlier entries, and tells it both.</summary>
    public void EntryTouchMode(T calculator, string key, TouchMode mode)
    {
        mKeyDictionary[key] = calculator;
        mModeDictionary[mode] = calculator;
        calculator.mKey = key;
        calculator.mMode = mode;
    }

    public void EntryDefaultTouchMode(T calculator) => mDefault = calculator;
}
