/*
 * Draws the state of the plant on view. UpdateLevel serves plants fed by tonics and
 * UpdateSpecialPlantLevel those with IsSelfUse; each returns at once for the other kind, and both
 * fill their texts through ShowLevelRows. UpdateLevel subscribes UpdateExp to the experience,
 * which moves the bars and calls UpdateSelectItem once enough is gathered. UpdateSelectItem
 * chooses between feeding, buying, levelling up and the top level, and ShowLevelTrack then uses
 * the room left.
 */
using static Purrloft.Core.Config;

namespace Purrloft.Plants.Screens;

// What the page shows of the plant, drawn again whenever its level, experience or tonics change.
public sealed partial class PagePlantManage
{
    private const float Percent = 100;

    /// <summary>The level view of a plant fed by tonics.</summary>
    public void UpdateLevel(int level)
    {
        // Set calls this for either kind of plant, so a self-use plant has to be turned away here.
        if (Plant is not { Info: { } info } plant || plant.IsSelfUse)
            return;
        SpecialPlantRoot.Active = false;
        ShowLevelRows(plant, info, BeforeLvText, AfterLvText, BuffText, BeforeBuff, AfterBuff);
        // This runs again at each level change; without the clearing, every level gained would
        // leave one more UpdateExp subscription behind.
        exp_disposables.Clear();
        var top = plant.isMax;
        ExpPerValue.Active = ExpUpValue.Active = FullPerValue.Active = !top;
        FullProgress.Caption.Active = !top;
        ExpMaxObj.Active = FullMaxObj.Active = top;
        if (top)
        {
            // At the top level the bars stand full and experience is no longer followed. UpdateExp
            // will not run, so the buttons are refreshed from here.
            ExpProgress.Value = FullProgress.Value = 1;
            UpdateSelectItem();
            return;
        }
        exp_disposables.Add(plant.ExpProperty.Subscribe(UpdateExp));
    }

    /// <summary>The bars: satiation left and experience towards the next level.</summary>
    public void UpdateExp(float exp)
    {
        if (Plant is not { } plant || plant.isMax)
            return;
        var sum = plant.TotalFull;
        var full = MaxFull > 0 ? sum / MaxFull : 0;
        // The bar takes a share from 0 to 1, so a sum above MaxFull still draws as a full bar.
        FullProgress.Value = Math.Clamp(full, 0, 1);
        // The count and its share read the same whole points, so that 59/300 stands beside 19.7%, not 20.0%.
        var whole = (int)sum;
        FullValue.Text = string.Format(NumberForms.Current, "{0}/{1}", whole, MaxFull);
        // MaxFull is a float, so the division keeps its fraction although whole is an int; a
        // MaxFull of 0 gives 0%.
        FullPerValue.Text = string.Format(NumberForms.Current, "{0:F1}%", MaxFull > 0 ? whole / MaxFull * Percent : 0);

        // Capped at 1: 50 of 200 gives 0.25, and 250 of 200 gives 1. A level that needs no
        // experience counts as reached.
        var r = plant.NeedLvUpExp > 0 ? Math.Min(exp / plant.NeedLvUpExp, 1) : 1;
        ExpProgress.Value = r;
        // The experience bar is coloured only while the plant has satiation left and the level is
        // not yet reached.
        var growing = sum != 0 && r < 1;
        ExpProgressFill.Grey = !growing;
        var rate = sum != 0 ? Plants.GrowthPerSecond(plant.AddExp) : 0;
        ExpPerValue.Text =
            r >= 1
                ? string.Format(NumberForms.Current, "{0}%", r * Percent)
                : string.Format(NumberForms.Current, "{0:F2}%", r * Percent);
        ExpUpValue.Text = string.Format(NumberForms.Current, "+{0}/s", rate);

        // Swaps the feeding card for the level-up card as soon as the level is reached; below that
        // the buttons need no redraw when experience moves.
        if (exp >= plant.NeedLvUpExp)
            UpdateSelectItem();
    }

