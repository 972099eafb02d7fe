/*
 * Lays a check mark and a lock over a reward cell; both start hidden and switch independently, so
 * a cell can show the two at once.
 */
namespace Purrloft.Rewards.Screens;

/// <summary>A reward cell that can be ticked off or locked.</summary>
public sealed class ItemReward : RewardCell
{
    private readonly Picture checkObj = Theme.Mark("Icon_Check");
    private readonly Picture lockObj = Theme.Mark("Icon_Lock");

    public ItemReward(string? icon = null)
        : base(icon, Tone.Gold) => this.With(checkObj.Hidden(), lockObj.Hidden());

    public void Set(bool isCheck, bool isLock) =>
        (Icon.Active, checkObj.Active, lockObj.Active) = (true, isCheck, isLock);

    public void SetText(string text) => Count.Text = text;

    public void SetLock(bool value) => lockObj.Active = value;

    public void Checked(bool value) => checkObj.Active = value;

    /// <summary>
    /// The marks keep their state here; Set turns the icon on again.
    /// </summary>
    public void SetEmpty() => (Icon.Active, Count.Text) = (false, "");
}
