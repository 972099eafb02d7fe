using Purrloft.Rewards;
using Purrloft.Rewards.Screens;
using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

// The coin ranking: the player and five rivals race for a day; the player's score is the multiples spun on the slot
// machine, each rival's a curve of its own up to a final score drawn at the start. All of it runs on the device.
public sealed partial class SeasonalSystem
{
    /// <summary>Rivals reach their final scores this many seconds before the ranking ends.</summary>
    private const int RivalFinishEarlySeconds = 30;

    /// <summary>A retry ranking starts no sooner than this after the first one has ended.</summary>
    private const float RetryWaitSeconds = 43_200;

    /// <summary>A finish in these top places closes the season's ranking.</summary>
    private const int TopPlaces = 3;

    private const int RankingEntries = 6;
    private const int NickNameLetters = 5;

    /// <summary>Told the player's place at every refresh; set by the ranking's screens.</summary>
    public Action<int>? OnUpdateMyRank;

    private static SeasonalCoinRankData? RankData => SeasonalHelper.SeasonalStageData?.CoinRankData;

    /// <summary>After a spin has played out: may start a ranking, and counts the spin's multiple in the running one.</summary>
    public void AllocCoinRankData(int multi, Action? OnHide)
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        var data = stage.CoinRankData;
        var now = Now;
        DeriveEndRankTime(data);
        var seasonLeft = (stage.SeasonEndDateTime - now).TotalSeconds;
        var roomForRanking = seasonLeft >= seasonal_rank_period + seasonal_rank_period_buffer;
        if (data.accumulateCnt == 1)
        {
            // Measured from the end, so that a long ranking is never judged while it still runs.
            if ((float)(now - data.EndRankTime).TotalSeconds >= RetryWaitSeconds && roomForRanking)
            {
                RefreshRankData();
                switch (data.UserList.FirstOrDefault(user => user.Me))
                {
                    case { Rank: <= TopPlaces }:
                        data.accumulateCnt = 2;
                        break;
                    case not null:
                        ResetCoinRankData(true, OnHide);
                        Game.ShopSystem.AddSeasonalPackage(
                            ContentsOpenSystem.OpenConditionSeasonalExceptionType.SecondRankingStart
                        );
                        break;
                }
            }
        }
        else if (data.accumulateCnt <= 0 && roomForRanking)
            ResetCoinRankData(false, OnHide);

