using System.Collections;

namespace Tobbin.Sys;

/// <summary>
/// Base of the application's top section: the root initialises it under its holder and wakes it at order 0 as soon
/// as it is Available.
/// </summary>
public class MainSection : Section, Section.IInitialize, Section.IWake
{
    public virtual IEnumerator OnInitializeCoroutine()
    {
        OnInitialize();
        yield break;
    }

    public virtual void OnInitialize() { }

    public virtual void OnPreWake() { }

    public virtual void OnPostWake() { }
}
