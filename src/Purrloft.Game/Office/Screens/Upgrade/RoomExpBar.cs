using Purrloft.Companies;

namespace Purrloft.Office.Screens;

/// <summary>The room's experience. Each time the bar fills, the player gains a level.</summary>
public sealed class RoomExpBar : LineBox
{
    private const float FillSeconds = 0.35f;
    private const int Percent = 100;

    private readonly Label PlayerExpValueText = Theme.Small().Colored(Theme.Good);
    private readonly ParticleWidget GaugeParticleObj = new(Sparks.Twinkles);

    public RoomExpBar()
        : base(vertical: false) =>
        this.With(
                Theme.Icon("Icon_Cat", IconSize.Small),
                Theme.Small("str_office_next_level").Colored(Theme.Muted),
                ExpProgressFill.With(GaugeParticleObj.Hidden()).Height(IconSize.Tiny).Grow(),
                PlayerExpValueText.Width(IconSize.Large)
            )
            .Gap(Space.Small)
            .Padded(new Insets(Space.Small, 0));

    public ProgressBar ExpProgressFill { get; } = Theme.Bar(Tone.Gold);

    public void Show(StageOfficeData row, OfficeData room, bool animate)
    {
        var needs = row.playerlv_value_max;
        var share = room.Level.Value < needs.Length ? Math.Min(1, (float)room.Exp.Value / needs[room.Level.Value]) : 1;
        ExpProgressFill.Caption.Text = $"{(int)(share * Percent)}%";
        this.KillTweens();
        if (!animate)
        {
            ExpProgressFill.Value = share;
            return;
        }
        var from = share < ExpProgressFill.Value ? 0 : ExpProgressFill.Value;
        this.TweenValue(from, share, FillSeconds, value => ExpProgressFill.Value = value);
        GaugeParticleObj.Play();
    }

    /// <summary>Tells what buying the item adds: experience, or whole levels for gems.</summary>
    public void ShowGain(ItemOffer offer)
    {
        var exp = offer.Next?.playerlv_exp[Game.UserData.CurMode.ActiveRegion - 1];
        if (offer is { Next: not null, Currency: Config.CurrencyID.Cash })
            PlayerExpValueText.Format(
                "str_office_level_gain",
                Game.CompanySystem.office_gem_item_increasement_player_lv
            );
        else if (exp > 0)
            PlayerExpValueText.Format("str_office_exp_gain", ProjectUtility.GetThousandCommaText(exp.Value));
        else
            PlayerExpValueText.Text = "";
    }
}
