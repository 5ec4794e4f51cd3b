namespace Tobbin.Face.CharacterPage;

// The nose-tap sneeze: the sneeze action decides, the page relays its answers and lets the sneeze blow the moustache.
public partial class FaceSvgPageTobbinWendal
{
    internal void updateSneeze(bool isTapNose, bool isPullFaceNode_ForSneezeFinish)
    {
        // TODO
    }

    /// <summary>The moment of the sneeze: it may twist the moustache into an odd shape or blow it straight.</summary>
    protected internal override void sneezeAction()
    {
        // TODO
    }

    /// <summary>Some finger holds a face point far from its rest place: pulling hard stops a sneeze.</summary>
    protected internal override bool isPullFaceNodeForSneezeFinish()
    {
        // TODO
        return false;
    }

    protected internal override void dokanInhalingEvent()
    {
        // TODO
    }
}
