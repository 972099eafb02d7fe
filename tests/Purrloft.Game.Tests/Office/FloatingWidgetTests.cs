/*
 * Checks three of the widgets that float over the office, one in each test. The test framework
 * makes a new instance for every test, so each has its own game, and Load puts the widget over
 * room 500 and turns the view there.
 */
using Purrloft.Interface;
using Purrloft.Office;

namespace Purrloft.Tests.Office;

public sealed class FloatingWidgetTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Gains_are_shown_in_turn_and_the_end_is_told_once()
    {
        var (widget, ends) = (Load<InGameProduction>(), 0);

        widget.Show(new([new("Milk", "Icon_Fish", "+1"), new("Tuna", "Icon_Fish", "+2")]), () => ends++);
        Assert.Equal("Milk", widget.title.Text);
        game.Wait(1.5);
        Assert.Equal(("Tuna", 0), (widget.title.Text, ends));
        game.Wait(3);

        Assert.Equal((false, 1), (widget.Active, ends));
    }

    [Fact]
    public void A_desks_price_button_waits_for_the_money_and_works_once()
    {
        var (widget, taps) = (Load<InGameOpenDesk>(), 0);
        widget.SetCallback(() => taps++);
        widget.SetPrice(game.Money + 1000);
        Assert.False(game.CanTap(widget.OpenBtn));

        // Brings the money exactly up to the price, so having just enough must do.
        game.Stage.Money.Value += 1000;
        game.TapWhenReady(widget.OpenBtn);

        Assert.Equal((1, false), (taps, widget.Active));
    }

    [Fact]
    public void An_unknown_icon_keeps_the_last_one_but_not_its_value()
    {
        var widget = Load<InGameFacilityEffectUI>();
        widget.SetAbility("Icon_Fish", 5);

        widget.SetAbility("No_Such_Icon", 1200);

        Assert.Equal(("Icon_Fish", "+1,200"), (widget.AbilityIcon.Sprite, widget.AbilityValue.Text));
    }

    private T Load<T>()
        where T : InGameFloatingUI, new()
    {
        T? loaded = null;
        game.Root.UISystem.LoadFloatingUI<T>(widget => (loaded = widget).Init(game.Room(500)));
        game.LookAtRoom(500);
        // Also fails on null, which is what remains if the widget has not loaded by now.
        return Assert.IsType<T>(loaded);
    }
}
