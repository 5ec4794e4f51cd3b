using Tobbin.Engine;
using Tobbin.Engine.Text;
using Tobbin.UI;

namespace Tobbin.Face.Events;

// The character's name caption, which layer 1 slides in and out. Changes are stored and applied in the post step.
public sealed partial class FaceSvgAnimationManager2
{
    private const string cCaptionParentName = "EmpTxtName";
    private const string cCaptionName = "TxtTobbin";
    private const string cMessageSet = "Hobk";
    private const string cNameMessageLabel = "0701";

    private TextGraphic? mTxtName;
    private bool mIsTxtNameEnabled;
    private bool mIsTxtNameEnabledDirty;
    private Color mTxtNameColor = Color.White;
    private bool mIsTxtNameColorDirty;
    private string mTxtNameMessage = "";
    private bool mIsTxtNameDirty;
    private string mIsTxtNameDirect = "";
    private bool mIsTxtNameDirectDirty;
    private bool mIsTxtNameVisible;

    public void SetTxtNameEnabled(bool enabled)
    {
        mIsTxtNameEnabled = enabled;
        mIsTxtNameEnabledDirty = true;
    }

    /// <summary>The caption's red, green and blue; its alpha stays the animation's.</summary>
    public void SetTxtNameColor(Color color)
    {
        mTxtNameColor = color;
        mIsTxtNameColorDirty = true;
    }

    /// <summary>Shows the message with this label of the caption's message set.</summary>
    public void SetTxtName(string messageId)
    {
        mTxtNameMessage = messageId;
        mIsTxtNameDirty = true;
    }

    /// <summary>Shows this text as it stands.</summary>
    public void SetTxtNameDirect(string text)
    {
        mIsTxtNameDirect = text;
        mIsTxtNameDirectDirty = true;
    }

    public bool IsTxtNameEnabled() => mIsTxtNameEnabled;

    /// <summary>Enabled, and not faded out by the animation (as of the last post step).</summary>
    public bool IsTxtNameVisible() => mIsTxtNameVisible;

    private void initializeCaption()
    {
        mTxtName = Node.FindChild(cCaptionParentName)?.FindChild(cCaptionName)?.GetComponent<TextGraphic>();
        if (mTxtName == null)
            return;
        mTxtName.SetMessageUnlessNull(cMessageSet, cNameMessageLabel);
        mIsTxtNameEnabled = mTxtName.Enabled;
    }

    private void applyCaption()
    {
        if (mIsTxtNameEnabledDirty && mTxtName != null)
            mTxtName.Enabled = mIsTxtNameEnabled;
        if (mIsTxtNameColorDirty && mTxtName != null)
        {
            mTxtNameColor = mTxtNameColor.WithAlpha(mTxtName.Color.A);
            mTxtName.Color = mTxtNameColor;
        }
        if (mIsTxtNameDirty)
            mTxtName.SetMessageUnlessNull(cMessageSet, mTxtNameMessage);
        if (mIsTxtNameDirectDirty && mTxtName != null)
            mTxtName.Text = mIsTxtNameDirect;
        mIsTxtNameEnabledDirty = false;
        mIsTxtNameColorDirty = false;
        mIsTxtNameDirty = false;
        mIsTxtNameDirectDirty = false;
    }

    private void updateCaptionVisibility() =>
        mIsTxtNameVisible = mIsTxtNameEnabled && mTxtName != null && mTxtName.Color.A > 0f;
}
