/*
 * Checks text from markup and line breaking through drawing to animation. ShapedText turns a
 * string into glyphs, TextLayout breaks text into lines for a width, and Label offers bounds,
 * carets, hit testing and drawing. A label's indexes count UTF-16 units of PlainText, the text
 * without its tags, and the units of one emoji share one box. Y points up, and a label without a
 * place sits around the middle of the screen. Several tests compare what a label says about a
 * character with where its pixels or neighbours are.
 */
using CsCheck;
using SkiaSharp;

namespace Corvale.Engine.Tests;

public class LabelTests : SceneTest
{
    const string Sentence = "Someone lit the lamp last night, and I have the only key.";

    /// <summary>
    /// Tags may close in the wrong order, and a closing tag without an opening one vanishes.
    /// Unknown tags and bad values, such as a two-digit colour or size 0, stay visible as text.
    /// </summary>
    [Theory]
    [InlineData("<b>a<i>b</b></i><color=#4db39eff>c</color><size=50>d</size>", "abcd")]
    [InlineData("1 < 2 <3 <u>x</u> <color=#12>y <size=0>", "1 < 2 <3 <u>x</u> <color=#12>y <size=0>")]
    [InlineData("</b></color><<b>a", "<a")]
    public void Only_well_formed_tags_are_markup(string text, string shown)
    {
        Assert.Equal(shown, new Label { Text = text }.PlainText);
        Assert.Equal(text, new Label { Text = text, Literal = true }.PlainText);
        Assert.Equal($"@{text}", new Label { Text = $"<b>@</b>{Markup.Escape(text)}" }.PlainText);
    }

    /// <summary>
    /// At size 40 a Chinese character is about 40 wide, so four fit into 190. The line still ends
    /// after three: the comma may not begin a line and takes 载 down with it. In the same way the
    /// spaced ! stays with its word, while a word too long for a line breaks anywhere.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two|three")]
    [InlineData("a\n\nb\n", "a||b|")]
    [InlineData("one well-known", "one well-|known")]
    [InlineData("un bon mot !", "un bon|mot !")]
    [InlineData("0000000000", "0000000|000")]
    [InlineData("尝试加载，英语", "尝试加|载，英语")]
    public void Lines_break_where_a_reader_expects(string text, string lines)
    {
        var layout = new TextLayout(new(text, Sans, literal: true), new(40, 1, Wraps: true, 0), 190);
        Assert.Equal(lines, string.Join('|', layout.Lines.Select(line => text[line.Start..line.End].Trim())));
    }

    // A paragraph is read for its directions once, however many lines it falls into, and each line has the runs it has on its own.
    [Fact]
    public void A_long_paragraph_of_both_directions_is_read_once_for_all_its_lines()
    {
        // Three paragraphs, each far wider than 400, so that many lines share one reading.
        var text = string.Join('\n', Enumerable.Repeat(string.Concat(Enumerable.Repeat("מילים רבות ab 12 ", 30)), 3));
        var shaped = new ShapedText(text, Sans, literal: true);
        var before = Bidi.Lines.ParagraphsRead;
        var layout = new TextLayout(shaped, new(40, 1, Wraps: true, 0), 400);
        Assert.Equal(3, Bidi.Lines.ParagraphsRead - before);
        Assert.InRange(layout.Lines.Count, 30, int.MaxValue);

        using var shared = shaped.ReadLines();
        foreach (var line in layout.Lines)
        {
            // A reader made for this line alone gives the answer that the shared one, which has
            // gone through the lines before, must repeat.
            using var alone = shaped.ReadLines();
            var (runs, rightToLeft) = shaped.LineRuns(alone, line.Start, line.End);
            var (sharedRuns, sharedRightToLeft) = shaped.LineRuns(shared, line.Start, line.End);
            Assert.Equal(runs, sharedRuns);
            Assert.Equal(rightToLeft, sharedRightToLeft);
            Assert.True(rightToLeft && runs.Length > 2);
        }
    }

