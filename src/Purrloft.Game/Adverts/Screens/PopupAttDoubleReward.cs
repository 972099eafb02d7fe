/*
 * Asks whether to take a reward once or, for an advert, twice. Show fills in both counts and keeps
 * the caller's callback; either button ends in Answer, which passes on the multiple and closes the
 * pop-up.
 */
namespace Purrloft.Adverts.Screens;

/// <summary>A choice between a count and its double.</summary>
[UIPath("UI/Popup/PopupAttDoubleReward")]
public sealed class PopupAttDoubleReward : UIBase
{
    private const int Normal = 1;
    private const int Doubled = 2;

    private readonly Label NormalReward = Theme.Display();
    private readonly Label DoubleReward = Theme.Display();
    /// <summary>
    /// Receives the multiple, 1 or 2, and not the count, so the caller does the multiplying.
    /// </summary>
    private Action<int>? GetAtt;

    public LipButton NormalRewardBtn { get; } = Theme.Button("str_get", Tone.Green);

    public LipButton DoubleRewardBtn { get; } = Theme.AdButton("str_popup_att_double_btn");

    protected override Widget Layout() =>
        Theme.Popup(
            "str_popup_att_double_title",
            Row(
                    Theme.Card(Theme.Icon("Icon_Gift", IconSize.Large), NormalReward).Grow(),
                    Theme.Card(Tone.Gold, Theme.Icon("Icon_Gift", IconSize.Large), DoubleReward).Grow()
                )
                .Gap(Space.Small),
            Theme.Buttons(
                NormalRewardBtn.OnClick(() => Answer(Normal)),
                DoubleRewardBtn.With(new ButtonAdsDim()).OnClick(OnClickDouble)
            )
        );

    public void Show(int rewardCount, Action<int> attAction)
    {
        NormalReward.Text = ProjectUtility.GetThousandCommaText(rewardCount);
        // A count of 5 shows as 5 and 10. The factor here has to agree with Doubled, which is what
        // the callback is told.
        DoubleReward.Text = ProjectUtility.GetThousandCommaText(2 * rewardCount);
        GetAtt = attAction;
        DoubleRewardBtn.Interactable = true;
    }

    private void OnClickDouble()
    {
        DoubleRewardBtn.Interactable = false;
        Game.PluginSystem.ADProp.ShowRewardAD(
            Services.AdRewardType.DoubleReward,
            watched =>
            {
                // Enabled again whatever the outcome, so an advert that was not watched can be
                // retried.
                DoubleRewardBtn.Interactable = true;
                if (watched)
                    Answer(Doubled);
            }
        );
    }

    /// <summary>Only once, however the buttons are pressed.</summary>
    private void Answer(int multiple)
    {
        (var once, GetAtt) = (GetAtt, null);
        // The field is emptied before the call, so a second press, even from within the callback,
        // finds null and just hides.
        once?.Invoke(multiple);
        Hide();
    }
}
