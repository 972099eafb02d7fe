/*
 * Shows an icon with a text and, for a workshop's product, an arrow that selects another building.
 * The owner sets the icon through SetWorkshopProductInfo or SetResourceIcon and the text
 * separately, then may mark a shortage or flash the cell. The product index and the cost flag
 * stored by SetWorkshopProductInfo decide where the arrow leads.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>
/// A small cell of the workshop menu: an input or output of the workshop with its amount, or the production time.
/// A product's cell leads to the building that makes it, or to the distributor that sells it.
/// </summary>
public sealed class ItemWorkshopResource : Widget
{
    private const float FlashSeconds = 1;

    public ItemWorkshopResource()
    {
        ShortCutBtn = Theme.Tappable(Theme.Icon("Icon_Arrow_Right", IconSize.Tiny)).Hidden();
        // First in the stack below, so the glow lies behind the icon and text.
        HighlightFxObj = new Box(Palette.Gold.Faded(0.45f)) { CornerRadius = Space.Medium }
            .Cover()
            .Hidden();
        this.With(
                Theme.Tag(
                    Stack(
                        HighlightFxObj,
                        Row(IconImage, ValueText, ShortCutBtn.OnClick(OnClickedShortCutButton)).Gap(Space.Tiny),
                        LeakReddot.At(Anchor.TopRight)
                    )
                )
            )
            .Hug();
    }

    public Picture IconImage { get; } = Theme.Icon(side: IconSize.Small);

    public Label ValueText { get; } = Theme.Value();

    public GameButton ShortCutBtn { get; }

    public Widget HighlightFxObj { get; }

    public Box LeakReddot { get; } = Theme.Badge().Hidden();

    public int ProductIdx { get; private set; }

    public bool IsCostResource { get; private set; }

    public bool IsEnoughResource { get; private set; } = true;

    public void SetWorkshopProductInfo(int productIdx, bool isCost)
    {
        (ProductIdx, IsCostResource) = (productIdx, isCost);
        // An index without a table row leaves the icon and the arrow as they were, though the
        // index and flag above are already stored.
        if (SeasonalTableHelper.GetSeasonalCurrencyData(productIdx) is not { } row)
            return;
        // Other currencies get no arrow, since only products are made in one building and sold in
        // another.
        ShortCutBtn.Active = row.type == (int)E_CurrencyType.WorkshopProduct;
        IconImage.Sprite = row.icon;
    }

    public void SetResourceIcon(string? iconPath) => IconImage.Sprite = iconPath;

    public void SetResourceValue(string valueStr) => ValueText.Text = valueStr;

    public void SetResourceInfo(string? iconPath, string valueText)
    {
        SetResourceIcon(iconPath);
        SetResourceValue(valueText);
    }

    /// <summary>
    /// Marks a shortage twice, by the colour of the amount and by the badge; both are reset when
    /// the stock suffices.
    /// </summary>
    public void SetIsEnoughResource(bool isEnoughRes)
    {
        IsEnoughResource = isEnoughRes;
        ValueText.Color = Config.GetTextColor(SeasonalHelper.GetHasCurrencyTextColorKey(isEnoughRes));
        LeakReddot.Active = !isEnoughRes;
    }

    public void ShowHighlightFx()
    {
        // A flash under way is left to finish. Without this check a second call would start
        // another timer, and the first would cut the new flash short.
        if (HighlightFxObj.Active)
            return;
        HighlightFxObj.Active = true;
        Game.WaitTimeAndCallback(FlashSeconds, () => HighlightFxObj.Active = false);
    }

    /// <summary>An input leads to the workshop that makes it; an output always to the distributor.</summary>
    public void OnClickedShortCutButton()
    {
        if (!IsCostResource)
        {
            Game.SeasonalSystem.ReqSelectBuilding(E_BuildingType.Distributor, 0);
            return;
        }
        // An index below 1 names no product, and an input that no workshop makes leads nowhere, so
        // the tap then does nothing.
        if (ProductIdx >= 1 && SeasonalHelper.FindProductionWorkshop(ProductIdx) is { } workshop)
            Game.SeasonalSystem.ReqSelectBuilding(workshop.BuildingType, workshop.BuildingIdx);
    }
}
