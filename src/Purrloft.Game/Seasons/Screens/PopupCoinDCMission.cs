/*
 * Announces the mission bonus with its remaining time and a button to the missions. Layout
 * subscribes to the bonus's state and its seconds left, and hands both to the static helpers of
 * PopupCoinDCSlot, so the two pop-ups close and count down alike. The subscriptions last until the
 * pop-up is destroyed, not merely until it is hidden.
 */
namespace Purrloft.Seasons.Screens;

/// <summary>The mission bonus is on: how long it lasts, and a way to the missions that it raises.</summary>
[UIPath("UI/Seasonal/PopupCoinDCMission")]
public sealed class PopupCoinDCMission : UIBase
{
    private readonly CompositeDisposable lifetime = [];

    public Chip RemainChip { get; } = Theme.Chip(tone: Tone.Cream, icon: "Common_Icon_Time");

    public Label textRemainTime => RemainChip.Label;
    public LipButton btnShortcut { get; } =
        Theme.Button("str_seasonal_coin_dc_mission_go", Tone.Sky, "Seasonal_Icon_Icon_Quest");

    protected override Widget Layout()
    {
        btnShortcut.OnClick(OnClickShortcut);
        var season = Game.SeasonalSystem;
        // When the bonus switches off while the pop-up is showing, the pop-up hides itself.
        lifetime.Add(season.MissionCoinBuff.Subscribe(on => PopupCoinDCSlot.CloseWhenOver(this, on)));
        lifetime.Add(
            season.MissionCoinBuffRemainTime.Subscribe(seconds => PopupCoinDCSlot.ShowRemain(textRemainTime, seconds))
        );
        return CoinDiscount.Layout(
            "str_seasonal_coin_dc_mission_title",
            "Seasonal_Guide_Coin_DC_Mission",
            "str_seasonal_coin_dc_mission_desc",
            RemainChip,
            btnShortcut
        );
    }

    public void OnClickShortcut()
    {
        // Hidden first, so that this pop-up is not left open beneath the missions.
        Hide();
        Game.UISystem.OpenUI<PopupSeasonalMission>(popup => popup.Init());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        lifetime.Dispose();
    }
}
