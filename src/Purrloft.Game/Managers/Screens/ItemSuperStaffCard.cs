/*
 * Shows a super staff card and opens its popup on a click, refreshing itself when that popup
 * closes. Set draws the portrait, lock and level, then watches the player's coins so that the
 * level-up mark follows them. Calling Set again first drops the earlier subscriptions, so a card
 * can be given another index.
 */
namespace Purrloft.Managers.Screens;

/// <summary>A super staff card of the manager page: its portrait and level, or a lock, and a mark when it can rise.</summary>
public sealed class ItemSuperStaffCard : Widget
{
    private readonly CompositeDisposable disposables = [];

    public ItemSuperStaffCard()
    {
        Own(disposables);
        ManagerBtn = Theme.CardButton(
            Stack(ManagerImg, obj_Lock.At(Anchor.Center), LevelUpNoti),
            ManagerName,
            LevelIcon.Hug()
        );
        this.With(ManagerBtn.Width(ItemManagerCard.CardWidth * 1.4f).OnClick(OnClickManager));
        FieldNames.Apply(this);
    }

    public CardButton ManagerBtn { get; }
    public Label ManagerName { get; } = Theme.Subheading();
    public FramedPicture ManagerImg { get; } = Theme.Portrait(side: IconSize.Huge);
    public Picture obj_Lock { get; } = Theme.Icon("Icon_Lock", IconSize.Medium);
    public Chip LevelIcon { get; } = Theme.Chip(tone: Tone.Gold);
    public Box LevelUpNoti { get; } = Theme.Badge();
    public int CurManagerIdx { get; private set; } = -1;
    public bool isLock { get; private set; } = true;
    public Action? InfoCloseCb { get; set; }

    public void Set(int idx)
    {
        disposables.Clear();
        CurManagerIdx = idx;
        if (Tables.Get<SuperStaffInfo>().GetData(idx) is not { } info)
            return;
        ManagerImg.Sprite = info.img;
        ManagerName.Key = info.name;
        var card = SuperStaffRules.CardOf(idx);
        isLock = card is null;
        LevelIcon.Active = !isLock;
        obj_Lock.Active = isLock;
        ManagerImg.Grey = isLock;
        if (card is not null)
            LevelIcon.Text = Localize.Format("str_manager_level", card.StaffLevel.Value);
        // The mark needs a next level row and enough coins: at a cost of 30 it is off with 29 and
        // on with 30. At the last level it stays off whatever the count.
        void Mark(int coins) =>
            LevelUpNoti.Active = SuperStaffRules.NextRow(idx) is { } row && coins >= row.upgrade_cost;
        // A player who has never held the coin has no entry to watch, so the card waits for that
        // entry to be added and follows its count from then on.
        if (Game.UserData.ItemData.FirstOrDefault(item => item.ItemIdx == SuperStaffRules.CoinIdx) is { } held)
            disposables.Add(held.CountProperty.Subscribe(Mark));
        else
            disposables.Add(
                Game.UserData.ItemData.ObserveAdd()
                    .Where(added => added.ItemIdx == SuperStaffRules.CoinIdx)
                    .Subscribe(added => disposables.Add(added.CountProperty.Subscribe(Mark)))
            );
        Mark(SuperStaffRules.Coins);
    }

    public void OnClickManager()
    {
        // Kept in a local so that the closing callback refreshes the index that the popup was
        // opened for.
        var idx = CurManagerIdx;
        Game.UISystem.OpenUI<PopupSpecialManagerInfo>(
            popup => popup.SetSuper(idx),
            () =>
            {
                Set(idx);
                Game.GameNotification.UpdateNotification(NotificationCategory.EnableManagerLevelUp);
                InfoCloseCb?.Invoke();
            }
        );
    }
}
