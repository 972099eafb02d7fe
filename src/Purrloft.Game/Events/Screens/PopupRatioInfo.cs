namespace Purrloft.Events.Screens;

/// <summary>The odds of a wheel, best chance first.</summary>
[UIPath("UI/Popup/PopupRatioInfo")]
public sealed class PopupRatioInfo : UIBase
{
    private const float Hundred = 100;

    private readonly ScrollView scroll = Theme.Scroll();

    /// <summary>One prize of the list, named by its text key; the type and index order the special wheel's equal chances.</summary>
    public sealed record RewardInfo(string? img, string nameKey, float ratio, int type = 0, int idx = 0);

    public List<RewardInfo> Rewards { get; } = [];

    public IEnumerable<ItemRatioInfo> Rows => scroll.Content.Children.OfType<ItemRatioInfo>().Where(row => row.Active);

    protected override Widget Layout() => Theme.Popup("str_roulette_ratio_title", scroll.Height(IconSize.Huge * 6));

    public void SetRouletRatio(bool isluckydraw)
    {
        Rewards.Clear();
        var rows = Tables.Get<RouletteReward>().DataList;
        float Weight(RouletteRewardData row) => isluckydraw ? row.lucky_draw_ratio : row.roulette_ratio;
        var sum = rows.Sum(Weight);
        foreach (var row in rows)
        {
            var owned =
                row.reward_type.Contains((int)Config.RewardType.Plant) && RouletteSystem.OwnsPlant(row.reward_idx[0]);
            var (region, icon, name) = owned
                ? (row.replace_reward_region, row.replace_reward_icon, row.replace_ratio_info_name)
                : (row.reward_region, row.icon.FirstOrDefault() ?? "", row.ratio_info_name);
            Rewards.Add(
                new RewardInfo(
                    ProjectUtility.GetRewardIconByRewardRegion(region, icon),
                    name,
                    sum > 0 ? Weight(row) / sum * Hundred : 0
                )
            );
        }
        Rewards.Sort((a, b) => b.ratio.CompareTo(a.ratio));
        DrawList();
    }

    public void SetRouletSpecialRatio()
    {
        Rewards.Clear();
        var rows = Tables.Get<OneTimeSpecialRoulette>().DataList;
        float sum = rows.Sum(row => row.roulette_ratio);
        var complete = Game.OneTimeEventSystem.CheckMaxLevel();
        foreach (var row in rows)
        {
            var ratio = sum > 0 ? row.roulette_ratio / sum * Hundred : 0;
            Rewards.Add(
                complete
                    ? new RewardInfo(
                        ProjectUtility.GetRewardIconByRewardRegion(row.replace_reward_region, row.replace_reward_icon),
                        row.replace_ratio_info_name,
                        ratio,
                        row.replace_reward_type,
                        row.replace_reward_idx
                    )
                    : new RewardInfo(
                        ItemRoulette.SpecialIcon(row),
                        row.ratio_info_name1,
                        ratio,
                        row.reward_type,
                        row.reward_idx
                    )
            );
        }
        Rewards.Sort((a, b) => (b.ratio, a.type, a.idx).CompareTo((a.ratio, b.type, b.idx)));
        DrawList();
    }

    public void DrawList()
    {
        var cells = scroll.Content.Children.OfType<ItemRatioInfo>().ToList();
        while (cells.Count < Rewards.Count)
            cells.Add(scroll.Content.AddChild(new ItemRatioInfo()));
        foreach (var (i, cell) in cells.Index())
        {
            cell.Active = i < Rewards.Count;
            if (cell.Active)
                cell.Set(Rewards[i].img, Rewards[i].nameKey, Rewards[i].ratio);
        }
        scroll.Offset = 0;
    }
}
