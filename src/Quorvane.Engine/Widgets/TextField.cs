/*
 * Keeps an edited string and a caret, and mirrors both in a child label that does the drawing.
 * Typed, pasted and deleted text goes through Replace, which splices the string, moves the caret
 * and reports a real change; MoveCaret drops the selection and Refresh rebuilds the label. A
 * composition is kept apart from the string and only shown at the caret until OnText commits text.
 * Editing steps by text elements, while the label is asked for positions by runes.
 */
using System.Globalization;

namespace Quorvane.Engine.Widgets;

/// <summary>One line of text that the player edits, with the keyboard or an input method.</summary>
[DrawnFromItsValues]
public class TextField : Widget, IPointerTarget, IKeyboardTarget
{
    private const float CaretWidth = 4;
    private const double BlinkSeconds = 1;

    private readonly Label shown;
    private string text = "";
    private string composition = "";
    /// <summary>
    /// The selection is all or nothing, and any move of the caret clears it.
    /// </summary>
    private bool allSelected;
    private double editedAt;

    /// <summary>An index into <see cref="text"/>, always between two characters.</summary>
    private int caret;

    public TextField(TextStyle style, Label placeholder)
    {
        shown = new Label(style with { Wraps = false }) { ReadsTags = false };
        Placeholder = placeholder;
        (BlocksInput, Clips) = (true, true);
        this.With(placeholder, shown);
    }

    /// <summary>Shown while the field is empty and not being edited.</summary>
    public Label Placeholder { get; }

    /// <summary>The most characters that the player can enter.</summary>
    public int CharacterLimit { get; set; } = int.MaxValue;

    /// <summary>
    /// Left unset, its alpha is 0 and FillRound paints no selection.
    /// </summary>
    public SKColor SelectionColor
    {
        get;
        set => DrawingChanged(ref field, value);
    }
    public Action<string>? Changed { get; set; }

    /// <summary>The player pressed Enter.</summary>
    public Action<string>? Submitted { get; set; }

    /// <summary>The field lost the focus, in whatever way.</summary>
    public Action<string>? EditEnded { get; set; }

    public bool HasFocus => Runtime.Current.Input.Focus == this;

    /// <summary>
    /// Setting it bypasses CharacterLimit, puts the caret at the end and raises Changed if the text
    /// differs.
    /// </summary>
    public string Text
    {
        get => text;
        set => Replace(0, text.Length, value);
    }

