/*
 * Keeps a chat group's position; a fresh record is marked new, with CurChat -1, CurChatOrder 0 and
 * NextGroupOrder 1.
 */
namespace Purrloft.Player;

/// <summary>The progress of one chat group.</summary>
public sealed class ChatData
{
    public int CurChat { get; set; } = -1;
    public int CurChatOrder { get; set; }
    public List<int> CompleteChat { get; } = [];
    public bool isNew { get; set; } = true;
    public int NextGroupOrder { get; set; } = 1;
    public List<int> WaitChatOrder { get; } = [];
}
