/*
 * Carries one advert's earnings and reports them twice: as an analytics event with the game's
 * current context, then to attribution with a dictionary of text details. The two can carry
 * different amounts, because the caller may pass a shortened value for the event.
 */
namespace Purrloft.Services;

/// <summary>What showing one advert earned.</summary>
public sealed record AdRevenue(string Network, string Format, double Dollars, string UnitId, string Placement = "")
{
    private const string Currency = "USD";

    /// <summary>Tells the analytics and attribution services.</summary>
    /// <param name="value">The amount as the analytics event carries it.</param>
    internal void Report(double value, string platform, bool withCurrency)
    {
        Analytics.Send(
            "ad_impression",
            [
                new("ad_source", Network),
                new("ad_format", Format),
                new("value", value),
                new("currency", Currency),
                new("stage", Analytics.Stage.Text),
                Analytics.MainStage,
                Analytics.Level,
                Analytics.Device,
                .. Game.ABTestSystem.ABTestParameters,
                .. Analytics.SeasonId,
            ]
        );

        var country = Game.Outside.Mediation.CountryCode;
        var extras = new Dictionary<string, string>
        {
            ["country"] = country,
            ["ad_unit"] = UnitId,
            ["ad_type"] = Format,
            ["placement"] = Placement,
            ["ad_platform"] = platform,
            ["ad_source"] = Network,
        };
        // Governs only the "currency" key; "revenue_currency" is sent either way.
        if (withCurrency)
            extras["currency"] = Currency;
        extras["ad_country_code"] = country;
        extras["revenue_currency"] = Currency;
        // Attribution receives the record itself, so it sees the full Dollars and not the value
        // parameter.
        Game.Outside.Attribution.ReportRevenue(this, platform, extras);
    }
}
