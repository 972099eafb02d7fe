/*
 * Shows a company as a button with its logo and stars, and with a lock mark and greyed stars while
 * CompanyBook reports it as locked. Set fills the cell and can be called again for another
 * company, and a click passes on the company set last.
 */
using Purrloft.Badges;

namespace Purrloft.Companies.Screens;

/// <summary>One company in the phone's company book.</summary>
public sealed class ItemCompanyBook : GameButton
{
    /// <summary>Ten of them fit a cell in a grid of three.</summary>
    private const float StarSide = 24;

    private readonly CompanyLogo Logo = new();
    private readonly StarRow LevelObjs = Theme.Stars(side: StarSide).Gap(0);
    private readonly Picture NotGetObj = Theme.Mark("Icon_Lock");
    private readonly GameNotificationRegister Reddot = new();

    public ItemCompanyBook()
    {
        this.With(Theme.Card(Logo, LevelObjs).Padded(new Insets(Space.Tiny, Space.Medium)), NotGetObj, Reddot);
        // ClickCb is looked up at the click, so it may be assigned after construction; while it is
        // null a click does nothing.
        Clicked = () => ClickCb?.Invoke(CompanyIdx);
    }

    public int CompanyIdx { get; private set; }

    public Action<int>? ClickCb { get; set; }

    public void Set(int idx)
    {
        CompanyIdx = idx;
        var info = Tables.Get<CompanyInfo>().Require(idx);
        var isLocked = !CompanyBook.IsUnlocked(info);
        Logo.Set(info, isLocked);
        LevelObjs.Show(info, Game.UserData.CurMode.StageData.LevelOf(idx));
        LevelObjs.Grey = NotGetObj.Active = isLocked;
        Reddot.Init(NotificationCategory.CompanyMaxReward, idx);
    }
}