    [Fact]
    public void Text_that_does_not_fit_overflows_or_is_cut_or_shrinks()
    {
        // Three lines do not fit into a height of 100. Two do, at the price of a cut; allowing a
        // smaller font saves the whole text, and the height of a character's box shows that it
        // shrank no further than needed, far from the limit of 20.
        var label = new Label { Text = Sentence, Size = new(500, 100) };
        Assert.Equal((3, true, false), (label.LineCount, label.Overflows, label.IsTruncated));
        label.MaxLines = 2;
        Assert.Equal((2, false, true), (label.LineCount, label.Overflows, label.IsTruncated));
        label.MinFontSize = 20;
        Assert.Equal((2, false, false), (label.LineCount, label.Overflows, label.IsTruncated));
        Assert.InRange(label.CharacterBounds(0).Height, 40, 47);
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("I\n", 2)]
    public void A_text_is_cut_between_words(string before, int lines)
    {
        var words = new Label { Text = "lamp lamp lamp" };
        // The 120 extra units leave room for some letters of lighthouse, yet the word goes as a
        // whole. With "I\n" in front the cut falls on the second line.
        var cut = new Label { Text = before + "lamp lamp lamp lighthouse", MaxLines = lines, Width = words.PreferredWidth + 120 };

        Assert.Equal(new Label { Text = "lamp lamp lamp…" }.PreferredWidth, cut.TextBounds.Width, 2f);
    }

    [Fact]
    public void An_ellipsis_never_leaves_a_character_in_pieces()
    {
        // Joined emoji that the emoji font has no one picture for are shown side by side, yet are one character.
        var text = "ab 🐱\u200d🦒\u200d🐙";
        var whole = new TextLayout(new(text, Sans, literal: true), new(40, 1, Wraps: true, 0), float.PositiveInfinity).Lines[0];
        // Index 3 is where the joined emoji begins; its glyphs share that index, so counting them
        // tells how much of it is there.
        var pieces = whole.Glyphs.Count(placed => placed.Glyph.Index == 3);
        Assert.True(whole.Glyphs.Count(placed => placed.Glyph.Index == 3 && placed.Glyph.Advance > 0) > 1);
        Assert.All(Enumerable.Range(1, (int)whole.Width), width =>
        {
            var cut = new TextLayout(new(text, Sans, literal: true), new(40, 1, Wraps: true, 1), width).Lines[0];
            // None or all of the pieces may be left, and one more where the ellipsis bears the
            // same index.
            Assert.Contains(cut.Glyphs.Count(placed => placed.Glyph.Index == 3), (int[])[0, pieces, pieces + 1]);
        });
    }

    [Fact]
    public void Any_text_at_any_width_can_be_measured_pointed_at_and_drawn()
    {
        // Half a surrogate pair, a lone joiner and unfinished tags are among the pieces, and the
        // widths include zero and below.
        string[] pieces =
            ["word", " ", "\n", "\r\n", "\t", "<b>", "<size=90>", "<", "й", "e\u0301", "加", "😀", "\ud83d", "\u200d", "א", "-"];
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        Gen.Select(Gen.Int[0, pieces.Length - 1].Select(i => pieces[i]).Array[0, 12], Gen.Int[-10, 300], Gen.Int[0, 2])
            .Sample((parts, width, maxLines) =>
        {
            var label = new Label { Text = string.Concat(parts), Width = width, MaxLines = maxLines, Align = Align.Center };
            label.Draw(surface.Canvas, 1);
            // The end of the text counts as a place too, hence <=. The samples share one surface,
            // so they run on one thread.
            for (var i = 0; i <= label.PlainText.Length; i++)
                Assert.InRange(label.IndexAt(label.CharacterBounds(i).Center), 0, label.PlainText.Length);
        }, iter: 300, threads: 1);
    }

    // A pointer anywhere along a line puts the caret at the nearest of its places, the first of two as near: each one tried gives the same.
    [Fact]
    public void A_pointer_along_a_line_finds_the_nearest_place_between_two_characters()
    {
        string[] pieces = ["word", " ", "e\u0301", "加", "😀", "\u200b", "i", "W", "\n", "<b>", "א"];
        Gen.Select(Gen.Int[0, pieces.Length - 1].Select(i => pieces[i]).Array[1, 20], Gen.Float[-50, 1500], Gen.Bool).Sample((parts, x, wraps) =>
        {
            var text = string.Concat(parts);
            var layout = new TextLayout(new(text, Sans, literal: true), new(40, 1, wraps, 0), 300);
            foreach (var line in layout.Lines)
            {
                // Only the last line has a place at its end; elsewhere that place is the start of
                // the next line.
                var isLast = ReferenceEquals(line, layout.Lines[^1]);
                // A pointer beyond the glyphs counts as at the nearest edge, and a line without
                // glyphs as at 0.
                var clamped = line.Glyphs.Count == 0 ? 0 : Math.Clamp(x, line.Glyphs.Min(g => g.X), line.Glyphs.Max(g => g.Right));
                // Several glyphs may belong to one character, so their indexes are taken once; an
                // empty line offers its start.
                var places = line.Glyphs.Select(g => g.Glyph.Index).Where(index => index >= line.Start && index < line.End).Distinct()
                    .Concat(isLast ? [line.End] : []).DefaultIfEmpty(line.Start);
                Assert.Equal(places.MinBy(index => Math.Abs(line.CaretX(index) - clamped)), line.IndexAt(x, isLast));
            }
        }, iter: 300, threads: 1);
    }

