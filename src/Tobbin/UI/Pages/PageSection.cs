namespace Tobbin.UI;

/// <summary>A page section bound to its page's operator of type <typeparamref name="T"/>.</summary>
public class PageSection<T> : PageSectionBase
    where T : PageOperator
{
    /// <summary>The page's operator, from binding to unbinding.</summary>
    public T? Operator { get; private set; }

    /// <summary>A page section made without a name is named after its operator class.</summary>
    public override string DefaultName => typeof(T).Name;

    public override PageOperator? OperatorBase => Operator;

    protected override void AttachPage(Page page)
    {
        Operator = page.GetComponent<T>();
        if (Operator != null)
            Operator.Page = page;
        page.AttachSection(this);
    }

    protected override void DetachPage()
    {
        Page?.DetachSection();
        if (Operator != null)
            Operator.Page = null;
        Operator = null;
    }

    /// <summary>Page sections are equal only to themselves.</summary>
    public bool Equals(PageSection<T>? other) => ReferenceEquals(this, other);
}
