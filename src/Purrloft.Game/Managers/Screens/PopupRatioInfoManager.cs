/*
 * Lists the managers of one grade that the player's furthest region has unlocked, each with an
 * equal chance. SetManager rebuilds Rewards from the tables and then calls DrawList, which shows
 * them in rows kept from earlier calls.
 */
using static Purrloft.Core.Config;

namespace Purrloft.Managers.Screens;

/// <summary>The managers that a box of one grade can give, and the chance of each.</summary>
[UIPath("UI/Popup/PopupRatioInfoManager")]
public sealed class PopupRatioInfoManager : UIBase
{
    private readonly LineBox root = Column().Gap(Space.Small);
    private readonly List<Widget> rows = [];

    public sealed record RewardInfo(string? img, string nameKey, float ratio);

    public List<RewardInfo> Rewards { get; } = [];

    protected override Widget Layout() =>
        Theme.Popup("str_ratio_info_manager_title", Theme.Note("str_ratio_info_manager_desc"), Theme.Scroll(root));

    /// <summary>
    /// Gives -1 when the stat row is missing, which keeps such a manager out of the list for any
    /// real grade.
    /// </summary>
    public static int GetGrade(int cardStatIdx) => Tables.Get<ManagerCardStat>().GetData(cardStatIdx)?.grade ?? -1;

    public void SetManager(int grade)
    {
        Rewards.Clear();
        var maxStage = Game.UserData.CurMode.MaxRegionData.StageData.StageIdx;
        var candidates = Tables
            .Get<ManagerInfo>()
            .DataList.Where(row => row.unlock_stage <= maxStage && GetGrade(row.card_stat_idx) == grade)
            .ToList();
        var icon = ProjectUtility.GetRewardIconImg((int)RewardType.Manager, grade, 0);
        // Each manager by their own portrait, so that the player sees who may come out.
        foreach (var row in candidates)
            Rewards.Add(new(row.img.Length > 0 ? row.img : icon, row.name, 100f / candidates.Count));
        // All ratios are equal here, 12.5 each for 8 managers, and List.Sort is not stable, so
        // table order is not guaranteed.
        Rewards.Sort((a, b) => b.ratio.CompareTo(a.ratio));
        DrawList();
    }

    public void DrawList()
    {
        // Rows are hidden first and then reused: after 10 rewards, a list of 6 leaves the last 4
        // hidden.
        foreach (var row in rows)
            row.Active = false;
        while (rows.Count < Rewards.Count)
            rows.Add(root.AddChild(new Widget()));
        foreach (var (place, reward) in Rewards.Index())
        {
            var row = rows[place];
            row.Active = true;
            // The format keeps up to four decimals, so 3 managers show 33.3333% each and 8 show
            // 12.5%, with the decimal sign of NumberForms.Current.
            row.Refill(
                Theme.Card(
                    Row(
                            Theme.Avatar(reward.img, IconSize.Medium),
                            Theme.Body(reward.nameKey).Left().Grow(),
                            Theme.Value().Showing(reward.ratio.ToString("0.####", NumberForms.Current) + "%")
                        )
                        .Gap(Space.Small)
                )
            );
        }
    }
}
