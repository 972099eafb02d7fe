using Purrloft.Companies;

namespace Purrloft.Office.Screens;

/// <summary>The room's experience. Each time the bar fills, the player gains a level.</summary>
public sealed class RoomExpBar : LineBox
{
    private const float FillSeconds = 0.35f;
    private const int Percent = 100;

    private readonly ParticleWidget GaugeParticleObj = new(Sparks.Twinkles);

    public RoomExpBar()
        : base(vertical: false) =>
        this.With(
                Theme.Icon("Icon_Cat", IconSize.Small),
                Theme.Small("str_office_next_level").Colored(Theme.Muted),
                ExpProgressFill.With(GaugeParticleObj.Hidden()).Height(IconSize.Tiny).Grow(),
                PlayerExpValueText.Width(IconSize.Large),
                PlayerLevelValueText.Hidden()
            )
            .Gap(Space.Small)
            .Padded(new Insets(Space.Small, 0));

    public ProgressBar ExpProgressFill { get; } = Theme.Bar(Tone.Gold);

    /// <summary>The experience that the selected item's next level brings the room.</summary>
    public Label PlayerExpValueText { get; } = Theme.Small().Colored(Theme.Good);

    /// <summary>The player levels that a level bought with gems brings besides.</summary>
    public Label PlayerLevelValueText { get; } = Theme.Small().Colored(Theme.Good);

    /// <param name="animate">
    /// For a level bought that brought the room experience: the bar fills, its percent counts along and pops, and
    /// sparks run over it.
    /// </param>
    public void Show(StageOfficeData row, OfficeData room, bool animate)
    {
        var needs = row.playerlv_value_max;
        var share = room.Level.Value < needs.Length ? Math.Min(1, (float)room.Exp.Value / needs[room.Level.Value]) : 1;
        this.KillTweens();
        if (!animate)
        {
            ShowShare(share);
            return;
        }
        // A bar that has wrapped round to a new room level fills again from empty.
        var from = share < ExpProgressFill.Value ? 0 : ExpProgressFill.Value;
        this.TweenValue(from, share, FillSeconds, ShowShare).OnComplete(() => ExpProgressFill.Caption.Pulse());
        GaugeParticleObj.Play();
    }

    /// <summary>The percent is the whole part of the share, as the bar stands.</summary>
    private void ShowShare(float share) =>
        (ExpProgressFill.Value, ExpProgressFill.Caption.Text) = (share, $"{(int)(share * Percent)}%");

    /// <summary>Tells what buying the item adds: the room's experience, and whole levels as well for gems.</summary>
    public void ShowGain(ItemOffer offer)
    {
        var exp = offer.Next?.playerlv_exp[Game.UserData.CurMode.ActiveRegion - 1];
        if (exp > 0)
            PlayerExpValueText.Format("str_office_exp_gain", ProjectUtility.GetThousandCommaText(exp.Value));
        else
            PlayerExpValueText.Text = "";
        PlayerLevelValueText.Active = offer is { Next: not null, Currency: Config.CurrencyID.Cash };
        // The experience keeps its place beside the bar, but for a level bought with gems that brings none.
        PlayerExpValueText.Active = exp > 0 || !PlayerLevelValueText.Active;
        if (PlayerLevelValueText.Active)
            PlayerLevelValueText.Format(
                "str_office_level_gain",
                Game.CompanySystem.office_gem_item_increasement_player_lv
            );
    }
}