    // Characters from left to right, a bar between lines.
    [Theory]
    [InlineData("שלום עולם", "םלוע םולש")]
    [InlineData("abc שלום 123", "abc 123 םולש")]
    [InlineData("abc שלום def", "abc םולש def")]
    [InlineData("שלום abc 123!", "!abc 123 םולש")]
    [InlineData("מחיר: 5-10 (שקל)", ")לקש( 5-10 :ריחמ")]
    [InlineData("مرحبا 42", "42 ابحرم")]
    [InlineData("ok\nשלום  \nעולם ok", "ok|םולש|ok םלוע")]
    [InlineData("ok\u2029שלום", "ok\u2029םולש")]
    public void Text_is_seen_in_the_direction_of_its_script_and_mixes_with_numbers_and_latin(string text, string seen)
    {
        var label = new Label { Text = text, Literal = true };
        // Blanks count only if something visible follows them before the line feed, so the two
        // spaces before the second line feed of the "ok" example are left out. Boxes with the same
        // bottom form a line, and y points up, so the highest comes first.
        var lines = from i in Enumerable.Range(0, text.Length)
                    where !char.IsWhiteSpace(text[i]) || text.IndexOf('\n', i) is var feed && text[i..(feed < 0 ? text.Length : feed)].Trim() != ""
                    let box = label.CharacterBounds(i)
                    group (Character: text[i], Box: box) by box.Bottom into line
                    orderby line.Key descending
                    select line.OrderBy(each => each.Box.Left).ToArray();

        Assert.Equal(seen, string.Join('|', lines.Select(line => string.Concat(line.Select(each => each.Character)))));
        // Side by side, none overlapping another, from the side where the line begins to read.
        Assert.All(lines, line => Assert.All(line.Zip(line.Skip(1)), pair => Assert.Equal(pair.First.Box.Right, pair.Second.Box.Left, 0.01f)));
        // A line must touch the label's left edge, or the right one if it reads from right to
        // left.
        Assert.All(lines, line => Assert.True(Math.Abs(line[0].Box.Left - label.Bounds.Left) < 0.01f
            || Math.Abs(line[^1].Box.Right - label.Bounds.Right) < 0.01f && label.ReadsRightToLeft(label.PlainText.IndexOf(line[0].Character), line: true)));
    }

    /// <summary>
    /// Marks such as U+202E turn the text after them, and surplus closing marks could end the
    /// isolation early; either way ": pay me now" must stay in its place.
    /// </summary>
    [Theory]
    [InlineData("Wren", "@Wren:paymenow")]
    [InlineData("\u202Eevil", "@live:paymenow")]
    [InlineData("\u202Eevil\u2069\u2069", "@live:paymenow")]
    [InlineData("\u2068\u202Eevil", "@live:paymenow")]
    [InlineData("\u202Devil\u202C\u202C", "@evil:paymenow")]
    [InlineData("שלום", "@םולש:paymenow")]
    [InlineData("עד 12", "@12דע:paymenow")]
    [InlineData("x\n\u202Eevil", "@xlive:paymenow")]
    public void A_name_set_apart_turns_none_of_the_words_beside_it(string name, string seen)
    {
        var label = new Label { Text = $"@{TextDirection.Isolate(name)}: pay me now", Literal = true };
        var drawn = Enumerable.Range(0, label.PlainText.Length).Where(i => char.IsLetterOrDigit(label.PlainText[i]) || char.IsPunctuation(label.PlainText[i]));

        var seenInOrder = drawn.OrderBy(i => label.LineEnds(i).First).ThenBy(i => label.CharacterBounds(i).Left);
        Assert.Equal(seen, string.Concat(seenInOrder.Select(i => label.PlainText[i])));
        // A plain Latin name comes back unchanged, while the other names here do not.
        Assert.Equal(name is "Wren", TextDirection.Isolate(name) == name);
        // The marks take no room and draw nothing.
        var unmarked = string.Concat(name.Where(unit => unit is < '\u202a' or > '\u202e' and < '\u2066' or > '\u2069'));
        // The same words without U+202A to U+202E and U+2066 to U+2069; the widths may differ by 2
        // percent.
        var bare = new Label { Text = $"@{unmarked}: pay me now", Literal = true };
        Assert.False(label.HasMissingGlyphs);
        Assert.Equal(bare.PreferredWidth, label.PreferredWidth, bare.PreferredWidth / 50);
    }

