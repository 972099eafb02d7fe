namespace Purrloft.Core.Screens;

/// <summary>A cat that walks on the spot, over the dimmed game.</summary>
public sealed class LoadingSpinner : Box
{
    public LoadingSpinner()
        : base(Palette.Ink.Faded(0.45f)) =>
        this.With(
            Theme
                .Panel(
                    new CatWidget(CatLooks.Ceo(1), CatMove.Walk).Sized(IconSize.Huge),
                    Theme.Subheading("str_loading")
                )
                .Padded(Space.Large)
                .At(Anchor.Center)
        );
}
