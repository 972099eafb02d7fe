/*
 * Shows a workplace's level, product count and speed with a preview of the next level, and counts
 * down the running battery. Set calls UpdateUpgrade and UpdateBattery once FactoryIdx is chosen,
 * since both reach the building and its row through it. UpdateBattery subscribes to the time left
 * and compares the battery's end with the one seen last, which tells it when a battery starts, is
 * replaced or runs out; UpdateUseBattery then draws the icon and bonus. OnClickUpgrade raises the
 * level and refreshes this tab and the product cells.
 */
using Purrloft.Companies;
using Purrloft.Factory.World;

namespace Purrloft.Factory.Screens;

// The upgrade tab and the battery row of the workplace pop-up.
public sealed partial class PopupFactoryWorkPlace
{
    private const float BatteryBarWidth = 220;

    private static readonly SKColor Preview = Palette.Rgb(0x2da88a);

    private readonly Label UpgradeLevelText = Theme.Value();
    private readonly Label UpgradeMakeTypeCountText = Theme.Value();
    private readonly Label UpgradeMakeAddText = Theme.Value();
    private readonly IconText UpgradePermissionText = Theme.Amount("Dynamic_Icon_Goods_permission");
    private readonly Label BatteryBuff = Theme.Small();
    private readonly ProgressBar BatteryProgress = Theme.ThinBar(Tone.Gold);
    private readonly Picture BatteryIcon = Theme.Icon(null, IconSize.Small);
    private readonly Picture UpgradeImg = Theme.Banner();

    public LineBox UpgradeNeedObj { get; } = Column();

    public Widget UpgradeMaxObj { get; } =
        Theme.Chip("str_factory_max_level", Tone.Gold, "Common_Icon_Star_Enable").Hug();

    public LipButton UpgradeMaxBtn { get; } =
        Theme.Button("str_factory_max_level", Tone.Grey, "Common_Icon_Star_Enable");

    public PriceButton UpgradeBtn { get; } = Theme.PriceButton("str_factory_upgrade_btn");

    public LipButton NeedPermissionBtn { get; } =
        Theme.Button("str_factory_goto_order", Tone.Orange, "DynamicShop_Icon_Truck");

    /// <summary>
    /// Shown when a product cell sends the player to the upgrade tab; Set and a click on the
    /// upgrade button hide it again.
    /// </summary>
    public Picture UpgradeGuideArrow { get; } = Theme.Icon("Icon_Hand");

    public LineBox BatteryRoot { get; } = Row();

    public Label BatteryRemainTime => BatteryProgress.Caption;

    /// <summary>The picture of the running battery.</summary>
    public string? BatteryIconSprite => BatteryIcon.Sprite;

    public Label UpgradeCostText => UpgradeBtn.Caption;

    public void UpdateUpgrade()
    {
        var (level, row) = (Building.Level, Row);
        var unlocked = UnlockedAt(level);
        // The production value counts tenths of a percent, so 1250 is shown as 125%.
        var value = Game.FactorySystem.GetProductionValue(FactoryIdx, level) / 10;
        FactoryLevel.Label.Format("str_factory_workplace_lv", level);
        UpgradeImg.Sprite = row.newfactory_img;
        UpgradeLevelText.Text = $"{level}";
        UpgradeMakeTypeCountText.Text = $"{unlocked}";
        UpgradeMakeAddText.Text = $"{value.ToString(NumberForms.Current)}%";
        UpgradePermissionText.Text = ProjectUtility.GetThousandCommaText(row.need_permission);
        UpgradeCostText.Text = ProjectUtility.GetThousandCommaText(
            Game.FactorySystem.GetLevelUpNeedCost(FactoryIdx, level)
        );

        var permission = Game.UserData.Permission.Value;
        var belowMax = level < row.max_lv;
        // Permission equal to the need is enough. Below the maximum level either this button or
        // the way to the orders shows; at the maximum neither does.
        UpgradeBtn.Active = belowMax && permission >= row.need_permission;
        NeedPermissionBtn.Active = belowMax && permission < row.need_permission;
        UpgradeMaxBtn.Active = UpgradeMaxObj.Active = !belowMax;
        UpgradeNeedObj.Active = belowMax;
        UpgradePermissionText.Label.Colored(permission >= row.need_permission ? Theme.Good : Theme.Bad);
        UpgradeBtn.Affordable = FactoryRequests.CheckLevelUp(FactoryIdx) == Refusal.None;
        // Everything below asks for level + 1, which the top level does not have.
        if (!belowMax)
            return;

        UpgradeLevelText.Text += Theme.Colored("+1", Preview);
        // Three products now and five at the next level append +2; a level that unlocks none
        // appends nothing.
        var more = UnlockedAt(level + 1) - unlocked;
        if (more != 0)
            UpgradeMakeTypeCountText.Text += Theme.Colored($"+{more}", Preview);
        var next = Game.FactorySystem.GetProductionValue(FactoryIdx, level + 1);
        // Rounded up to one decimal, so that a small gain does not show as zero: from 125% to
        // 127.34% the difference of 2.34 becomes 2.4.
        var gain = MathF.Ceiling((next / 10 - value) * 10) / 10;
        UpgradeMakeAddText.Text += Theme.Colored($"+{gain.ToString(NumberForms.Current)}%", Preview);
    }

