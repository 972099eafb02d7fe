/*
 * Shows a region's name, picture and preview text, which SetRegion takes from the region table.
 */
namespace Purrloft.WorldMap.Screens;

/// <summary>A picture postcard of a region.</summary>
[UIPath("UI/Popup/PopupRegionInfo")]
public sealed class PopupRegionInfo : UIBase
{
    private readonly Label RegionName = Theme.Title();
    private readonly Picture RegionImg = Theme.Banner(height: IconSize.Hero + IconSize.Medium);
    private readonly Label RegionDesc = Theme.Body();

    public void SetRegion(int regionIdx)
    {
        // An index with no row closes the popup, so that it does not stay open empty or with the
        // region shown before.
        if (Tables.Get<RegionInfo>().GetData(regionIdx) is not { } region)
        {
            Hide();
            return;
        }

        (RegionName.Key, RegionImg.Sprite) = (region.name, region.stage_img);
        // The description is one shared sentence with the region's name put in.
        RegionDesc.Format("str_desc_region_preview", new TextKey(region.name));
    }

    protected override Widget Layout() => Theme.Popup(RegionName, RegionImg, RegionDesc);
}
