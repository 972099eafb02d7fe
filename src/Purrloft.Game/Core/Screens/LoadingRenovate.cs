namespace Purrloft.Core.Screens;

/// <summary>The loading screen of the move to a new region.</summary>
[UIPath("UI/Page/LoadingRenovate")]
public sealed class LoadingRenovate : Loading
{
    private readonly Label BeforeRegionText = Theme.Title();
    private readonly Label AfterRegionText = Theme.Title();
    private readonly Picture CeoImg = new();
    private readonly MovingScene Scene;

    public LoadingRenovate() => Scene = new MovingScene(BeforeRegionText, AfterRegionText, CeoImg);

    public override void Hide() => Hide(Immediately: false);

    /// <summary>Always fades, so that the new town appears behind the picture of it.</summary>
    public override void Hide(bool Immediately, Action? action = null) => base.Hide(Immediately: false, action);

    protected override Widget Cover() =>
        new LoadingBackdrop { Sky = Tone.Sky }.Holding(
            Theme.Ribbon("str_loading_move_title"),
            Scene,
            Theme.Panel(Theme.Body("str_loading_move_desc")).Wide(),
            new PawSteps()
        );

    protected override void OnEnable()
    {
        base.OnEnable();
        var regions = Tables.Get<RegionInfo>();
        var region = Game.UserData.CurMode.ActiveRegion;
        // Regions open one after another, so a new one is always reached from the one before it.
        BeforeRegionText.Key = regions.GetData(region - 1)?.name;
        Scene.Show(Math.Max(1, region - 1), region);
        AfterRegionText.Key = regions.Require(region).name;
        CeoImg.Sprite = Tables.Get<CeoInfo>().GetData(Game.UserData.CeoData.CeoIdx)?.move_region_img;
    }
}
