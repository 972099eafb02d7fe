/*
 * Lays the cat's face at the top and the title with its tagline in a column over it; the column's
 * padding of 145 keeps the letters low enough to leave the face showing.
 */
namespace Purrloft.Core.Screens;

/// <summary>The game's name, with a cat looking over the top of it.</summary>
public sealed class GameLogo : Widget
{
    private static readonly TextStyle Letters = TextStyles.Display with
    {
        Size = 200,
        Color = Palette.Gold,
        Outline = 0.075f,
        LineHeight = 1.05f,
    };

    public GameLogo() =>
        this.With(
            Theme.Icon(CatLooks.Face(CatLooks.Ceo(1)) + "_Joy", IconSize.Huge).At(Anchor.Top),
            Column(new Label(Letters) { Key = "str_game_title" }, Theme.Bright("str_game_tagline"))
                .Gap(Space.None)
                .Padded(new Insets(0, 145, 0, 0))
        );
}
