/*
 * Draws the money safe from the static MoneySafe state and keeps no copy of its own. The
 * constructor builds the card and wires the given action to the button; after that the owner must
 * call UpdateMoneySafe whenever the safe may have changed, because the card subscribes to nothing.
 */
using Purrloft.Companies.Screens;

namespace Purrloft.Missions.Screens;

/// <summary>The money safe: what it holds, and the way to open it once it is full.</summary>
public sealed class MoneySafeCard : Widget
{
    private readonly TweenScriptComponent rattle;
    private readonly Label Desc = Theme.Note();
    private readonly LineBox MoneySafeNextRoot;

    public MoneySafeCard(Action onOpen)
    {
        // The picture carries the rattle, and the handle is kept so that UpdateMoneySafe can start
        // and stop it.
        rattle = MoneySafeEffectTrans.Attach(TweenScriptComponent.Rattle());
        MoneySafeNextMoney.Label.Colored(Theme.Good);
        MoneySafeNextRoot = Row(MoneySafeNextMoney.Grow(), MoneySafeBtn.OnClick(onOpen).Grow());
        var heading = Row(Theme.Subheading("str_mission_safe_title").Left().Grow(), MoneySafeMoney);
        var details = Column(heading, Desc.Left(), MoneySafeCount).Gap(Space.Small).Grow();
        this.With(Theme.Card(Tone.Gold, Row(MoneySafeEffectTrans, details), MoneySafeNextRoot));
    }

    public Picture MoneySafeEffectTrans { get; } = Theme.Icon("Icon_Safe", IconSize.Huge);
    public ProgressBar MoneySafeCount { get; } = Theme.Bar(Tone.Gold);
    public IconText MoneySafeMoney { get; } = Theme.Amount();
    public IconText MoneySafeNextMoney { get; } = Theme.Amount();
    public LipButton MoneySafeBtn { get; } = Theme.AdButton(null);

    public void UpdateMoneySafe()
    {
        // A safe that can be opened keeps the card in view even when it is no longer in play.
        Active = MoneySafe.IsInPlay || MoneySafe.CanOpen;
        // The payout and the button share this row, so neither shows until the safe can be opened.
        MoneySafeNextRoot.Active = MoneySafe.CanOpen;
        Desc.Format("str_mission_safe_desc", MoneySafe.Multiple);
        MoneySafeBtn.Caption.Format("str_mission_safe_btn", MoneySafe.Multiple);
        MoneySafeCount.Set(MoneySafe.Data.Count, MoneySafe.DepositsNeeded);
        MoneySafeMoney.Sprite = MoneySafeNextMoney.Sprite = CompanyLooks.Coin;
        MoneySafeMoney.Text = ProjectUtility.GetThousandCommaText(MoneySafe.Data.Money);
        MoneySafeNextMoney.Text = ProjectUtility.GetThousandCommaText(MoneySafe.Payout);
        // The rattle follows the card's visibility, not whether the safe is full.
        if (Active)
            rattle.Play();
        else
            rattle.Pause();
    }
}
