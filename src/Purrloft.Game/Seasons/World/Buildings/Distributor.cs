/*
 * Builds the distributor with its row of loading bays and gives each bay a product to sell. The
 * constructor creates the bays empty; Init must follow to hand out the products from the season's
 * data. A tap goes through BuildingBase to the season system, and OnSelectedBuilding then focuses
 * the camera and opens the menu, whose close callback releases the building again.
 */
using System.Globalization;
using Purrloft.Office;
using Purrloft.Seasons.Art;
using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.World;

/// <summary>The distributor by the road, where the season's goods leave: one loading bay for each product sold.</summary>
public sealed class Distributor : BuildingBase
{
    public Distributor(TownLot lot, TownTheme theme)
        : base(nameof(Distributor))
    {
        Position = TownPlan.At(lot.Corner.X, lot.Corner.Y);
        // Relative to the lot's corner, where the building stands, so the camera focuses on the
        // middle of the lot.
        var middle = TownPlan.At(lot.Width / 2f, lot.Depth / 2f);
        (xOffset, yOffset) = (middle.X, middle.Y);
        AddChild(new SpriteVisual(TownSprites.Room(theme.Idx, TownLotKind.Distributor)));
        NightLights.Add(AddChild(new NightSprite(TownNightSprites.Windows(theme.Idx, TownLotKind.Distributor))));
        // The bay's x in the art is divided by the cell size because TownPlan.At takes cells.
        for (var bay = 0; bay < TownPlan.Docks; bay++)
            DistributorObjectList.Add(
                AddChild(
                    new DockDistributorObject(theme, lot.Depth)
                    {
                        Position = TownPlan.At(TownSprites.DockX(bay) / Iso.Cell, 0),
                    }
                )
            );
        TapArea(lot);
    }

    /// <summary>Seconds from a sale until its carrier starts back.</summary>
    public float DistributeNextShowDelay { get; init; } = 3;

    /// <summary>
    /// Handed unchanged to each dock in Init, like the delay above.
    /// </summary>
    public float DistributorObjectProgressScale { get; init; } = 1.5f;

    public List<DockDistributorObject> DistributorObjectList { get; } = [];

    public IReadOnlyList<DockDistributorObject> GetDistributorObjectList => DistributorObjectList;

    public override void Init(int buildingIdx)
    {
        (BuildingIdx, BuildingType) = (buildingIdx, E_BuildingType.Distributor);
        // Index and type are set before this check, so a tap can still report the building when
        // the season has no distributor data.
        if (SeasonalHelper.SeasonalStageData?.DistributorData is not { } data)
            return;
        var products = data.SaleProductsMap.Values.OrderBy(product => product.productSortOrder);
        // Zip stops at the shorter side: with four bays and three products the last bay is not
        // initialised, and products beyond the bays get none. Sorting first fixes which product
        // gets which bay.
        foreach (var (dock, product) in DistributorObjectList.Zip(products))
            dock.Init(product.productIdx, DistributeNextShowDelay, DistributorObjectProgressScale);
    }

    public override void OnSelectedBuilding()
    {
        FocusToBuilding();
        // Without a theme the menu opens silently.
        if (SoundTheme is { } theme)
            SoundPlayer.Instance.PlaySound(
                string.Format(CultureInfo.InvariantCulture, "effect_seasonal_{0}_selling", theme)
            );
        Game.UISystem.OpenUI<PopupDistributorMenu>(popup => popup.Init(), OnReleaseBuilding);
    }

    /// <summary>As the other buildings do: an open menu is hidden, and its close releases the distributor.</summary>
    public override void UnselectBuilding(bool bHideUI)
    {
        // Only one branch releases directly, because closing the menu already triggers
        // OnReleaseBuilding.
        if (bHideUI && Game.UISystem.IsOpenUI<PopupDistributorMenu>())
            Game.UISystem.CloseUI<PopupDistributorMenu>();
        else
            OnReleaseBuilding();
    }
}
