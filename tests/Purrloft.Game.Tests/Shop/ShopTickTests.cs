using Purrloft.Tests.Seasons;

namespace Purrloft.Tests.Shop;

/// <summary>What the shop's one-second tick brings round, in the office and in the season's town alike.</summary>
public sealed class ShopTickTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_day_of_invite_gems_comes_round_in_the_office_and_in_the_town(bool inTown)
    {
        using var game = SeasonGames.Open();
        if (inTown)
        {
            game.SawStatueOffer();
            game.WalkIntoTown();
        }
        var invite = game.Player.InviteData;
        invite.Invitegemreceive = true;
        invite.Invitegemtime = game.Now.AddMinutes(-1);

        game.Wait(1.1);

        Assert.False(invite.Invitegemreceive);
    }
}
