namespace Quorvane;

/// <summary>Something the content must obey. The content check finds and runs every class that implements this.</summary>
public interface IContentRule
{
    void Check(ContentCheck check);
}
