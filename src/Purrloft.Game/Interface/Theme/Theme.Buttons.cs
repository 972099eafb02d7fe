namespace Purrloft.Interface;

public static partial class Theme
{
    public static LipButton Button(string? key, Tone tone = Tone.Teal, string? icon = null) =>
        new LipButton(tone).Captioned(key, icon);

    /// <summary>A price beside its currency, under an optional word for what it buys.</summary>
    public static PriceButton PriceButton(string? key = null, Config.CurrencyID currency = Config.CurrencyID.Money) =>
        new PriceButton { Currency = currency }.Hinted(key);

    /// <summary>A reward for watching an advert.</summary>
    public static LipButton AdButton(string? key = "str_free") => Button(key, Tone.Gold, "HUD_Icon_Ads");

    /// <summary>A button that repeats while it is held, for buying level after level.</summary>
    public static ButtonPressed HoldButton(string? key = null, Tone tone = Tone.Green, string? icon = null) =>
        new ButtonPressed(tone).Captioned(key, icon);

    public static ButtonLongPress LongPressButton(string? key = null, Tone tone = Tone.Green) =>
        new ButtonLongPress(tone).Captioned(key);

    /// <summary>Buttons of equal width, side by side.</summary>
    public static LineBox Buttons(params IEnumerable<Widget> buttons) =>
        Row(buttons.Select(button => button.Grow())).Gap(24);

    /// <summary>A cream HUD button with a picture, and a caption over its lower edge.</summary>
    public static IconButton IconButton(string? icon, string? key = null) => new(icon, key);

    /// <summary>A small square button with only a sign on it, such as a plus or an arrow.</summary>
    public static LipButton SignButton(string icon, Tone tone = Tone.Teal, float side = IconSize.Medium) =>
        new LipButton(tone).Captioned(null, icon).Square(side);

    public static GameButton InfoButton() => Tappable(Icon("Icon_Info", 60)).Padded(Space.Tiny).Hug();

    /// <summary>Makes anything a button, with the click sound and the squeeze.</summary>
    public static GameButton Tappable(params IEnumerable<Widget> content) => new GameButton().With(content);

    /// <summary>An unseen button that covers its parent, for "tap anywhere".</summary>
    public static Button TapArea() => new Button().Cover();

    /// <summary>One tab for each key, the first selected.</summary>
    public static TabBar Tabs(params IEnumerable<string> keys) => new(keys);

    public static ToggleController Switch() => new();

    public static CheckBox CheckBox(string? key = null) => new(key);

    public static KnobSlider Slider(Tone tone = Tone.Teal) => new(tone);

    public static Dropdown Dropdown(params IEnumerable<string> options) => new() { Options = [.. options] };

    public static InputField Field(string? placeholderKey = null) => new(Subheading(placeholderKey).Colored(Muted));

    public static T Captioned<T>(this T button, string? key, string? icon = null)
        where T : LipButton
    {
        button.Caption.Key = key;
        button.IconSprite = icon;
        return button;
    }

    /// <summary>Puts a small line above the caption.</summary>
    public static T Hinted<T>(this T button, string? key)
        where T : LipButton
    {
        button.HintKey = key;
        return button;
    }

    /// <summary>The lower, narrower form that fits a list row.</summary>
    public static T Compact<T>(this T button)
        where T : LipButton
    {
        button.MakeCompact();
        return button;
    }

    public static T Square<T>(this T button, float side)
        where T : LipButton
    {
        button.MakeSquare(side);
        return button;
    }

    public static T Toned<T>(this T widget, Tone tone)
        where T : IToned
    {
        widget.Tone = tone;
        return widget;
    }
}
