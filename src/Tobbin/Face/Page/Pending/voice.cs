using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;

namespace Tobbin.Face.CharacterPage;

// TODO pending: members other groups declare; guessed here so that this branch builds on its own.
public partial class FaceSvgPageCharacterBase
{

    // TODO pending: items (queries the item manager does not answer yet)
}

// TODO pending: core (family fields), reactions (parts)
public partial class FaceSvgPageTobbinWendal { }