        // Only a running ranking counts spins: an ended one keeps the place it finished in.
        if (data.UserList.FirstOrDefault(user => user.Me) is { } me && IsRankRunning(data, now))
        {
            me.CurScore += multi;
            RefreshRankData();
        }
    }

    private static bool IsRankRunning(SeasonalCoinRankData data, DateTime time) =>
        data.StartRankTime.Ticks != 0 && data.StartRankTime <= time && time <= data.EndRankTime;

    /// <summary>The end is not saved: a loaded ranking takes it from its start wherever it is still unset.</summary>
    private void DeriveEndRankTime(SeasonalCoinRankData data)
    {
        if (data.StartRankTime.Ticks != 0 && data.EndRankTime.Ticks == 0)
            data.EndRankTime = data.StartRankTime.AddSeconds(seasonal_rank_period);
    }

    /// <summary>Starts a ranking: the player and five rivals drawn afresh, and the start pop-up.</summary>
    public void ResetCoinRankData(bool retry, Action? OnHide)
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        var data = stage.CoinRankData;
        var now = Now;
        data.StartRankTime = now;
        data.RefreshTime = now;
        data.EndRankTime = now.AddSeconds(seasonal_rank_period);
        data.RemainTime.Value = seasonal_rank_period;
        data.End = false;
        data.accumulateCnt++;
        data.UserList.Clear();

        var rankType = retry ? E_RankType.SlotRetry : E_RankType.Slot;
        SeasonalLogHelper.SendAnalytics_SeasonalCoinRankStart(rankType);
        var curves = Tables
            .Get<SeasonalRankInfo>()
            .DataList.Where(row => row.rank_type == (int)rankType && row.theme == stage.SeasonThemeIdx)
            .ToList();
        var characters = Tables.Get<SeasonalRankChar>().DataList;
        var picked = characters.OrderBy(_ => Rng.Value).Take(Math.Min(RankingEntries, curves.Count + 1)).ToList();
        for (var i = 0; i < picked.Count; i++)
            data.UserList.Add(i == 0 ? PlayerEntry(picked[i]) : RivalEntry(picked[i], curves[i - 1]));

        if (picked.Count > 1 && picked.All(row => row.group == picked[0].group))
            data.UserList[^1].Name = picked[0].group == 1 ? GetRandomNickName() : Localize.Text(characters[0].npc_name);
        RefreshRankData();
        Game.UISystem.OpenUI<PopupSeasonalSlotRankStart>(onClose: OnHide);
    }

    private static SeasonalCoinRankUserData PlayerEntry(SeasonalRankCharData row)
    {
        var name = Game.UserData.CeoData.CeoName;
        return new SeasonalCoinRankUserData
        {
            Me = true,
            ProfileImgPath = Tables.Get<CeoInfo>().GetData(Game.UserData.CeoData.CeoIdx)?.icon ?? row.npc_img,
            Name = name is { Length: > 0 } ? name : Localize.Text("str_player_basic_name"),
        };
    }

    private SeasonalCoinRankUserData RivalEntry(SeasonalRankCharData row, SeasonalRankInfoData curve) =>
        new()
        {
            ProfileImgPath = row.npc_img,
            Name = row.npc_name is { Length: > 0 } key ? Localize.Text(key) : GetRandomNickName(),
            FinalScore = Rng.Range(curve.end_point_min, curve.end_point_max + 1),
            GraphType = curve.progress_type,
            GraphPower = curve.progress_power,
        };

    /// <summary>"#", a country code, "_" and five letters or digits, such as "#KR_a8Zq2".</summary>
    public string GetRandomNickName()
    {
        var letters = new char[NickNameLetters];
        for (var i = 0; i < letters.Length; i++)
            letters[i] = ALPHABET[Rng.Range(0, ALPHABET.Length)];
        return $"#{Rng.Pick(countryCodeList)}_{new string(letters)}";
    }

    /// <summary>Moves every rival along its curve to now, sorts the entries and numbers their places.</summary>
    public void RefreshRankData()
    {
        if (RankData is not { } data || data.StartRankTime.Ticks == 0)
            return;
        var now = Now;
        // A ranking finished late is judged as it stood at its end, where every curve has reached its top.
        var elapsed = Math.Min((float)Math.Abs((now - data.StartRankTime).TotalSeconds), seasonal_rank_period);
        data.RefreshTime = now;
        var progress = elapsed / (float)(seasonal_rank_period - RivalFinishEarlySeconds);
        foreach (var rival in data.UserList.Where(user => !user.Me))
        {
            var curve = ConvertRankGraphValue(rival.GraphType, rival.GraphPower);
            rival.CurScore = (int)(Math.Clamp(curve(progress), 0f, 1f) * rival.FinalScore);
        }
        var sorted = data.UserList.OrderByDescending(user => user.CurScore).ToList();
        data.UserList.Clear();
        data.UserList.AddRange(sorted);
        for (var i = 0; i < sorted.Count; i++)
        {
            sorted[i].Rank = i + 1;
            if (sorted[i].Me)
                OnUpdateMyRank?.Invoke(sorted[i].Rank);
        }
    }

    /// <summary>The share of its final score that a rival holds at a share of the ranking's time.</summary>
    public static Func<float, float> ConvertRankGraphValue(int graphType, int graphPower)
    {
        if (graphPower is < (int)E_RankGraphPower.Quadratic or > (int)E_RankGraphPower.Quintic)
            return k => k;
        var n = graphPower;
        float In(float k) => MathF.Pow(k, n);
        float Out(float k) => 1 - MathF.Pow(1 - k, n);
        return (E_RankGraphType)graphType switch
        {
            E_RankGraphType.EaseIn => In,
            E_RankGraphType.EaseOut => Out,
            E_RankGraphType.EaseInOut => k => k < 0.5f ? MathF.Pow(2 * k, n) / 2 : 1 - MathF.Pow(2 - 2 * k, n) / 2,
            E_RankGraphType.EaseOutIn => k => k < 0.5f ? Out(2 * k) / 2 : In(2 * k - 1) / 2 + 0.5f,
            _ => k => k,
        };
    }

    /// <summary>The last step of the entry queue: a ranking held is brought up to date, and finished if it ended.</summary>
    public void InitCoinRankData(Action DoneAction)
    {
        if (RankData is not { } data || data.StartRankTime.Ticks == 0)
            return;
        data.EndRankTime = data.StartRankTime.AddSeconds(seasonal_rank_period);
        RefreshRankData();
        UpdateCoinRank(Now, DoneAction);
    }

    /// <summary>Counts the running ranking down, finishes it once it has ended, and refreshes it now and then.</summary>
    public void UpdateCoinRank(DateTime curTime, Action? DoneAction)
    {
        if (RankData is not { } data)
        {
            DoneAction?.Invoke();
            return;
        }
        DeriveEndRankTime(data);
        if (data.EndRankTime.Ticks == 0)
            DoneAction?.Invoke();
        else if (IsRankRunning(data, curTime))
        {
            data.RemainTime.Value = (int)(data.EndRankTime - curTime).TotalSeconds;
            DoneAction?.Invoke();
        }
        else
        {
            data.RemainTime.Value = -1;
            if (data.End)
                DoneAction?.Invoke();
            // While the town still greets the player, its last step settles the ranking, after the time away and
            // the offers that come before it.
            else if (DoneAction is not null || !IsGreeting)
                DoneCoinRank(DoneAction);
        }

        if ((curTime - rankUpdateTime).TotalSeconds >= seasonal_rank_refresh_period)
        {
            rankUpdateTime = Now;
            RefreshRankData();
        }
    }

    /// <summary>Pays the player's place once, shows it, then the rewards.</summary>
    private void DoneCoinRank(Action? DoneAction)
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        var data = stage.CoinRankData;
        RefreshRankData();
        data.End = true;
        if (data.UserList.FirstOrDefault(user => user.Me) is not { } me)
            return;
        var rankType = SeasonalTableHelper.GetCoinRankType(data);
        if (SeasonalTableHelper.GetCoinRankRewardRow(stage.SeasonThemeIdx, rankType, me.Rank) is not { } row)
            return;

        var rewards = GrantRankRewards(row);
        var rank = me.Rank;
        Game.UISystem.OpenUI<PageSeasonalSlotRankDone>(
            page => page.Set(rank),
            () =>
                Game.WaitTimeAndCallback(
                    RewardPageDelaySeconds,
                    () => Game.UISystem.OpenUI<PageReward>(page => page.ShowList(rewards), DoneAction)
                )
        );
        SeasonalLogHelper.SendAnalytics_SeasonalCoinRankRewardReceive(rankType, me.Rank, me.CurScore);
    }

    private const float RewardPageDelaySeconds = 0.25f;

    /// <summary>Grants every reward of a place's row once, and lists what was granted as it is shown.</summary>
    private static List<IRewardItemData> GrantRankRewards(SeasonalRankRewardData row)
    {
        var list = new List<IRewardItemData>();
        var count = new[]
        {
            row.reward_region.Length,
            row.reward_type.Length,
            row.reward_idx.Length,
            row.reward_value.Length,
        }.Min();
        for (var i = 0; i < count; i++)
        {
            var (region, type, idx, value) = (
                row.reward_region[i],
                row.reward_type[i],
                row.reward_idx[i],
                row.reward_value[i]
            );
            if (ProjectUtility.IsSeasonalRegion(region) && type == (int)E_CurrencyType.SkillBook_Random)
            {
                foreach (
                    var (book, drawn) in SeasonalHelper.PickRandomSkillBooks(value / SeasonalHelper.MILE_FACTOR) ?? []
                )
                {
                    BigInteger amount = drawn * SeasonalHelper.MILE_FACTOR;
                    list.Add(new RewardItemData_Seasonal(SeasonalHelper.GetSeasonCurrencyIdx(book), amount));
                    Game.UserData.SetReward((int)book, SeasonalHelper.GetSeasonCurrencyIdx(book), region, amount);
                }
            }
            else if (ProjectUtility.IsSeasonalRegion(region))
            {
                list.Add(new RewardItemData_Seasonal(idx, value, SeasonalHelper.IsTimeValue(type)));
                Game.UserData.SetReward(type, idx, region, value);
            }
            else
            {
                // Money and experience count seconds of income: what is granted is what the list shows.
                var reward = new RewardItemData(type, idx, value, region, isOfflineReward: true);
                list.Add(reward);
                Game.UserData.SetReward(type, idx, region, reward.Amount);
            }
        }
        return list;
    }
}
