/*
 * Fills one wheel slot from a row index, with one path for the ordinary roulette table and another
 * for the special-day table. Both setters store the index and two flags before they look up the
 * row, and stop there when the index has no row. The flags later decide whether the info button
 * may come back, and the stored index tells the detail popup which reward to open, so a setter has
 * to run before the show and click methods.
 */
using Purrloft.Rewards.Screens;

namespace Purrloft.Events.Screens;

/// <summary>One slot of a wheel: its prize and how much, and for a plant not yet owned, what the plant does.</summary>
public sealed class ItemRoulette : Widget
{
    private const float FocusSeconds = 3;

    public ItemRoulette()
    {
        // The sparkle and the info button start hidden: ShowParticle brings out the first, and a
        // setter or ShowInfoBtn the second.
        FocusParticle.Active = false;
        InfoBtn.Active = false;
        this.With(
            Column(Count, Icon).Gap(Space.None),
            FocusParticle.Cover(),
            InfoBtn.Pin(Anchor.TopRight).OnClick(OnClickInfo)
        );
        this.Sized(IconSize.Huge);
    }

    public Picture Icon { get; } = Theme.Icon(side: IconSize.Medium);

    public Label Count { get; } = Theme.Bright();

    public ParticleWidget FocusParticle { get; } = new(Sparks.Twinkles, Sparks.Stars);

    public GameButton InfoBtn { get; } = Theme.InfoButton();

    /// <summary>The row this slot shows.</summary>
    public int Order { get; private set; }

    /// <summary>A plant the player does not own yet.</summary>
    public bool isPlant { get; private set; }

    /// <summary>
    /// True once the slot was filled from the special-day table, which keeps ShowInfoBtn from
    /// showing the button.
    /// </summary>
    private bool isSpecial;

    public void SetRouletteItem(int idx)
    {
        (Order, isPlant, isSpecial) = (idx, false, false);
        if (Tables.Get<RouletteReward>().GetData(idx) is not { } row)
            return;
        if (row.reward_type.FirstOrDefault() == (int)Config.RewardType.Plant)
        {
            // From here the flag means a plant still to be won. An owned plant clears it, so the
            // slot shows the row's replacement reward and no info button.
            isPlant = !RouletteSystem.OwnsPlant(row.reward_idx[0]);
            if (!isPlant)
            {
                Icon.Sprite = SlotIcon(
                    row.replace_reward_type,
                    row.replace_reward_idx,
                    row.replace_reward_region,
                    row.replace_reward_icon
                );
                Count.Text = CountText(row.replace_reward_type, row.replace_reward_idx, row.replace_reward_value);
            }
            else
            {
                Icon.Sprite = ProjectUtility.GetRewardIconByRewardRegion(row.reward_region, row.icon[0]);
                Count.Text = "1";
            }
        }
        else
        {
            Icon.Sprite = SlotIcon(
                row.reward_type[0],
                row.reward_idx[0],
                row.reward_region,
                row.icon.FirstOrDefault() ?? ""
            );
            // For money or experience the amount is divided as whole numbers, so 150 seconds shows
            // as 2 minutes and the remainder is dropped. Other rewards show their plain amount.
            Count.Text = CountText(row.reward_type[0], row.reward_idx[0], row.reward_value[0]);
        }
        InfoBtn.Active = isPlant;
    }

    public void SetRouletteSpecialDayItem(int idx)
    {
        (Order, isPlant, isSpecial) = (idx, false, true);
        InfoBtn.Active = false;
        if (Tables.Get<OneTimeSpecialRoulette>().GetData(idx) is not { } row)
            return;
        // At the top level every special slot shows its row's replacement reward, and the themed
        // picture is not looked up.
        if (Game.OneTimeEventSystem.CheckMaxLevel())
        {
            Icon.Sprite = SlotIcon(
                row.replace_reward_type,
                row.replace_reward_idx,
                row.replace_reward_region,
                row.replace_reward_icon
            );
            Count.Text = CountText(row.replace_reward_type, row.replace_reward_idx, row.replace_reward_value);
            return;
        }
        Icon.Sprite = SpecialIcon(row);
        Count.Text = CountText(row.reward_type, row.reward_idx, row.reward_value);
    }

    /// <summary>The slot's picture for the running event's theme, else the first.</summary>
    public static string SpecialIcon(OneTimeSpecialRouletteData row)
    {
        // The last two digits of the theme index pick the picture, counted from 1: theme 203 gives
        // k = 3 and so entry 2 of the list. With no running event, a k of 0, a list that is too
        // short or a blank entry, the first picture is used, or an empty name if the list has
        // none.
        var k = (Game.OneTimeEventSystem.CurRow?.theme_index ?? 0) % 100;
        var name =
            k >= 1 && row.specialday1_icon.Length >= k && row.specialday1_icon[k - 1].Length > 0
                ? row.specialday1_icon[k - 1]
                : row.specialday1_icon.FirstOrDefault() ?? "";
        return SlotIcon(row.reward_type, row.reward_idx, row.reward_region, name);
    }

    /// <summary>
    /// A slot's picture as its table names it, but money, power and rich points in the look of the region that the
    /// spin pays them in: the tables name the first region's, which in another region is not what arrives.
    /// </summary>
    public static string SlotIcon(int type, int idx, int region, string name) =>
        type == (int)Config.RewardType.Currency
        && (Config.CurrencyID)idx is Config.CurrencyID.Money or Config.CurrencyID.Power or Config.CurrencyID.Point
            ? ProjectUtility.GetRewardIconImg(type, idx, region) ?? name
            : ProjectUtility.GetRewardIconByRewardRegion(region, name);

    /// <summary>Money and experience count seconds of income, shown as minutes.</summary>
    public static string CountText(int type, int idx, int value) =>
        (type == (int)Config.RewardType.Currency && idx == (int)Config.CurrencyID.Money)
        || type == (int)Config.RewardType.CompanyExp
            ? ProjectUtility.GetThousandCommaText(value / 60) + ProjectUtility.Str_minute_long
            : ProjectUtility.GetThousandCommaText(value);

    public void ShowParticle()
    {
        FocusParticle.Active = true;
        FocusParticle.Play();
        // Drops the hide still pending from an earlier call, which would otherwise cut this
        // showing short. It must come before the new sequence is started, or it would end that one
        // too.
        FocusParticle.KillTweens();
        FocusParticle.Sequence().Wait(FocusSeconds).Call(() => FocusParticle.Active = false);
    }

    public void ShowInfoBtn() => InfoBtn.Active = isPlant && !isSpecial;

    public void HideInfoBtn()
    {
        // Slots without a plant to be won are left alone, as their button is already off.
        if (isPlant)
            InfoBtn.Active = false;
    }

    private void OnClickInfo()
    {
        // Copied at the click, so the popup opens for this row even if the slot is refilled before
        // the callback runs.
        var order = Order;
        Game.UISystem.OpenUI<PopupRewardDetail>(detail => detail.SetRouletteReward(order));
    }
}
