namespace Purrloft.Events.Screens;

/// <summary>How a special day works: win its decorations, fill its set, take its reward; made for the running day.</summary>
[UIPath("UI/Page/PageGuideSpecialDay2Tree")]
public sealed class PageGuideSpecialDay2Tree : UIBase
{
    /// <summary>The day whose guide the page carries until another is shown.</summary>
    private const int FirstDay = 2;

    public PageGuideSpecialDay2Tree() => GuideItemRoot.AddChild(new ItemSpecialDayGuide(FirstDay));

    public Label TitleText { get; } = Theme.Title();

    /// <summary>Holds the guide of one day as its only child.</summary>
    public Widget GuideItemRoot { get; } = Stack();

    /// <summary>The special day whose guide is in place.</summary>
    public int CurIdx { get; private set; } = FirstDay;

    protected override Widget Layout() => Theme.Popup(TitleText, GuideItemRoot);

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        var day = Game.SpecialDaySystem.CurIdx;
        if (day < 1)
        {
            Hide();
            return;
        }
        if (day != CurIdx)
        {
            CurIdx = day;
            UpdateSpecialDayInfo(null);
        }
        TitleText.Key = Tables.Get<SpecialDayInfo>().GetData(CurIdx)?.title_name ?? "str_special_day_guide_title";
    }

    /// <summary>Puts the guide of the running day in place of the last day's.</summary>
    public void UpdateSpecialDayInfo(Action? cb)
    {
        foreach (var old in GuideItemRoot.Children.ToList())
            old.Destroy();
        GuideItemRoot.AddChild(new ItemSpecialDayGuide(CurIdx));
        cb?.Invoke();
    }
}
