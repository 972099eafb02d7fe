using static Purrloft.Core.Config;

namespace Purrloft.Tarot;

// What a card gives, and whether the player has it already.
public sealed partial class TarotSystem
{
    private const int GrowsToTop = 2;

    /// <summary>Whether the reward of a card is owned already; false for a card that the table lacks.</summary>
    public bool CheckOwnReward(int tarotIdx)
    {
        if (Tables.Get<TarotRewardInfo>().GetData(tarotIdx) is not { } row)
            return false;

        var player = Game.UserData;
        return (RewardType)row.reward_type switch
        {
            RewardType.Plant => OwnsPlant(row.reward_idx),
            RewardType.BuffObjects => player.CurMode.BuffObjects.Any(buff => buff.ItemIdx == row.reward_idx),
            RewardType.Company => player.CurMode.RegionDatas.Values.Any(region =>
                region.StageData.UnLockCompanyList.Contains(row.reward_idx)
            ),
            RewardType.Car => player.FeedPostData.Exists(post =>
                post.Type == FeedPostData.CarType && post.Idx == row.reward_idx
            ),
            _ => false,
        };
    }

    /// <summary>Grants a picked card: its reward, or gems in place of one already owned.</summary>
    // Never inlined: what paid a grant is told by this frame in its stack, as the grant watch reads it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    public void SetCardReward(int idx)
    {
        if (Tables.Get<TarotRewardInfo>().GetData(idx) is not { } row)
            return;

        var player = Game.UserData;
        if (CheckOwnReward(idx))
            player.SetReward(CurrencyID.Cash, TarotReplaceGemCount);
        else
            Grant(row);

        if (idx > FirstSpecialIdx && !Data.TarotRewardList.Contains(idx))
            Data.TarotRewardList.Add(idx);
        player.Save(false);
    }

    /// <summary>The company experience of the last card picked, granted with the pick, for the page that shows it.</summary>
    public Rewards.CompanyExpGrant? LastExpGrant { get; private set; }

    private void Grant(TarotRewardInfoData row)
    {
        LastExpGrant = null;
        var active = (int)RegionType.Active;
        switch ((RewardType)row.reward_type, (CurrencyID)row.reward_idx)
        {
            case (RewardType.Currency, CurrencyID.Money):
                Game.UserData.SetReward(
                    row.reward_type,
                    row.reward_idx,
                    active,
                    ProjectUtility.GetOfflineValue(active, row.reward_value)
                );
                break;
            // Granted with the pick, which is saved at once: the page that shows it opens a second later.
            case (RewardType.CompanyExp, _):
                LastExpGrant = Rewards.CompanyExpGrant.Grant(
                    ProjectUtility.GetOfflineExpValue(active, row.reward_value),
                    active
                );
                break;
            default:
                Game.UserData.SetReward(row.reward_type, row.reward_idx, active, row.reward_value);
                break;
        }
    }

    private static bool OwnsPlant(int plantIdx)
    {
        if (Game.UserData.PlantData.Find(plant => plant.Idx == plantIdx) is not { } plant)
            return false;
        if (Tables.Get<PlantInfo>().GetData(plantIdx) is not { grow_type: GrowsToTop })
            return true;

        var top =
            Tables.Get<PlantLevel>().DataList.Where(row => row.plant_idx == plantIdx).Max(row => (int?)row.level) ?? 0;
        return plant.LevelProperty.Value >= top || plant.Count >= top - plant.LevelProperty.Value;
    }
}
