/*
 * Drives the panel over a tapped building, from showing it to buying or visiting. The region calls
 * Init, Set and, if needed, Show; Set stores BuildingIdx, on which the other steps rely.
 * RefreshText builds a new BuildingOffer and hands it to the needs, the earnings and the buttons,
 * and it runs again whenever money or the player's level changes. The building's sign on the map
 * is brought back when the panel hides or moves to another building. Buying a stage building takes
 * the panel away for a short celebration; other purchases leave it open.
 */
using Purrloft.Companies;
using Purrloft.Tutorial;
using Purrloft.WorldMap.Screens;
using static Purrloft.Core.Config;
using Effect = Purrloft.WorldMap.InfraSystem.BuildingInfraType;

namespace Purrloft.WorldMap.World;

/// <summary>The panel over a tapped building: what it is, needs and earns, and the buttons to buy it or go there.</summary>
// On the screen, so that the panel keeps its size and stays readable however far the map is zoomed out.
[FloatUIPath("UI/OutGame/BuildingInfo", world: false)]
[FloatingDepth(14)]
public sealed partial class InGameWorldBuildingInfo : InGameFloatingUI, ILocalizeRefresh
{
    private const float PanelWidth = 760;
    private const float CelebrationSeconds = 1.5f;

    /// <summary>The panel keeps this far from the edges of the screen, where the HUD is.</summary>
    private static readonly Insets Clearance = new(Space.Medium, 400, Space.Medium, 250);

    private readonly Label BuildingName = Theme.Heading();
    private readonly Label BuildingDesc = Theme.Note();
    private readonly Picture BuildingIcon = Theme.Tile(side: IconSize.Huge);
    private readonly Chip LevelChip = Theme.Chip();

    public PriceButton BuyBtn { get; } = Theme.PriceButton();

    public LipButton StageMoveBtn { get; } = Theme.Button("str_world_move", Tone.Teal);

    /// <summary>What the factory will hold, shown before its plot is bought.</summary>
    public Widget FactoryPreView { get; } =
        Row(
                Theme.Icon("Factory_Building_1", IconSize.Huge),
                Theme.Icon("Factory_Building_5", IconSize.Huge),
                Theme.Icon("Factory_Building_8", IconSize.Huge)
            )
            .Gap(Space.None);

    /// <summary>
    /// Stays -1 until the first Set, and RefreshText does nothing while it is negative.
    /// </summary>
    public int BuildingIdx { get; private set; } = -1;

    public override bool IsPanel => true;

    /// <summary>
    /// Null while the world map is not the current mode or its region has not loaded, hence the
    /// null checks at its uses.
    /// </summary>
    private static InGameWorldmapRegion? Region => InGameWorldmap.Current?.Region;

    public void Set(int buildingIdx)
    {
        // A panel in sight can move to another building without Hide being called, so the old
        // building's sign is restored here, before its index is overwritten.
        if (!IsHide && BuildingIdx != buildingIdx)
            Region?.ShowBuildingUI(BuildingIdx);
        BuildingIdx = buildingIdx;
        RefreshText();
        ShowBalances();
    }

    public void RefreshText()
    {
        if (BuildingIdx < 0)
            return;

        // The offer is built anew on each refresh, so that all three setters below work from the
        // same, current state.
        var offer = new BuildingOffer(BuildingIdx);
        (BuildingName.Key, BuildingDesc.Key, BuildingIcon.Sprite) = (
            offer.Row.name,
            offer.Row.description,
            offer.Row.icon
        );
        LevelChip.Active = offer.Level > 0;
        LevelChip.Label.Format("str_world_level", offer.Level);
        SetNeeds(offer);
        SetEarnings(offer);
        SetButtons(offer);
    }

    public override void Hide()
    {
        // IsHide is tested before the base call, so that hiding twice does not restore the sign
        // twice. The row check covers the region's first Hide after loading, when BuildingIdx is
        // still -1.
        if (!IsHide && Tables.Get<BuildingInfo>().GetData(BuildingIdx) is not null)
            Region?.ShowBuildingUI(BuildingIdx);
        if (!IsHide && ProjectUtility.GetHUDBase() is { } hud)
        {
            hud.EndPowerEffect(-1, true);
            hud.EndMoneyEffect(-1);
        }
        base.Hide();
    }

