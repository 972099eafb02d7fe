namespace Purrloft.Events.Screens;

/// <summary>The odds of a wheel, best chance first.</summary>
[UIPath("UI/Popup/PopupRatioInfo")]
public sealed class PopupRatioInfo : UIBase
{
    private readonly ScrollView scroll = Theme.Scroll();

    /// <summary>One prize of the list, named by its text key; the type and index order the special wheel's equal chances.</summary>
    public sealed record RewardInfo(string? img, string nameKey, float ratio, int type = 0, int idx = 0);

    public List<RewardInfo> Rewards { get; } = [];

    public IEnumerable<ItemRatioInfo> Rows => scroll.Content.Children.OfType<ItemRatioInfo>().Where(row => row.Active);

    protected override Widget Layout() => Theme.Popup("str_roulette_ratio_title", scroll.Height(IconSize.Huge * 6));

    public void SetRouletRatio(bool isluckydraw) => Show(RouletteOdds.Of(isluckydraw));

    public void SetRouletSpecialRatio() => Show(RouletteOdds.Special());

    private void Show(List<RewardInfo> odds)
    {
        Rewards.Clear();
        Rewards.AddRange(odds);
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
