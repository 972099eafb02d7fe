using System.Diagnostics;
using System.Runtime.CompilerServices;
using Purrloft.Adverts.Screens;
using Purrloft.Managers;
using Purrloft.Managers.Screens;
using Purrloft.Rewards;
using Purrloft.Rewards.Screens;
using Purrloft.Seasons.Screens;
using Purrloft.Services;

namespace Purrloft.Testing;

/// <summary>
/// Watches every grant of a game through its restarts, and enters in a <see cref="GrantLedger"/> those that pay for
/// something once: the office's welcome back, the town's time away and its pop-up's advert multiple, an advert, a post, a store purchase, a
/// tarot card and the factory's credit for time away. An advert's reward that lands after the advert has closed is
/// traced to what the advert was watched for: the money visitor's coins to his offer, an advert box's contents to the
/// box. The week's event's share of the welcome back's advert multiple is paid in the collect that pays the multiple,
/// whether within the advert's answer or after the money limit's question; the night's skip, the wheel's spin and the
/// other adverts whose screen shows the event's badge pay theirs in the advert's answer. What paid a grant is told by
/// the calls it was made in.
/// </summary>
public sealed partial class GrantWatch
{
    private const string WelcomeBack = "the office's welcome back";
    private const string TownOffline = "the town's offline pop-up";
    private const string TownAway = "the town's time away";
    private const string Advert = "an advert's reward";
    private const string Post = "a post";
    private const string Purchase = "a store purchase";
    private const string TarotPick = "a tarot card";
    private const string FactoryAway = "the factory's time away";
    private const string VisitorsCoins = "the money visitor's coins";
    private const string AdvertBox = "an advert box";
    private const string OfflineShare = "the event's share of the welcome back's advert";
    private const string AdvertShare = "the event's share of an advert";

    /// <summary>
    /// The adverts whose answer pays the week's event its share while the screen that asked for them shows the event's
    /// badge, by the screen: the night's skip, the wheel's spin, a company's experience, a doubled reward, the safe, a
    /// contract, the special day's wheel, the level pass's free reward, and while today's count leaves one the company
    /// list's refresh; the advert stands in front of the pass's page, which nothing closes until it answers. An invest
    /// pays its share only once the money it takes is still there in the answer, which the advert's end cannot tell: it
    /// is held to the advert alone.
    /// </summary>
    private static readonly Dictionary<AdRewardType, (Type Screen, Func<bool> Shares)> SharingAdverts = new()
    {
        [AdRewardType.SkipNight] = (typeof(PopupAdsNightSkip), Always),
        [AdRewardType.Roulette] = (typeof(Events.Screens.PageRoulette), Always),
        [AdRewardType.ExpAdSupply] = (typeof(PopupAdsExp), Always),
        [AdRewardType.DoubleReward] = (typeof(PopupReward2X), Always),
        [AdRewardType.Money_Safe] = (typeof(Missions.Screens.PopupMission), Always),
        [AdRewardType.ContractCompany] = (typeof(Companies.Screens.PopupCompanyInfo), Always),
        [AdRewardType.SpecialDayRoulette] = (typeof(Events.Screens.PageRouletteSpecial), Always),
        [AdRewardType.PlayerLvPass] = (typeof(Shop.Screens.PagePlayerLvPass), Always),
        [AdRewardType.RefreshCompanyList] = (typeof(Companies.Screens.PopupCompanyList), RefreshStillPays),
    };

    private static bool Always() => true;

    /// <summary>Only so many of a day's refreshes by advert pay the share.</summary>
    private static bool RefreshStillPays() =>
        Game.UserData.OneTimeEventData.OneTimeCompanyResetCount
        < Define.Value("onetime_event_currency_ad_company_reset");

    /// <summary>How many purchases were held to what they grant, by what they were held to.</summary>
    public IReadOnlyDictionary<string, int> CheckedPurchases => checkedPurchases;

    private readonly Dictionary<string, int> checkedPurchases = [];

    /// <summary>The grants of the purchase completing now.</summary>
    private readonly List<RewardGrant> purchaseGrants = [];
    private int life;
    private int adverts;
    private int purchases;
    private string? receivingPost;
    private int? completingPurchase;
    private int townOpenings;
    private long townPaidIn = -1;

    private TestGame? game;

    public GrantLedger Ledger { get; } = new();

    /// <summary>Attaches to a game about to start, or to start again: give it as the game's arrangement.</summary>
    public void Attach(TestGame started)
    {
        game = started;
        // Whatever the last life paid after its last save went with it.
        Ledger.Forget();
        life++;
        var outside = started.Root.Outside;
        outside.SaveDisk = new KeepingDisk(outside.SaveDisk, Ledger);
        outside.Store = new CountingStore(outside.Store, this);
        outside.Backend = new PostingBackend(outside.Backend, this);
        // An advert that this life did not answer pays nothing, and owes nothing.
        Ledger.Forgive(AdvertShare);
        outside.Mediation.Rewarded.Reported += what =>
        {
            if (what != AdEvent.Rewarded)
                return;
            adverts++;
            OweAdvertShare();
        };
        started.Root.UserData.Granted += OnGranted;
        started.Root.FactorySystem.CreditedAway += OnCreditedAway;
    }

