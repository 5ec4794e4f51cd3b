namespace Tobbin.Face.CharacterPage;

// The family's frame: the event half steps first, then every finger is read and the reactions run in a fixed chain.
// Later steps read what earlier ones of the same frame set; the face resolves its expression only at the very end.
public partial class FaceSvgPageTobbinWendal
{
    protected internal override void calcEvent()
    {
        // TODO
    }

    protected internal override void calcInput()
    {
        // TODO
    }
}