    /// <summary>While a bank or a power plant is looked at, the HUD spells out the balance its price is paid from.</summary>
    private void ShowBalances()
    {
        var row = Tables.Get<BuildingInfo>().Require(BuildingIdx);
        if (Tables.Get<InfraInfo>().GetData(BuildingIdx) is not { } infra || ProjectUtility.GetHUDBase() is not { } hud)
            return;
        // A bank shows the money balance just when its price is in money; a power building goes by
        // its effect, whatever the price is paid in.
        if (infra.Effect == Effect.Money && row.cost_idx == (int)CurrencyID.Money)
            hud.StartMoneyEffect(row.cost_region);
        else if (infra.Effect == Effect.Power)
            ShowPowerOf(row);
    }

    /// <summary>The power of another region than the one in play.</summary>
    private static void ShowPowerOf(BuildingInfoData row)
    {
        if (ProjectUtility.GetInGameRegionByRewardRegion(row.cost_region) != Game.UserData.CurMode.ActiveRegion)
            ProjectUtility.GetHUDBase()?.StartPowerEffect(row.cost_region);
    }

    /// <summary>It keeps itself inside the screen where it stands.</summary>
    protected override bool SlidesIn => false;

    /// <summary>
    /// Places the panel at its target's point on the screen, held inside the clearance. The height
    /// counts towards the upper limit alone, because the position is the middle of the panel's
    /// bottom edge. On a screen 1080 wide at one pixel per unit, x runs from the left clearance
    /// plus 380 to 700 less the right clearance.
    /// </summary>
    public override void UpdatePos()
    {
        if (FollowTrans is not { IsDestroyed: false } target || Camera.Main is not { } camera)
            return;

        var unit = Canvas.PixelsPerUnit;
        var least = new Vector2(Clearance.Left + PanelWidth / 2, Clearance.Bottom) * unit;
        var room = new Vector2(Clearance.Right + PanelWidth / 2, Clearance.Top + Rect.Height) * unit;
        // On a screen too small for the panel the upper limit would fall below the lower one; Max
        // keeps the range valid, and the lower limit wins.
        var most = Vector2.Max(least, Runtime.Current.Host.ScreenSize - room);
        var point = Vector2.Clamp(camera.WorldToScreen(target.WorldPosition), least, most);
        // While map and target stand still, the position is not written again.
        if (point != WorldPosition)
            WorldPosition = point;
    }

    protected override Widget Layout()
    {
        var heading = Column(BuildingName, LevelChip.Hug(), BuildingDesc).Gap(Space.Tiny).Left().Grow();
        var panel = Theme.Panel(
            Row(BuildingIcon, heading),
            EarnObj.With(Row(EarnImg, EarnValueText.Left().Grow())),
            NeedsObj.With(NeedLevelObj, NeedPointObj, NeedHouseObj),
            ManagerKeyRootObj.Hug(),
            FactoryPreView.Hidden(),
            BuyBtn.OnClick(OnClickBuy),
            OpenNowRow(),
            StageMoveBtn.OnClick(OnClickMoveStage)
        );
        BuyBtn.Anchored(TutorialIdent.TutoWorldmap_BuildingInfoUpgradeBtn);
        panel.BlocksInput = true;
        return panel.Width(PanelWidth);
    }

