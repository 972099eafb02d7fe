/*
 * Builds a row with a super staff's portrait, two lock lines, a countdown and an action button,
 * and keeps the portrait and badge in step with the player's data. The constructor lays out the
 * widgets; each OnEnable then drops the old subscriptions and follows the coins, the card's level
 * and the daily reset anew. Coin and level changes lead to UpdateData, which reads everything
 * afresh through SuperStaffRules. The owner drives the lock lines and action button through the
 * setters and supplies the two callbacks.
 */
namespace Purrloft.Managers.Screens;

/// <summary>
/// A super staff beside the feature it improves: its portrait opens its card, a lock line says from which level an
/// ability works, and the feature's own button sits beside it.
/// </summary>
public sealed class SuperStaffStatBtn : Widget
{
    private readonly CompositeDisposable disposables = [];

    public SuperStaffStatBtn(int superStaffIdx)
    {
        Own(disposables);
        SuperStaffIdx = superStaffIdx;
        LockObj = Row(Theme.Icon("Icon_Lock", IconSize.Tiny), textUnlockLv).Gap(Space.Tiny);
        // Only a feature with a second ability asks for a second lock; until then it shows no bare padlock.
        LockObj2 = Row(Theme.Icon("Icon_Lock", IconSize.Tiny), textUnlockLv2).Gap(Space.Tiny).Hidden();
        ContextRoot = Column(LockObj, LockObj2, textNextTime).Gap(Space.Tiny).Left();
        this.With(
            Theme.Card(
                Row(
                        btnStaff.With(imgIcon, Reddot).OnClick(OnClickStaff),
                        ContextRoot.Grow(),
                        btnGet.OnClick(OnClickInsideBtn)
                    )
                    .Gap(Space.Small)
            )
        );
        imgIcon.Sprite = Tables.Get<SuperStaffInfo>().GetData(superStaffIdx)?.img;
        FieldNames.Apply(this);
    }

    public int SuperStaffIdx { get; }
    public GameButton btnStaff { get; } = Theme.Tappable();
    public FramedPicture imgIcon { get; } = Theme.Avatar(side: IconSize.Medium);
    public Box Reddot { get; } = Theme.Badge();
    public LineBox ContextRoot { get; }
    public Label textUnlockLv { get; } = Theme.Small();
    public Label textUnlockLv2 { get; } = Theme.Small();
    public LineBox LockObj { get; }
    public LineBox LockObj2 { get; }
    public Label textNextTime { get; } = Theme.Small();
    public LipButton btnGet { get; } = Theme.Button(null, Tone.Green).Compact();
    /// <summary>
    /// Looked up in the player's cards on each read, so it turns true as soon as the card is added.
    /// </summary>
    public bool HaveStaff => SuperStaffRules.CardOf(SuperStaffIdx) is not null;

    /// <summary>
    /// Read at the moment of the tap, so a new value replaces the old one, and null makes the
    /// button do nothing.
    /// </summary>
    public Action? OnClickBtn { get; set; }
    public Action? OnClosePopup { get; set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Clear ends the earlier subscriptions but leaves the collection usable, so showing the
        // button repeatedly does not stack handlers.
        disposables.Clear();
        // The emitted number is ignored, which lets one handler serve both coins and level. An
        // upgrade raises the level before it takes the coins, so the badge is right only after the
        // coin change has refreshed it too.
        void Refresh(int _) => UpdateData();
        // The coins and the card that arrive while the button shows are followed from then on, as those held before.
        if (Game.UserData.ItemData.FirstOrDefault(item => item.ItemIdx == SuperStaffRules.CoinIdx) is { } coins)
            disposables.Add(coins.CountProperty.Subscribe(Refresh));
        else
            disposables.Add(
                Game.UserData.ItemData.ObserveAdd()
                    .Where(added => added.ItemIdx == SuperStaffRules.CoinIdx)
                    .Subscribe(added => disposables.Add(added.CountProperty.Subscribe(Refresh)))
            );
        if (SuperStaffRules.CardOf(SuperStaffIdx) is { } card)
            disposables.Add(card.StaffLevel.Subscribe(Refresh));
        else
            disposables.Add(
                Game.UserData.SuperStaffData.ObserveAdd()
                    .Where(added => added.StaffIdx == SuperStaffIdx)
                    .Subscribe(added => disposables.Add(added.StaffLevel.Subscribe(Refresh)))
            );
        disposables.Add(
            Game.DailyQuestSystem.RemainDailyResetTime.Subscribe(seconds =>
                textNextTime.Text =
                    Localize.Text("str_shop_gem_next_freereward") + ProjectUtility.GetTimeStringFormattingShort(seconds)
            )
        );
        // Needed when neither coins nor card exist yet: only additions are watched then, and
        // nothing else would set the first state.
        UpdateData();
    }

    public void UpdateData()
    {
        imgIcon.Grey = !HaveStaff;
        // NextRow is null at the top level, which turns the badge off. Otherwise a card at level 3
        // is priced by a level 4 row: at a cost of 40, 40 coins light the badge and 39 do not.
        Reddot.Active = SuperStaffRules.NextRow(SuperStaffIdx) is { } row && SuperStaffRules.Coins >= row.upgrade_cost;
    }

    public void SetContextRootVisible(bool visible) => ContextRoot.Active = visible;

    public void SetGetBtnVisible(bool visible) => btnGet.Active = visible;

    public void SetGetBtnInteractable(bool interactable) => btnGet.Interactable = interactable;

    public void SetGetBtnText(string text) => btnGet.Caption.Text = text;

    /// <summary>A caption of its own key, which follows a change of language.</summary>
    public void SetGetBtnKey(string key) => btnGet.Caption.Key = key;

    public void SetNextTimeTextVisible(bool visible) => textNextTime.Active = visible;

    public void UnlockText(int level, bool visible)
    {
        textUnlockLv.Format("str_super_staff_popup_lock", level);
        LockObj.Active = visible;
    }

    /// <summary>
    /// The second lock line starts hidden, so it appears only once this is called with visible
    /// true.
    /// </summary>
    public void UnlockTex2(int level, bool visible)
    {
        textUnlockLv2.Format("str_super_staff_popup_lock", level);
        LockObj2.Active = visible;
    }

    private void OnClickStaff() =>
        Game.UISystem.OpenUI<PopupSpecialManagerInfo>(popup => popup.SetSuper(SuperStaffIdx), OnClosePopup);

    private void OnClickInsideBtn() => OnClickBtn?.Invoke();
}
