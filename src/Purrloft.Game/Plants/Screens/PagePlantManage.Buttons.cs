/*
 * Answers the clicks on the plant page: choosing, giving and buying tonics, levelling up, taking
 * gems and moving to a neighbouring plant. Feeding and levelling up look the plant up afresh and
 * do nothing without one. The change itself is left to the plant system, the plant or the shop,
 * and the page is then redrawn through UpdateExp, UpdateSelectItem or Set.
 */
using Purrloft.Shop;
using Purrloft.Shop.Screens;
using static Purrloft.Core.Config;
using AbilityType = Purrloft.Companies.AbilitySystem.AbilityType;

namespace Purrloft.Plants.Screens;

// What the page's buttons do.
public sealed partial class PagePlantManage
{
    /// <summary>
    /// The picture grows to 1.18 times its size and shrinks back to 1, taking LevelUpPunchSeconds
    /// each way, 0.36 seconds together.
    /// </summary>
    private const float LevelUpPunch = 1.18f;
    private const float LevelUpPunchSeconds = 0.18f;

    public void OnClickInfo() => Game.UISystem.OpenUI<PopupPlantTip>();

    public void OnClickBefore() => Step(-1);

    public void OnClickAfter() => Step(+1);

    public void OnClickTonicItem(int item)
    {
        SelectItem = item;
        UpdateSelectItem();
    }

    /// <summary>Feeds the chosen tonic, after a warning when the plant is too full to take all of it.</summary>
    public void OnClickGiveItem()
    {
        if (Plant is not { Info: { } info } plant)
            return;
        var satiation = Tables.Get<PlantItemInfo>().GetData(SelectItem)?.satiation ?? 0;
        // Only going over the limit asks first: with max_satiation 300 and TotalFull 250, a tonic
        // of 50 is fed at once and one of 60 opens the warning.
        if (plant.TotalFull + satiation > info.max_satiation)
            Game.UISystem.OpenUI<PopupMessageTwoButton>(popup =>
                popup.Show(
                    // The shared warning title speaks of a full bank; the plant's own title says what is full here.
                    "str_plant_satiation_full_title",
                    "str_plant_satiation_full_warning",
                    () =>
                    {
                        // The answer can come after the Refresh at the end of the method has run,
                        // so feeding from the popup redraws for itself.
                        Give();
                        Refresh();
                    },
                    yesKey: "str_use",
                    noKey: "str_cancel"
                )
            );
        else
            Give();
        Refresh();

        void Give()
        {
            Plants.AddFull(Idx, SelectItem);
            SoundPlayer.Instance.PlaySound("effect_plant_eat");
        }

        void Refresh()
        {
            UpdateExp(Plant?.Exp ?? 0);
            UpdateSelectItem();
        }
    }

    public void OnClickBuyItem() =>
        ShopPages.OpenShop(PageShop.ShopEnterPlace.supply, PageShop.ShopContentsType.Tonic, UpdateSelectItem);

    public void OnClickLevelUp()
    {
        if (Plant is not { Info: { } info } plant || !plant.CanLevelUp)
            return;
        Action? landed = null;
        if (info.ability_idx == (int)AbilityType.DirectGivePower)
        {
            // Worked out before LevelUp, while plant.Level and LevelRow still describe the old
            // level: 100 now and 130 next give a gain of 30.
            var gain =
                (Tables.Get<PlantLevel>().GetData(Idx, plant.Level + 1)?.ability_value ?? 0)
                - (plant.LevelRow?.ability_value ?? 0);
            var target = PowerRoot.WorldPosition;
            landed = () =>
                ProjectUtility.PlayGoodsEffect(
                    Vector2.Zero,
                    (int)RewardType.Currency,
                    (int)CurrencyID.Power,
                    (int)RegionType.Active,
                    gain,
                    isCenterStart: true,
                    endPos: target
                );
        }
        plant.LevelUp(landed);

        // The timer of an earlier level-up would otherwise hide this effect before its full time.
        levelUpTimer?.Stop();
        PlantImg
            .Sequence()
            .Then(PlantImg.TweenScale(LevelUpPunch, LevelUpPunchSeconds))
            .Then(PlantImg.TweenScale(1, LevelUpPunchSeconds));
        PlantLvUpEffect.Active = true;
        PlantLvUpEffect.Play();
        levelUpTimer = After(LevelUpEffectSeconds, () => PlantLvUpEffect.Active = false);
        SoundPlayer.Instance.PlaySound("effect_plant_upgrade");
        UpdateSelectItem();
        Game.GameNotification.UpdateNotification(Badges.GameNotificationSystem.NotificationCategory.PlantEnableLevelup);
    }

    public void OnClickGetGemReward() => Plants.GetGemReward(Idx, CashRoot.WorldPosition);

    private void Step(int by)
    {
        var owned = Game.UserData.PlantData;
        var order = CurOrder + by;
        // The arrows do not wrap round: a step past either end leaves the plant as it is.
        if (order < 0 || order >= owned.Count)
            return;
        Set(owned[order].Idx);
        // Set reaches UpdateSelectItem only in some states of the plant, so the tonic card and its
        // buttons are brought up to date here.
        UpdateSelectItem();
    }
}
