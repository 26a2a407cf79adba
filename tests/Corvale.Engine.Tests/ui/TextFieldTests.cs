/*
 * Types, presses keys and points at a focused TextField, and compares its text, selection, caret
 * and callbacks with what is expected. The constructor builds the field before each test case and
 * routes Changed and Submitted into one list, so that the tests can check the order and number of
 * calls as well as the texts. Many tests find the caret by typing a bar, which lands where the
 * caret is and replaces any selection.
 */
namespace Corvale.Engine.Tests;

public class TextFieldTests : SceneTest
{
    readonly TextField field;
    readonly List<string> calls = [];

    public TextFieldTests()
    {
        // The two delegates share this local variable, so cut and paste work within a test without
        // touching the system's clipboard.
        var clipboard = "";
        (Platform.ReadClipboard, Platform.WriteClipboard) = (() => clipboard, text => clipboard = text);
        field = Canvas.Add(new TextField { Width = 400, Changed = calls.Add, Submitted = text => calls.Add($"sent {text}") });
        field.Focus();
    }

    // ^ holds Control and + holds Shift; the bar is typed last, to show where the caret is.
    [Theory]
    [InlineData("one two", "Left Left Backspace Delete", "one |o")]
    [InlineData("one two", "^Backspace", "one |")]
    [InlineData("one two", "Home ^+Right ^X End ^V ^V", " twooneone|")]
    [InlineData("one two", "^A Left Backspace", "|one two")]
    [InlineData("a😀e\u0301", "Backspace Left", "a|😀")]
    [InlineData("<b>ab\ncd", "Home Up End Enter", "<b>ab\n|\ncd")]
    [InlineData("00\n0000", "Left Left Left Up +Down", "0|000")]
    [InlineData("אבג", "Home Left Left +Left", "אב|")]
    [InlineData("אבג", "Right Right Backspace", "|בג")]
    [InlineData("ab אב cd", "Home Right Right Right Right Right Right", "ab אב |cd")]
    [InlineData("אב ab גד", "Home Left Left Left Left Left Left", "אב ab |גד")]
    [InlineData("ab אב", "Home End", "ab אב|")]
    [InlineData("אב ab", "Home End", "אב ab|")]
    public void Keys_edit_as_everywhere_else(string text, string keys, string expected)
    {
        // Lets Enter and the pasted line breaks stay in the text, and gives Up and Down lines to
        // move between.
        field.Multiline = true;
        Type(text);
        // For "^+Right", TrimStart leaves "Right" to be parsed as the key, while the two Contains
        // calls turn the prefixes into Control and Shift.
        foreach (var key in keys.Split(' '))
            Press(Enum.Parse<Key>(key.TrimStart('^', '+')),
                (key.Contains('^') ? Modifiers.Control : 0) | (key.Contains('+') ? Modifiers.Shift : 0));
        Type("|");
        // The label must show the same characters as the text holds, so "<b>" has to appear as
        // typed and not act as markup.
        Assert.Equal((expected, expected), (field.Text, field.Label.PlainText));
    }

