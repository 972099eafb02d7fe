using Purrloft.Managers.Screens;
using Purrloft.Tutorial;

namespace Purrloft.Managers;

/// <summary>
/// Floats over the manager desk of an open office that has no manager: a plain sign, or one with a plus while the
/// player holds a card that works nowhere. A tap chooses a manager for the office.
/// </summary>
[FloatUIPath("UI/InGame/FindManagerUI")]
[FloatingDepth(7)]
public sealed class InGameFindManagerUI : InGameFloatingUI
{
    private readonly CompositeDisposable disposable = [];
    private readonly Bubble frame = Theme.Bubble();

    public InGameFindManagerUI() => Own(disposable);

    public GameButton Btn { get; } = Theme.Tappable();

    public override int BubbleRank => UISystem.CallingBubble;
    public Picture DefaultObj { get; } = Theme.Icon("Icon_Briefcase", IconSize.Small);
    public Widget PlusObj { get; } =
        Stack(
            Theme.Icon("Icon_Briefcase", IconSize.Small),
            Theme.Icon("Icon_Plus", IconSize.Tiny).Pin(Anchor.TopRight)
        );

    public bool isOpen { get; private set; }
    public int curOfficeIdx { get; private set; } = -1;
    public int curOfficeItemIdx { get; private set; } = -1;

    protected override Widget Layout() => Btn.With(frame.With(Stack(DefaultObj, PlusObj))).OnClick(OnClickBtn);

    public void Set(int officeIdx, int itemIdx)
    {
        disposable.Clear();
        (curOfficeIdx, curOfficeItemIdx) = (officeIdx, itemIdx);
        if (officeIdx == FirstOffice())
            TutorialRegister.Move(Btn, TutorialIdent.TutoManager_FirstManagerDesk);
        var office = Game.UserData.CurMode.StageData.Offices[officeIdx];
        isOpen = office.IsOpen.Value;
        disposable.Add(
            office.IsOpen.Subscribe(open =>
            {
                isOpen = open;
                SetActive(-1);
            })
        );
        disposable.Add(office.Manager.Subscribe(SetActive));
    }

    /// <summary>The lesson points at the first open office that has a tenant.</summary>
    private static int FirstOffice() =>
        Game
            .UserData.CurMode.StageData.Offices.FirstOrDefault(pair =>
                pair.Value is { HasTenant: true, IsOpen.Value: true }
            )
            .Key;

    /// <remarks>
    /// It stays up at night too, unlike a manager's speech: a manager may be hired at any hour, and starts work the next
    /// morning.
    /// </remarks>
    public void SetActive(int managerIdx)
    {
        if (managerIdx > 0 || !isOpen || !Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.manager))
        {
            if (Active)
                Hide();
            return;
        }
        if (!Active || IsHide)
            Show();
        UpdatePlusObj();
    }

    public void UpdatePlusObj()
    {
        if (!isOpen)
            return;
        var spare = Game.UserData.ManagerData.Any(card => ManagerCardSystem.GetOffice(card.ManagerIdx) < 1);
        (DefaultObj.Active, PlusObj.Active) = (!spare, spare);
    }

    public void OnClickBtn()
    {
        SoundPlayer.Instance.PlaySound("ui_button");
        var office = curOfficeIdx;
        Game.UISystem.OpenUI<PopupManagerOfficeHire>(popup => popup.Set(office, -1));
    }
}
