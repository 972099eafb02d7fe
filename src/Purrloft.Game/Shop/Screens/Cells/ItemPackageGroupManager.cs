using Purrloft.Managers;
using Purrloft.Managers.Screens;

namespace Purrloft.Shop.Screens.Cells;

/// <summary>A package with a manager's cards: besides the package, how many cards and what the manager then does.</summary>
public sealed class ItemPackageGroupManager : ItemPackageGroup
{
    private const int ManagerCard = (int)Config.RewardType.Manager;

    /// <summary>The card level that an opening pack's cards reach; a level-up pack's reach the higher one.</summary>
    private const int OpeningPackLevel = 2;

    private const int LevelUpPackLevel = 5;

    public ItemPackageGroupManager()
    {
        // The manager's own face leads, so that the block reads as the cards of that manager; the ability's
        // picture stands beside the value it tells, and never alone where it could pass for a price.
        ManagerRoot = Theme.Well(
            Row(
                    Portrait,
                    Column(boonText.Left(), Row(lvDescText, buffIcon, buffText).Gap(Space.Small).Left())
                        .Gap(Space.Tiny)
                        .Grow()
                )
                .Gap(Space.Medium)
        );
        // Under the header, above the rewards.
        Frame.AddChild(ManagerRoot).SiblingIndex = 1;
    }

    /// <summary>The manager's block; hidden for a package of the group that holds no cards.</summary>
    public Widget ManagerRoot { get; }

    public Label boonText { get; } = Theme.Subheading();
    public Label buffText { get; } = Theme.Gain();
    public Label lvDescText { get; } = Theme.Small();
    public Picture buffIcon { get; } = Theme.Icon(null, IconSize.Tiny);

    /// <summary>The face of the manager whose cards the package holds.</summary>
    public FramedPicture Portrait { get; } = Theme.Avatar(side: IconSize.Large);

    public override void Set(int packageIdx)
    {
        base.Set(packageIdx);
        ManagerRoot.Active = false;
        if (
            Tables.Get<ShopPackage>().GetData(packageIdx) is not { } row
            || row.reward_type.IndexOf(ManagerCard) is not (>= 0 and var at)
            || Tables.Get<ManagerInfo>().GetData(row.reward_idx[at]) is not { } manager
        )
            return;

        var opening = row.package_group == (int)ShopSystem.PackageGroup.Manager;
        var level = opening ? OpeningPackLevel : LevelUpPackLevel;
        ManagerRoot.Active = true;
        Portrait.Sprite = manager.img;
        Portrait.Tone =
            ManagerCardSystem.GetManagerGrade(manager.idx) == (int)Config.ManagerGrade.Premium ? Tone.Gold : Tone.Sky;
        boonText.Format("str_manager_open_pack_desc_3", new TextKey(manager.name), row.reward_value[at]);
        lvDescText.Format(opening ? "str_manager_open_pack_desc_2" : "str_manager_levelup_pack_desc_2", level);
        if (ManagerCardSystem.StatOf(manager.idx) is not { } stat)
        {
            buffText.Text = "";
            return;
        }
        buffText.Text = ProjectUtility.GetAbilityValueString(
            stat.ability_type,
            ManagerCardSystem.GetManagerTableAbilityValue(manager.idx, level)
        );
        buffIcon.Sprite = ItemManagerCard.AbilityIconOf(stat.ability_type);
    }
}
