/*
 * Announces the cheaper spins with their remaining time and a button that selects the arcade
 * machine. Layout subscribes to the discount's state and its seconds left. CloseWhenOver and
 * ShowRemain, which react to them, are static because PopupCoinDCMission uses them too, so a
 * change to either affects both pop-ups.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>The cheaper spins are on: how long they last, and a way to the slot machine.</summary>
[UIPath("UI/Seasonal/PopupCoinDCSlot")]
public sealed class PopupCoinDCSlot : UIBase
{
    private readonly CompositeDisposable lifetime = [];

    public Chip RemainChip { get; } = Theme.Chip(tone: Tone.Cream, icon: "Common_Icon_Time");

    public Label textRemainTime => RemainChip.Label;
    public LipButton btnShortcut { get; } =
        Theme.Button("str_seasonal_coin_dc_slot_go", Tone.Plum, "Seasonal_Icon_Arcade");

    protected override Widget Layout()
    {
        btnShortcut.OnClick(OnClickShortcut);
        var season = Game.SeasonalSystem;
        lifetime.Add(season.SlotCoinBuff.Subscribe(on => CloseWhenOver(this, on)));
        lifetime.Add(season.SlotCoinBuffRemainTime.Subscribe(seconds => ShowRemain(textRemainTime, seconds)));
        return CoinDiscount.Layout(
            "str_seasonal_coin_dc_slot_title",
            "Seasonal_Guide_Coin_DC_Slot",
            "str_seasonal_coin_dc_slot_desc",
            RemainChip,
            btnShortcut
        );
    }

    public void OnClickShortcut()
    {
        Hide();
        Game.SeasonalSystem.ReqSelectBuilding(E_BuildingType.ArcadeMachine, 0);
    }

    internal static void CloseWhenOver(UIBase popup, bool on)
    {
        // The subscriptions outlive a hide, so an off signal can reach a pop-up that is not
        // showing; Hide is then not called again.
        if (!on && popup.Active)
            popup.Hide();
    }

    /// <summary>
    /// A count below zero is shown as zero, so -3 seconds reads the same as 0.
    /// </summary>
    internal static void ShowRemain(Label text, int seconds) =>
        text.Text = ProjectUtility.GetTimeStringFormattingShort(Math.Max(0, seconds));

    protected override void OnDestroy()
    {
        base.OnDestroy();
        lifetime.Dispose();
    }
}
