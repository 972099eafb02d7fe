namespace Purrloft.Services.Local;

/// <summary>One of the profiles on this computer. They have no passwords: each is just a place for a cloud copy.</summary>
public sealed record LocalProfile(string Id, string Look)
{
    public static ImmutableArray<LocalProfile> All { get; } =
    [new("mochi", CatLooks.Staff(1, 2)), new("biscuit", CatLooks.Staff(1, 1)), new("pepper", CatLooks.Staff(1, 3))];

    public string NameKey => $"str_profile_{Id}";

    public static LocalProfile? Find(string? id) => All.FirstOrDefault(profile => profile.Id == id);
}
