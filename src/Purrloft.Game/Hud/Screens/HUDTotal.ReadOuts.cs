using Purrloft.Companies;
using Purrloft.Office;
using static Purrloft.Core.Config;

namespace Purrloft.Hud.Screens;

// The rent, the level and the floor.
public sealed partial class HUDTotal
{
    private int MaxFloor = 1;

    public RentStrip Rent { get; } = new();

    public FloorSelector FloorRoot { get; } = new();

    /// <summary>Draws the eye to the level until the player has tapped it once.</summary>
    public TweenScriptComponent LvTween { get; }

    /// <summary>The money read-out's own word for a full bank, "MAX", which the payout takes up.</summary>
    private const string FullBankKey = "str_hud_money_max";

    public void ShowEarnToast()
    {
        var rent = Game.RentalFeeSystem.RentalFeeValue.Value;
        var isFull = Game.UserData.CurMode.StageData.Money.Value >= Game.UserData.PhoneData.LimitMoney;
        Rent.ShowPayout(() => isFull ? Localize.Text(FullBankKey) : $"+{ProjectUtility.GetThousandCommaText(rent)}");
    }

    public void UpdateAddRewawrdBuff()
    {
        const AbilitySystem.AbilityType Ability = AbilitySystem.AbilityType.AddReward;
        var bonus = (int)Game.AbilitySystem.GetAbilityBuffValue(Ability);
        Rent.AddRewardBuff.Active = bonus > 0;
        Rent.AddRewardBuffText.Text = ProjectUtility.GetAbilityValueString(Ability, bonus);
    }

    public void UpdateFloor()
    {
        var floor = InGameOffice.Current?.Stage?.CurFloor ?? 1;
        FloorRoot.Show(floor, MaxFloor);
    }

    private void SetRentalFee()
    {
        OwnWhileEnabled(Rent.Follow(Game.RentalFeeSystem.RentalFeeValue, Game.RentalFeeSystem.get_money_time));
        UpdateAddRewawrdBuff();
    }

    private void SetLevel()
    {
        // The tween stopped as the display went; it plays again from here.
        (drawsTheEye, breathing) = (false, false);
        if (HasSeenLevelInfo)
            return;
        var from = LevelThatDrawsTheEye;
        // From that level on rather than at it alone: a reward of many levels at once may pass over it.
        OwnWhileEnabled(
            Game.UserData.Level.Where(level => level >= from)
                .Take(1)
                .Subscribe(_ =>
                {
                    drawsTheEye = true;
                    Breathe();
                })
        );
    }

    /// <summary>The level has reached the one that draws the eye, and its page has not been opened yet.</summary>
    private bool drawsTheEye;

    private bool breathing;

    protected override void Update()
    {
        base.Update();
        Breathe();
    }

    private void Breathe()
    {
        // Under a pop-up the level cannot be tapped: it rests behind the dimmed screen rather than draw the eye away
        // from the pop-up, and so costs nothing to draw there, and breathes again as the last pop-up goes.
        var breathe = drawsTheEye && Game.UISystem.GetOpenPopupCount() == 0;
        if (breathe == breathing)
            return;
        breathing = breathe;
        if (breathe)
            LvTween.Play();
        else
            LvTween.Pause();
    }

    /// <summary>
    /// The level information page has opened, from the level or from anywhere else: once the level has drawn the eye,
    /// it stops for good.
    /// </summary>
    public static void OnLevelInfoOpened()
    {
        if (HasSeenLevelInfo || Game.UserData.Level.Value < LevelThatDrawsTheEye)
            return;
        Game.UserData.SetRecordValue(RecordKeys.ShowLvTween, 1);
        if (Game.UISystem.GetUI<HUDTotal>() is not { } hud)
            return;
        hud.drawsTheEye = false;
        hud.Breathe();
    }

    private static bool HasSeenLevelInfo => Game.UserData.GetRecordValue(RecordKeys.ShowLvTween) >= 0;

    private static int LevelThatDrawsTheEye => Define.Value("hud_Icon_fame_thouch_effect");

    private FloorSelector FloorSelector()
    {
        FloorRoot.FloorUpBtn.OnClick(OnClickFloorUp);
        FloorRoot.FloorDownBtn.OnClick(OnClickFloorDown);
        return FloorRoot.At(Anchor.Left);
    }

    private void SetFloor()
    {
        MaxFloor = Game.UserData.CurMode.StageData.Rooms().Select(room => room.floor).Append(1).Max();
        FloorRoot.Active = MaxFloor > 1;
        UpdateFloor();
    }

    private static void OnClickFloorUp() => InGameOffice.Current?.Stage?.FloorUp();

    private static void OnClickFloorDown() => InGameOffice.Current?.Stage?.FloorDown();
}
