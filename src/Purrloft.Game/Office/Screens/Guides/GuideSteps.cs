namespace Purrloft.Office.Screens;

/// <summary>The illustrated paragraphs that the guides are made of.</summary>
internal static class GuideSteps
{
    public static Card Step(string picture, string key) => Step(picture, Theme.Body(key));

    public static Card Step(string picture, Label text) =>
        Theme.Card(Row(Theme.Tile(picture, IconSize.Large), text.Left().Grow()).Gap(Space.Large));

    public static Picture RoomPicture(Config.OfficeType type) => new Picture($"NewRoom_{type}").Height(IconSize.Hero);
}
