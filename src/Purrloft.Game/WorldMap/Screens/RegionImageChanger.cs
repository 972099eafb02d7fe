namespace Purrloft.WorldMap.Screens;

/// <summary>Gives the picture it is attached to the active region's sprite, where one is listed.</summary>
public sealed class RegionImageChanger(IReadOnlyDictionary<int, string> regionDatas) : Component
{
    private string? originSprite;

    /// <summary>Chooses again each time the picture is shown.</summary>
    public bool allEnableCheck { get; init; }

    private Picture Image => (Picture)Owner;

    protected override void OnCreate()
    {
        originSprite = Image.Sprite;
        Choose();
    }

    protected override void OnEnable()
    {
        if (allEnableCheck)
            Choose();
    }

    private void Choose() =>
        Image.Sprite = regionDatas.GetValueOrDefault(Game.UserData.CurMode.ActiveRegion) ?? originSprite;
}
