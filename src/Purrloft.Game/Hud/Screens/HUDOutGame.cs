/*
 * Lays out the house view's display: the inherited top bar with a points chip added, the options
 * at the left and the world map at the right. The chip follows the current stage's points while
 * the display is enabled. The map button depends on the building index given through
 * SetBuildingIdx, which hiding clears, so it has to be set again for each showing.
 */
namespace Purrloft.Hud.Screens;

/// <summary>The heads-up display of the house view.</summary>
[UIPath("UI/Page/HudOutGame", hud: true)]
public sealed class HUDOutGame : HUDBase
{
    private readonly Chip RichPointText = Theme.Chip(tone: Tone.Cream, icon: "Dynamic_Icon_Goods_Point");
    private int curBuildingIdx = -1;

    public IconButton OfficeBtn { get; } = Theme.IconButton("Icon_Map", "str_hud_worldmap").Large();

    public IconButton OptionBtn { get; } = Theme.IconButton("Icon_Gear");

    public GameButton RichPointInfoBtn { get; } = Theme.Tappable();

    /// <summary>Names the house in view, to whose zone the world map returns.</summary>
    public void SetBuildingIdx(int key) => curBuildingIdx = key;

    protected override Widget Layout()
    {
        RichPointText.Icon.Attach(new CurrencyIconConvert(Config.CurrencyID.Point));
        // The chip, with its info icon, sits inside the tappable button, so the whole chip takes
        // the tap.
        RichPointInfoBtn.With(RichPointText.With(Theme.Icon("Icon_Info", IconSize.Tiny)));
        return Theme.Hud(
            Column(
                TopBar(RichPointInfoBtn.OnClick(OnClickRichPointInfo)),
                OptionBtn.OnClick(OnClickOption).At(Anchor.Left),
                Spacer(),
                OfficeBtn.OnClick(OnClickOffice).At(Anchor.Right)
            )
        );
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        OwnWhileEnabled(
            Game.UserData.CurMode.StageData.Point.Subscribe(points =>
                RichPointText.Text = ProjectUtility.GetThousandCommaText(points)
            )
        );
    }

    protected override void OnHideAfter()
    {
        // Keeps a later showing from using the house viewed before.
        curBuildingIdx = -1;
        base.OnHideAfter();
    }

    private static void OnClickOption()
    {
        Game.UISystem.OpenUI<Options.Screens.PopupOption>();
    }

    private static void OnClickRichPointInfo()
    {
        Game.UISystem.OpenUI<Missions.Screens.PageRichPointInfo>();
    }

    /// <summary>
    /// An index without a table row falls back to zone 0.
    /// </summary>
    private void OnClickOffice() =>
        ProjectUtility.GotoWorldmap(Tables.Get<BuildingInfo>().GetData(curBuildingIdx)?.zone ?? 0);
}
