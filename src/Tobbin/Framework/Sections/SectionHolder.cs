using System.Collections;
using System.Collections.Generic;

namespace Tobbin.Sys;

/// <summary>
/// The module through which a section creates and lists the sections under it; when its section finalises, it
/// finalises every one of them and waits until all are dead.
/// </summary>
public class SectionHolder : Section.Module
{
    private readonly List<Section> mSections = new();

    /// <summary>The listed sections, in the order their initialisation started.</summary>
    public IReadOnlyList<Section> Sections => mSections;

    public Section Add(Section section)
    {
        mSections.Add(section);
        return section;
    }

    public Section Remove(Section section)
    {
        mSections.Remove(section);
        return section;
    }

    // A page section typed by its operator is made by CreatePage, an extension that lives beside the page sections.

    protected internal override IEnumerator OnFinalizeCoroutine()
    {
        while (mSections.Count > 0)
        {
            // Finalising a section can drop it from the list at once.
            foreach (var section in mSections.ToArray())
                if (section.CreationState == Section.ECreationState.Available)
                    section.Finalise(false);
            mSections.RemoveAll(static s => s.CreationState == Section.ECreationState.Dead);
            if (mSections.Count == 0)
                yield break;
            yield return null;
        }
    }

    public override string ToString() => $"SectionHolder num:{mSections.Count}";
}
