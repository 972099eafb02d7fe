using Purrloft.Services;

namespace Purrloft.Events;

// One game: its budget, tier, level and rival are drawn before it; its rounds are bid and scored during it.
public sealed partial class AuctionSystem
{
    private const int Won = 1;
    private const int Lost = -1;

    /// <summary>Reported for a lost round, where the rules keep -1.</summary>
    private const int LostInReports = 2;

    /// <summary>Works out the next game's coin budget into the plan and returns the player's tier.</summary>
    public int GetUserAuctionTier()
    {
        var cards = CardsByCap();
        var k = Math.Min(RoundCount, cards.Count);
        var sum = cards.Take(k).Sum(pair => pair.Cap);
        Data.UseCoin = Math.Max(auction_house_min_use_coin, sum - Rng.Range(1, auction_house_random_use_coin + 1));
        var average = k == 0 ? 0 : (int)MathF.Ceiling((float)sum / k);
        foreach (var row in Tables.Get<AuctionTier>().DataList)
        {
            if (row.min_score <= average && average <= row.max_score)
                return row.tier < 2 ? 1 : row.tier;
        }
        return 1;
    }

    /// <summary>Keeps a drawn level that the tables still have, or draws tier and level for the next game.</summary>
    public void SetAuctionLevel()
    {
        if (Data.Level > 0 && Tables.Get<AuctionLevelInfo>().GetData((Data.Tier, Data.Level)) is null)
            Data.Level = -1;
        if (Data.Level >= 0 && Data.Tier >= 0)
            return;
        Data.Tier = GetUserAuctionTier();
        var levels = Tables.Get<AuctionLevelInfo>().DataList.Where(row => row.tier == Data.Tier).ToList();
        var total = levels.Sum(row => Math.Max(0, row.level_rate));
        if (total > 0)
        {
            var r = Rng.Range(0, total);
            var sum = 0;
            foreach (var row in levels)
            {
                sum += Math.Max(0, row.level_rate);
                if (sum > r)
                {
                    Data.Level = row.idx;
                    break;
                }
            }
        }
        Player.Save(false);
    }

    /// <summary>Draws the next game's rival among those of its level.</summary>
    public void SetEnemyIdx()
    {
        if (Data.Level > 0)
        {
            var rivals = Tables.Get<AuctionNpc>().DataList.Where(row => row.level == Data.Level).ToList();
            if (rivals.Count > 0)
                Data.EnemyIdx = rivals[Rng.Range(0, rivals.Count)].idx;
        }
        Player.Save(false);
    }

    /// <summary>Reveals one more of the rival's CEOs.</summary>
    public void GetPreviewEnemy()
    {
        if (Data.EnemyIdx < 1 || Tables.Get<AuctionNpc>().GetData(Data.EnemyIdx) is not { } rival)
            return;
        var hidden = rival.ceo_idx.Where(ceo => !Data.Enemys.Contains(ceo)).ToList();
        if (hidden.Count > 0)
            Data.Enemys.Add(hidden[Rng.Range(0, hidden.Count)]);
    }

    /// <summary>Puts the strongest cards on the rounds in order, the strongest first.</summary>
    public void AutoAuction()
    {
        var cards = CardsByCap();
        Data.OrganizeManager.Clear();
        Data.OrganizeCoin.Clear();
        for (var i = 0; i < RoundCount && i < cards.Count; i++)
            Data.OrganizeManager[i + 1] = cards[i].Manager;
        Player.Save(false);
    }

    /// <summary>Turns the plan into the running game; the next game draws afresh.</summary>
    public void StartAuction()
    {
        AuctionOrganizeManager.Clear();
        foreach (var (round, manager) in Data.OrganizeManager)
            AuctionOrganizeManager[round] = manager;
        AuctionOrganizeCoin.Clear();
        AuctionOrganizeResult.Clear();
        if (Data.EnemyIdx < 0)
            SetEnemyIdx();
        (AuctionNpcIdx, AuctionLevel, AuctionTier, EnableUseCoin) = (
            Data.EnemyIdx,
            Data.Level,
            Data.Tier,
            Data.UseCoin
        );
        Data.OrganizeManager.Clear();
        Data.OrganizeCoin.Clear();
        Data.EnemyIdx = -1;
        Data.Enemys.Clear();
        (Data.Level, Data.Tier, Data.UseCoin) = (-1, -1, -1);
        Player.Save(false);
    }

    public void AddApplyCoin(int round)
    {
        if (GetRemainCoin() > 0)
            AuctionOrganizeCoin[round] = GetApplyCoin(round) + 1;
    }

    public void DelApplyCoin(int round)
    {
        if (AuctionOrganizeCoin.TryGetValue(round, out var coin))
            AuctionOrganizeCoin[round] = coin - 1;
    }

    public int GetApplyCoin(int round) => AuctionOrganizeCoin.GetValueOrDefault(round);

    public int GetRemainCoin() => EnableUseCoin - AuctionOrganizeCoin.Values.Sum();

    /// <summary>Records a round and scores it: a point a win, twice with the pass, and a bonus for a clean sweep.</summary>
    /// <param name="usespy">1 when the player looked at the rival's bid in that round.</param>
    public void SetAuctionResult(int round, int result, int usespy)
    {
        AuctionOrganizeResult[round] = result;
        var perWin = Data.AuctionPassActive ? 2 : 1;
        if (result == Won)
            Data.AuctionScore += perWin;
        Analytics.Send(
            "m_auction_play",
            [
                .. Analytics.Context,
                new("premium", Data.AuctionPassActive ? 1 : 0),
                new("grade", AuctionTier),
                new("type", AuctionLevel),
                new("order", round),
                new("result", result == Lost ? LostInReports : result),
                new("cnt", usespy),
                new("accum", Data.AuctionScore),
            ]
        );
        if (round == RoundCount && GetWinCount() == round)
            Data.AuctionScore += RoundCount * perWin;
        Game.GameNotification.UpdateNotification(NotificationCategory.AuctionPassReward);
        Player.Save(false);
    }

    public int GetWinCount() => AuctionOrganizeResult.Values.Count(result => result == Won);

    public int GetLoseCount() => AuctionOrganizeResult.Values.Count(result => result == Lost);

    /// <summary>Ends the running game; its bids and results stay until the next one starts.</summary>
    public void EndAuction()
    {
        (AuctionNpcIdx, AuctionLevel) = (-1, -1);
        AuctionOrganizeManager.Clear();
    }
}
