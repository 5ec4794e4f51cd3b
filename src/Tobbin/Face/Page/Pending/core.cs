// TODO pending: stand-ins for what other groups declare; the merged declarations replace this file.
using System.Collections.Generic;
using Tobbin.Engine;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage
{
    // TODO pending: the event half's helpers

    public partial class FaceSvgPageCharacterBase
    {
        protected void resetBackgroundImage() { }
    }
}

namespace Tobbin.Face.Events { }
