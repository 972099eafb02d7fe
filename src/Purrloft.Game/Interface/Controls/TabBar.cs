namespace Purrloft.Interface;

/// <summary>A strip of tabs of which one is selected. It can show and hide their pages itself.</summary>
[DrawnFromItsValues]
public sealed class TabBar : LineBox
{
    private readonly Tab[] tabs;
    private Widget[] pages = [];

    public TabBar(IEnumerable<string> keys)
        : base(vertical: false)
    {
        tabs = [.. keys.Select(key => new Tab(key) { Name = key })];
        (Height, EqualHeights) = (102, true);
        this.With(tabs);
        foreach (var tab in tabs)
            (tab.Group, tab.Changed) = (tabs, OnTabChanged);
        tabs[0].SetQuietly(true);
    }

    /// <summary>Hears the index of each newly selected tab, whether the player or code chose it.</summary>
    public Action<int>? Changed { get; set; }

    public int Selected
    {
        get => Array.FindIndex(tabs, tab => tab.IsOn);
        set => tabs[value].IsOn = true;
    }

    public Tab this[int index] => tabs[index];

    /// <summary>Ties one page to each tab, and returns them stacked, growing into the room that is left.</summary>
    public Widget Pages(params IEnumerable<Widget> tabPages)
    {
        pages = [.. tabPages];
        ShowPage();
        return Stack(pages).Grow();
    }

    public TabBar OnChange(Action<int> listener)
    {
        Changed += listener;
        return this;
    }

    protected override void Draw(Painter painter) =>
        painter.FillRound(Rect.Inset(new Insets(0, Theme.Outline)), Theme.ButtonRadius, Palette.Sand);

    private void OnTabChanged(bool on)
    {
        if (!on)
            return;
        ShowPage();
        Changed?.Invoke(Selected);
    }

    private void ShowPage()
    {
        for (var i = 0; i < pages.Length; i++)
            pages[i].Active = i == Selected;
    }
}