    /// <summary>One call of a payer: the frame it ran in, of this life.</summary>
    private long Episode => ((long)life << 40) + game!.Runtime.Clock.Frame;

    /// <summary>The calls before this frame have ended: what they owed and did not pay is lost.</summary>
    public void CloseCalls() => Ledger.Close(Episode);

    private void OnGranted(RewardGrant grant)
    {
        CloseCalls();
        var payers = Payers(new StackTrace(1, false)).ToList();
        // Paid inside the advert's own answer, a box's contents are the advert's; only a later one is traced by the box.
        // The visitor's coins are his offer's wherever they are paid, so that a second payment is caught.
        if (payers.Contains(Advert))
            payers.RemoveAll(payer => payer is AdvertBox);
        foreach (var payer in payers)
            switch (payer)
            {
                case WelcomeBack:
                    PayWelcomeBack(grant);
                    break;
                case TownOffline:
                    PayTownOffline(grant);
                    break;
                case TownAway:
                    PayTownAway(grant);
                    break;
                case Advert:
                    // Without adverts owned away, each reward needs an advert watched to its end.
                    Ledger.Pay(
                        Advert,
                        Game.OwnsNoAds ? $"an advert spared at {Episode}" : $"advert {adverts}",
                        Episode
                    );
                    if (IsEventCurrency(grant) && !Game.OwnsNoAds && !payers.Contains(OfflineShare))
                        Ledger.Pay(AdvertShare, ShareOfTheAdvert, Episode);
                    break;
                case Post when receivingPost is null:
                    Ledger.Fail("A post paid its rewards with no post taken from the mailbox.");
                    break;
                case Post:
                    Ledger.Pay(Post, $"the post {receivingPost}", Episode);
                    break;
                case Purchase when completingPurchase is null:
                    Ledger.Fail("A store grant was paid with no purchase completing.");
                    break;
                case Purchase:
                    purchaseGrants.Add(grant);
                    Ledger.Pay(Purchase, $"purchase {completingPurchase}", Episode);
                    break;
                case TarotPick:
                    PayTarotPick();
                    break;
                case VisitorsCoins:
                    PayVisitorsCoins();
                    break;
                case AdvertBox:
                    PayAdvertBox();
                    break;
                case OfflineShare when IsEventCurrency(grant):
                    PayOfflineShare(grant);
                    break;
            }
    }

    private string ShareOfTheAdvert => $"the event's share of advert {adverts}, in life {life}";

    /// <summary>
    /// An advert watched to its end for a screen that shows the event's badge owes the event its share in its answer,
    /// which the game gives on the next frame: unpaid there, it is lost.
    /// </summary>
    private void OweAdvertShare()
    {
        var ui = game!.Root.UISystem;
        if (
            PendingAdvert(game.Root.PluginSystem.ADProp) is not { } type
            || !SharingAdverts.TryGetValue(type, out var sharing)
            || ui.GetOpendedUI().FirstOrDefault(screen => sharing.Screen.IsInstanceOfType(screen)) is not { } screen
            || BadgeOf(screen) is not { IsActive: true }
            || !sharing.Shares()
        )
            return;
        Ledger.Owe(AdvertShare, ShareOfTheAdvert, Episode + 1);
    }

    /// <summary>What the advert being watched was asked for.</summary>
    private static AdRewardType? PendingAdvert(QvAdMediationProp adverts)
    {
        var pending = typeof(QvAdMediationProp)
            .GetField("pending", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)
            ?.GetValue(adverts);
        return pending?.GetType().GetProperty("Type")?.GetValue(pending) as AdRewardType?;
    }

    /// <summary>The week's event's badge on a screen.</summary>
    private static Events.OnetimeCurrencyComponent? BadgeOf(UIBase screen) =>
        screen
            .GetType()
            .GetProperties()
            .FirstOrDefault(property => property.PropertyType == typeof(Events.OnetimeCurrencyComponent))
            ?.GetValue(screen) as Events.OnetimeCurrencyComponent;

    /// <summary>
    /// The money visitor's coins pay his offer as they set off, for the bank or the counter, known by the count of offers
    /// taken: an offer still standing is the one being paid, which the count takes in only as the offer ends. The
    /// lesson's free offer is paid in the same way.
    /// </summary>
    private void PayVisitorsCoins()
    {
        var taken = Game.UserData.GetRecordCount(Config.RecordCountKeys.AdsupplyAdWatch);
        if (Game.AdSupplySystem.AdSupplyReward is not null)
            taken++;
        Ledger.Pay(VisitorsCoins, $"the money visitor's offer {taken}", Episode);
    }

