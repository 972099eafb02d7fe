namespace Purrloft.Office.Screens;

/// <summary>The illustrated paragraphs that the guides are made of.</summary>
internal static class GuideSteps
{
    public static Card Step(string picture, string key) => Step(picture, Theme.Body(key));

    public static Card Step(string picture, Label text) =>
        Theme.Card(Row(Theme.Tile(picture, IconSize.Large), text.Left().Grow()).Gap(Space.Large));

    /// <summary>A paragraph that is one step of an order, its number on the corner of its picture.</summary>
    public static Card Step(int number, string picture, string key)
    {
        var count = Theme.Chip(tone: Tone.Coral);
        count.Text = $"{number}";
        return Theme.Card(
            Row(
                    Stack(Theme.Tile(picture, IconSize.Large), count.Pin(Anchor.TopLeft, new Vector2(-Space.Tiny))),
                    Theme.Body(key).Left().Grow()
                )
                .Gap(Space.Large)
        );
    }

    /// <summary>The arrow from one step of an order to the next.</summary>
    public static Picture Onwards() => Theme.Icon("Icon_Arrow_Down", IconSize.Small);

    public static Picture RoomPicture(Config.OfficeType type) => new Picture($"NewRoom_{type}").Height(IconSize.Hero);
}
