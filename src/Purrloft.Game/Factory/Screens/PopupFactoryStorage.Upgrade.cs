/*
 * Shows the warehouse's level, capacity and upgrade cost, and raises the level on request.
 * UpdateUpgrade reads the building, its table row and the player's permission afresh and chooses
 * between the upgrade button, the way to the orders and the maximum sign. OnClickUpgrade asks for
 * the level and, on success, also refreshes the product list and the storage bar of the other tab.
 * StorageIdx, fixed in the constructor, names the building throughout.
 */
using Purrloft.Companies;

namespace Purrloft.Factory.Screens;

// The storage's upgrade tab: a level gives more room.
public sealed partial class PopupFactoryStorage
{
    private readonly Label UpgradeLevelText = Theme.Value();
    private readonly Label UpgradeLimitText = Theme.Value();
    private readonly IconText UpgradePermissionText = Theme.Amount("Dynamic_Icon_Goods_permission");

    public LineBox UpgradeNeedObj { get; } = Column();

    public Widget UpgradeMaxObj { get; } =
        Theme.Chip("str_factory_max_level", Tone.Gold, "Common_Icon_Star_Enable").Hug();

    public LipButton UpgradeMaxBtn { get; } =
        Theme.Button("str_factory_max_level", Tone.Grey, "Common_Icon_Star_Enable");

    public PriceButton UpgradeBtn { get; } = Theme.PriceButton("str_factory_storage_expand");

    public LipButton NeedPermissionBtn { get; } =
        Theme.Button("str_factory_goto_order", Tone.Orange, "DynamicShop_Icon_Truck");

    public Label UpgradeCostText => UpgradeBtn.Caption;

    public void UpdateUpgrade()
    {
        var level = FactorySystem.Building(StorageIdx).Level;
        var row = Tables.Get<FactoryBuildingInfo>().Require(StorageIdx);
        var room = Game.FactorySystem.GetStorageFull(level);
        UpgradeLevelText.Text = $"{level}";
        UpgradeLimitText.Text = ProjectUtility.GetThousandCommaText(room);
        UpgradePermissionText.Text = ProjectUtility.GetThousandCommaText(row.need_permission);
        UpgradeCostText.Text = ProjectUtility.GetThousandCommaText(
            Game.FactorySystem.GetLevelUpNeedCost(StorageIdx, level)
        );
        var permission = Game.UserData.Permission.Value;
        var belowMax = level < row.max_lv;
        // One of the three buttons shows at a time. With a need of 500 below the maximum level, a
        // permission of 499 shows the way to the orders and 500 the upgrade button; at the maximum
        // both give way to UpgradeMaxBtn.
        UpgradeBtn.Active = belowMax && permission >= row.need_permission;
        NeedPermissionBtn.Active = belowMax && permission < row.need_permission;
        UpgradeMaxBtn.Active = UpgradeMaxObj.Active = !belowMax;
        UpgradeNeedObj.Active = belowMax;
        UpgradePermissionText.Label.Colored(permission >= row.need_permission ? Theme.Good : Theme.Bad);
        // Follows the request's own check, so a refusal for any reason marks the button, not only
        // a price out of reach.
        UpgradeBtn.Affordable = FactoryRequests.CheckLevelUp(StorageIdx) == Refusal.None;
        // The top level has no next one to preview, so the plain values written above stand.
        if (!belowMax)
            return;
        UpgradeLevelText.Text += Theme.Colored("+1", Preview);
        var next = Game.FactorySystem.GetStorageFull(level + 1);
        // A room of 1000 growing to 1200 appends +200; a level that adds no room appends nothing.
        if (next != room)
            UpgradeLimitText.Text += Theme.Colored($"+{ProjectUtility.GetThousandCommaText(next - room)}", Preview);
    }

    public void OnClickUpgrade()
    {
        if (FactoryRequests.LevelUp(StorageIdx).Explain())
        {
            UpdateUpgrade();
            return;
        }
        Game.WaitEndFrameCallback(() =>
        {
            UpdateUpgrade();
            UpdateList();
            // The bar's subscription follows only the used count, so the new capacity has to be
            // written by hand.
            ShowStorageCount();
        });
    }

    private LineBox UpgradeLayout()
    {
        UpgradeBtn.OnClick(OnClickUpgrade);
        NeedPermissionBtn.OnClick(OnClickGotoOrder);
        // The two buttons share one place, which works because UpdateUpgrade never shows both.
        UpgradeNeedObj.With(
            Row(Theme.Small("str_factory_upgrade_need"), UpgradePermissionText).Gap(Space.Small),
            Stack(UpgradeBtn, NeedPermissionBtn)
        );
        return Column(
            Theme.Card(Theme.Banner("Factory_Building_11")),
            Theme.Well(
                Theme.Stat("str_factory_upgrade_level", UpgradeLevelText),
                Theme.Stat("str_factory_storage_capacity", UpgradeLimitText)
            ),
            UpgradeNeedObj.Gap(Space.Small),
            UpgradeMaxObj,
            UpgradeMaxBtn.Hidden(),
            Spacer()
        );
    }
}
