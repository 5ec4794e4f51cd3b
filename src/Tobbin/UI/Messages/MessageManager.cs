using System;
using System.Collections.Generic;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// Loads the messages of the decided language, the font table and the common-language texts, and looks messages
/// up by file and label. A load that fails stops the toy, naming the address, rather than showing blank pages.
/// </summary>
public sealed class MessageManager : IDisposable
{
    /// <summary>Where a language's messages are: the language's folder, the variation's file.</summary>
    public const string MessageAddressFormat = "Assets/Main/Content/Message/{0}/{1}.mscf";

    /// <summary>The label of every common-language text.</summary>
    public const string CommonLanguageLabel = "CLMessage";

    private const string cFontFolder = "Assets/Main/Content/Font/";
    private const string cFontTableFile = "/FontTable.asset";

    private readonly Dictionary<string, CommonLanguageMessage> mCommonLanguageMessages = new(StringComparer.Ordinal);
    private readonly AssetHandle mMessageAssetHandle = new();
    private readonly AssetHandle mFontTableHandle = new();
    private readonly AssetHandle mCommonLanguageMessageHandle = new();
    private string mMessageAddress = "";
    private string mFontTableAddress = "";
    private Exception? mLoadError;

    public sealed class InitializeArg
    {
        /// <summary>The app variation key.</summary>
        public string? Variation { get; set; }
    }

    private MessageManager() { }

    public static MessageManager? Instance { get; private set; }

    public MessageAsset? MessageAsset { get; private set; }

    public FontTable? FontTable { get; private set; }

    public IReadOnlyDictionary<string, CommonLanguageMessage> CommonLanguageMessages => mCommonLanguageMessages;

    /// <summary>The address the messages load from.</summary>
    public string MessageAddress => mMessageAddress;

    /// <summary>
    /// True when all three loads have finished. Once one of them has failed this throws what failed, naming the
    /// address, so the start stops instead of going on without texts.
    /// </summary>
    public bool IsLoadDone
    {
        get
        {
            if (mLoadError != null)
                throw mLoadError;
            return mMessageAssetHandle.IsDone && mFontTableHandle.IsDone && mCommonLanguageMessageHandle.IsDone;
        }
    }

    /// <summary>
    /// Creates the manager and starts the loads of the argument's variation. Without a variation there is nothing
    /// to load: the manager answers every lookup with none and counts as loaded.
    /// </summary>
    public static void CreateInstance(InitializeArg? arg)
    {
        var manager = new MessageManager();
        Instance = manager;
        if (!string.IsNullOrEmpty(arg?.Variation))
            manager.Load(arg.Variation);
    }

    public static void DestroyInstance() => Instance = null;

    public void Dispose() { }

    public MessageData? GetMessage(string fileName, string label) => MessageAsset?.GetMessage(fileName, label);

    public MessageMstxt? GetMessageMstxt(string fileName) => MessageAsset?.GetMessageMstxt(fileName);

    /// <summary>The address of a language's messages for a variation.</summary>
    public static string MessageAddressOf(LanguageUtil.ELanguage language, string variation) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, MessageAddressFormat, language, variation);

    private void Load(string variation)
    {
        mMessageAddress = MessageAddressOf(LanguageUtil.Language, variation);
        mFontTableAddress = cFontFolder + variation + cFontTableFile;
        mMessageAssetHandle.LoadAssetAsync<MessageAsset>(
            mMessageAddress,
            asset => MessageAsset = asset ?? failed<MessageAsset>(mMessageAddress, mMessageAssetHandle, "messages")
        );
        mFontTableHandle.LoadAssetAsync<FontTable>(
            mFontTableAddress,
            table => FontTable = table ?? failed<FontTable>(mFontTableAddress, mFontTableHandle, "font table")
        );
        mCommonLanguageMessageHandle.LoadAssetsAsync<CommonLanguageMessage>(
            CommonLanguageLabel,
            add,
            true,
            list =>
            {
                if (list == null)
                    failed<object>(CommonLanguageLabel, mCommonLanguageMessageHandle, "common-language texts");
            }
        );
    }

    // The first delivered of two texts with one name stays.
    private void add(CommonLanguageMessage message) => mCommonLanguageMessages.TryAdd(message.AssetName, message);

    private T? failed<T>(string address, AssetHandle handle, string what)
        where T : class
    {
        var cause = handle.Error;
        mLoadError ??= new InvalidOperationException(
            $"The {what} at '{address}' did not load: {cause?.Message}",
            cause
        );
        Engine.Log.Error("UI", mLoadError.Message);
        return null;
    }
}
