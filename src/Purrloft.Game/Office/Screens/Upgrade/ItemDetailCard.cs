/*
 * Shows an item's next level beside what it has now, with one button for what can be done about
 * it. Show is the entry: it picks the table row to describe, then fills the ability, power, mood
 * and price parts from the same offer. At the top level the current row is described instead, and
 * the purchase button only states that. Nothing is watched, so Show has to be called again after a
 * purchase or any change to the offer.
 */
using Purrloft.Companies;
using AbilityType = Purrloft.Core.Config.AbilityType;
using CurrencyID = Purrloft.Core.Config.CurrencyID;

namespace Purrloft.Office.Screens;

/// <summary>The next level of the selected item: what it brings, what it costs, and what stands in its way.</summary>
public sealed class ItemDetailCard : Card
{
    private const string TimeIcon = "Common_Icon_Time";
    private const float HundredthsPerSecond = 100;

    private readonly FramedPicture ItemIcon = Theme.Tile();
    private readonly Label ItemName = Theme.Heading();
    private readonly Label ItemDesc = Theme.Note();
    private readonly Chip ItemLevel = Theme.Chip(icon: "Icon_Arrow_Up");
    private readonly ItemStat UsePowerInfoRoot = new();
    private readonly ItemStat MoodBuffObj = new();
    private readonly ParticleWidget sparkle = new(Sparks.Stars, Sparks.Twinkles, Sparks.Ripple);

    public ItemDetailCard()
        : base(Palette.White, Palette.Sand)
    {
        // The locked button only states the level needed, so it can't be pressed.
        NeedLevelObj.Interactable = false;
        var facts = Column(
            // The level chip keeps clear of a long name that has shrunk to the full width it was given.
            Row(ItemName.Left().Grow(), ItemLevel).Gap(Space.Large),
            ItemDesc.Left().Top().Height(IconSize.Medium - Space.Tiny),
            Row(AbilityRoot, UsePowerInfoRoot, MoodBuffObj).Left().Height(IconSize.Small),
            Stack(PurchaseBtn, GotoPowerRoomBtn, NeedLevelObj)
        );
        this.With(Row(ItemIcon.With(sparkle.Hidden()), facts.Gap(Space.Tiny).Grow()).Gap(24));
    }

    public PriceButton PurchaseBtn { get; } = Theme.PriceButton();

    /// <summary>The item's ability, and what its next level makes of it.</summary>
    public ItemStat AbilityRoot { get; } = new();
    public LipButton GotoPowerRoomBtn { get; } = Theme.Button("str_office_need_power", Tone.Orange, "Icon_Plug");
    public LipButton NeedLevelObj { get; } = Theme.Button(null, Tone.Grey, "Icon_Lock");

    /// <summary>
    /// Regions count from 1 and the rows' arrays from 0, so region 1 reads the first icon, name,
    /// description and power need.
    /// </summary>
    private static int Region => Game.UserData.CurMode.ActiveRegion - 1;

    public void Show(ItemOffer offer)
    {
        // Without a next level the row of the current one is required, so the card still has a
        // picture and a name.
        var shown = offer.Next ?? Tables.Get<OfficeItemInfo>().Require(offer.Type, offer.Level);
        (ItemIcon.Sprite, ItemName.Key, ItemDesc.Key) = (shown.icon[Region], shown.name[Region], shown.desc[Region]);
        ItemLevel.Label.Format("str_level", shown.level);
        ItemLevel.Sprite = offer.Next is null ? "Common_Icon_Star_Enable" : "Icon_Arrow_Up";
        ShowAbility(offer, shown);
        ShowPower(offer, shown);
        ShowMoodBuff(offer);
        ShowPrice(offer);
    }

    /// <summary>
    /// Plays the effects alone; the facts of the new level appear only through Show.
    /// </summary>
    public void Celebrate()
    {
        ItemIcon.Pulse();
        sparkle.Play();
        SoundPlayer.Instance.PlaySound("effect_cash_register");
    }

    private static string? IconOf(CurrencyID currency, int region = (int)Config.RegionType.Active) =>
        ProjectUtility.GetRewardIconImg((int)Config.RewardType.Currency, (int)currency, region);

    /// <summary>
    /// The cast keeps the fraction that an integer division would drop: 1850 gives 18.5.
    /// </summary>
    private static string Seconds(int hundredths) =>
        ((float)hundredths / HundredthsPerSecond).ToString("N1", NumberForms.Current);

    /// <summary>The first time of a row carries its unit, so that a bare "18.0" beside the clock reads as seconds.</summary>
    private static string InSeconds(int hundredths) => Localize.Format("str_time_second_alone", Seconds(hundredths));

    /// <summary>
    /// No change gives an empty text, so that no "+0" is shown.
    /// </summary>
    private static string Gain(int amount) => amount == 0 ? "" : $"+{ProjectUtility.GetThousandCommaText(amount)}";

