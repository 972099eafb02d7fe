using Purrloft.WorldMap.Art;

namespace Purrloft.WorldMap.Screens;

/// <summary>One chapter's sheet, with its stages along the road and the bus that moves the office between them.</summary>
public sealed class ItemStageChapter : Widget
{
    private const float MoveSeconds = 2;

    private readonly Picture sheet;
    private readonly Picture moveCar = Theme.Icon(side: IconSize.Huge).Pin(Anchor.Center).Hidden();

    public ItemStageChapter(int chapter, Action<int, Widget> onClick)
    {
        Chapter = chapter;
        sheet = Theme.Banner(height: ChapterPictures.Size.Y);
        spotList = [.. Chapters.StagesOf(chapter).Select(stage => new ItemStageWorldSpot(stage, onClick))];
        this.With(sheet);
        Fit(PageFrame.IsWideWindow);
        foreach (var (place, spot) in spotList.Index())
            this.With(spot.Pin(Anchor.Center, ChapterPictures.Road(place)));
        if (!Chapters.Exists(chapter + 1))
            this.With(Theme.Title("str_chapter_last").Pin(Anchor.Center, ChapterPictures.Road(spotList.Length + 0.5f)));
        this.With(moveCar);
    }

    public int Chapter { get; }

    /// <summary>A window that turns wide or narrow gets the sheet that fits it.</summary>
    protected override void LateUpdate() => Fit(PageFrame.IsWideWindow);

    private void Fit(bool wide)
    {
        sheet.Sprite = ChapterPictures.Name(Chapter, wide);
        MinWidth = wide ? ChapterPictures.WideSize.X : 0;
    }

    public ImmutableArray<ItemStageWorldSpot> spotList { get; }

    public ItemStageWorldSpot? GetSpot(int stage) => spotList.FirstOrDefault(spot => spot.Stage == stage);

    public void SetActiveName(bool value)
    {
        foreach (var spot in spotList)
            spot.ShowName(value);
    }

    public void ShowFrom(int playing)
    {
        foreach (var spot in spotList)
            spot.ShowFrom(playing);
    }

    public Widget Bus => moveCar;

    /// <summary>Where the bus stands on the sheet, from its middle.</summary>
    public Vector2 BusPosition => moveCar.Position;

    /// <summary>Puts the bus at a stage, facing the next one.</summary>
    public void ParkBus(int stage)
    {
        var place = stage - spotList[0].Stage;
        var facing = Facings.Towards(ChapterPictures.Road(place + 1) - ChapterPictures.Road(place));
        (moveCar.Sprite, moveCar.Active) = ($"Bus_{Chapter}_{facing.Suffix()}", true);
        moveCar.Position = ChapterPictures.Road(place);
    }

    /// <summary>Drives the bus from a stage to the next; <paramref name="moved"/> hears each step.</summary>
    public Tween DriveFrom(int stage, Action? moved = null)
    {
        ParkBus(stage);
        var place = stage - spotList[0].Stage;
        return this.TweenValue(
                place,
                place + 1,
                MoveSeconds,
                at =>
                {
                    moveCar.Position = ChapterPictures.Road(at);
                    moved?.Invoke();
                }
            )
            .Ease(Ease.Linear);
    }
}
