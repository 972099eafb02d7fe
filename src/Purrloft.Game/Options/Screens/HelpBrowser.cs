namespace Purrloft.Options.Screens;

/// <summary>
/// Shows help pages by address, with a history to go back and forward in: the page's questions, and one answer
/// once a question is tapped.
/// </summary>
public sealed class HelpBrowser : Widget
{
    private readonly List<string> history = [];
    private readonly Label title = Theme.Heading().Left();
    private readonly ScrollView view = Theme.Scroll().Grow();
    private int at = -1;

    public HelpBrowser() => this.With(Column(title, view).Gap(Space.Medium));

    public bool CanGoBack => at > 0;

    public bool CanGoForward => at < history.Count - 1;

    public string Address => at >= 0 ? history[at] : "";

    /// <summary>The questions or the answer in view.</summary>
    public IEnumerable<GameButton> Questions => view.Content.Children.OfType<GameButton>();

    /// <summary>Runs after every change of page.</summary>
    public Action? Navigated { get; set; }

    public void LoadURL(string address)
    {
        history.RemoveRange(at + 1, history.Count - at - 1);
        history.Add(address);
        at = history.Count - 1;
        Show();
    }

    /// <summary>Reads every page of the history, and the one in view, from another page of the same questions.</summary>
    public void MoveTo(string page)
    {
        if (at < 0)
            return;
        for (var i = 0; i < history.Count; i++)
        {
            var answer = history[i].IndexOf('#');
            history[i] = answer < 0 ? page : page + history[i][answer..];
        }
        var offset = view.Offset;
        Show();
        view.Offset = offset;
    }

    public void GoBack()
    {
        if (!CanGoBack)
            return;
        at--;
        Show();
    }

    public void GoForward()
    {
        if (!CanGoForward)
            return;
        at++;
        Show();
    }

    private void Show()
    {
        var page = HelpPages.Find(Address);
        title.Text = page?.Title ?? "";
        var parts = Address.Split('#');
        if (page is null)
            view.Content.Refill([]);
        else if (
            parts.Length > 1
            && int.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out var n)
            && n < page.Entries.Length
        )
            view.Content.Refill(Answer(page.Entries[n]));
        else
            view.Content.Refill(page.Entries.Select((entry, i) => Question(entry.Question, $"{parts[0]}#{i}")));
        view.Offset = 0;
        Navigated?.Invoke();
    }

    private GameButton Question(string text, string address) =>
        Theme
            .Tappable(
                Theme.Card(
                    Row(
                            Theme.Icon("Icon_Question", IconSize.Small),
                            Said(text).Grow(),
                            Theme.Icon("Icon_Chevron_Right", IconSize.Tiny)
                        )
                        .Gap(Space.Medium)
                )
            )
            .OnClick(() => LoadURL(address));

    /// <summary>A page's own words, which are no text keys.</summary>
    private static Label Said(string text, Label? style = null)
    {
        var label = (style ?? Theme.Body()).Left();
        label.Text = text;
        return label;
    }

    private static Widget Answer((string Question, string Answer) entry) =>
        Theme.Card(Said(entry.Question, Theme.Subheading()), Said(entry.Answer));
}