    /// <summary>
    /// An advert box's contents are paid by its page once it has loaded; the box is known by the cooldown that its
    /// advert started. A box bought with keys is paid for in keys, which are no reward.
    /// </summary>
    private void PayAdvertBox()
    {
        if (Game.UISystem.GetUI<PageGacha>()?.CardBoxObj.Prefix != CardBoxComponent.PrefixOf(CardBoxPurchase.AdBox))
            return;
        var cooldown = Game.UserData.GetRecordValue(Config.RecordKeys.ADManagerBoxCoolTime);
        Ledger.Pay(AdvertBox, $"the advert box whose cooldown ends at {cooldown}", Episode);
    }

    /// <summary>
    /// The factory's credit pays the span from its stamp to now, once, and at most what its buildings make in that span
    /// up to the cap, into the room that the storage had: each product's share is rounded, so by half a unit apiece
    /// beyond it.
    /// </summary>
    private void OnCreditedAway(IReadOnlyDictionary<int, int> credits)
    {
        var player = Game.UserData;
        var from = player.CommonLastLoginTime;
        if (player.mainData.RegionDatas.TryGetValue(1, out var first) && first.OfflineData.LastLoginTime > from)
            from = first.OfflineData.LastLoginTime;
        var to = TimeSystem.GetCurTime();
        var factory = Game.FactorySystem;
        var added = credits.Values.Sum();
        var held = player.FactoryData.FactoryItems.Values.Sum(stock => stock.Count);
        var room = factory.StorageFullCount - (held - added);
        var seconds = Math.Min((to - from).TotalSeconds, Define.Value("offline_reward_max_time"));
        var worth = player
            .FactoryData.Factoris.Where(building => building.MakeProduct.Value >= 1)
            .Sum(building => building.production_time > 0 ? (long)(seconds / building.production_time) : 0);
        Ledger.PaySpan(
            FactoryAway,
            "the factory's time away",
            from,
            to,
            Episode,
            added > room + credits.Count / 2 ? $"{added} units into a room of {room}"
                : added > worth ? $"{added} units for {seconds:0} s, in which its buildings make {worth}"
                : null
        );
    }

    private static bool IsEventCurrency(RewardGrant grant) =>
        grant
            is {
                RewardType: (int)Config.RewardType.Currency,
                RewardIdx: (int)Config.CurrencyID.OneTime,
                Seasonal: false
            };

    /// <summary>
    /// The welcome back pays the pot that the absences filled, once, and at most its worth with the advert's multiple.
    /// The multiple owes the week's event its share in the same call, while the event takes it, whether the advert's
    /// answer paid it or the player's yes to the money limit's question did later. A collect whose money the limit cut,
    /// all of it where the money stood at its limit already, is paid as cut, and owes the share all the same.
    /// </summary>
    private void PayWelcomeBack(RewardGrant grant)
    {
        var offline = Game.UserData.CurMode.OfflineData;
        var worth = OfflinePayout.Current().AdvertReward;
        var pot =
            $"the pot of region {Game.UserData.CurMode.ActiveRegion}, {offline.TotalOfflineTime} s to {offline.LastLoginTime:O}";
        if (Game.UISystem.GetUI<PopupOfflineReward>() is { IsPayingTheMultiple: true, OneTimeComponent.IsActive: true })
            Ledger.Owe(OfflineShare, ShareOfTheAbsence, Episode);
        Ledger.Pay(
            WelcomeBack,
            pot,
            Episode,
            offline.TotalOfflineTime <= 0 ? $"{grant.Value} from an empty pot"
                : grant.Value > worth ? $"{grant.Value} where the pot is worth {worth}"
                : null,
            grant.Cut > 0 ? $"{grant.Cut} of its money" : null
        );
    }

    /// <summary>
    /// The welcome back's event share pays for the advert multiple of one absence's pot, once, within the collect that
    /// pays the multiple: the money may be none, where the money stood at its limit already. Paid by a collect without
    /// the multiple, it pays for an advert that nobody watched.
    /// </summary>
    private void PayOfflineShare(RewardGrant grant)
    {
        if (Game.UISystem.GetUI<PopupOfflineReward>() is not { IsPayingTheMultiple: true } popup)
        {
            Ledger.Fail("The welcome back paid the event's share of an advert without the advert's multiple.");
            return;
        }
        var worth = popup.OneTimeComponent.CurCurrency;
        Ledger.Pay(
            OfflineShare,
            ShareOfTheAbsence,
            Episode,
            grant.Value > worth ? $"{grant.Value} where the share is {worth}" : null
        );
    }