    [Fact]
    public void A_caret_a_selection_and_a_pointer_in_text_that_reads_right_to_left_fall_on_its_characters()
    {
        var label = new Label { Text = "abc שלום", Literal = true };
        // On screen the Hebrew word runs the other way: its first letter, index 4, is at the far
        // right and its last, index 7, just after the space. The caret before the word is thus at
        // the right end, and the caret after the text, 8, in the middle.
        var (shin, mem) = (label.CharacterBounds(4), label.CharacterBounds(7));

        Assert.Equal((shin.Right, mem.Left), (label.CaretBounds(4).Left, label.CaretBounds(8).Left));
        // The range c, space, first Hebrew letter is unbroken in the text but falls into two
        // pieces on screen, so it needs two boxes.
        Assert.Equal([(label.CharacterBounds(2).Left, label.CharacterBounds(3).Right), (shin.Left, shin.Right)],
            label.RangeBounds(2, 5).Select(box => (box.Left, box.Right)));
        // The right half of a letter read from right to left is its beginning, index 4, and the
        // left half its end, 5.
        Assert.Equal((4, 5), (label.IndexAt(shin.Center + new Vector2(shin.Width / 4, 0)), label.IndexAt(shin.Center - new Vector2(shin.Width / 4, 0))));
        Assert.All((string[])["שלום", "שלום\n", "abc\nשלום"], text =>
        {
            var wide = new Label { Text = text, Width = 800 };
            Assert.Equal(wide.Bounds.Right, wide.CharacterBounds(text.IndexOf('ש')).Right, 0.01f);
        });
        // Each place between two characters has a caret of its own, whichever way the words around it read, and a pointer puts the
        // caret at the place nearest to it.
        Assert.All((string[])["ab אב cd", "אב ab גד", "abc 12 אב 34 d", "אב 12 ab 34", "אבג\nabc"], text =>
        {
            var mixed = new Label { Text = text, Literal = true };
            var carets = Enumerable.Range(0, text.Length + 1).Select(index => mixed.CaretBounds(index)).ToArray();
            Assert.Equal(text.Length + 1, carets.Select(caret => (caret.Left, caret.Bottom)).Distinct().Count());
            Assert.All(Enumerable.Range(0, text.Length + 1),
                index => Assert.Equal(index, mixed.IndexAt(carets[index].Center + new Vector2(text[..index].Contains('\n') ? 1 : -1, 0))));
        });
        // A bracket is drawn mirrored where it reads right to left.
        Assert.Equal(new ShapedText(")", Sans, literal: true).Glyphs[0].Id, new ShapedText("א(", Sans, literal: true).Glyphs[^1].Id);
    }

    [Fact]
    public void Characters_are_drawn_where_they_are_said_to_be_in_their_own_colour()
    {
        var label = Canvas.Add(new Label
        {
            Text = "wide line\nI<color=#ff0000>I</color>", FontSize = 100, Align = Align.End,
            Size = new(800, 600)
        });
        var (plain, red) = (label.CharacterBounds(10).Center, label.CharacterBounds(11));
        using var picture = Draw();
        Assert.Equal([SKColors.White, SKColors.Red], [PixelAt(picture, plain.X, plain.Y), PixelAt(picture, red.Center.X, red.Center.Y)]);
        Assert.Equal(400, red.Right, 0.01f);
    }

    [Fact]
    public void Text_that_reads_right_to_left_is_drawn_where_it_is_said_to_be()
    {
        var label = Canvas.Add(new Label { Text = "abc\n<color=#ff0000>ששש</color>", FontSize = 100, Size = new(800, 400) });
        var red = label.CharacterBounds(4);
        using var picture = Draw();

        Assert.Equal(label.WorldBounds.Right, label.ToWorld(label.CharacterBounds(4).Max).X, 0.01f);
        Assert.Contains(SKColors.Red, from x in Enumerable.Range((int)red.Left, (int)red.Width)
                                      from y in Enumerable.Range((int)red.Bottom, (int)red.Height)
                                      select PixelAt(picture, label.ToWorld(new(x, y)).X, label.ToWorld(new(x, y)).Y));
        // The left half of the label, at the same height, must stay free of red.
        Assert.DoesNotContain(SKColors.Red, from x in Enumerable.Range((int)label.Bounds.Left, 400)
                                            from y in Enumerable.Range((int)red.Bottom, (int)red.Height)
                                            select PixelAt(picture, label.ToWorld(new(x, y)).X, label.ToWorld(new(x, y)).Y));
    }

