using Purrloft.Services;

namespace Purrloft.Adverts.Screens;

/// <summary>Dims an advert button and swallows its taps while no rewarded advert is ready.</summary>
public sealed class ButtonAdsDim : Box, IPointerTarget
{
    private const byte Shade = 110;
    private const float Rounding = 24;

    private readonly Func<bool>? needsNoAdvert;

    /// <param name="needsNoAdvert">Whether the button pays without an advert at present, as during a lesson.</param>
    public ButtonAdsDim(Func<bool>? needsNoAdvert = null)
        : base(Palette.Ink.WithAlpha(Shade))
    {
        this.needsNoAdvert = needsNoAdvert;
        (BlocksInput, CornerRadius) = (true, Rounding);
        this.Cover();
    }

    private static QvAdMediationProp Adverts => Game.PluginSystem.ADProp;

    protected override void OnCreate()
    {
        Adverts.AddRewardedAdEvent(Apply);
        if (Game.LoadComplete)
            Apply(Adverts.IsRewardedAd());
    }

    protected override void OnEnable()
    {
        if (Game.LoadComplete)
            Apply(Adverts.IsRewardedAd());
    }

    protected override void OnDestroy()
    {
        Runtime.Current.Find<GameRoot>()?.PluginSystem.ADProp.RemoveRewardedAdEvent(Apply);
    }

    /// <param name="ready">An advert is ready, so the button may be pressed.</param>
    private void Apply(bool ready) => Active = !ready && !Game.OwnsNoAds && needsNoAdvert?.Invoke() != true;
}
