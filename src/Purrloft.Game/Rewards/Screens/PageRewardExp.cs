namespace Purrloft.Rewards.Screens;

/// <summary>Grants company experience, and shows each tenant's bar filling with its share.</summary>
[UIPath("UI/Page/PageRewardExp")]
public sealed class PageRewardExp : UIBase
{
    private const float ScrollSeconds = 1;
    private const float ScrollPause = 0.5f;

    private readonly ExpShareList Shares = new();
    private const float UntakenOpacity = 0.5f;

    private readonly Label Total = Theme.Display();
    private readonly SKColor totalColor;
    private readonly LipButton ConfirmBtn = Theme.Button("str_reward_confirm");
    private readonly ParticleWidget Sparks = new(Interface.Sparks.Celebration);

    /// <summary>The page's button, which cheers a gain and merely closes over experience that went untaken.</summary>
    public Label ConfirmText => ConfirmBtn.Caption;

    public PageRewardExp() => totalColor = Total.Color;

    /// <summary>The experience granted, or the figure that went untaken.</summary>
    public Label TotalText => Total;

    protected override float? Shade => 0.8f;

    /// <summary>The running special day's pattern behind the page, for a reward of a special event.</summary>
    private readonly Backdrop SpecialTheme = Theme.Backdrop(Tone.Plum).Drifting();

    /// <summary>Grants company experience to a region, and shows it.</summary>
    public void SetRewardExp(BigInteger Exp, int region, bool setSpecialTheme = false) =>
        ShowGranted(CompanyExpGrant.Grant(Exp, region), setSpecialTheme);

    /// <summary>Shows experience that has been granted already.</summary>
    /// <param name="setSpecialTheme">Dresses the page in the special day that the player has entered, if any.</param>
    public void ShowGranted(CompanyExpGrant granted, bool setSpecialTheme = false)
    {
        var tile = setSpecialTheme ? Game.SpecialDaySystem.BgTile : null;
        SpecialTheme.Active = tile is not null;
        SpecialTheme.Dress(tile, Game.SpecialDaySystem.BgColor);
        Shares.Fill(granted.Receivers, (row, company) => row.Set(company, granted.Before[company], granted.Share));
        // Experience that no running contract takes is not granted: its figure stands faded and without the sign
        // of a gain, above the card that says why.
        var taken = granted.Receivers.Count > 0;
        var figure = ProjectUtility.GetThousandCommaText(granted.Exp);
        Total.Text = taken ? $"+{figure}" : figure;
        Total.Color = taken ? totalColor : totalColor.Faded(UntakenOpacity);
        Sparks.Active = taken;
        ConfirmBtn.Caption.Key = taken ? "str_reward_confirm" : "str_yes";
        SoundPlayer.Instance.PlaySound("effect_reward_popup");
    }

    protected override Widget Layout()
    {
        CloseBtn = ConfirmBtn;
        SpecialTheme.Active = false;
        return Stack(
            SpecialTheme,
            Theme.Overlay(
                Theme.Ribbon("str_exp_company", Tone.Sky),
                Row(Theme.Rays(Theme.Icon("Common_Icon_EXP", IconSize.Huge), Sparks), Total),
                Shares,
                ConfirmBtn.Hug()
            )
        );
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        DontCloseInteraction = ConfirmBtn.LooksDisabled = true;
    }

    protected override void OnShowAfter()
    {
        base.OnShowAfter();
        StartScroll();
    }

    protected override void OnClickClose()
    {
        if (!DontCloseInteraction)
            Hide();
    }

    /// <summary>Runs down the list and back, so that every tenant is seen before the page can close; a list
    /// that fits holds the page as long, so that the gain is seen to fill every bar.</summary>
    private void StartScroll()
    {
        var scroll = Shares.Scroll;
        this.Sequence()
            .Then(this.TweenValue(0, 1, ScrollSeconds, share => scroll.Offset = share * scroll.Range))
            .Wait(ScrollPause)
            .Then(this.TweenValue(1, 0, ScrollSeconds, share => scroll.Offset = share * scroll.Range))
            .Call(() => ConfirmBtn.LooksDisabled = DontCloseInteraction = false);
    }
}
