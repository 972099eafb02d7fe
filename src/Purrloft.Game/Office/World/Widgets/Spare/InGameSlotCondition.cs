namespace Purrloft.Office;

/// <summary>The level that a locked place asks for.</summary>
[FloatUIPath("UI/InGame/SlotCondition")]
public sealed class InGameSlotCondition : InGameFloatingUI
{
    private readonly Picture padlock = Theme.Icon("Icon_Lock", IconSize.Tiny);

    public Label text { get; } = Theme.Small();

    public void SetLvCnt(int cnt) => text.Format("str_level", cnt);

    /// <summary>Puts the padlock on the left or on the right.</summary>
    public void SetDir(bool left) => padlock.SiblingIndex = left ? 0 : 1;

    protected override Widget Layout() => Theme.Tag(padlock, text);
}
