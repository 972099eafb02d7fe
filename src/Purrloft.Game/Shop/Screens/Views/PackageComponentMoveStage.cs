/*
 * Shows a package as the base view does and adds a warning when its company experience could not
 * be taken now.
 */
using Purrloft.Shop.Screens.Cells;

namespace Purrloft.Shop.Screens.Views;

/// <summary>A moving package, which warns when no tenant could take its company experience now.</summary>
public sealed class PackageComponentMoveStage : PackageComponent
{
    public PackageComponentMoveStage()
        : base(() => new ItemPackageGroup()) => this.With(NoExpObj.Hidden());

    public Widget NoExpObj { get; } =
        Theme.Tag(Row(Theme.Icon("Icon_Exclamation", IconSize.Small), Theme.Note("str_package_noexp").Left().Grow()));

    public override void Set(int packageIdx)
    {
        base.Set(packageIdx);
        // Worked out after base.Set, which fills Info; the warning needs both a company experience
        // reward and a refusal from the company system.
        NoExpObj.Active =
            Info is { } row
            && row.reward_type.Contains((int)Config.RewardType.CompanyExp)
            && !Game.CompanySystem.CheckCompanyExpRewardEnable(0);
    }
}
