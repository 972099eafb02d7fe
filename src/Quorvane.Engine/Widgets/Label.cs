using R3;

namespace Quorvane.Engine.Widgets;

/// <summary>Text that wraps or shrinks to fit. Given a <see cref="Key"/>, it follows the player's language.</summary>
[DrawnFromItsValues]
public class Label(TextStyle style) : Widget
{
    private const float ShrinkStep = 0.04f;

    /// <summary>Ems below which wrapped text would sooner have its neighbours shrink.</summary>
    private const float NarrowestParagraph = 8;

    /// <summary>The factor by which a painted text may be scaled and still look sharp.</summary>
    private const float SharpRange = 1.3f;

    private readonly ShapedText shaped = new();
    private string text = "";
    private object?[] arguments = [];
    private string? key;
    private Func<string>? composer;
    private bool isShaped = true;
    private IDisposable? languageWatch;
    private float fontSize;
    private Vector2 box;
    private bool clipped;
    private TextImage? image;

    /// <summary>What is shown, colour tags included. Setting it drops the key and the composer.</summary>
    public string Text
    {
        get => text;
        set
        {
            (key, composer) = (null, null);
            Show(value);
        }
    }

    public string? Key
    {
        get => key;
        set
        {
            if (value is null)
                Text = "";
            else
                Format(value);
        }
    }

    public TextStyle Style
    {
        get;
        set
        {
            DropImage(when: field != value);
            Relayout(ref field, value);
        }
    } = style;

    /// <summary>The colour of the letters that no tag colours.</summary>
    public SKColor Color
    {
        get => Style.Color;
        set => Style = value == Style.Color ? Style : Style with { Color = value };
    }