    /// <summary>
    /// Null means that this type has no mood buff at this level, which callers tell apart from a
    /// buff of 0.
    /// </summary>
    private static int? MoodBuffAt(int type, int level) =>
        Tables.Get<ActivityBuffInfo>().GetData(type, level) is { } row
            ? Tables.Get<MoodBuffInfo>().Require(row.buff_idx).value
            : null;

    private void ShowAbility(ItemOffer offer, OfficeItemInfoData shown)
    {
        var now = offer.Current?.value ?? 0;
        var change = shown.value - now;
        // Each case gives an icon, the present value and the step to the next. A repair time going
        // from 1800 to 1650 shows 18.0 with its unit, then -1.5. The two decreasing abilities are
        // stored as positive amounts and negated here: 200 going to 300 shows -2.0, then -1.0. At
        // a present value of 0, a repair time stands whole in the step's place, and a use time in
        // the present value's.
        var (icon, current, next) = (AbilityType)shown.ability_type switch
        {
            AbilityType.Revenue => (IconOf(CurrencyID.Money), ProjectUtility.GetThousandCommaText(now), Gain(change)),
            AbilityType.Exp => ("Common_Icon_EXP", $"{now}", Gain(change)),
            AbilityType.RepairTime when now == 0 => (TimeIcon, "", InSeconds(change)),
            AbilityType.RepairTime => (TimeIcon, InSeconds(now), Seconds(change)),
            AbilityType.RepaireDecreaseTime or AbilityType.UseTimeDecrease => (
                TimeIcon,
                InSeconds(-now),
                Seconds(-change)
            ),
            AbilityType.UseTime when now == 0 => (TimeIcon, InSeconds(shown.value), ""),
            AbilityType.UseTime => (TimeIcon, InSeconds(now), Seconds(change)),
            _ => (null, "", ""),
        };
        AbilityRoot.Show(icon, current, change == 0 ? "" : next);
        // An ability type without a case has no icon and is hidden, as is a value of 0 or less.
        AbilityRoot.Active = icon is not null && shown.value > 0;
    }

    private void ShowPower(ItemOffer offer, OfficeItemInfoData shown)
    {
        var icon = IconOf(CurrencyID.Power);
        // An item that produces power shows its output, even if it also has a need. Otherwise a
        // need other than 0 is shown as a cost, and an item with neither hides the figure.
        if (shown.get_power > 0)
            UsePowerInfoRoot.Show(icon, $"{offer.Current?.get_power ?? 0}", Gain(offer.PowerGained));
        else if (shown.need_power[Region] != 0)
            UsePowerInfoRoot.Show(
                icon,
                $"{offer.Current?.need_power[Region] ?? 0}",
                Gain(offer.PowerNeeded),
                isCost: true
            );
        else
            UsePowerInfoRoot.Active = false;
    }

    private void ShowMoodBuff(ItemOffer offer)
    {
        var (now, next) = (MoodBuffAt(offer.Type, offer.Level), MoodBuffAt(offer.Type, offer.Level + 1));
        // The subtraction comes before the ??. From 5 to 8 it shows "5" and "+3"; without a
        // present buff, a next one of 3 shows an empty value and "+3"; without a next buff the
        // step is 0 and stays blank.
        MoodBuffObj.Show("Icon_Mood_VeryGood", $"{now}", Gain(next - now.GetValueOrDefault() ?? 0));
        MoodBuffObj.Active = (now ?? next) is not null;
    }

    private void ShowPrice(ItemOffer offer)
    {
        var refusal = offer.Refusal;
        // The three buttons share one place, and the refusal leaves exactly one active. Only a low
        // player level or a lack of power replaces the purchase button; any other refusal leaves
        // it there, marked as not affordable.
        NeedLevelObj.Active = refusal == Refusal.PlayerLevelTooLow;
        NeedLevelObj.Caption.Format("str_office_need_level", Game.CompanySystem.officeitem_lv2_require_player_lv);
        GotoPowerRoomBtn.Active = refusal == Refusal.NotEnoughPower;
        PurchaseBtn.Active = !NeedLevelObj.Active && !GotoPowerRoomBtn.Active;

        var isAtTop = offer.Next is null;
        PurchaseBtn.Set(offer.Currency, offer.Price, affordable: refusal == Refusal.None);
        // Only the top level disables the button. One that isn't affordable can still be pressed.
        PurchaseBtn.Interactable = !isAtTop;
        PurchaseBtn.IconSprite = isAtTop ? null : IconOf(offer.Currency, offer.CostRegion);
        PurchaseBtn.Caption.Text = isAtTop
            ? Localize.Text("str_popup_office_items_btn_maxlv")
            : ProjectUtility.GetThousandCommaText(offer.Price);
    }
}
