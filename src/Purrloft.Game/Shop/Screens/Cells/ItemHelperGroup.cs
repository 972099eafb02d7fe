/*
 * Sells one row of the ShopHelper table through an in-app purchase. Set fills the cell and keeps
 * the row's index in Idx; a tap looks the row up again by that index and starts the purchase. Its
 * completion callback then grants the reward, opens the reward page and hides the cell.
 */
using static Purrloft.Core.Config;

namespace Purrloft.Shop.Screens.Cells;

/// <summary>
/// A helper of the helper table, sold for real money. A plant helper tells the plant, what it gives and how much at
/// its first level. Once bought it hands over one of its reward and steps aside.
/// </summary>
public sealed class ItemHelperGroup : Widget
{
    private const int PlantReward = (int)RewardType.Plant;

    public ItemHelperGroup()
    {
        this.With(
            Theme
                .Card(
                    NameText,
                    Theme.Glow(Img),
                    Row(AbilityIcon, Column(AbilityName.Left(), AbilityValue.Left()).Gap(Space.Tiny))
                        .Gap(Space.Small)
                        .Hug(),
                    BuyBtn.OnClick(OnClickBuy)
                )
                .Gap(Space.Small)
        );
        FieldNames.Apply(this);
    }

    public Label NameText { get; } = new Label(TextStyles.Subheading with { Wraps = true }).Centered();
    public Picture Img { get; } = Theme.Icon(null, IconSize.Huge);
    public Picture AbilityIcon { get; } = Theme.Icon(null, IconSize.Small);
    public Label AbilityName { get; } = Theme.Small();
    public Label AbilityValue { get; } = Theme.Value();
    public LipButton BuyBtn { get; } = Theme.Button(null, Tone.Green).Compact();

    /// <summary>Runs once the helper has been bought and the cell has stepped aside.</summary>
    public Action? HideCallback { get; set; }

    public int Idx { get; private set; } = -1;

    public void Set(int idx)
    {
        // An index without a row leaves the cell untouched, Idx included, so the button still
        // stands for the row shown before.
        if (Tables.Get<ShopHelper>().GetData(idx) is not { } row)
            return;
        Idx = idx;
        if (row.product_id.Length > 0)
            BuyBtn.Caption.Text = ShopSystem.GetPriceText(row.product_id);
        Img.Sprite = row.img;
        // reward_idx is looked up in PlantInfo only for a plant reward; with any other type plant
        // stays null, and the name and ability widgets hide while picture and button remain.
        var plant = row.reward_type == PlantReward ? Tables.Get<PlantInfo>().GetData(row.reward_idx) : null;
        NameText.Active = AbilityIcon.Active = AbilityName.Active = AbilityValue.Active = plant is not null;
        if (plant is null)
            return;
        NameText.Key = plant.name;
        AbilityIcon.Sprite = Plants.Screens.PlantPictures.AbilityIcon(plant);
        AbilityName.Key = Plants.Screens.PlantPictures.AbilityName(plant);
        // Without a level 1 row the text is emptied, so a refilled cell does not keep the previous
        // plant's value.
        AbilityValue.Text = Tables.Get<PlantLevel>().GetData(plant.idx, 1) is { } first
            ? ProjectUtility.GetAbilityValueString(plant.ability_idx, first.ability_value)
            : "";
    }

    private void OnClickBuy()
    {
        if (Tables.Get<ShopHelper>().GetData(Idx) is not { } row)
            return;
        Game.ShopSystem.InappPurchase(row.product_id, row.idx, () => OnPurchased(row), null);
    }

    /// <summary>
    /// Works on the row captured at the tap, so a later Set cannot change what is granted.
    /// </summary>
    private void OnPurchased(ShopHelperData row)
    {
        Game.UserData.SetReward(row.reward_type, row.reward_idx, RegionType.Active, 1);
        Game.UISystem.OpenUI<Rewards.Screens.PageReward>(page =>
            page.Show(row.reward_type, row.reward_idx, RegionType.Active, 1, row.img)
        );
        // Hidden before the callback runs, so a listener that checks Active already sees the cell
        // gone.
        Active = false;
        HideCallback?.Invoke();
    }
}
