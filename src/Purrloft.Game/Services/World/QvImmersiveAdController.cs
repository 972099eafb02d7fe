using static Purrloft.Core.Config;

namespace Purrloft.Services.World;

/// <summary>A hoarding by the street. It shows adverts once they are unlocked, and otherwise a picture of its own.</summary>
public sealed class QvImmersiveAdController() : Visual("Hoarding")
{
    private DateTime? renewAt;

    /// <summary>The sprite on show.</summary>
    public string Poster { get; private set; } = HoardingArt.OrdinaryPicture;

    protected override void OnCreate() => Init();

    protected override void OnDestroy() => Game.ContentsOpenSystem.UnScribe(ContentsOpenType.immersive_ad, Init);

    protected override void Update()
    {
        if (renewAt is not { } due || TimeSystem.GetCurTime() <= due)
            return;
        renewAt = null;
        Init();
    }

    protected override void Draw(Painter painter)
    {
        painter.DrawSprite(HoardingArt.Frame);
        painter.DrawSprite(Poster, HoardingArt.PosterPlacement);
    }

    private void Init()
    {
        // The first stage shows its adverts even to an owner of no-ads.
        if ((Game.OwnsNoAds && Game.UserData.CurMode.StageData.StageIdx > 1) || !Game.Outside.DisplayAds.IsSupported)
            Poster = HoardingArt.OrdinaryPicture;
        else if (Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.immersive_ad))
            Game.PluginSystem.ImmersiveADProp.Load3D(this, ShowAd);
        else
            Game.ContentsOpenSystem.Subscribe(ContentsOpenType.immersive_ad, Init);
    }

    private void ShowAd(DisplayAd advert)
    {
        Poster = advert.Poster;
        renewAt = TimeSystem.GetCurTime().AddSeconds(Define.Value("stage_electronic_display_showtime"));
    }
}