    /// <summary>Rent and levels keep coming in while the panel is open.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        OwnWhileEnabled(Game.UserData.CurMode.StageData.Money.Subscribe(_ => RefreshText()));
        OwnWhileEnabled(Game.UserData.Level.Subscribe(_ => RefreshText()));
    }

    /// <summary>
    /// Three answers of the offer act on the buy button: IsForSale shows it, Obstacle disables it
    /// and Refusal marks it unaffordable. Without an obstacle but with a refusal it can still be
    /// pressed, and OnClickBuy then explains why nothing was bought.
    /// </summary>
    private void SetButtons(BuildingOffer offer)
    {
        var row = offer.Row;
        BuyBtn.Active = offer.IsForSale;
        BuyBtn.Interactable = StageMoveBtn.Interactable = offer.Obstacle == Refusal.None;
        BuyBtn.Affordable = offer.Refusal == Refusal.None;
        BuyBtn.HintKey = offer.Level > 0 ? "str_world_upgrade" : "str_world_buy";
        // The currency gives the button its colour; the picture is that of the price's own region.
        BuyBtn.Currency = (CurrencyID)row.cost_idx;
        BuyBtn.IconSprite = ProjectUtility.GetRewardIconImg((int)RewardType.Currency, row.cost_idx, row.cost_region);
        BuyBtn.Caption.Text = ProjectUtility.GetThousandCommaText(offer.Price);
        SetOpenNowFor(row, offer.IsForSale);

        FactoryPreView.Active = row.Kind == BuildingType.Factory && !row.IsOwned;
        // Needs the building not to be for sale, so the move button and the buy button are never
        // shown together.
        StageMoveBtn.Active = row.Kind is not BuildingType.GetBuilding && !offer.IsForSale;
        if (row.Kind == BuildingType.Factory)
            StageMoveBtn.Anchored(TutorialIdent.TutoFactory_EnterBtn);
        StageMoveBtn.Caption.Key =
            row.Kind != BuildingType.Stage ? "str_world_visit"
            : row.zone == Game.UserData.CurMode.StageData.StageIdx ? "str_world_enter"
            : "str_world_move";
    }

    private void OnClickBuy()
    {
        // A true result from Explain means that the purchase was refused, so nothing below may
        // run.
        if (WorldRequests.BuyBuilding(BuildingIdx).Explain())
            return;

        RefreshText();
        var row = Tables.Get<BuildingInfo>().Require(BuildingIdx);
        ProjectUtility.GetHUDBase()?.StartMoneyEffect(row.cost_region);
        if (Tables.Get<InfraInfo>().GetData(BuildingIdx)?.Effect == Effect.Power)
            ShowPowerOf(row);
        // A stage building opens a zone, so the panel makes way for the zone's effect; any other
        // building celebrates in place while the panel stays open.
        if (row is { Kind: BuildingType.Stage } stage)
            HideForParticle(stage.zone);
        else if (Region?.GetBuilding(BuildingIdx) is { } building)
        {
            building.Pulse();
            Game.EffectSystem.MultiPlay<FacilityOpenEffect>(building.WorldPosition);
            SoundPlayer.Instance.PlaySound("effect_cash_register");
        }
    }

    /// <summary>Steps aside while the zone celebrates its new owner.</summary>
    private void HideForParticle(int zone)
    {
        // The store's answer also leads here, and the player may have closed the panel by then; it
        // must not lock the screen or pop up again.
        if (IsHide)
            return;
        Region?.ShowBuildingUI(BuildingIdx);
        Region?.PlayZoneOpenEffect(zone);
        (Game.UISystem.LockScreen.Active, Active) = (true, false);
        // This callback lifts the screen lock set just above, and Show returns the panel with the
        // same BuildingIdx.
        Region?.After(
            CelebrationSeconds,
            () =>
            {
                Game.UISystem.LockScreen.Active = false;
                Show();
            }
        );
    }

    private void OnClickMoveStage()
    {
        var row = Tables.Get<BuildingInfo>().Require(BuildingIdx);
        // The zone the office is already in just closes the map. Another stage asks for the next
        // zone without naming this building, so the answer may be a refusal. GetBuilding has no
        // case because SetButtons hides its move button.
        switch (row.Kind)
        {
            case BuildingType.Stage when row.zone == Game.UserData.CurMode.StageData.StageIdx:
                Game.InGameSystem.CloseWorldmap();
                break;
            case BuildingType.Stage:
                SayWhyNotMoved(WorldRequests.MoveToNextStage());
                break;
            case BuildingType.House:
                InGameHouse.Visit(row.idx);
                break;
            case BuildingType.CarStore:
                Game.UISystem.OpenUI<PageCarMarket>(page => page.SetBuilding(row.idx, showConversation: true));
                break;
            case BuildingType.Factory:
                Factory.World.InGameFactory.Enter("map");
                break;
        }
    }

    /// <summary>
    /// The office moves only into the next zone's building, so another building's move button is turned down until
    /// that one is owned, or where the region ends.
    /// </summary>
    private static void SayWhyNotMoved(Refusal refusal)
    {
        // Every refusal other than NeedsOtherBuilding gets the end-of-region message, and a
        // successful move says nothing.
        if (refusal == Refusal.NeedsOtherBuilding)
            PopupToastmessage.Open("str_toast_world_move_next");
        else if (refusal != Refusal.None)
            PopupToastmessage.Open("str_toast_world_move_last");
    }
}
