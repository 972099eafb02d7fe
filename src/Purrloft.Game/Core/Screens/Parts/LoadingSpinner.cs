namespace Purrloft.Core.Screens;

/// <summary>A cat that runs on the spot, over the dimmed game.</summary>
public sealed class LoadingSpinner : Box
{
    public LoadingSpinner()
        : base(Palette.Ink.Faded(0.45f)) =>
        this.With(Theme.Panel(new CatWidget(CatLooks.Ceo(1), CatMove.Run).Sized(IconSize.Huge), Theme.Subheading("str_loading")).Hug());
}
