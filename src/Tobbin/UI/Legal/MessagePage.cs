using System;
using Tobbin.Engine.Assets;

namespace Tobbin.UI;

/// <summary>A dialogue of one message and one button; what it says comes with each wake.</summary>
[ContentType]
public sealed class MessagePage : ClosableTextPage, PageOperator.IWake<MessagePage.WakeArg>
{
    /// <summary>Fills the page's texts when it wakes.</summary>
    public sealed class WakeArg
    {
        private WakeArg(Action<MessagePage> setMessage) => SetMessage = setMessage;

        public Action<MessagePage> SetMessage { get; }

        /// <summary>The message and the button, both labels of the message file <paramref name="fileName"/>.</summary>
        public static WakeArg Message(string fileName, string messageLabel, string buttonLabel) =>
            new(page =>
            {
                page.MessageText.SetMessageUnlessNull(fileName, messageLabel);
                page.ButtonText.SetMessageUnlessNull(fileName, buttonLabel);
            });

        /// <summary>The common-language text <paramref name="key"/>, and a button label of <paramref name="fileName"/>.</summary>
        public static WakeArg CommonLanguageMessage(string key, string fileName, string buttonLabel) =>
            new(page =>
            {
                page.MessageText.SetCommonLanguageMessageUnlessNull(key);
                page.ButtonText.SetMessageUnlessNull(fileName, buttonLabel);
            });
    }

    /// <summary>The short messages: the decline and the failed check.</summary>
    public static PageSectionBase.InitArg DefaultInitArg { get; set; } = "pages/legal/Message.prefab";

    /// <summary>The long documents, which scroll.</summary>
    public static PageSectionBase.InitArg DocumentInitArg { get; set; } = "pages/legal/Document.prefab";

    public void OnPreWake(WakeArg arg) => arg.SetMessage(this);

    public void OnPostWake(WakeArg arg) => ScrollToTop();
}
