/*
 * Checks the rewards that fly across the screen to a counter: when the balance and its displayed
 * figure change, which icons fly, where flights are drawn among pop-ups, and how often they call
 * back. A test starts flights through ProjectUtility, lets game time pass and then finds them as
 * FlyingEffect widgets under the UI root. Land is the callback given to them and counts into a
 * field, which begins at zero for each test because the class is built anew every time.
 */
using static Purrloft.Core.Config;

namespace Purrloft.Tests.Interface;

public sealed class FlyingRewardTests : IDisposable
{
    private const int Currency = (int)RewardType.Currency;

    private static readonly Vector2 Start = new(400, 200);
    private static readonly Vector2 Counter = new(100, 900);

    private readonly TestGame game = TestGame.Start();
    private int landings;

    /// <summary>
    /// Each read searches the UI tree again, so the result follows flights as they appear and go.
    /// </summary>
    private IEnumerable<FlyingEffect> Flights => game.Root.UISystem.UIRootT.FindAll<FlyingEffect>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The seconds run from the end of the half-second delay to the landing; a title lengthens the
    /// flight of the same currency from 2.7 to 4.2.
    /// </summary>
    [Theory]
    [InlineData(CurrencyID.Cash, "", 1.6)]
    [InlineData(CurrencyID.Power, "", 2.7)]
    [InlineData(CurrencyID.Power, "A gift", 4.2)]
    public void A_reward_is_granted_at_once_and_counted_when_it_lands(CurrencyID currency, string title, double seconds)
    {
        var (held, shown) = Balances();

        ProjectUtility.PlayGoodsEffect(
            Start,
            Currency,
            (int)currency,
            1,
            5,
            onEnd: Land,
            delay: 0.5f,
            viewText: title,
            reward: true,
            endPos: Counter
        );
        // The two looks bracket the landing. For cash they fall at 2.05 and 2.15 seconds, so it
        // must land within that tenth of a second.
        game.Wait(0.5 + seconds - 0.05);
        // The held balance already has the 5, while the figure on the HUD waits for the flight.
        Assert.Equal(((held + 5, shown), 0), (Balances(), landings));
        game.Wait(0.1);

        Assert.Equal(((held + 5, shown + 5), 1), (Balances(), landings));
        // The flight is still there just after landing, resting on the counter; it is gone 1.1
        // seconds later, without a second callback.
        Assert.True(Vector2.Distance(Counter, Flights.Single().Flyer.WorldPosition) < 0.1f);
        Assert.Equal(1, Mixer.Current.TimesPlayed("effect_get_reward"));
        game.Wait(1.1);
        Assert.Equal((0, 1), (Flights.Count(), landings));

        (BigInteger Held, BigInteger Shown) Balances() =>
            currency == CurrencyID.Cash
                ? (game.Gems, game.Player.HUDCash.Value)
                : (game.Stage.Power.Value, game.Player.HUDPower.Value);
    }

    /// <summary>
    /// The last two numbers are the amount and the icons expected: two gems fly as one icon, three
    /// as ten, and a single point already as ten.
    /// </summary>
    [Theory]
    [InlineData(CurrencyID.Cash, 1, 2, 1, "Dynamic_Icon_Goods_Gem")]
    [InlineData(CurrencyID.Cash, 1, 3, 10, "Dynamic_Icon_Goods_Gem")]
    [InlineData(CurrencyID.Point, 1, 1, 10, "Dynamic_Icon_Goods_Point")]
    public void A_burst_shows_its_own_currency(CurrencyID currency, int region, int amount, int icons, string sprite)
    {
        ProjectUtility.PlayGoodsEffect(Start, Currency, (int)currency, region, amount);
        game.Wait(0.1);

        Assert.Equal(
            Enumerable.Repeat(sprite, icons),
            Flights.OfType<CurrencyEffect>().Single().Icons.Select(icon => icon.Sprite)
        );
    }

    [Fact]
    public void A_flight_passes_over_the_pop_up_it_sets_off_from_and_under_one_that_opens_on_its_way()
    {
        game.Root.UISystem.OpenUI<Purrloft.Options.Screens.PopupOption>();
        var from = game.WaitForScreen<Purrloft.Options.Screens.PopupOption>();
        ProjectUtility.PlayGoodsEffect(Start, Currency, (int)CurrencyID.Cash, 1, 5, endPos: Counter);
        game.Wait(0.2);
        var flight = Flights.Single();
        // The flight started with this pop-up fully shown, so it is drawn above it; the one opened
        // next must still come out on top of the flight.
        Assert.True(flight.SortingOrder > from.SortingOrder);

        game.Root.UISystem.OpenUI<Purrloft.Phone.Screens.PopupPhone>();
        var next = game.WaitForScreen<Purrloft.Phone.Screens.PopupPhone>();
        game.Wait(0.1);

        Assert.True(flight.SortingOrder < next.SortingOrder);
    }