    /// <summary>
    /// A width that the text would sooner shrink to keep within than pass, down to its style's least size; only
    /// what does not fit there at that size takes more room, up to <see cref="Widget.MaxWidth"/>.
    /// </summary>
    public float SnugWidth
    {
        get;
        set => Relayout(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>Off for what the player typed, which is shown as it stands.</summary>
    public bool ReadsTags { get; set; } = true;

    /// <summary>How many letters are shown, for text that types itself out. The rest still take their room.</summary>
    public int VisibleLetters
    {
        get;
        set
        {
            DropImage(when: field != value);
            field = value;
        }
    } = int.MaxValue;

    /// <summary>The number of letters, without the tags.</summary>
    public int LetterCount => Shaped.Letters.Count;

    /// <summary>Whether the text overflows even at its smallest size.</summary>
    public bool IsClipped
    {
        get
        {
            EnsureLayout();
            return clipped;
        }
    }

    /// <summary>The font size that the text is laid out at, in canvas units, once it has shrunk to fit.</summary>
    public float FontSize
    {
        get
        {
            EnsureLayout();
            return fontSize;
        }
    }

    /// <summary>Whether a paragraph ends in a line of one character, which no other break could avoid.</summary>
    public bool LeavesLoneLetter
    {
        get
        {
            EnsureLayout();
            if (!Style.Wraps)
                return false;
            // Measuring leaves the lines of whatever width was last tried.
            Wrap(box.X, fontSize);
            return shaped.LeavesLoneLetter;
        }
    }

    /// <summary>Whether a paragraph of a spaced script ends in a line of one word, which no other break could avoid.</summary>
    public bool LeavesWidow
    {
        get
        {
            EnsureLayout();
            if (!Style.Wraps)
                return false;
            Wrap(box.X, fontSize);
            return shaped.LeavesWidow;
        }
    }

    /// <summary>Whether a Korean paragraph ends in a short word alone, which the word before could not join for want of room.</summary>
    public bool LeavesKoreanWidow
    {
        get
        {
            EnsureLayout();
            if (!Style.Wraps)
                return false;
            Wrap(box.X, fontSize);
            return shaped.LeavesKoreanWidow;
        }
    }

    /// <summary>Whether a line opens with small kana or closing punctuation, which only a stretch too long for the line forces.</summary>
    public bool OpensLineWrongly
    {
        get
        {
            EnsureLayout();
            if (!Style.Wraps)
                return false;
            Wrap(box.X, fontSize);
            return shaped.OpensLineWrongly;
        }
    }

    /// <summary>Whether a line begins inside a word, which only a word too long for the line at the smallest size forces.</summary>
    public bool BreaksInsideWord
    {
        get
        {
            EnsureLayout();
            if (!Style.Wraps)
                return false;
            Wrap(box.X, fontSize);
            return shaped.BreaksInsideWord;
        }
    }

    /// <summary>Whether a line opens inside a run of hiragana of a text that marks no phrases.</summary>
    public bool PartsAKanaRun
    {
        get
        {
            EnsureLayout();
            if (!Style.Wraps)
                return false;
            Wrap(box.X, fontSize);
            return shaped.PartsAKanaRun;
        }
    }

    /// <summary>Whether a line parts two Korean words that belong together, which only a line too short for both forces.</summary>
    public bool PartsKoreanWords
    {
        get
        {
            EnsureLayout();
            if (!Style.Wraps)
                return false;
            Wrap(box.X, fontSize);
            return shaped.PartsKoreanWords;
        }
    }

    /// <summary>Whether a line opens with a number parted from the word it numbers, which only a line too short for both forces.</summary>
    public bool PartsANumber
    {
        get
        {
            EnsureLayout();
            if (!Style.Wraps)
                return false;
            Wrap(box.X, fontSize);
            return shaped.PartsANumber;
        }
    }

    /// <summary>The characters that no font can draw; empty when all is well.</summary>
    public string MissingGlyphs => string.Concat(Shaped.Letters.Where(l => l.Glyph.Id == 0).Select(l => l.Rune));

    /// <summary>The part of the label that its lines cover, in its own space.</summary>
    public Area TextRect => InnerRect.Inset(new Insets(OutlineWidth / 2, 0)).Place(box, new Vector2(Gravity, ContentY));

    private ShapedText Shaped
    {
        get
        {
            if (!isShaped)
                shaped.Shape(text, TextSource.Current.Fonts, ReadsTags);
            isShaped = true;
            return shaped;
        }
    }

    private float OutlineWidth => 2 * Style.Outline * Style.Size;

    /// <summary>The ems that must fit on one line.</summary>
    private float Unbroken => Style.Wraps ? Shaped.LongestWord : Shaped.Width;

    /// <summary>Shows the text of a key with its placeholders filled.</summary>
    public void Format(string key, params object?[] arguments)
    {
        (this.key, this.arguments, composer) = (key, arguments, null);
        languageWatch ??= Own(TextSource.Current.Changed.Subscribe(this, static (_, label) => label.ReadKey()));
        ReadKey();
    }

    /// <summary>
    /// Shows a text that is put together from several texts and values, and puts it together again whenever the
    /// language changes, as a key's text is looked up again.
    /// </summary>
    public void Compose(Func<string> compose)
    {
        (key, composer) = (null, compose);
        languageWatch ??= Own(TextSource.Current.Changed.Subscribe(this, static (_, label) => label.ReadKey()));
        ReadKey();
    }

    /// <summary>How far into a single line a letter starts, in the label's own space.</summary>
    public float LetterX(int index) => TextRect.Left + Shaped.Advance(0, index) * fontSize;

    protected override void OnDisable() => DropImage();

    protected override Extent MeasureContentWidth()
    {
        var asked =
            new Extent(
                Unbroken * Style.SmallestSize / Style.Size,
                Math.Max(Unbroken, Math.Min(Shaped.Width, NarrowestParagraph)),
                Shaped.Width
            ) * Style.Size
            + OutlineWidth;
        var snug = Math.Max(asked.Least, SnugWidth);
        return asked with { Snug = Math.Min(asked.Snug, snug), Natural = Math.Min(asked.Natural, snug) };
    }

    protected override Extent MeasureContentHeight(float width)
    {
        if (!Style.Wraps)
            return new Extent(Style.SmallestSize / Style.Size, 1) * Wrap(width, Style.Size).Y;
        width -= OutlineWidth;
        return new Extent(Wrap(width, Style.SmallestSize).Y, Wrap(width, LargestSizeFor(width)).Y);
    }

    protected override void ArrangeContent(Area inner)
    {
        base.ArrangeContent(inner);
        var width = inner.Width - OutlineWidth;
        var smallest = Style.SmallestSize;
        var size = LargestSizeFor(width);
        while (size > smallest && !FitsHeight(Wrap(width, size), size, inner.Height))
            size = Math.Max(smallest, size - Style.Size * ShrinkStep);
        var wrapped = Wrap(width, size);
        clipped = text.Length > 0 && (wrapped.X > width + 1 || !FitsHeight(wrapped, size, inner.Height));
        DropImage(when: wrapped != box || size != fontSize);
        (fontSize, box) = (size, wrapped);
    }

    protected override void Draw(Painter painter)
    {
        if (text.Length == 0 || painter.PixelScale < 0.01f)
            return;
        var scale = RestingScale(painter.PixelScale);
        if (image is null || image.AskedScale != scale)
        {
            DropImage();
            Wrap(box.X, fontSize);
            var look = Style with { Size = fontSize };
            image = TextImage.Paint(shaped, look, box, Gravity, VisibleLetters, scale);
        }
        image.Draw(painter, TextRect.At(Anchor.TopLeft));
    }

    /// <summary>Text that pops or zooms is not painted anew for every size that it passes through.</summary>
    private float RestingScale(float scale)
    {
        var ratio = scale / Canvas.PixelsPerUnit;
        if (ratio < SharpRange && RootCanvas is { IsWorldSpace: false })
            return Canvas.PixelsPerUnit;
        return Canvas.PixelsPerUnit * MathF.Pow(SharpRange, MathF.Ceiling(MathF.Log(ratio, SharpRange) - 0.1f));
    }

    /// <summary>The room between lines may be given up above the first and below the last.</summary>
    private bool FitsHeight(Vector2 wrapped, float size, float height) =>
        wrapped.Y - (Style.LineHeight - 1) * size <= height + 1;

    private float LargestSizeFor(float width) =>
        Unbroken > 0 ? Math.Clamp(width / Unbroken, Style.SmallestSize, Style.Size) : Style.Size;

    private Vector2 Wrap(float width, float size)
    {
        var widest = Shaped.Wrap(Style.Wraps ? width / size : float.PositiveInfinity);
        return new Vector2(widest, Math.Max(1, shaped.Lines.Count) * Style.LineHeight) * size;
    }

    private void ReadKey()
    {
        if (key is not null)
            Show(TextSource.Current.Resolve(key, arguments));
        else if (composer is not null)
            Show(composer());
    }

    private void Show(string shown)
    {
        if (shown == text)
            return;
        (text, isShaped) = (shown, false);
        DropImage();
        InvalidateLayout();
    }

    private void DropImage(bool when = true)
    {
        if (!when)
            return;
        image?.Dispose();
        image = null;
        DrawingChanged();
    }
}
