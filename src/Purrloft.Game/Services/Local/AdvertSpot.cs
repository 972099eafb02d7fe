namespace Purrloft.Services.Local;

/// <summary>A tenant's advert: a cat with a problem, the product that drops in, and the same cat much happier.</summary>
/// <param name="Company">The tenant's row, which gives the name and the slogan.</param>
public sealed record AdvertSpot(int Company, string Logo, Tone Tone, CatMove Before, CatMove After)
{
    public static ImmutableArray<AdvertSpot> All { get; } =
    [
        new(3, "Logo_Box_1", Tone.Orange, CatMove.Angry, CatMove.Cheer),
        new(1, "Logo_Fish_1", Tone.Sky, CatMove.Sad, CatMove.Eat),
        new(17, "Logo_Note_1", Tone.Plum, CatMove.Think, CatMove.Sing),
        new(4, "Logo_Milk_1", Tone.Pink, CatMove.Sad, CatMove.Milk),
        new(2, "Logo_Yarn_1", Tone.Green, CatMove.Groom, CatMove.Play),
        new(12, "Logo_Pillow_1", Tone.Teal, CatMove.Stretch, CatMove.Sleep),
    ];

    public CompanyInfoData Tenant => Tables.Get<CompanyInfo>().Require(Company);

    public string Look => CatLooks.Staff(1, Company);

    public string QuestionKey => $"str_spot_{Company}_question";

    public string AnswerKey => $"str_spot_{Company}_answer";

    public string Set => $"Spot_Set_{Company}";

    /// <summary>The set three times as wide, for a wide window.</summary>
    public string WideSet => $"Spot_Set_{Company}_Wide";

    public string Product => $"Spot_Product_{Company}";

    public string Poster => $"Spot_Poster_{Company}";

    public static AdvertSpot InTurn(int turn) => All[(turn & int.MaxValue) % All.Length];
}
