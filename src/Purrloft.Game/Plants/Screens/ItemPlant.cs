/*
 * Shows one owned plant as a card whose widgets are laid out once in the constructor. Set then
 * fills them from the plant's data and tables and can be called again for another plant, and a tap
 * on the button hands the current Idx to clickCb.
 */
using Purrloft.Badges;
using static Purrloft.Badges.GameNotificationSystem;

namespace Purrloft.Plants.Screens;

/// <summary>One owned plant in the plant list: its picture, level and ability, and the way to its page.</summary>
public sealed class ItemPlant : Widget
{
    public ItemPlant()
    {
        // The widgets declared below already exist here, because C# runs property initializers
        // before the constructor body.
        ManageBtn.OnClick(OnClickManage);
        this.With(
            Theme
                .Card(
                    Stack(Theme.Glow(PlantImg), PlantLevel.Pin(Anchor.TopLeft, Vector2.Zero), Reddot),
                    PlantName,
                    Row(AbilityIcon, AbilityValue).Gap(Space.Tiny).Hug(),
                    ManageBtn
                )
                .Gap(Space.Small)
        );
    }

    public Picture PlantImg { get; } = Theme.Icon(null, IconSize.Large);
    public Label PlantName { get; } = Theme.Subheading();
    public Chip PlantLevel { get; } = Theme.Chip(null, Tone.Teal);
    public Picture AbilityIcon { get; } = Theme.Icon(null, IconSize.Small);
    public Label AbilityValue { get; } = Theme.Gain();
    public GameNotificationMultiRegister Reddot { get; } = new();
    public LipButton ManageBtn { get; } = Theme.Button("str_plant_manage_btn", Tone.Green, "Icon_Heart").Compact();

    /// <summary>The plant shown.</summary>
    public int Idx { get; private set; }

    /// <summary>
    /// Set by the owner of the list; while it is null a tap does nothing.
    /// </summary>
    public Action<int>? clickCb { get; set; }

    public void Set(int plantidx)
    {
        Idx = plantidx;
        if (PlantSystem.GetPlant(plantidx) is not { Info: { } info, LevelRow: { } level } plant)
        {
            // A plant that is not owned, or lacks its info or level row, hides the card. Set does
            // not turn Active back on, so showing it again is up to the owner.
            Active = false;
            return;
        }
        PlantImg.Sprite = PlantPictures.Garden(level);
        PlantName.Key = info.name;
        PlantLevel.Label.Format("str_plant_level", plant.Level);
        AbilityIcon.Sprite = PlantPictures.AbilityIcon(info);
        AbilityValue.Text = ProjectUtility.GetAbilityValueString(info.ability_idx, level.ability_value);

        // Cleared first, or a reused card would keep the badges of the plant it showed before.
        Reddot.Clear();
        Reddot.Add(NotificationCategory.PlantFullZero, Idx);
        Reddot.Add(NotificationCategory.PlantEnableLevelup, Idx);
        if (info.ability_idx == (int)Companies.AbilitySystem.AbilityType.AddGem)
            Reddot.Add(NotificationCategory.PlantEnableGetReward, Idx);
    }

    public void OnClickManage()
    {
        if (Active)
            clickCb?.Invoke(Idx);
    }
}
