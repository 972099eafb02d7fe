namespace Purrloft.Services;

/// <summary>The answer to a read: a failure, no document (no text), or the document's JSON.</summary>
public readonly record struct DocumentRead(bool Succeeded, string? Json = null);

/// <summary>Documents in the cloud, each at a path such as "USERDATA/id".</summary>
public interface IDocumentStore
{
    void Get(string path, Action<DocumentRead> answer);

    void Set(string path, string json, Action<bool> answer);

    void Delete(string path, Action<bool> answer);
}
