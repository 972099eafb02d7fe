using static Purrloft.Core.Config;

namespace Purrloft.Services;

/// <summary>Opens the offerwall, and turns what was earned there into as many gems.</summary>
public sealed class QvOfferwallProp
{
    private const string offerwallPlacementName = "offerwall_aos";

    private bool spending;

    /// <summary>Where the page was opened from. The names are reported.</summary>
    public enum OfferwallPlaceType
    {
        none = -1,
        shop,
        hud,
        popup_lack,
    }

    private static IOfferwall Offerwall => Game.Outside.Offerwall;

    public void InitConnect() => Offerwall.Dismissed += UpdateReward;

    /// <param name="onAnswer">Runs when the service has answered, with a page or without.</param>
    public void ShowOfferwall(OfferwallPlaceType place, Action? onAnswer = null)
    {
        Offerwall.RequestContent(
            offerwallPlacementName,
            available =>
            {
                onAnswer?.Invoke();
                if (available)
                    Offerwall.ShowContent();
            }
        );
        Game.UserData.SetRecordValue(RecordKeys.OfferwallReddotTime, TimeSystem.GetCurTime().Ticks);
        Game.GameNotification.UpdateNotification(NotificationCategory.OfferWall);
        if (place != OfferwallPlaceType.none)
            Analytics.Send("m_offer_page", [.. Analytics.Context, new("place", place.ToString())]);
    }

    /// <summary>Collects whatever waits at the service.</summary>
    public void UpdateReward() => Offerwall.GetBalance(OnBalance);

    private void OnBalance(int balance)
    {
        if (balance < 1 || spending)
            return;

        // Spent before it is granted: granting first would pay a balance whose spend failed twice over.
        spending = true;
        var settle = Patience.Once<bool>(_ => spending = false, false);
        Offerwall.Spend(
            balance,
            spent =>
            {
                // A confirmation pays even after the deadline: the balance is gone by then.
                settle(spent);
                if (spent)
                    Grant(balance);
            }
        );
    }

    private static void Grant(int gems)
    {
        ProjectUtility.PlayGoodsEffect(
            ProjectUtility.GetScreenCenterPos(),
            (int)RewardType.Currency,
            (int)CurrencyID.Cash,
            (int)RegionType.Active,
            gems,
            reward: true
        );
        Game.UserData.Save(true);
        Analytics.Send("m_offer_gem", [.. Analytics.Context, new("gem", gems)]);
    }
}
