namespace Purrloft.Services;

/// <summary>Small texts that only the machine's user may read.</summary>
public interface ISecretStore
{
    /// <summary>Null when absent; storing null deletes.</summary>
    string? this[string key] { get; set; }
}
