using Tobbin.Engine.Assets;
using S = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.Model;

/// <summary>
/// For every situation the page or an item can be in, the name of the face-parts set to show, or a list of them
/// of which a lottery picks the current one. Keys are compared only through their hash.
/// </summary>
public sealed partial class FaceSvgFacialExpressionParam : IFaceExpressionParam
{
    [Content]
    public PullFace mPullFace = new();

    [Content]
    public Mushroom mMushroom = new();

    [Content]
    public Star mStar = new();

    [Content]
    public Inkfin mInkfin = new();

    [Content]
    public Ink mInk = new();

    [Content]
    public Wink mWink = new();

    [Content]
    public Eyebrow mEyebrow = new();

    [Content]
    public Sneeze mSneeze = new();

    [Content]
    public Peekaboo mPeekaboo = new();

    [Content]
    public Bouncing mBouncing = new();

    [Content]
    public Dokan mDokan = new();

    [Content]
    public Blubbet mBlubbet = new();

    [Content]
    public HatenaBlock mHatenaBlock = new();

    [Content]
    public EntranceDemo mEntranceDemo = new();

    [Content]
    public FaceInstruments mFaceInstruments = new();

    [Content]
    public Eyeglasses mEyeglasses = new();

    [Content]
    public Corabel mCorabel = new();

    [Content]
    public Grindle mGrindle = new();

    [Content]
    public Other mOther = new();

    /// <summary>
    /// The key hash of the situation's current expression. Invalid has none; a situation without a key of its
    /// own answers hash 0, which no set matches, so the default set shows.
    /// </summary>
    public bool TryGetValue(out int hash, ESituationType type)
    {
        hash = 0;
        if (type == S.Invalid)
            return false;
        hash = FaceKeyHash.Of(KeyOf(type));
        return true;
    }

    bool IFaceExpressionParam.TryGetValue(out int hash, int situationType) =>
        TryGetValue(out hash, (ESituationType)situationType);

    void IFaceExpressionParam.Lottery(int situationType) => Lottery((ESituationType)situationType);

    bool IFaceExpressionParam.IsExist(int situationType) => IsExist((ESituationType)situationType);

    /// <summary>Whether the fourth character's list situations have a key; every other situation has.</summary>
    public bool IsExist(ESituationType type) =>
        type switch
        {
            S.GrindleGrabTongue => mGrindle.GrabTongue.Length > 0,
            S.GrindlePullNose => mGrindle.PullNose.Length > 0,
            S.GrindleNoseBouncingCondition => mGrindle.NoseBouncingCondition.Length > 0,
            S.GrindleFinShoot => mGrindle.FinShoot.Length > 0,
            S.GrindleFinShootCondition => mGrindle.FinShootCondition.Length > 0,
            S.GrindleTongueShootJoy => mGrindle.TongueShootJoy.Length > 0,
            S.GrindleTongueShootSad => mGrindle.TongueShootSad.Length > 0,
            S.GrindleTapTongueShoot => mGrindle.TapTongueShoot.Length > 0,
            S.GrindleTongueShootCondition => mGrindle.TongueShootCondition.Length > 0,
            S.GrindlePullFin => mGrindle.PullFin.Length > 0,
            S.GrindleFruitCry => mGrindle.FruitCry.Length > 0,
            _ => true,
        };

    /// <summary>Only the star loop, when its group says so, keeps the last lip-sync mouth.</summary>
    public bool IsContinueLastLipSyncMouthShape(ESituationType type) =>
        type == S.StarLoop && mStar.LoopContinueLastLipSync;
}
