/*
 * Runs by itself once Set is called: the gauge fills from the old share to the new one, Celebrate
 * adds sparks and sound, and after a pause the popup hides. Set expects the experience to be in
 * the company's record already, as it takes the end of the fill from there and the start from its
 * before argument, while gain is only printed.
 */
namespace Purrloft.Companies.Screens;

/// <summary>Shows a company's gauge filling with experience that it has just been given, then closes.</summary>
[UIPath("UI/Popup/PopupCompanyExpUp")]
public sealed class PopupCompanyExpUp : UIBase
{
    private const float FillSeconds = 1;
    private const float LingerSeconds = 2;

    private readonly CompanyHeader Header;
    private readonly ParticleWidget Effect = new([Sparks.Stars, .. Sparks.Impact]);

    /// <summary>
    /// Made in the constructor because a field initialiser cannot use the instance property
    /// ExpProgress.
    /// </summary>
    public PopupCompanyExpUp() => Header = new CompanyHeader(ExpProgress.With(Effect));

    public IconText AddExp { get; } = new(Theme.Icon("Common_Icon_EXP", IconSize.Large), Theme.Display());
    public CompanyExpGauge ExpProgress { get; } = new();
    public Chip LvUpObj { get; } = Theme.Chip("str_company_can_level_up", Tone.Green, "Icon_Upgrade");

    protected override Widget Layout() =>
        Theme.Overlay(
            Theme.Ribbon("str_exp_company", Tone.Sky),
            AddExp.Gap(Space.Medium),
            Theme.Panel(Theme.Card(Header), LvUpObj)
        );

    public void Set(int company, BigInteger before, BigInteger gain)
    {
        // First throws when the company has no record, so one has to exist by now.
        var record = Game.UserData.CurMode.StageData.Companies.First(known => known.Idx == company);
        var (from, to) = (CompanyExpGauge.GainShareOf(record, before), CompanyExpGauge.GainShareOf(record, record.Exp));
        Header.Set(Tables.Get<CompanyInfo>().Require(company));
        AddExp.Text = $"+{CompanyLooks.InFull(gain)}";
        LvUpObj.Active = to >= CompanyExpGauge.Full;
        ExpProgress.Show(from);
        Effect.Active = false;

        // Clears what an earlier Set left running on the gauge, and has to come before the new
        // sequence is made on that same gauge.
        ExpProgress.KillTweens();
        var show = ExpProgress.Sequence();
        // A gauge that was full before the gain has nothing to fill, so the celebration starts at
        // once.
        if (from < CompanyExpGauge.Full)
            show.Then(ExpProgress.TweenValue(from, to, FillSeconds, ExpProgress.Show).Ease(Ease.Linear));
        show.Call(Celebrate).Wait(LingerSeconds).Call(Hide);
    }

    private void Celebrate()
    {
        Effect.Play();
        SoundPlayer.Instance.PlaySound("effect_get_reward");
    }
}
