using Purrloft.Hud.Screens;
using Purrloft.Phone;
using Purrloft.Phone.Screens;

namespace Purrloft.Missions.Screens;

/// <summary>Explains rich points: what counts in this region, and where that puts the player among the rich.</summary>
[UIPath("UI/Popup/PageRichPointInfo")]
public sealed class PageRichPointInfo : UIBase
{
    /// <summary>Rivals shown on either side of the player.</summary>
    private const int Neighbours = 2;

    private readonly LineBox Sources = Column().Gap(Space.Small);
    private readonly LineBox Ranks = Column().Gap(Space.Tiny);
    private readonly Label Nothing = Theme.Note("str_rich_info_nothing");
    private readonly Label TotalText = Theme.Display();
    private readonly Picture TotalIcon = Theme.Icon("Dynamic_Icon_Goods_Point", IconSize.Huge);
    private readonly Card Total;

    public PageRichPointInfo()
    {
        TotalIcon.Attach(new CurrencyIconConvert(Config.CurrencyID.Point));
        Total = Theme.Card(
            Row(Theme.Rays(TotalIcon), Column(Theme.Small("str_rich_info_title").Left(), TotalText.Left()).Grow())
                .Gap(Space.Large)
        );
        // The crown's light stays inside its card.
        Total.Clips = true;
    }

    protected override Widget Layout() =>
        Theme
            .Popup(
                "str_rich_info_title",
                Theme.FrameColumns(
                    Theme.Part(
                        Theme.Note("str_rich_info_desc"),
                        Theme.Section("str_rich_info_mine"),
                        Theme.Card(Sources, Nothing),
                        Total
                    ),
                    Theme.Part(Theme.Section("str_rich_info_rank"), Ranks)
                )
            )
            .Spread();

    protected override void OnShowBefore()
    {
        TotalText.Text = ProjectUtility.GetThousandCommaText(Game.UserData.CurMode.StageData.Point.Value);
        ShowSources();
        ShowRanks();
        base.OnShowBefore();
    }

    /// <summary>A wide window has the room to sum the points up under what brings them, and follows the window.</summary>
    protected override void LateUpdate() => Total.Active = PageFrame.IsWideWindow;

    private void ShowSources()
    {
        Sources.DestroyChildren();
        if (ProjectUtility.GetLastHouse() is > 0 and var house)
        {
            var item = new ItemRichPoint();
            Sources.With(item);
            item.SetHouse(house);
        }
        foreach (var car in RichPoints.RegionCars)
        {
            var item = new ItemRichPoint();
            Sources.With(item);
            item.SetCar(car);
        }
        Nothing.Active = Sources.Children.Count == 0;
    }

    /// <summary>The player's row among the nearest rivals; the best three are always on top.</summary>
    private void ShowRanks()
    {
        Ranks.DestroyChildren();
        var rivals = RankingSystem.Rivals.ToList();
        var mine = Math.Max(1, Game.RankSystem.UserRank);
        var shown = rivals
            .Select((rival, place) => (rank: place + 1 + (place + 1 >= mine ? 1 : 0), rival.idx))
            .Where(row => row.rank <= 3 || Math.Abs(row.rank - mine) <= Neighbours)
            .Append((rank: mine, idx: -1))
            .OrderBy(row => row.rank);
        foreach (var (rank, idx) in shown)
        {
            var item = new ItemRank();
            Ranks.With(item);
            item.Set(rank, idx);
        }
    }
}
