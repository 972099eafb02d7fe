using System.Globalization;

namespace Purrloft.Cheats;

/// <summary>
/// The developers' panel over the game: buttons that change the player's state through each feature's own operations.
/// It exists only in developer mode, and is plain English on purpose.
/// </summary>
public sealed partial class CheatWindow : UIBase
{
    /// <summary>Above every screen but the loading screens, so that it can be used over any of them.</summary>
    public const int Order = Core.Screens.Loading.Order - 1;

    private const int MainColumns = 3;
    private const float FadeSeconds = 0.2f;
    private const float ColumnWidth = 1040;

    /// <summary>The field of the main panel, which most handlers read.</summary>
    public InputField inputField { get; } = Plain(new InputField(Theme.Small()));

    public InputField inputField_Seasonal { get; } = Plain(new InputField(Theme.Small()));

    public Dropdown SeasonalCurrencyDropDown { get; } = Theme.Dropdown();

    public Widget MainCheatObj { get; } = new();

    public Widget SeasonalCheatObj { get; } = new();

    /// <summary>The main panel's buttons, which the event panel stands in for under the same field.</summary>
    public Widget cGroup_Main { get; private set; } = null!;

    /// <summary>The event panel: its handlers read the main panel's field, which stays in sight above it.</summary>
    public Widget cGroup_Event { get; private set; } = null!;

    /// <summary>Every button by the name of the handler it calls.</summary>
    public IReadOnlyDictionary<string, LipButton> Buttons => buttons;

    private readonly Dictionary<string, LipButton> buttons = [];

    public CheatWindow() => SortingOrder = Order;

    public override UIBaseType UIType => UIBaseType.Page;

    public override void CustomSortingOrder() => SortingOrder = Order;

    public override void Show()
    {
        base.Show();
        if (Active && IsHiding)
            ShowImediately();
        Active = true;
    }

    protected override Widget Layout()
    {
        cGroup_Main = Theme.Scroll(Grid(MainColumns, MainButtons()).Gap(Space.Small));
        cGroup_Event = Column(
                Row(Label("Events"), Spacer(), Button("Back", OnClick_Hide)),
                Grid(MainColumns, EventButtons()).Gap(Space.Small)
            )
            .Gap(Space.Small);
        MainCheatObj.With(
            Theme.Panel(
                Row(Label("Cheats"), Spacer(), Button(nameof(OnClick_Hide), OnClick_Hide, Tone.Coral)),
                inputField.Wide(),
                cGroup_Main,
                cGroup_Event
            )
        );
        SeasonalCheatObj.With(
            Theme.Panel(
                Row(Label("Seasonal"), Spacer(), Button("Main", ChangeSeasonalCheat)),
                inputField_Seasonal.Wide(),
                SeasonalCurrencyDropDown.Wide(),
                Grid(MainColumns, SeasonalButtons()).Gap(Space.Small)
            )
        );
        SeasonalCheatObj.Active = false;
        cGroup_Event.Active = false;
        // One panel shows at a time, at the top of the screen's centre column.
        return Column(MainCheatObj, SeasonalCheatObj).Width(ColumnWidth).Padded(Space.Large).Top();
    }

    /// <summary>Shows or hides the event panel, fading between it and the main panel.</summary>
    public void OnClick_Hide()
    {
        if (!cGroup_Event.Active)
        {
            Game.SetCheatWindow(false);
            return;
        }

        cGroup_Event.KillTweens();
        cGroup_Main.KillTweens();
        cGroup_Event.TweenAlpha(0, FadeSeconds).OnComplete(() => cGroup_Event.Active = false);
        cGroup_Main.TweenAlpha(1, FadeSeconds).From(0);
        cGroup_Main.Active = true;
    }

    /// <summary>Switches between the main and the seasonal panel.</summary>
    public void ChangeSeasonalCheat()
    {
        if (!MainCheatObj.Active)
        {
            (MainCheatObj.Active, SeasonalCheatObj.Active) = (true, false);
            return;
        }

        (MainCheatObj.Active, SeasonalCheatObj.Active) = (false, true);
        FillSeasonalCurrencies();
    }

    private static InputField Plain(InputField field)
    {
        field.Placeholder.Text = "number";
        return field;
    }

    private static Label Label(string text) => Theme.Heading().Showing(text);

    private LipButton Button(string name, Action handler, Tone tone = Tone.Teal)
    {
        var button = Theme.Button(null, tone).Compact();
        button.Caption.Text = name;
        button.Name = name;
        buttons[name] = button;
        return button.OnClick(handler);
    }

    private LipButton Handler(Action handler, Tone tone = Tone.Teal) => Button(handler.Method.Name, handler, tone);

    /// <summary>A button named after its handler, with a shorter caption where the name will not fit.</summary>
    private LipButton Handler(Action handler, string caption, Tone tone = Tone.Teal)
    {
        var button = Handler(handler, tone);
        button.Caption.Text = caption;
        return button;
    }

    private bool ReadInt(InputField field, out int value) =>
        int.TryParse(field.Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private bool ReadBig(InputField field, out BigInteger value) =>
        BigInteger.TryParse(field.Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static int[]? ReadParts(string text, char separator, int count)
    {
        var parts = text.Split(separator);
        if (parts.Length < count)
            return null;
        var numbers = new int[count];
        for (var i = 0; i < count; i++)
            if (!int.TryParse(parts[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        return numbers;
    }
}
