using System.Collections.Generic;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Engine.Text;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// A small test for grown-ups in front of the legal menu: three pictures, and a sentence that says in which order
/// to tap them. A wrong tap fails the test at once. Each showing draws a new arrangement and a new order.
/// </summary>
[ContentType]
public sealed class AdultCheckPage : PageOperator, PageOperator.IInitialize, PageOperator.IWake
{
    public enum EResult
    {
        Complete = 0,
        Failed = 1,
        Close = 2,
    }

    /// <summary>A picture button and the image that shows its picture.</summary>
    public sealed class ImageButton
    {
        [Content]
        public ButtonBase? Button { get; set; }

        [Content]
        public ImageGraphic? Image { get; set; }
    }

    private const string cTitleLabel = "6004";
    private const int cMushroom = 0;
    private const int cStar = 1;
    private const int cShell = 2;

    // The pictures at positions 0, 1 and 2, for each arrangement.
    private static readonly int[][] sArrangements =
    {
        new[] { cMushroom, cStar, cShell },
        new[] { cMushroom, cShell, cStar },
        new[] { cStar, cMushroom, cShell },
        new[] { cStar, cShell, cMushroom },
        new[] { cShell, cMushroom, cStar },
        new[] { cShell, cStar, cMushroom },
    };

    // The positions to tap, first to last, for each tap pattern.
    private static readonly int[][] sTapOrders =
    {
        new[] { 0, 2, 1 },
        new[] { 1, 0, 2 },
        new[] { 1, 2, 0 },
        new[] { 2, 0, 1 },
    };

    // The instruction for pictures in tap order, by the first and the second picture (the third is the one left).
    private static readonly string[,] sInstructionLabels =
    {
        // second: mushroom, star, shell
        { "", "6007", "6008" }, // first: mushroom
        { "6005", "", "6006" }, // first: star
        { "6010", "6009", "" }, // first: shell
    };

    private SectionResult.Value<EResult>? mResult;
    private readonly List<int> mCorrect = new();
    private int mCorrectPattern = -1;
    private int mImagePattern = -1;

    public static PageSectionBase.InitArg DefaultInitArg { get; set; } = "pages/legal/AdultCheck.prefab";

    /// <summary>Exactly three, at positions 0, 1 and 2.</summary>
    [Content]
    public ImageButton[] ImageButtons { get; set; } = System.Array.Empty<ImageButton>();

    [Content]
    public ButtonBase? CloseButton { get; set; }

    [Content]
    public ButtonBase? OutsideButton { get; set; }

    [Content]
    public TextGraphic? TitleText { get; set; }

    [Content]
    public TextGraphic? DescriptionText { get; set; }

    [Content]
    public TextGraphic? CloseText { get; set; }

    [Content]
    public PictureAsset? KinokoSprite { get; set; }

    [Content]
    public PictureAsset? StarSprite { get; set; }

    [Content]
    public PictureAsset? KouraSprite { get; set; }

    /// <summary>The positions still to be tapped, the next one first.</summary>
    public IReadOnlyList<int> Correct => mCorrect;

    /// <summary>The picture at each position in the current arrangement.</summary>
    public IReadOnlyList<int> Arrangement =>
        mImagePattern < 0 ? System.Array.Empty<int>() : sArrangements[mImagePattern];

    /// <summary>The picture buttons are records pointing into the page: a copied page gets its own.</summary>
    protected override void OnInstantiated(Component original, CloneMap map)
    {
        var buttons = new ImageButton[ImageButtons.Length];
        for (int i = 0; i < buttons.Length; i++)
            buttons[i] = new ImageButton
            {
                Button = ImageButtons[i].Button is { } button ? map.Map(button) : null,
                Image = ImageButtons[i].Image is { } image ? map.Map(image) : null,
            };
        ImageButtons = buttons;
    }

    public void OnInitialize()
    {
        mResult = Section?.AddModule(new SectionResult.Value<EResult>());
        LegalPage.AddBackKey(Section, close);
        CloseButton.SetOnClickEventUnlessNull(() => LegalPage.CompleteWithSound(complete(EResult.Close)));
        OutsideButton.SetOnClickEventUnlessNull(close);
        for (int i = 0; i < ImageButtons.Length; i++)
        {
            int position = i;
            ImageButtons[i].Button.SetOnClickEventUnlessNull(() => OnClickImageButton(position));
        }
        TitleText.SetMessageUnlessNull(LegalPage.cMessageFile, cTitleLabel);
        CloseText.SetMessageUnlessNull(LegalPage.cMessageFile, LegalPage.cCloseLabel);
        mCorrectPattern = -1;
        mImagePattern = -1;
    }

    public void OnPreWake() => UpdateCorrect();

    protected internal override void OnIn() => LegalPage.PlaySe(LegalPage.cSeDialogueIn);

    /// <summary>A tap on the picture at <paramref name="position"/>: the next in order, or the end of the test.</summary>
    public bool OnClickImageButton(int position)
    {
        if (mResult == null || mResult.IsCompleted || mCorrect.Count == 0)
            return false;
        if (position == mCorrect[0])
        {
            mCorrect.RemoveAt(0);
            if (mCorrect.Count == 0)
                mResult.Complete(EResult.Complete);
        }
        else
            mResult.Complete(EResult.Failed);
        LegalPage.PlaySe(LegalPage.cSeCursor);
        return true;
    }

    /// <summary>A new arrangement and a new tap order, each different from the last, and the sentence for them.</summary>
    public void UpdateCorrect()
    {
        var random = new Quorl.Random();
        mImagePattern = drawOtherThan(random, sArrangements.Length, mImagePattern);
        var pictures = sArrangements[mImagePattern];
        for (int position = 0; position < ImageButtons.Length && position < pictures.Length; position++)
            if (ImageButtons[position].Image is { } image)
                image.Picture = spriteOf(pictures[position]);
        mCorrectPattern = drawOtherThan(random, sTapOrders.Length, mCorrectPattern);
        mCorrect.Clear();
        mCorrect.AddRange(sTapOrders[mCorrectPattern]);
        int first = pictures[mCorrect[0]];
        int second = pictures[mCorrect[1]];
        DescriptionText.SetMessageUnlessNull(LegalPage.cMessageFile, sInstructionLabels[first, second]);
    }

    private static int drawOtherThan(Quorl.Random random, int count, int last)
    {
        int drawn;
        do drawn = (int)random.GetU32((uint)count);
        while (drawn == last);
        return drawn;
    }

    private PictureAsset? spriteOf(int picture) =>
        picture switch
        {
            cMushroom => KinokoSprite,
            cStar => StarSprite,
            _ => KouraSprite,
        };

    private bool complete(EResult result) => mResult != null && mResult.Complete(result);

    private void close() => complete(EResult.Close);
}