    /// <summary>
    /// At the start it stays 0. With a base letter and a combining mark before the caret at 2, it
    /// gives 0, not 1.
    /// </summary>
    private int Previous => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);

    /// <summary>
    /// At the end the next element's length is 0, so the caret stays and Delete removes nothing.
    /// </summary>
    private int Next => caret + StringInfo.GetNextTextElementLength(text, caret);

    public void Focus()
    {
        Runtime.Current.Input.Focus = this;
        MoveCaret(text.Length);
    }

    public void OnPointerDown(Vector2 point)
    {
        var x = shown.ScreenToLocal(point).X;
        Focus();
        // Comes after Focus, which puts the caret at the end. The candidates are the start of each
        // text element and the end of the text.
        MoveCaret(
            StringInfo
                .ParseCombiningCharacters(text)
                .Append(text.Length)
                .MinBy(at => Math.Abs(CaretX(text.AsSpan(0, at)) - x))
        );
    }

    public void OnText(string typed)
    {
        composition = "";
        var (start, end) = allSelected ? (0, text.Length) : (caret, caret);
        // Text about to be replaced frees its room: with a limit of 10 and 8 elements held, 2 more
        // fit, or 10 if all are selected.
        var room = CharacterLimit - new StringInfo(text.Remove(start, end - start)).LengthInTextElements;
        var printable = new StringInfo(string.Concat(typed.Where(letter => !char.IsControl(letter))));
        var taken = Math.Min(room, printable.LengthInTextElements);
        // Room is negative when code has set a longer text, and SubstringByTextElements throws on
        // an empty string, so neither reaches it.
        Replace(start, end, taken > 0 ? printable.SubstringByTextElements(0, taken) : "");
    }

    public void OnComposition(string composed)
    {
        if (allSelected && composed.Length > 0)
            Text = "";
        composition = composed;
        Refresh();
    }

    public void OnKey(KeyPressed key)
    {
        // While it composes, the keys are the input method's.
        if (composition.Length > 0)
            return;
        if (key.Shortcut)
            OnShortcut(key.Key);
        else
            OnEditingKey(key.Key);
    }

    public void OnFocusLost()
    {
        // Cleared first, so that an unfinished composition is inserted at the caret instead of
        // replacing the whole text.
        allSelected = false;
        OnText(composition);
        EditEnded?.Invoke(text);
    }

    /// <summary>While it has the focus its caret blinks with the clock; without it, it draws only what it holds.</summary>
    protected override bool DrawsFromItsValues => base.DrawsFromItsValues && !HasFocus;

    /// <summary>It may start to follow the clock without counting a change.</summary>
    protected override bool ChangesUntold => true;

    protected override void DrawWithChildren(Painter painter)
    {
        base.DrawWithChildren(painter);
        if (!HasFocus)
            return;
        var line = shown.TextRect.Moved(ToLocal(shown.WorldPosition));
        var shift = line.Left - shown.TextRect.Left;
        // LetterX answers in the label's space; the shift brings it into the field's.
        var start = CaretX(text.AsSpan(0, caret)) + shift;
        var end = CaretX(shown.Text.AsSpan(0, caret + composition.Length)) + shift;
        if (allSelected)
            painter.FillRound(line, CaretWidth, SelectionColor);
        else if ((Time.RealSeconds - editedAt) % BlinkSeconds < BlinkSeconds / 2)
            painter.FillRound(new Area(end, line.Bottom, CaretWidth, line.Height), CaretWidth / 2, shown.Color);
        // Underlines the composition; without one the width is 0 and FillRound draws nothing.
        painter.FillRound(new Area(start, line.Bottom, end - start, CaretWidth), 0, shown.Color);
    }

    private float CaretX(ReadOnlySpan<char> before)
    {
        // A letter followed by a surrogate pair is 3 chars but 2 runes.
        var letters = 0;
        foreach (var _ in before.EnumerateRunes())
            letters++;
        return shown.LetterX(letters);
    }

    private void OnShortcut(Key key)
    {
        var host = Runtime.Current.Host;
        if (key is Key.C or Key.X && allSelected)
            host.Clipboard = text;
        if (key == Key.X && allSelected)
            Text = "";
        // Pasting goes through OnText, so line breaks are dropped and the limit holds.
        if (key == Key.V)
            OnText(host.Clipboard);
        if (key == Key.A)
            allSelected = text.Length > 0;
    }

    private void OnEditingKey(Key key)
    {
        switch (key)
        {
            // Must stand before the plain cases, which would remove a single element.
            case Key.Backspace or Key.Delete when allSelected:
                Text = "";
                break;
            case Key.Backspace:
                Replace(Previous, caret, "");
                break;
            case Key.Delete:
                Replace(caret, Next, "");
                break;
            case Key.Left or Key.Home:
                MoveCaret(key == Key.Left ? Previous : 0);
                break;
            case Key.Right or Key.End:
                MoveCaret(key == Key.Right ? Next : text.Length);
                break;
            case Key.Enter or Key.Escape:
                // Focus is given up before Submitted runs, so a handler may focus another field
                // and keep it.
                Runtime.Current.Input.Focus = null;
                if (key == Key.Enter)
                    Submitted?.Invoke(text);
                break;
        }
    }

    private void Replace(int start, int end, string with)
    {
        var before = text;
        text = text[..start] + with + text[end..];
        // Until this runs the caret may lie past the end of a shortened text. Changed follows it,
        // so a handler sees the finished state.
        MoveCaret(start + with.Length);
        if (text != before)
            Changed?.Invoke(text);
    }

    private void MoveCaret(int index)
    {
        (caret, allSelected) = (index, false);
        Refresh();
    }

    private void Refresh()
    {
        // Restarts the blink, so the caret shows for the half second after each edit or move.
        editedAt = Time.RealSeconds;
        shown.Text = text.Insert(caret, composition);
        Placeholder.Active = shown.Text.Length == 0 && !HasFocus;
    }
}
