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
    private readonly ProgressBar NextBar = Theme.Bar(Tone.Gold);
    private readonly Label NextGap = Theme.Note();
    private readonly Widget Next;
    private readonly Widget Top = Theme.Well(
        Row(Theme.Icon("Icon_Rank", IconSize.Large), Theme.Body("str_phone_profile_top").Wrapping().Left().Grow())
            .Gap(Space.Large)
    );
    private bool passes;

    /// <summary>Whether the page shows how far it is to the next rival, as a wide window has the room to.</summary>
    public bool ShowsNextRival => Next.Active;

    public string NextRivalGapText => NextGap.Text;

    public PageRichPointInfo()
    {
        TotalIcon.Attach(new CurrencyIconConvert(Config.CurrencyID.Point));
        Total = Theme.Card(
            Row(Theme.Rays(TotalIcon), Column(Theme.Small("str_rich_info_title").Left(), TotalText.Left()).Grow())
                .Gap(Space.Large)
        );
        // The crown's light stays inside its card.
        Total.Clips = true;
        Next = Column(Theme.Section("str_phone_profile_next"), Theme.Card(Column(NextBar, NextGap).Gap(Space.Small)))
            .Gap(Theme.FrameGap);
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
                        Total,
                        Next,
                        Top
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
        ShowNext();
        base.OnShowBefore();
    }

    /// <summary>
    /// A wide window has the room to sum the points up under what brings them, and the way to the next place, and
    /// follows the window.
    /// </summary>
    protected override void LateUpdate()
    {
        var wide = PageFrame.IsWideWindow;
        Total.Active = wide;
        (Next.Active, Top.Active) = (wide && passes, wide && !passes);
    }

    /// <summary>How far the player has to go to pass the rival just above, or that none is left to pass.</summary>
    private void ShowNext()
    {
        var point = Game.UserData.CurMode.StageData.Point.Value;
        var ahead = RankingSystem.RivalAhead(point);
        passes = ahead is not null;
        if (ahead is null)
            return;
        NextBar.Set(point, ahead.rich_point);
        NextGap.Format("str_phone_profile_next_gap", ProjectUtility.GetThousandCommaText(ahead.rich_point - point));
    }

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
