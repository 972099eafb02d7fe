/*
 * Builds the two control groups of the tarot page, one for the shuffle and one for a further pick,
 * and takes payment for both. They share one choice, curUseCurrency: either pair of arrows changes
 * it, and UpdateUseCurrency then rewrites icons, names and prices in both groups. Pay charges the
 * gem price that UpdateUseCurrency last stored in useGemCount, so that method must run after a
 * change of currency or of the number of picks, before a button can be tapped. OnClickPlay and
 * OnClickAdd go on only when Pay returns true.
 */
using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Tarot.Screens;

// What a shuffle or a further pick costs, in the currency that the arrows choose.
public sealed partial class PageMagicalTarot
{
    public Picture CurrencyIcon { get; } = Theme.Icon(side: IconSize.Medium);
    public Label CurrencyName { get; } = Theme.Small();
    public LipButton CurrencyLeftArrowBtn { get; } = Theme.SignButton("Icon_Chevron_Left", Tone.Plum);
    public LipButton CurrencyRightArrowBtn { get; } = Theme.SignButton("Icon_Chevron_Right", Tone.Plum);
    public PriceButton PlayBtn { get; } = Theme.PriceButton("str_tarot_play", CurrencyID.Cash);
    public Picture PlayBtnIcon => PlayBtn.Icon;
    public Label PlayBtnCountText => PlayBtn.Caption;

    /// <summary>
    /// The change is paid in gems whatever the arrows show, so UpdateUseCurrency leaves this button
    /// out; OnShowBefore writes its price.
    /// </summary>
    public PriceButton ChangeBtn { get; } = Theme.PriceButton("str_tarot_change", CurrencyID.Cash);
    public Label ChangeBtnCountText => ChangeBtn.Caption;

    public Picture AddCurrencyIcon { get; } = Theme.Icon(side: IconSize.Medium);
    public Label AddCurrencyName { get; } = Theme.Small();
    public LipButton AddLeftArrowBtn { get; } = Theme.SignButton("Icon_Chevron_Left", Tone.Plum);
    public LipButton AddRightArrowBtn { get; } = Theme.SignButton("Icon_Chevron_Right", Tone.Plum);
    public PriceButton AddPlayBtn { get; } = Theme.PriceButton("str_tarot_add", CurrencyID.Cash);
    public Picture AddBtnIcon => AddPlayBtn.Icon;
    public Label AddBtnCountText => AddPlayBtn.Caption;

    /// <summary>The shuffle's arrows and buttons, shown while the spread lies face up.</summary>
    public LineBox ShuffleRoot { get; } = Column().Gap(Space.Small);

    /// <summary>The further pick's arrows and button, shown between two picks.</summary>
    public LineBox AddRoot { get; } = Column().Gap(Space.Small);

    private Widget ShuffleControls() =>
        ShuffleRoot.With(
            Row(
                    Selector(CurrencyLeftArrowBtn, CurrencyIcon, CurrencyName, CurrencyRightArrowBtn),
                    PlayBtn.OnClick(OnClickPlay).Grow()
                )
                .Gap(Space.Medium),
            ChangeBtn.OnClick(OnClickChange)
        );

    private Widget AddControls() =>
        AddRoot
            .With(
                Row(
                        Selector(AddLeftArrowBtn, AddCurrencyIcon, AddCurrencyName, AddRightArrowBtn),
                        AddPlayBtn.OnClick(OnClickAdd).Grow()
                    )
                    .Gap(Space.Medium)
            )
            .Hidden();

    /// <summary>
    /// Both pairs of arrows get the same two handlers, so a currency chosen for the shuffle is
    /// still chosen when the further pick is offered.
    /// </summary>
    private Widget Selector(LipButton left, Picture icon, Label name, LipButton right) =>
        Row(
                left.OnClick(OnClickCurrencyLeft),
                Column(icon, name.Wrapping()).Gap(0).Width(220),
                right.OnClick(OnClickCurrencyRight)
            )
            .Gap(Space.Tiny);