    /// <summary>The chosen tonic and the buttons that fit the plant now: feed, buy, level up or nothing more.</summary>
    public void UpdateSelectItem()
    {
        // UpdateSpecialPlantLevel controls these cards for a self-use plant, and going on would
        // show the tonic card again.
        if (Plant is { IsSelfUse: true })
            return;
        foreach (var cell in Items)
            cell.Select(cell.Idx == SelectItem);
        if (Tables.Get<ItemInfo>().GetData(SelectItem) is { } item)
        {
            SelectItemIcon.Sprite = item.icon;
            SelectItemName.Key = item.name;
            SelectItemDesc.Key = item.desc;
        }
        if (Tables.Get<PlantItemInfo>().GetData(SelectItem) is { } tonic)
        {
            SelectItemFullValue.Text = $"{tonic.satiation}";
            SelectItemExpUpValue.Text = string.Format(
                NumberForms.Current,
                "{0}/s",
                Plants.GrowthPerSecond(tonic.exp_bonus)
            );
        }
        // A tonic with no entry in the player's items counts as none held.
        var owned = Game.UserData.ItemData.FirstOrDefault(held => held.ItemIdx == SelectItem)?.ItemCount ?? 0;
        var plant = Plant;
        // Four outcomes follow: open and not ready with 3 tonics shows give, with 0 shows buy,
        // open and ready shows the upgrade card, and not open shows MaxBtn.
        var ready = plant is not null && plant.Exp >= plant.NeedLvUpExp;
        var open = plant is not null && !plant.isMax;
        ItemGiveBtn.Active = open && !ready && owned > 0;
        ItemBuyBtn.Active = open && !ready && owned < 1;
        UpgradeRoot.Active = open && ready;
        AbilityRoot.Active = open && !ready;
        // Hidden only when a level-up is waiting; at the top level the card stays, with its cells
        // disabled below.
        SelectItemRoot.Active = !ready || !open;
        MaxBtn.Active = !open;
        // Must follow the line that sets SelectItemRoot, whose state decides whether the track has
        // room.
        ShowLevelTrack();
        Items.ForEach(cell => cell.Btn.Interactable = open);
    }

    /// <summary>The view of a plant that grows by copies of itself.</summary>
    public void UpdateSpecialPlantLevel(int level)
    {
        if (Plant is not { Info: { } info } plant || !plant.IsSelfUse)
            return;
        // UpdateSelectItem leaves self-use plants alone, so the tonic parts left by a plant shown
        // before are hidden here.
        SpecialPlantRoot.Active = true;
        SelectItemRoot.Active = false;
        UpgradeRoot.Active = false;
        MaxBtn.Active = false;
        LevelTrack.Active = false;
        var (current, _) = ShowLevelRows(
            plant,
            info,
            SpecialBeforeLvText,
            SpecialAfterLvText,
            SpecialBuffText,
            SpecialBeforeBuff,
            SpecialAfterBuff
        );
        GemRewardCount.Text = current;
        SpecialPlantImg.Sprite = info.icon;
        SpecialPlantName.Key = info.name;
        SpecialPlantCount.Set(plant.Count, info.need_plant_count);

        // With 3 copies of 5 the button is disabled and the ability preview shows; with 5 the
        // button works and the before and after row takes the preview's place.
        var can = plant.Count >= info.need_plant_count;
        var open = !plant.isMax;
        SpecialPlantUpgradeBtn.Interactable = can;
        SpecialPlantUpgradeBtn.Active = open;
        SpecialPlantUpgradeRoot.Active = open && can;
        AbilityRoot.Active = open && !can;
        SpecialMaxBtn.Active = !open;
        SpecialPlantCount.Active = open;
        if (!open)
            plant_disposables.Clear();
    }

    private void ShowLevelTrack()
    {
        // A plant that grows by copies of itself shows its gems where the track would go.
        LevelTrack.Active = !SelectItemRoot.Active && Plant is { Info: not null, IsSelfUse: false };
        if (LevelTrack.Active && Plant is { Info: { } info } plant)
            LevelTrack.Set(plant, info);
    }

    /// <summary>Fills the texts of this level and the next; returns the ability texts of both.</summary>
    private (string Current, string Next) ShowLevelRows(
        PlantData plant,
        PlantInfoData info,
        Label beforeLevel,
        Label afterLevel,
        Label buffName,
        Label beforeBuff,
        Label afterBuff
    )
    {
        var levels = Tables.Get<PlantLevel>();
        var row = plant.LevelRow;
        // Null when the table has no row for the next level; the after text is then empty.
        var next = levels.GetData(Idx, plant.Level + 1);
        var nameKey = PlantPictures.AbilityName(info);
        string Current() =>
            row is null ? "" : ProjectUtility.GetAbilityValueString(info.ability_idx, row.ability_value);
        var current = Current();
        var after = next is null ? "" : ProjectUtility.GetAbilityValueString(info.ability_idx, next.ability_value);

        LevelText.Label.Format("str_plant_level", plant.Level);
        beforeLevel.Format("str_plant_level", plant.Level);
        afterLevel.Format("str_plant_level", plant.Level + 1);
        AbilityDesc.Compose(() => $"{Localize.Text(nameKey)} {Theme.Colored(Current(), Theme.Good)}");
        buffName.Key = nameKey;
        beforeBuff.Text = BeforeAbilityValue.Text = current;
        // Without a next row both labels keep their former text; the parts that hold them are
        // hidden once the plant is at its top level.
        if (next is not null)
            afterBuff.Text = AfterAbilityValue.Text = after;
        if (row is not null)
            PlantImg.Sprite = PlantPictures.Garden(row);
        return (current, after);
    }
}
