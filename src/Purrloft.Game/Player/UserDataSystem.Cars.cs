using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Player;

public sealed partial class UserDataSystem
{
    private void GrantCar(int idx)
    {
        if (Tables.Get<CarInfo>().GetData(idx) is not { } info)
            return;

        var car = new CarData { Idx = idx };
        // A special car has one spot of its own: a second one would stand a second record there and count its
        // points twice.
        if (car.IsSpecial() && WorldmapData.CarData.Exists(owned => owned.Idx == idx))
            return;
        car.ParkingIdx =
            car.IsSpecial() ? idx
            : ProjectUtility.GetEnableParking(out var slot) ? slot
            : -1;
        GrantCarPoints(car, info.car_point);

        var isNew = !FeedPostData.Exists(post => post.Type == Player.FeedPostData.CarType && post.Idx == idx);
        Analytics.Send(
            "m_car_buy",
            [
                new("stage", CurMode.StageData.StageIdx + 1),
                Analytics.MainStage,
                Analytics.Level,
                Analytics.Rich,
                new("idx", idx),
                new("new", isNew),
            ]
        );
        WorldmapData.CarData.Add(car);
        if (isNew)
            FeedPostData.Add(
                new()
                {
                    Order = FeedPostData.Count + 1,
                    Type = Player.FeedPostData.CarType,
                    Idx = idx,
                }
            );

        foreach (var company in Tables.Get<CompanyInfo>().DataList.Where(company => company.need_car_idx == idx))
            CurMode.StageData.UnlockCompany(company.idx);

        Game.GameNotification.UpdateNotification(NotificationCategory.PhotoFeedReward);
        Game.GameNotification.UpdateNotification(NotificationCategory.WorldMapMissionRichAchieve);
        // Any car received asks, not only one bought in the market: the chats wait for its post, which every car adds.
        Game.MassengerSystem.CheckNewChat(Phone.MassengerSystem.OpenType.BuyCar);
    }

    /// <summary>A special car belongs to no region, and counts in all of them.</summary>
    private void GrantCarPoints(CarData car, int points)
    {
        if (!car.IsSpecial())
            SetReward(CurrencyID.Point, points);
        else
            foreach (var region in Tables.Get<RegionInfo>().DataList)
                SetReward((int)RewardType.Currency, (int)CurrencyID.Point, region.idx, points);
    }
}
