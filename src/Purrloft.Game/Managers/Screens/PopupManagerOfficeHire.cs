/*
 * Shows a single ItemManagerHireList for one office. Set keeps the office in curOfficeIdx, which
 * both a later refresh and the button to the full list rely on, and gives the item a callback that
 * passes upgrades on to PopupOfficeUpgrade while that is open.
 */
using Purrloft.Tutorial;

namespace Purrloft.Managers.Screens;

/// <summary>One office's desk and manager, from the sign over its desk; leads on to the whole list.</summary>
[UIPath("UI/Popup/PopupManagerOfficeHire")]
public sealed class PopupManagerOfficeHire : UIBase
{
    public ItemManagerHireList Item { get; } = new();
    public LipButton ShowPageBtn { get; } = Theme.Button("str_manager_office_hire_all", Tone.Cream, "Icon_Menu");
    public int curOfficeIdx { get; private set; } = -1;

    protected override Widget Layout()
    {
        Item.ManagerDeskPurchaseBtn.Anchored(TutorialIdent.TutoManager_ManagerOfficeHireDeskBtn);
        Item.ManagerHireBtn.Anchored(TutorialIdent.TutoManager_ManagerOfficeHireBtn);
        return Theme.Sheet("str_manager_office_hire_title", Item, ShowPageBtn.OnClick(OnClickShowPageBtn));
    }

    /// <param name="officeIdx">Below 1 refreshes the office shown last.</param>
    public void Set(int officeIdx, int regionIdx)
    {
        // After Set(4, region), a call with 0 redraws office 4; with no office shown yet there is
        // nothing to refresh, so the popup closes.
        if (officeIdx < 1 && curOfficeIdx < 0)
        {
            Hide();
            return;
        }
        if (officeIdx >= 1)
            curOfficeIdx = officeIdx;
        Item.UpdateAll(curOfficeIdx, regionIdx);
        Item.UpgradeCb = UpgradeCallBack;
    }

    private void UpgradeCallBack(int level)
    {
        // AddPiggyCash runs inside this condition, so this callback adds piggy cash only while the
        // upgrade popup is open to count it.
        if (
            Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.piggybank)
            && Game.UISystem.IsOpenUI<Office.Screens.PopupOfficeUpgrade>()
            && Game.UISystem.GetUI<Office.Screens.PopupOfficeUpgrade>() is { } office
        )
            office.SavedPiggyCount += Game.UserData.AddPiggyCash(Config.E_PiggyGetType.Normal);
        if (Game.OneTimeEventSystem.ShowOneTimeUI.Value && Game.UISystem.IsOpenUI<Office.Screens.PopupOfficeUpgrade>())
            Game.UISystem.GetUI<Office.Screens.PopupOfficeUpgrade>()?.PayOneTime(level);
    }

    public void ShowUpgradeArrow() => Item.ShowUpgradeArrow();

    private void OnClickShowPageBtn()
    {
        var office = curOfficeIdx;
        Game.UISystem.OpenUI<PageManagerHireList>(page =>
        {
            (page.TargetManagerIdx, page.TargetOfficeIdx) = (-1, office);
            page.UpdateList();
        });
    }
}
