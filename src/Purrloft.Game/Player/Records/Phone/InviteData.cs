namespace Purrloft.Player;

/// <summary>Friend-invite rewards and the daily invite gem.</summary>
public sealed class InviteData
{
    public List<int> InviteRewards { get; } = [];
    public bool Invitegemreceive { get; set; }
    public DateTime Invitegemtime { get; set; }
}
