using static Purrloft.Core.Config;

namespace Purrloft.Office;

public sealed partial class Employee
{
    /// <summary>The bubble over this cat. Bubbles are shared: one that has hidden itself is anybody's again.</summary>
    public InGameEmployeeUI? EmployeeUI
    {
        get => field is { IsDestroyed: false, Active: true } && field.FollowTrans == ProgressTrans ? field : null;
        private set;
    }

    private bool CanShowBubble => IsLive && !IsLeaving && Floor == Stage.CurFloor && Game.DaySystem.isWorkTime();

    public void SetEvaluation(bool isgood) => UseEmployeeUI(bubble => bubble.ShowEvaluation(isgood));

    public void ShowActivity(OfficeType type) => UseEmployeeUI(bubble => bubble.ShowActivity(type));

    public void HideActivity() => ReturnEmployeeUI();

    protected override void UpdateFloor()
    {
        if (Floor == Stage.CurFloor)
            EmployeeUI?.SetFloor(Floor);
        else
            ReturnEmployeeUI();
    }

    private static string NameOf(int itemType, int level) =>
        Localize.Text(Tables.Get<OfficeItemInfo>().Require(itemType, level).name[Region - 1]);

    /// <param name="text">Puts the remark together, in the language of the moment.</param>
    private void Say(Func<string> text, InGameEmployeeUI.Remark remark) =>
        UseEmployeeUI(bubble => bubble.ShowMessage(text, remark));

    private void UseEmployeeUI(Action<InGameEmployeeUI> show)
    {
        if (!CanShowBubble)
            return;
        if (EmployeeUI is { } own)
            show(own);
        else
            Game.UISystem.LoadFloatingUI<InGameEmployeeUI>(bubble => Bind(bubble, show), caching: true);
    }

    private void Bind(InGameEmployeeUI bubble, Action<InGameEmployeeUI> show)
    {
        // A new bubble comes a frame late, and much may have happened in that frame.
        if (!CanShowBubble)
        {
            bubble.Active = false;
            return;
        }

        ReturnEmployeeUI();
        EmployeeUI = bubble;
        bubble.Init(ProgressTrans);
        bubble.SetFloor(Floor);
        show(bubble);
    }

    private void ReturnEmployeeUI()
    {
        EmployeeUI?.Hide();
        EmployeeUI = null;
    }
}