    /// <summary>An absence is known by the time it ended, which its pot keeps when it is paid and emptied.</summary>
    private static string ShareOfTheAbsence =>
        $"the event's share of the absence of region {Game.UserData.CurMode.ActiveRegion} to {Game.UserData.CurMode.OfflineData.LastLoginTime:O}";

    /// <summary>
    /// The town pays each absence once, as it counts it: an absence is known by the stamp that it began at, which moves
    /// on only after it has been paid.
    /// </summary>
    private void PayTownAway(RewardGrant grant) =>
        Ledger.Pay(
            TownAway,
            $"the town's absence from {Seasons.SeasonalHelper.SeasonalStageData?.LastLoginDateTime:O}, currency {grant.RewardIdx}",
            Episode
        );

    /// <summary>
    /// The town's pop-up pays the rest of what it shows, once an opening, with the advert's multiple at most: the plain
    /// gains, when the town has not paid them as it counted them, or the advert's part beyond them.
    /// </summary>
    private void PayTownOffline(RewardGrant grant)
    {
        if (Game.UISystem.GetUI<PopupSeasonalOffline>() is not { } popup)
        {
            Ledger.Fail("The town's offline pay came with no pop-up to show it.");
            return;
        }
        var shown = popup.OfflineRewardMap_PerMile.GetValueOrDefault(grant.RewardIdx);
        var worth = shown * Seasons.SeasonalTableHelper.OFFLINE_REWARD_AD_MULTIPLE;
        // An opening that has not paid yet is a new one: the pop-up is kept and opened again for later absences.
        if (!popup.isRewarded && townPaidIn != Episode)
            townOpenings++;
        townPaidIn = Episode;
        Ledger.Pay(
            TownOffline,
            $"the town's {popup.OfflineTimeSec} s away, opening {townOpenings} of {RuntimeHelpers.GetHashCode(popup)}, currency {grant.RewardIdx}",
            Episode,
            popup.isRewarded ? $"{grant.Value} by a pop-up that had paid"
                : grant.Value > worth ? $"{grant.Value} where it shows {shown}"
                : null
        );
    }

    /// <summary>
    /// A reading pays each pick once: the reading is known by its spread and the cooldown that it followed. A power cut
    /// may take back a reading's end and leave its spread to be shuffled and paid for again, so only a life's own
    /// readings are told apart.
    /// </summary>
    private void PayTarotPick()
    {
        var reading = Tarot.TarotSystem.ActiveRegion;
        Ledger.Pay(
            TarotPick,
            $"pick {reading.TarotCardGetList.Count} of the spread [{string.Join(", ", reading.TarotCardList)}] after {reading.TarotResetTime:O}, in life {life}",
            Episode
        );
    }

    /// <summary>The payers that a grant was made in, innermost first.</summary>
    private static IEnumerable<string> Payers(StackTrace calls) =>
        calls
            .GetFrames()
            .Select(frame => frame.GetMethod())
            .OfType<System.Reflection.MethodBase>()
            .Select(PayerOf)
            .OfType<string>()
            .Distinct();

    /// <summary>
    /// The methods that pay, by the type that holds them, and the payer that each is: the game keeps each its own frame
    /// in a stack, out of the runtime's inlining, so that a warm run traces a grant as a cold one does.
    /// </summary>
    public static IReadOnlyList<(Type Holder, string Method, string Payer)> PayingMethods { get; } =
    [
        (typeof(OfflinePayout), nameof(OfflinePayout.Collect), WelcomeBack),
        (typeof(PopupSeasonalOffline), "Receive", TownOffline),
        (typeof(PopupSeasonalOffline), nameof(PopupSeasonalOffline.PayAbsence), TownAway),
        (typeof(QvAdMediationProp), "onRewardResult", Advert),
        (typeof(BackendPost), "SavePostToLocal", Post),
        (typeof(Shop.ShopSystem), "CompletePurchase", Purchase),
        (typeof(Tarot.TarotSystem), nameof(Tarot.TarotSystem.SetCardReward), TarotPick),
        (typeof(PopupAdsSupply), "Receive", VisitorsCoins),
        (typeof(PageGacha), nameof(PageGacha.Show), AdvertBox),
        (typeof(PopupOfflineReward), "Collect", OfflineShare),
    ];

    /// <summary>
    /// A method or a lambda within it, by the type that holds it: a lambda's closure is nested in that type, and named for the method.
    /// </summary>
    private static string? PayerOf(System.Reflection.MethodBase method)
    {
        var type = method.DeclaringType;
        var owner = type?.DeclaringType is { } outer && type.Name.StartsWith('<') ? outer : type;
        foreach (var (holder, name, payer) in PayingMethods)
            if (
                owner == holder
                && (method.Name == name || method.Name.StartsWith($"<{name}>", StringComparison.Ordinal))
            )
                return payer;
        return null;
    }
}
