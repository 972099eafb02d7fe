/*
 * Pairs a company with its advert's tone and picks spots in rotation.
 */
namespace Purrloft.Services.Local;

/// <summary>A tenant's advert.</summary>
public sealed record Spot(int Company, Tone Tone)
{
    public static ImmutableArray<Spot> All { get; } = [new(1, Tone.Sky), new(3, Tone.Orange), new(4, Tone.Pink)];

    public CompanyInfoData Tenant => Tables.Get<CompanyInfo>().Require(Company);

    /// <summary>
    /// The mask drops the sign bit, so a negative turn still gives a valid index; turn 4 of three
    /// spots gives 1.
    /// </summary>
    public static Spot InTurn(int turn) => All[(turn & int.MaxValue) % All.Length];
}
