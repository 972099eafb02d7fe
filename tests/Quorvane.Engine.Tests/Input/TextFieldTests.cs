/*
 * Types, pastes and composes into a focused text field through key and text events, then checks
 * its text and who gets the keys. The constructor taps the field, so each test starts with it in
 * focus, empty and limited to four characters.
 */
using Quorvane.Engine.Tests.Widgets;

namespace Quorvane.Engine.Tests.Input;

public sealed class TextFieldTests : CanvasTest
{
    private readonly TextField field;

    public TextFieldTests()
    {
        field = Screen.AddChild(new TextField(Plain, new Label(Plain)) { CharacterLimit = 4 }.Sized(400, 100));
        Tap(field);
    }

    [Fact]
    public void Editing_counts_whole_characters_and_keeps_to_the_limit()
    {
        // Left puts the caret between the cat and the b. Backspace then removes the whole cat,
        // though it takes two UTF-16 units.
        Send(new TextTyped("a😺b"), new KeyPressed(Key.Left), new KeyPressed(Key.Backspace));
        Assert.Equal("ab", field.Text);

        Engine.Host.Clipboard = "x\nyz";
        // The line break is dropped, and "ab" leaves room for two more characters, so x and y go
        // in at the caret and z is lost.
        Send(new KeyPressed(Key.V, Shortcut: true));
        Assert.Equal("axyb", field.Text);

        Send(new KeyPressed(Key.A, Shortcut: true), new TextTyped("c"));
        Assert.Equal("c", field.Text);
    }

    [Fact]
    public void A_composition_counts_once_it_is_committed_or_the_player_clicks_away()
    {
        Send(new TextComposed("ㄱ"), new TextComposed("고"), new KeyPressed(Key.Backspace));
        Assert.Equal("", field.Text);

        // The press outside the field commits the character still being composed and ends text
        // input.
        Send(new TextTyped("고"), new TextComposed("양"), new PointerPressed(Vector2.One));

        Assert.Equal("고양", field.Text);
        Assert.Null(Engine.Runtime.Input.TextArea);
    }

    [Fact]
    public void Escape_leaves_the_field_before_it_reaches_the_game()
    {
        Send(new KeyPressed(Key.Escape));
        Assert.False(field.HasFocus || Keyboard.WasPressed(Key.Escape));

        Send(new KeyPressed(Key.Escape));
        Assert.True(Keyboard.WasPressed(Key.Escape));
    }
}
