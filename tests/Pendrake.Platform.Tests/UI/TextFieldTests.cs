/*
 * Checks typing, caret movement, pasting, focus and scrolling in a TextField. FocusedField builds
 * a field and clicks it, and Enter then sends text and keys and runs a frame. Input goes through
 * the world, as from a keyboard, so it reaches the field only while that has the focus. Tests
 * compare the field's own text with what its label shows.
 */
using Pendrake.Platform.Input;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.Services;
using Pendrake.Platform.Text;
using Pendrake.Platform.UI;

namespace Pendrake.Platform.Tests.UI;

public sealed class TextFieldTests : IDisposable
{
    readonly TestWorld world = new();
    readonly Label label = new();
    readonly Label placeholder = new("Name");

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The X typed last marks where the caret ended up. Backspace at the start and Delete at the
    /// end do nothing. An emoji takes two chars but is passed and deleted as one. A single-line
    /// field turns a line break into one space, and Up keeps the column.
    /// </summary>
    [Theory]
    [InlineData(false, "abc", "abXc", Key.Left)]
    [InlineData(false, "abc", "bXc", Key.Home, Key.Backspace, Key.Delete, Key.Right)]
    [InlineData(false, "a b ", "a b X", Key.Home, Key.End, Key.Delete, Key.Right)]
    [InlineData(false, "a\U0001F600\U0001F600", "aX\U0001F600", Key.Left, Key.Backspace)]
    [InlineData(false, "<b>a\r\nb", "<b>a bX")]
    [InlineData(true, "ab\nab", "aXb\nab", Key.Left, Key.Up)]
    [InlineData(true, "ab\ncd", "ab\ncd\nX", Key.Enter, Key.Up, Key.Down)]
    [InlineData(true, "ab\ncd", "ab\nXcd", Key.Home)]
    public void Keys_move_the_caret_and_edit(bool multiLine, string typed, string expected, params Key[] keys)
    {
        var field = FocusedField(multiLine);
        Enter(typed, keys);
        Enter("X");

        // The label must show typed tags such as <b> as text, so its plain text equals the
        // field's.
        Assert.Equal((expected, expected), (field.Text, label.PlainText));
    }

    [Fact]
    public void A_paste_is_cut_to_the_limit_and_enter_submits()
    {
        world.World.Provide<IClipboard>(new Clipboard { Text = "1234567" });
        var (field, told) = (FocusedField(multiLine: false), new List<string>());
        field.CharacterLimit = 5;
        field.Changed += told.Add;
        field.Submitted += text => told.Add($"submitted {text}");
        Assert.True(placeholder.Enabled);

        // The caret stands between a and b when the first paste comes. Only three characters fit
        // within the limit of 5, which gives "a123b". The second paste finds no room and raises no
        // Changed.
        Enter("ab", Key.Left, Key.Paste, Key.Paste, Key.Enter);

        Assert.Equal(["ab", "a123b", "submitted a123b"], told);
        Assert.Equal((false, false), (field.IsFocused, placeholder.Enabled));
    }

    [Fact]
    public void A_click_places_the_caret_and_one_elsewhere_ends_the_editing()
    {
        var field = FocusedField(multiLine: false);
        Enter("hello world");
        // The field is 600 wide around the origin, so its text starts at -300 plus the padding.
        // Three units past the end of "hello" is still nearest to caret position 5.
        world.Click(-300 + field.Padding.X + label.Font.Width("hello") + 3, 0);
        Assert.Equal(5, field.Caret);

        // The field reaches only 100 above the middle, so this click misses it and the next text
        // goes nowhere.
        world.Click(0, 500);
        Enter("lost");
        Assert.Equal("hello world", field.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_long_text_scrolls_to_keep_the_caret_in_sight(bool multiLine)
    {
        var field = FocusedField(multiLine);
        // 440 characters exceed the field in either mode, so the label has to move to keep the
        // caret inside.
        Enter(string.Concat(Enumerable.Repeat("many words ", 40)));
        Assert.True(field.Node.WorldBounds.Contains(field.Node.Find("Caret")!.WorldPosition));
        Assert.NotEqual(default, label.Node.Position);

        // The offset must not outlive the long text, or the short one would stay out of sight.
        field.Text = "short";
        world.Step();
        Assert.Equal(0, label.Node.Position.Length(), 0.01f);
    }

    TextField FocusedField(bool multiLine)
    {
        var field = new TextField(label, placeholder) { MultiLine = multiLine }.Sized(600, 200).Under(world.Canvas);
        world.Click(0, 0);
        return field;
    }

    void Enter(string text, params Key[] keys)
    {
        // Text and keys are all sent before the one frame that follows, so their order must hold
        // within a single frame.
        world.World.Input.Type(text);
        Array.ForEach(keys, world.World.Input.PressKey);
        world.Step();
    }

    sealed class Clipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
