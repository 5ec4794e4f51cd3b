using System;
using System.Collections.Generic;
using System.Globalization;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// Loads, at start, the messages of the decided language, the variation's font table and every common-language
/// text, and looks messages up by file and label. The top section waits for <see cref="IsLoadDone"/>.
/// </summary>
public sealed class MessageManager : IDisposable
{
    public sealed class InitializeArg
    {
        /// <summary>The app variation key.</summary>
        public string? Variation { get; set; }
    }

    private const string cMessageAddress = "Assets/Main/Content/Message/{0}/{1}.mscf";
    private const string cFontTableAddress = "Assets/Main/Content/Font/{0}/FontTable.asset";
    private const string cCommonLanguageLabel = "CLMessage";

    private readonly Dictionary<string, CommonLanguageMessage> mCommonLanguageMessages = new();
    private readonly AssetHandle mMessageAssetHandle = new();
    private readonly AssetHandle mFontTableHandle = new();
    private readonly AssetHandle mCommonLanguageMessageHandle = new();

    private MessageManager() { }

    public static MessageManager? Instance { get; private set; }

    public MessageAsset? MessageAsset { get; private set; }

    public FontTable? FontTable { get; private set; }

    public IReadOnlyDictionary<string, CommonLanguageMessage> CommonLanguageMessages => mCommonLanguageMessages;

    /// <summary>All three loads have finished.</summary>
    public bool IsLoadDone =>
        mMessageAssetHandle.IsDone && mFontTableHandle.IsDone && mCommonLanguageMessageHandle.IsDone;

    /// <summary>Creates the manager and starts loading for the variation; without one nothing is loaded.</summary>
    public static void CreateInstance(InitializeArg? arg)
    {
        var manager = new MessageManager();
        Instance = manager;
        if (arg?.Variation is { } variation)
            manager.Load(variation);
    }

    public static void DestroyInstance() => Instance = null;

    public void Dispose() { }

    public MessageData? GetMessage(string fileName, string label) => MessageAsset?.GetMessage(fileName, label);

    public MessageMstxt? GetMessageMstxt(string fileName) => MessageAsset?.GetMessageMstxt(fileName);

    /// <summary>
    /// Starts the three loads. Messages, fonts or common texts that cannot be loaded stop the start, naming their
    /// address: the pages would otherwise ask the user to agree to blank text.
    /// </summary>
    private void Load(string variation)
    {
        string messages = string.Format(
            CultureInfo.InvariantCulture,
            cMessageAddress,
            LanguageUtil.Language.ToString(),
            variation
        );
        mMessageAssetHandle.LoadAssetAsync<MessageAsset>(
            messages,
            asset =>
                MessageAsset =
                    asset ?? throw new InvalidOperationException($"The messages \"{messages}\" could not be loaded")
        );
        string fonts = string.Format(CultureInfo.InvariantCulture, cFontTableAddress, variation);
        mFontTableHandle.LoadAssetAsync<FontTable>(
            fonts,
            table =>
                FontTable =
                    table ?? throw new InvalidOperationException($"The font table \"{fonts}\" could not be loaded")
        );
        // The documents are these texts: without them a page would ask the user to agree to nothing.
        mCommonLanguageMessageHandle.LoadAssetsAsync<CommonLanguageMessage>(
            cCommonLanguageLabel,
            message => mCommonLanguageMessages.TryAdd(message.AssetName, message),
            false,
            all =>
            {
                if (all == null)
                    throw new InvalidOperationException(
                        $"The texts labelled \"{cCommonLanguageLabel}\" could not be loaded"
                    );
            }
        );
    }
}
