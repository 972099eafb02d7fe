namespace Purrloft.Services.Local;

/// <summary>Each secret is a file that only its owner can read.</summary>
internal sealed class LocalSecrets : ISecretStore
{
    public string? this[string key]
    {
        get => FileOf(key).Read<string>();
        set => _ = value is null ? FileOf(key).Delete() : FileOf(key).Save(value);
    }

    private static LocalFile FileOf(string key) => new($"secrets/{key}");
}
