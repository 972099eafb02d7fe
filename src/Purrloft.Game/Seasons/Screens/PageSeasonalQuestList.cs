/*
 * Shows the season's reward ladder as a grid of rows that ends in a footer note. Layout wires the
 * buttons and follows the points held; each showing then runs Set, which makes missing rows and
 * gives each row its level. Rows are kept between showings, so listItem only grows. The
 * subscription to the points lasts until the page is destroyed.
 */
namespace Purrloft.Seasons.Screens;

/// <summary>
/// The season's ladder of step rewards, bought with season points from missions and gems spent in town, with the
/// points held, a way to the missions and a guide to how points are earned.
/// </summary>
[UIPath("UI/Page/PageSeasonalQuestList")]
public sealed class PageSeasonalQuestList : FullScreenUI
{
    private readonly CompositeDisposable lifetime = [];

    /// <summary>
    /// Starts with one row, which Layout puts in ListRoot. Rows added later must go into both the
    /// list and the grid.
    /// </summary>
    public List<itemSeasonalQuest> listItem { get; } = [new()];
    public GridBox ListRoot { get; } = Theme.Ladder();
    public LipButton btnMove { get; } = Theme.Button("str_seasonal_step_move", Tone.Sky, "Seasonal_Icon_Icon_Quest");
    public GameButton btnInfo { get; } = Theme.InfoButton();
    public Label textSeasonalPoint { get; } = Theme.Display();

    /// <summary>Stays after the rows: the note on where points come from.</summary>
    public Label LastComp { get; } = Theme.Note("str_seasonal_step_footer").Wrapping();

    protected override Widget Layout()
    {
        btnMove.OnClick(OnClickMove);
        btnInfo.OnClick(OnClickInfo);
        ListRoot.With(listItem[0], LastComp);
        // Defer looks up the stage data at the moment of subscribing; without it, a single 0 is
        // shown as the points.
        lifetime.Add(
            Observable
                .Defer(() => SeasonalHelper.SeasonalStageData?.SeasonPoint ?? Observable.Return(0))
                .Subscribe(points => textSeasonalPoint.Text = ProjectUtility.GetThousandCommaText(points))
        );
        var points = Theme.Card(
            Row(
                    Theme.Icon("Seasonal_Icon_Step", IconSize.Medium),
                    Column(Theme.Small("str_seasonal_step_points"), textSeasonalPoint).Left().Grow(),
                    btnInfo,
                    btnMove
                )
                .Gap(Space.Medium)
        );
        return Theme.Page("str_seasonal_step_title", points, Theme.Scroll(ListRoot).Grow()).Toned(Tone.Teal);
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // OnClickMove turns the button off, so it has to be turned on again for each showing.
        btnMove.Interactable = true;
        Set();
    }

    public void Set()
    {
        var rows = SeasonalStepRewardClaim.Rows();
        if (rows.Count == 0)
            return;
        // Only the shortfall is made: with 1 row present and 10 needed, 9 are added, and the next
        // showing adds none.
        while (listItem.Count < rows.Count)
        {
            var row = new itemSeasonalQuest();
            listItem.Add(row);
            ListRoot.With(row);
        }
        for (var k = 0; k < rows.Count; k++)
            listItem[k].Set(rows[k].level);
        // New rows are appended behind the footer, so the footer is moved back to the end.
        LastComp.MoveToLast();
    }

    public void OnClickMove()
    {
        // Turned off before the missions open, so that a second tap cannot open them twice. The
        // page hides itself in the callback, once the pop-up has been initialised.
        btnMove.Interactable = false;
        Game.UISystem.OpenUI<PopupSeasonalMission>(popup =>
        {
            popup.Init();
            Hide();
        });
    }

    public void OnClickInfo() => Game.UISystem.OpenUI<PageSeasonalQuestGuide>();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        lifetime.Dispose();
    }
}