    /// <summary>Gems, then the special ticket, then the basic ticket.</summary>
    public void OnClickCurrencyLeft()
    {
        curUseCurrency = curUseCurrency switch
        {
            UseCurrency.Gem => UseCurrency.SpecialTicket,
            UseCurrency.SpecialTicket => UseCurrency.BasicTicket,
            _ => UseCurrency.Gem,
        };
        UpdateUseCurrency();
    }

    public void OnClickCurrencyRight()
    {
        // Steps the opposite way round the same ring as OnClickCurrencyLeft, so a left and then a
        // right tap end where they began: Gem to SpecialTicket and back to Gem.
        curUseCurrency = curUseCurrency switch
        {
            UseCurrency.Gem => UseCurrency.BasicTicket,
            UseCurrency.BasicTicket => UseCurrency.SpecialTicket,
            _ => UseCurrency.Gem,
        };
        UpdateUseCurrency();
    }

    private static CurrencyID CurrencyOf(UseCurrency currency) =>
        currency switch
        {
            UseCurrency.BasicTicket => CurrencyID.BasicTarotTicket,
            UseCurrency.SpecialTicket => CurrencyID.SpecialTarotTicket,
            _ => CurrencyID.Cash,
        };

    /// <summary>
    /// Counts any currency but BasicTicket as the special ticket, so callers must deal with Gem
    /// first, as UpdateUseCurrency and Pay do.
    /// </summary>
    private int TicketsHeld(UseCurrency currency) =>
        currency == UseCurrency.BasicTicket
            ? Game.UserData.TarotData.TarotBasicTicket.Value
            : Game.UserData.TarotData.TarotSpecialTicket.Value;

    private int TicketsPerShuffle(UseCurrency currency) =>
        currency == UseCurrency.BasicTicket ? useBasicTicketCount : useSpecialTicketCount;

    public void UpdateUseCurrency()
    {
        var currency = CurrencyOf(curUseCurrency);
        var icon = ProjectUtility.GetRewardIconImg((int)RewardType.Currency, (int)currency, (int)RegionType.Active);
        string Name() => ProjectUtility.GetRewardString((int)RewardType.Currency, (int)currency, RegionType.Active);
        // Gems leave the button live, because Pay sends a player who is short to the shop; tickets
        // have no such way out, so with 0 held and 1 needed the button goes dead. The gem branch
        // also stores the price in useGemCount, which depends on how many cards are already
        // picked.
        var (price, canPlay) =
            curUseCurrency == UseCurrency.Gem
                ? (useGemCount = Tarot.GetGemCount(curGetCardList.Count), true)
                : (TicketsPerShuffle(curUseCurrency), TicketsHeld(curUseCurrency) >= TicketsPerShuffle(curUseCurrency));
        foreach (var button in (PriceButton[])[PlayBtn, AddPlayBtn])
        {
            button.Currency = currency;
            button.Caption.Text = ProjectUtility.GetThousandCommaText(price);
            button.Interactable = canPlay;
        }
        (CurrencyIcon.Sprite, AddCurrencyIcon.Sprite) = (icon, icon);
        CurrencyName.Compose(Name);
        AddCurrencyName.Compose(Name);
        ShowPicks();
    }

    /// <summary>Charges a shuffle or a pick in the chosen currency; false when the player cannot pay.</summary>
    private bool Pay()
    {
        // The check comes before any charge, so a false result leaves the balance as it was. The
        // callers record the currency in TarotStartType and save after this returns, which keeps
        // the charge and the pick it bought together.
        if (curUseCurrency == UseCurrency.Gem)
        {
            if (!ProjectUtility.CheckCost(CurrencyID.Cash, useGemCount))
            {
                ProjectUtility.GotoInsufficientShop(CurrencyID.Cash);
                return false;
            }
            ProjectUtility.ConsumeCashLog(useGemCount, QvAnalyticsProp.LogCostCashType.TarotStart);
            Game.UserData.SetReward(CurrencyID.Cash, -useGemCount);
            // Close reads this total to move the manager key's progress bar; ticket payments don't
            // count towards it.
            totalSpendGem += useGemCount;
            return true;
        }

        var tickets = TicketsPerShuffle(curUseCurrency);
        if (TicketsHeld(curUseCurrency) < tickets)
            return false;
        Game.UserData.SetReward(CurrencyOf(curUseCurrency), -tickets);
        return true;
    }
}
