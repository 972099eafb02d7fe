/*
 * Sets up gallery pictures of the reward pages, the reward pop-ups and the offline earnings. Most
 * entries open a page and hand it a made-up reward directly, so nothing has to be earned. Where a
 * page depends on the game's state, a step prepares that first: AddCar writes a table row, tenants
 * move in, or earnings are left waiting.
 */
using Purrloft.Rewards;
using Purrloft.Rewards.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Testing.Gallery;

/// <summary>The reward pages and the offline earnings.</summary>
public sealed class RewardsGallery : GallerySet
{
    /// <summary>
    /// AddCar writes the table row for this id, so entries that show the car must run that step
    /// before they open.
    /// </summary>
    private const int EventCar = 1999;

    public RewardsGallery()
    {
        Screen<PageReward>().Open(page => page.Show((int)RewardType.Currency, (int)CurrencyID.Cash, 0, 250));
        Screen<PageReward>("Region2")
            .From(Saves.SecondRegion)
            .Open(page =>
                page.Show(
                    (int)RewardType.Currency,
                    (int)CurrencyID.Money,
                    RegionType.Active,
                    600,
                    GetCurrencyImg(CurrencyID.Money)!
                )
            );
        Screen<PageReward>("Ornament").Open(page => page.Show((int)RewardType.BuffObjects, 1, 0, 1)).After(3);
        Screen<PageRewardSpecial>()
            .Do(AddCar)
            .Open(page => page.ShowList([RewardRows.Timed((int)RewardType.Car, EventCar, 1)]));
        // Three tenants move in first, so there is someone to take the experience. The next entry
        // gives the same 900 without that step.
        Screen<PageRewardExp>().Do(game => game.MoveTenantsIn(3)).Open(page => page.SetRewardExp(900, 0)).After(2);
        Screen<PageRewardExp>("Untaken").Open(page => page.SetRewardExp(900, 0)).After(2);
        Screen<PopupRewardExpInfo>().Do(game => game.MoveTenantsIn(2)).Open(popup => popup.SetRewardExp(60));
        Screen<PopupRewardExpInfo>("Nobody").Open(popup => popup.SetRewardExp(60));
        Screen<PopupRewardDetail>().Open(popup => popup.SetBuffObject(2));
        Screen<PopupRewardDetail>("Company").Open(popup => popup.SetCompany(12));
        Screen<PopupRewardDetail>("Ticket").Open(popup => popup.SetTarotTicket((int)CurrencyID.SpecialTarotTicket));
        Screen<PopupRewardInfo>().Do(AddCar).Open(popup => popup.SetOneTimeCar(EventCar));
        // TarotCar is read inside the opening step, so the table is searched when the page opens
        // and not when the gallery is built. The search throws if no tarot reward is a car.
        Screen<PopupRewardInfo>("Tarot").Open(popup => popup.SetOneTimeCar(TarotCar));
        Screen<PopupUpdateReward>().Open(popup => popup.SetGem(30));
        Screen<PopupClearToast>().Open();
        Screen<PopupOfflineReward>().Do(game => game.LeaveEarnings(4500, 12_480)).Open();
        // The flag is set before the earnings are left and the pop-up opened, so both happen with
        // it on.
        Screen<PopupOfflineReward>("Extended")
            .Do(game => game.Root.ShopSystem.InMaxOfflineAddNew = true)
            .Do(game => game.LeaveEarnings(4500, 12_480))
            .Open();
        Screen<PopupOfflineReward>("Region2")
            .From(Saves.FullStage(8))
            .Do(game => game.LeaveEarnings(4500, 2_480_000))
            .Open();
    }

    /// <summary>A car that only the tarot brings.</summary>
    private static int TarotCar =>
        Tables.Get<TarotRewardInfo>().DataList.First(row => row.reward_type == (int)RewardType.Car).reward_idx;

    /// <summary>
    /// Gives the car table a row for EventCar. Its texts and picture are those numbered 3, so the
    /// car needs none of its own under 1999.
    /// </summary>
    private static void AddCar(TestGame game) =>
        game.Tables.SetRows(
            new Quorvane.CarInfoData
            {
                idx = EventCar,
                car_name = "str_car_name_3",
                car_desc = "str_car_desc_3",
                car_img = "Car_003_SW",
                car_point = 45,
            }
        );
}