    [Fact]
    public void A_flight_that_sets_off_as_a_pop_up_opens_passes_under_it()
    {
        game.Root.UISystem.OpenUI<Purrloft.Options.Screens.PopupOption>();
        game.WaitUntil(() => game.Root.UISystem.GetUI<Purrloft.Options.Screens.PopupOption>() is { Active: true });
        var opening = game.Root.UISystem.GetUI<Purrloft.Options.Screens.PopupOption>()!;
        // Makes sure that the pop-up is active but still opening when the flight starts, since
        // over a fully shown one the flight would pass above.
        Assert.False(opening.IsShown);
        ProjectUtility.PlayGoodsEffect(Start, Currency, (int)CurrencyID.Cash, 1, 5, endPos: Counter);
        game.Wait(0.2);

        Assert.True(Flights.Single().SortingOrder < opening.SortingOrder);
    }

    /// <summary>
    /// The offsets are x and y pairs in pixels from the start. Neighbours stand 140 apart, so three
    /// take -140, 0 and 140, and four take -210, -70, 70 and 210.
    /// </summary>
    [Theory]
    // Three in a row centred on the start; six wrap after four, the second row starting where the first does; a
    // currency without a row of its own takes no place, so the four after it close up.
    [InlineData(new[] { 101, 102, 103 }, new[] { -140f, 0, 0, 0, 140, 0 })]
    [InlineData(
        new[] { 101, 102, 103, 104, 105, 106 },
        new[] { -210f, 0, -70, 0, 70, 0, 210, 0, -210, -140, -70, -140 }
    )]
    [InlineData(new[] { 101, 999, 102, 103, 104 }, new[] { -210f, 0, -70, 0, 70, 0, 210, 0 })]
    public void Season_currencies_fan_out_from_the_start_in_rows_of_four(int[] currencies, float[] offsets)
    {
        var rewards = new Dictionary<int, BigInteger>();
        foreach (var currency in currencies)
            rewards[currency] = 1000;
        ProjectUtility.SeasonalGetEffect(rewards, Start, Counter, Land);
        game.Wait(0.1);

        // Screen pixels count up from the bottom, so a later row stands lower by a smaller y.
        var expected = offsets.Chunk(2).Select(xy => Start + new Vector2(xy[0], xy[1])).Order(ByPlace);
        // Both sides are sorted because the order in which the search finds flights is not under
        // test.
        var found = Flights.Cast<GoodEffect>().Select(flight => flight.Flyer.WorldPosition).Order(ByPlace);
        Assert.Equal(expected.Select(Rounded), found.Select(Rounded));
        game.Wait(4);
        // One landing for each pair of offsets: currency 999 has no place, so five currencies
        // there give four landings.
        Assert.Equal(offsets.Length / 2, landings);
    }

    private static readonly Comparer<Vector2> ByPlace = Comparer<Vector2>.Create(
        (a, b) => (a.Y, a.X).CompareTo((b.Y, b.X))
    );

    /// <summary>
    /// Whole pixels keep tiny floating-point differences from failing the comparison.
    /// </summary>
    private static (int, int) Rounded(Vector2 at) => ((int)MathF.Round(at.X), (int)MathF.Round(at.Y));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_kind_of_flight_calls_back_exactly_once(bool destroyedOnTheWay)
    {
        ProjectUtility.PlayGoodsEffect(Start, Currency, (int)CurrencyID.Money, 1, 9, onEnd: Land);
        ProjectUtility.IconGetEffect(Start, Counter, "Icon_Fish", "x2", Land, isCenter: true, GoodEffect.ShowBonus);
        ProjectUtility.PlayCurveEffect(Start, (int)RewardType.CompanyExp, 0, 1, Land);
        ProjectUtility.PackageGetEffect(Counter, Land);
        ProjectUtility.LevelGetEffect(Start, Land);
        game.Wait(0.5);

        // ToList fixes the set of flights before the first is destroyed, as destroying them
        // changes the tree being searched.
        if (destroyedOnTheWay)
            Flights.ToList().ForEach(flight => flight.Destroy());
        game.Wait(4);

        // Five flights were given Land, so the total is five whether they arrive or are destroyed
        // halfway.
        Assert.Equal((5, 0), (landings, Flights.Count()));
    }

    private void Land() => landings++;
}
