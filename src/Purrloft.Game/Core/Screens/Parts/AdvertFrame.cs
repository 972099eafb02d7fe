namespace Purrloft.Core.Screens;

/// <summary>The square hoarding that takes the place of the scene on a loading screen with an advert.</summary>
public sealed class AdvertFrame : Widget
{
    private const float SlotSide = 760;

    public AdvertFrame() =>
        this.Sized(FloatingScene.Side)
            .With(
                Theme
                    .Panel(
                        Theme.Note("str_loading_ad"),
                        Stack(Theme.Icon("HUD_Icon_Ads", IconSize.Feature), Slot.Cover()).Sized(SlotSide)
                    )
                    .Hug()
            );

    /// <summary>The advert service puts its advert here.</summary>
    public Widget Slot { get; } = new();
}