    /// <summary>
    /// Follows the battery of the building on show. It has to run again whenever FactoryIdx
    /// changes, as the subscription belongs to one building.
    /// </summary>
    public void UpdateBattery()
    {
        // Ends the countdown of the building shown before, which would otherwise go on driving
        // this row.
        battery_disposables.Clear();
        UpdateUseBattery();
        // The callback keeps this variable between its runs as the end it saw last.
        var before = Building.EndBatteryTime;
        battery_disposables.Add(
            Building.RemainBatteryTime.Subscribe(left =>
            {
                var building = Building;
                // An end time of default means that no battery runs, and hides the whole row.
                BatteryRoot.Active = building.EndBatteryTime != default;
                // The bar shows the share of time left: 900 of a duration of 3600 gives 0.25.
                // Without a row for the item the bar keeps its last value.
                if (
                    building.EndBatteryTime != default
                    && Tables.Get<FactoryItemInfo>().GetData(building.UseBatteryIdx) is { } item
                )
                    BatteryProgress.Value = (float)left / item.duration;
                BatteryRemainTime.Text = ProjectUtility.GetTimeStringFormattingLong(Math.Max(0, left), ':');
                // A new or replacing battery brings a new end; a spent one leaves none.
                if (building.EndBatteryTime != before)
                {
                    UseAdItemReddot.Active = ItemFactoryUseItem.AnyAdvertItemReady(building);
                    // A spent battery has no icon or bonus to draw, yet its end still refreshes
                    // the badge and the cells.
                    if (building.EndBatteryTime != default)
                        UpdateUseBattery();
                    UpdateList();
                }
                before = building.EndBatteryTime;
            })
        );
    }

    public void UpdateUseBattery()
    {
        var building = Building;
        // A running battery with no item recorded is written into the building as the ordinary
        // Factory_Battery, so that the lookup below and the bar in UpdateBattery have a row to
        // read.
        if (building.EndBatteryTime != default && building.UseBatteryIdx < 0)
            building.UseBatteryIdx = (int)Config.ItemIdx.Factory_Battery;
        if (building.EndBatteryTime == default)
            return;
        var item = Tables.Get<FactoryItemInfo>().Require(building.UseBatteryIdx);
        BatteryIcon.Sprite = ProjectUtility.GetItemImg(building.UseBatteryIdx);
        // Tenths of a percent again: a value of 500 reads +50%.
        BatteryBuff.Text = $"+{item.value / 10}%";
    }

    private LineBox UpgradeLayout()
    {
        UpgradeBtn.OnClick(OnClickUpgrade);
        NeedPermissionBtn.OnClick(OnClickGotoOrder);
        // The buttons and the arrow lie on one another; UpdateUpgrade shows one button at most,
        // and the arrow is pinned to the right.
        UpgradeNeedObj.With(
            Row(Theme.Small("str_factory_upgrade_need"), UpgradePermissionText).Gap(Space.Small),
            Stack(UpgradeBtn, NeedPermissionBtn, UpgradeGuideArrow.Pin(Anchor.Right).Hidden())
        );
        UpgradeGuideArrow.Attach(TweenScriptComponent.Breathe(autoPlay: true));
        return Column(
            Theme.Card(UpgradeImg),
            Theme.Well(
                Theme.Stat("str_factory_upgrade_level", UpgradeLevelText),
                Theme.Stat("str_factory_upgrade_products", UpgradeMakeTypeCountText),
                Theme.Stat("str_factory_upgrade_speed", UpgradeMakeAddText)
            ),
            UpgradeNeedObj.Gap(Space.Small),
            UpgradeMaxObj,
            UpgradeMaxBtn.Hidden(),
            Spacer()
        );
    }

    private Widget BatteryLayout()
    {
        BatteryRoot.With(
            BatteryIcon,
            Column(BatteryBuff.Colored(Theme.Good), BatteryProgress.Width(BatteryBarWidth)).Gap(Space.None)
        );
        return BatteryRoot.Gap(Space.Tiny).Hidden();
    }

    private void OnClickUpgrade()
    {
        // The hint has served once the button is pressed, even if the request is then refused.
        UpgradeGuideArrow.Active = false;
        if (FactoryRequests.LevelUp(FactoryIdx).Explain())
        {
            UpdateUpgrade();
            return;
        }
        // A new level can meet the need_workplace_lv of further products, so the cells are
        // refreshed as well as this tab.
        Game.WaitEndFrameCallback(() =>
        {
            UpdateUpgrade();
            UpdateList();
        });
    }

    private void OnClickGotoOrder()
    {
        // Hide draws the camera back, so it has to come before the move to the orders, not after
        // it. The orders open from the camera's callback, and not at all without a current
        // factory.
        Hide();
        InGameFactory.Current?.FocusOrder(() =>
        {
            SoundPlayer.Instance.PlaySound("effect_factory_order");
            Game.UISystem.OpenUI<PopupFactoryOrder>();
        });
    }

    /// <summary>
    /// Counts the products of this workplace's type whose needed level is reached. With needs of 1,
    /// 3, 3 and 5, level 3 gives three. The level is a parameter so that UpdateUpgrade can ask
    /// about the next one too.
    /// </summary>
    private int UnlockedAt(int level) =>
        Tables
            .Get<FactoryProductInfo>()
            .DataList.Count(row => row.workplace_type == Row.type && row.need_workplace_lv <= level);
}