    [Fact]
    public void A_single_line_takes_whole_characters_up_to_its_limit_and_submits_on_enter()
    {
        field.Limit = 4;
        Type("a\r\nb😀");
        Type("cd");
        Type("e");
        Press(Key.Enter);
        // The line break becomes one space, and the emoji, two UTF-16 units, is dropped whole as
        // only one unit is left. Of "cd" only the c fits, and "e" changes nothing, so it makes no
        // call.
        Assert.Equal(["a b", "a bc", "sent a bc"], calls);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void A_full_field_keeps_what_it_holds_and_takes_only_the_whole_characters_of_an_insert_that_fit()
    {
        (field.Limit, field.Weigh) = (12, text => text.Sum(unit => unit < 128 ? 1 : 2));
        Type("the END!!");
        Press(Key.Home);
        Type("Oh, ");
        // The text weighs 9 and "Oh, " 4, one more than the limit of 12, so the insert loses its
        // last space and the text behind the caret stays whole.
        Assert.Equal("Oh,the END!!", field.Text);
        Press(Key.Backspace);
        Press(Key.Backspace);
        // A weight of 2 is free. The accented e weighs 1 + 2, the emoji 4 and the flag 8, so none
        // goes in, not even in part; "ä" takes the 2 and leaves nothing for "x".
        foreach (var typed in (string[])["e\u0301", "😀", "🇫🇷", "ä", "x"])
            Type(typed);
        field.SelectAll();
        Type("abcdefghijklmno");

        // Replacing the selection frees its weight first, so 12 of the 15 letters fit. Inserts
        // that were refused entirely have left no entry.
        Assert.Equal(["the END!!", "Oh,the END!!", "Ohthe END!!", "Othe END!!", "Oäthe END!!", "abcdefghijkl"], calls);
    }

    [Fact]
    public void Composed_text_is_shown_but_counts_only_once_it_is_committed()
    {
        Input.Compose("jia");
        Press(Key.Enter);
        // Enter during composition neither submits nor breaks the line; the placeholder is already
        // hidden although Text is still empty.
        Assert.Equal(("jia", "", false), (field.Label.Text, field.Text, field.PlaceholderLabel.Active));
        Type("加");
        Assert.Equal(["加"], calls);
        Assert.Equal("加", field.Label.Text);
    }

    [Fact]
    public void The_pointer_selects_by_double_click_and_by_drag()
    {
        field.Text = "one two three";
        Tap(StartOf(5));
        Tap(StartOf(5));
        Assert.Equal("two", field.SelectedText);
        Drag(StartOf(10), StartOf(1) - StartOf(10));
        // The selection runs backwards from before index 10 to before index 1, and reads in text
        // order all the same.
        Assert.Equal("ne two th", field.SelectedText);

        Tap(new Vector2(0, 500));
        Assert.False(field.IsFocused);
        AssertAtRest();

        // One unit inside the character's left edge, so that the nearest caret place is the one
        // before the character.
        Vector2 StartOf(int index) => field.Label.ToWorld(field.Label.CharacterBounds(index).Min + new Vector2(1, 20));
    }

    // Each question of the pointer looks at the line's glyphs about once, however long the line: not once for every place in it.
    [Theory]
    [InlineData("many words ", 800)]
    [InlineData("many words ", 8000)]
    [InlineData("ab אב 12 ", 8000)]
    public void A_click_and_a_drag_in_a_long_line_land_where_they_point_at_a_cost_that_grows_with_its_length(string words, int length)
    {
        field.Width = 1000;
        Type(string.Concat(Enumerable.Repeat(words, length / words.Length + 1))[..length]);
        // Between two letters of a word that reads left to right, which has one place for the caret that anyone would expect.
        var other = field.Text.LastIndexOf(words[1]);
        // One repeat of the words earlier, which puts both points close to the end of the text,
        // where typing has left the caret and scrolled the view.
        var target = other - words.Length;
        Vector2 At(int index) => field.Label.ToWorld(field.Label.CaretBounds(index).Center);

        // The counter keeps running across calls, so each cost is the difference between two
        // readings.
        var before = TextLine.GlyphsRead;
        Tap(At(target));
        var clicked = TextLine.GlyphsRead - before;
        // Keeps the press of the drag from pairing with the tap as a double click, which would
        // select a word.
        Pass(0.5f);
        Drag(At(target), At(other) - At(target));
        var dragged = TextLine.GlyphsRead - before - clicked;

        Assert.Equal(field.Text[target..other], field.SelectedText);
        // The press and four moves, each a few glyphs to a character where the direction changes often.
        Assert.InRange(clicked, 1, 3 * length);
        Assert.InRange(dragged, 1, 5 * 3 * length);
        // Left collapses the selection to its start, so the bar shows that the selection began
        // exactly at the target.
        Press(Key.Left);
        Type("|");
        Assert.Equal('|', field.Text[target]);
    }

    [Theory]
    [InlineData(false, "many words ")]
    [InlineData(true, "many words ")]
    [InlineData(false, "מילים רבות ")]
    [InlineData(true, "מילים רבות ")]
    public void The_caret_stays_in_view_whichever_way_the_text_reads(bool multiline, string words)
    {
        (field.Multiline, field.Height) = (multiline, 160);
        Type(string.Concat(Enumerable.Repeat(words, 20)));
        Assert.True(field.WorldBounds.Contains(field.CaretBounds.Center));
        // At the end, the caret stands past the last letter in the way the text reads.
        var last = field.Label.ToWorld(field.Label.CharacterBounds(field.Text.Length - 2).Center).X;
        Assert.True(words.StartsWith('m') ? field.CaretBounds.Left > last : field.CaretBounds.Left < last);
        Press(Key.Home, Modifiers.Control);
        Assert.True(field.WorldBounds.Contains(field.CaretBounds.Center));
        Type("|");
        Assert.StartsWith("|", field.Text);
    }

    [Theory]
    [InlineData("words")]
    [InlineData("מילים")]
    public void Spaces_typed_at_the_end_of_a_line_keep_the_caret_in_view(string word)
    {
        field.Multiline = true;
        Type(word + new string(' ', 30));
        // Thirty spaces after the word must not carry the caret out of the field, in either
        // direction of reading.
        Assert.True(field.WorldBounds.Contains(field.CaretBounds.Center));
    }
}
