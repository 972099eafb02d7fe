/*
 * Lets the player take a mission's reward as it is or doubled for an advert. Set shows the reward
 * and keeps the caller's callback; the plain button answers 1 at once, and the other answers 2
 * after a watched advert. When the event is active, its currency is sent flying before the answer
 * closes the pop-up. The pop-up pays no mission reward itself: that is left to the callback.
 */
using Purrloft.Events;
using Purrloft.Missions;
using Purrloft.Services;

namespace Purrloft.Adverts.Screens;

/// <summary>Offers a mission's reward twice over for an advert.</summary>
[UIPath("UI/Popup/PopupReward2X")]
public sealed class PopupReward2X : UIBase
{
    private const int Doubled = 2;

    private readonly Label TitleText = Theme.Title();
    private readonly Label DescText = Theme.Body();
    private readonly Picture Icon = Theme.Icon(side: IconSize.Large);
    private readonly Picture Icon2 = Theme.Icon(side: IconSize.Large);
    private readonly Label RewardCnt = Theme.Heading();
    private readonly Label AddRewardCnt = Theme.Heading().Colored(Theme.Good);
    /// <summary>
    /// Held from Set until the first answer, then null.
    /// </summary>
    private Action<int>? RewardCb;

    public LipButton RewardBtn { get; } = Theme.Button("str_get", Tone.Green);
    public LipButton DoubleRewardBtn { get; } = Theme.AdButton(null);

    /// <summary>The event's badge, and the currency that an advert here pays.</summary>
    public OnetimeCurrencyComponent OneTimeComponent { get; } =
        new(OnetimeCurrencyComponent.OneTimeEventCurrencyType.ad);

    protected override Widget Layout() =>
        Theme.Popup(
            TitleText,
            Row(
                    Theme.Card(Icon, RewardCnt).Grow(),
                    Theme.Icon("Icon_Plus"),
                    Theme.Card(Tone.Gold, Icon2, AddRewardCnt).With(Theme.Mark("HUD_Icon_Ads")).Grow()
                )
                .Gap(Space.Small),
            Theme.Remark(DescText, CatMove.Cheer),
            OneTimeComponent,
            Theme.Buttons(
                RewardBtn.OnClick(() => Answer(1)),
                DoubleRewardBtn.With(new ButtonAdsDim()).OnClick(OnClickDoubleReward)
            )
        );

    /// <param name="GetCb">Told the multiple that the player chose; not called if they close the pop-up.</param>
    public void Set(Config.RewardType rewardType, int rewardIdx, BigInteger rewardValue, Action<int> GetCb)
    {
        RewardCb = GetCb;
        Icon.Sprite = Icon2.Sprite = ProjectUtility.GetRewardIconImg((int)rewardType, rewardIdx, 0);
        // Both cards show the same amount, since the second is what the advert adds: a reward of
        // 300 reads as +300 and +300, not +300 and +600.
        RewardCnt.Text = AddRewardCnt.Text = "+" + ProjectUtility.GetThousandCommaText(rewardValue);
        // The texts take their number from AdMultiple, while the callback is given Doubled, so the
        // two constants have to be changed together.
        TitleText.Format("str_popup_mission_double_title", MissionSlot.AdMultiple);
        DescText.Format("str_popup_mission_double_desc", MissionSlot.AdMultiple);
        DoubleRewardBtn.Caption.Format("str_popup_mission_double_btn", MissionSlot.AdMultiple);
        DoubleRewardBtn.Interactable = true;
    }

    /// <summary>To the missions pop-up's badge while it is up, else to the HUD.</summary>
    private void FlyOneTimeCurrency()
    {
        // The flight starts from the double button, so this has to be read while the pop-up is
        // still laid out.
        var start = DoubleRewardBtn.WorldPosition;
        if (
            Game.UISystem.IsOpenUI<Missions.Screens.PopupMission>()
            && Game.UISystem.GetUI<Missions.Screens.PopupMission>() is { } missions
        )
            OneTimeComponent.ShowOneTimeGetEffectTarget(
                start,
                missions.OneTimeComponent.OneTimeCurrencyIcon.WorldPosition,
                missions.OneTimeComponent.UpdateCurrencyCount
            );
        else
            OneTimeComponent.ShowOneTimeGetEffectHUD(start);
    }

    private void OnClickDoubleReward()
    {
        DoubleRewardBtn.Interactable = false;
        Game.PluginSystem.ADProp.ShowRewardAD(
            AdRewardType.DoubleReward,
            watched =>
            {
                // Stays off after a watched advert, as the answer is on its way; comes back on
                // otherwise, for another try.
                DoubleRewardBtn.Interactable = !watched;
                // Goes before Answer, which runs the callback and hides this pop-up; the callback
                // might also change whether the missions pop-up is open.
                if (watched && OneTimeComponent.IsActive)
                    FlyOneTimeCurrency();
                if (watched)
                    Answer(Doubled);
            }
        );
    }

    /// <summary>Only once: a second answer would claim the slot's next mission.</summary>
    private void Answer(int multiple)
    {
        (var once, RewardCb) = (RewardCb, null);
        // Already cleared from the field, so a callback that leads back here cannot run twice.
        once?.Invoke(multiple);
        Hide();
    }
}
