namespace Purrloft.Services.Local;

/// <summary>One file for each document, apart from the save.</summary>
internal sealed class LocalDocuments : IDocumentStore
{
    /// <summary>The reward table until somebody writes another. Row 1 is the welcome hamper.</summary>
    private const string WelcomeTable =
        """{"table_str":"idx\treward_region\treward_type\treward_idx\treward_value\n1\t0;0\t1;1\t2;1\t20;300"}""";

    public void Get(string path, Action<DocumentRead> answer)
    {
        var read = FileOf(path).Read();
        if (path == QvCloudDataProp.customTablePath && read.Succeeded)
            read = read with { Json = read.Json ?? WelcomeTable };
        Later.Answer(answer, read);
    }

    public void Set(string path, string json, Action<bool> answer) => Later.Answer(answer, FileOf(path).Write(json));

    public void Delete(string path, Action<bool> answer) => Later.Answer(answer, FileOf(path).Delete());

    private static LocalFile FileOf(string path) => new($"cloud/{path}");
}