    [Fact]
    public void The_fonts_cover_every_language_and_what_they_lack_is_reported()
    {
        const string Sample = "¿Señor? Œuvre, déjà «Straße» coração Ёлка, щи — “it’s”… 5 € 加载：";
        Assert.All((Font[])[Sans, Serif], font => Assert.False(new Label { Font = font, Text = Sample }.HasMissingGlyphs));
        Assert.True(new Label { Text = "ก" }.HasMissingGlyphs);

        // Bytes that are no font give null and one error with the name, not an exception.
        Assert.Null(Font.Load("not a font"u8.ToArray(), "broken"));
        Assert.Contains("broken", Assert.Single(Errors));
    }

    [Theory]
    [InlineData("a😀b")]
    [InlineData("a👨\u200d👩\u200d👧b")]
    [InlineData("a🇫🇷b")]
    [InlineData("a❤\ufe0fb")]
    [InlineData("a👍🏽b")]
    [InlineData("a1\ufe0f\u20e3b")]
    public void An_emoji_is_one_colour_picture_however_many_characters_make_it(string text)
    {
        var shaped = new ShapedText(text, Sans, literal: true);
        var label = new Label { Text = text, Literal = true, FontSize = 100 };

        Assert.Equal([Sans, Font.Emoji, Sans], shaped.Glyphs.Where(glyph => glyph.Advance > 0).Select(glyph => glyph.Font));
        // text.Length - 2 is the last unit before the b: for the flag, units 1 to 4 of a text of
        // six.
        Assert.Equal(label.CharacterBounds(1), label.CharacterBounds(text.Length - 2));
        Assert.InRange(label.CharacterBounds(1).Width, label.FontSize, label.FontSize * 1.4f);
        Assert.False(label.HasMissingGlyphs);
    }

    [Fact]
    public void An_emoji_is_drawn_in_its_own_colours()
    {
        var label = Canvas.Add(new Label { Text = "😀🇫🇷", Literal = true, FontSize = 100 });
        using var picture = Draw();
        // The face takes two UTF-16 units, so the flag starts at 2.
        Assert.All((int[])[0, 2], index =>
        {
            var box = label.CharacterBounds(index);
            // Grey or white has equal channels and gives 0, so more than 100 means real colour.
            Assert.Contains(true, from x in Enumerable.Range((int)box.Left, (int)box.Width)
                                  from y in Enumerable.Range((int)box.Bottom, (int)box.Height)
                                  let pixel = PixelAt(picture, x, y)
                                  select Math.Abs(pixel.Red - pixel.Green) + Math.Abs(pixel.Green - pixel.Blue) > 100);
        });
    }

    [Fact]
    public void The_type_writer_reveals_from_the_left_at_its_speed_and_reports_once()
    {
        var label = Canvas.Add(new Label { Text = Sentence });
        var animator = label.Attach(new TextAnimator { Speed = 0.5f });
        List<string> finished = [];
        animator.Finished += finished.Add;

        animator.Play(TextAnimator.TypeWriter);
        // After 1.2 seconds the first character is fully shown and the last still hidden; by 2.05
        // the effect is done and has reported once.
        Pass(1.2f);
        Assert.Equal((1, 0), (label.Pose!(0).Alpha, label.Pose(Sentence.Length - 1).Alpha));
        Assert.Empty(finished);
        Pass(0.85f);
        Assert.Equal([TextAnimator.TypeWriter], finished);
        AssertAtRest();
    }

    [Fact]
    public void An_effect_moves_only_its_range_and_a_stopped_or_unknown_one_never_reports()
    {
        var label = Canvas.Add(new Label { Text = "ab<b>cd</b>ef" });
        var animator = label.Attach<TextAnimator>();
        animator.Finished += name => Assert.Fail(name);

        // The name is found in any letter case, and the range counts in the shown text: 2 and 3
        // are c and d, not letters of the tag.
        Assert.True(animator.Play("SHAKE", 2, 2));
        Pass(0.3f);
        Assert.Equal([2, 3], Enumerable.Range(0, 6).Where(i => label.Pose!(i).Offset != default));
        Assert.False(animator.Play("no such thing"));
        AssertAtRest();
    }
}
