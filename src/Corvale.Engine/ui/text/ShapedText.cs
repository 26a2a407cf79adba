using System.Buffers;
using System.Globalization;
using System.Text;

namespace Corvale.Engine;

/// <summary>
/// One shape of a font, for the character at <paramref name="Index"/>, shaped in the direction its run reads. Lengths are shares of the
/// font size; y is downward. The bidirectional <paramref name="Level"/> is odd where it reads right to left.
/// </summary>
readonly record struct Glyph(ushort Id, int Index, float Advance, Vector2 Offset, Font Font, TextStyle Style, byte Level = 0)
{
    public bool RightToLeft => (Level & 1) == 1;
}

/// <summary>
/// A text turned into glyphs, which are kept in the order of the characters they show; lines put them in the order they are seen.
/// Nothing here depends on a size or a width, so it is done once.
/// </summary>
sealed class ShapedText
{
    // The text as the bidirectional algorithm reads it, where only a line feed ends a paragraph.
    readonly string reading = "";

    public ShapedText(string source, Font? font, bool literal)
    {
        (Text, var styles) = literal ? (source, new TextStyle[source.Length]) : Markup.Parse(source);
        Font = font;
        if (font is null)
            return;

        var shown = string.Concat(Text.Select(character => char.IsControl(character) ? character == '\t' ? ' ' : '\u200b' : character));
        // Lines break only at a line feed, so that is the only paragraph separator the bidirectional algorithm gets to see: the other one
        // becomes a mere line separator.
        if (Bidi.MayReadRightToLeft(Text))
        {
            reading = string.Concat(Text.Select((character, i) => character switch { '\n' => '\n', '\u2029' => '\u2028', _ => shown[i] }));
            Levels = Bidi.Levels(reading);
        }
        var (start, runFont) = (0, font);
        // A whole character as a reader sees it is shaped in one font, so that an accent stays on its letter and joined emoji stay one.
        for (var i = 0; i < shown.Length;)
        {
            var length = StringInfo.GetNextTextElementLength(shown.AsSpan(i));
            var next = FontFor(shown.AsSpan(i, length), Styled(font, styles[i]));
            if (i > start && (next != runFont || styles[i] != styles[start] || LevelOf(i) != LevelOf(start)))
            {
                runFont.Shape(shown, start, i, styles[start], (byte)LevelOf(start), Glyphs);
                start = i;
            }
            runFont = next;
            i += length;
        }
        if (start < shown.Length)
            runFont.Shape(shown, start, shown.Length, styles[start], (byte)LevelOf(start), Glyphs);
    }

    /// <summary>Without markup.</summary>
    public string Text { get; }

    public Font? Font { get; }

    public List<Glyph> Glyphs { get; } = [];

    public bool HasMissingGlyphs { get; private set; }

    /// <summary>The bidirectional level of each character; null when the whole text reads left to right.</summary>
    public byte[]? Levels { get; }

    /// <summary>For the lines of one layout, made in order.</summary>
    public Bidi.Lines ReadLines() => new(reading);

    /// <summary>The runs of a line that begins and ends at these characters, left to right, and whether its paragraph reads right to left.</summary>
    public (BidiRun[] Runs, bool RightToLeft) LineRuns(Bidi.Lines lines, int start, int end)
    {
        var paragraph = start == 0 ? 0 : reading.LastIndexOf('\n', start - 1) + 1;
        var ends = reading.IndexOf('\n', start) is >= 0 and var feed ? feed + 1 : reading.Length;
        return lines.Line(paragraph..Math.Max(ends, end), start, end);
    }

    public char CharacterOf(int glyph) => Text[Glyphs[glyph].Index];

    public bool IsBlank(int glyph) => char.IsWhiteSpace(CharacterOf(glyph));

    /// <summary>Whether a line may begin with this glyph: after a space, after a dash within a word, or between ideographs.</summary>
    public bool BeginsWord(int glyph)
    {
        var (before, after) = (CharacterOf(glyph - 1), CharacterOf(glyph));
        if (IsBlank(glyph) || Glyphs[glyph - 1].Index == Glyphs[glyph].Index || "!?:;»，。、！？：；）】」》".Contains(after))
            return false;
        if (IsBlank(glyph - 1))
            return before is not ('\u00a0' or '\u202f') && (glyph < 2 || CharacterOf(glyph - 2) != '«');
        if (before is '-' or '–' or '—' or '/')
            return glyph > 1 && !IsBlank(glyph - 2) && char.IsLetter(after);
        return (IsWide(before) || IsWide(after)) && !"（【「《".Contains(before);
    }

    static bool IsWide(char character) => character is >= '\u2e80' and <= '\u9fff' or >= '\uff00' and <= '\uffef';

    /// <summary>
    /// Whether a character is an emoji shown as a picture: one of the blocks of pictographs and flags, or any character that asks for
    /// that (U+FE0F, or a keycap), unless it asks to be shown as text (U+FE0E).
    /// </summary>
    static bool IsPictured(ReadOnlySpan<char> character)
    {
        if (character.Contains('\ufe0e'))
            return false;
        if (character.Contains('\ufe0f') || character.Contains('\u20e3'))
            return true;
        return Rune.DecodeFromUtf16(character, out var first, out _) == OperationStatus.Done
            && first.Value is >= 0x1f000 and <= 0x1faff;
    }

    static Font Styled(Font font, TextStyle style) => (style.Bold ? font.Bold : null) ?? (style.Italic ? font.Italic : null) ?? font;

    int LevelOf(int index) => Levels?[index] ?? 0;

    /// <summary>The first font that has all of a character; an emoji is drawn in colour where the system has a font for that.</summary>
    Font FontFor(ReadOnlySpan<char> character, Font wanted)
    {
        List<int> needed = [];
        foreach (var rune in character.EnumerateRunes())
        {
            // The shaper itself makes up spaces and hides joiners and variation selectors.
            if (!(Rune.IsWhiteSpace(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format || rune.Value >> 4 == 0xfe0))
                needed.Add(rune.Value);
        }
        if (needed.Count == 0)
            return wanted;
        if (IsPictured(character) && Font.Emoji is { } emoji && needed.All(emoji.Has))
            return emoji;
        if (Candidates(wanted).FirstOrDefault(font => needed.All(font.Has)) is { } whole)
            return whole;
        if (Candidates(wanted).FirstOrDefault(font => font.Has(needed[0])) is { } first)
            return first;
        HasMissingGlyphs = true;
        return Font.Installed(needed[0]) ?? wanted;
    }

    // The emoji font is large, so it is read only once a character is found in none of the others.
    static IEnumerable<Font> Candidates(Font wanted)
    {
        yield return wanted;
        foreach (var font in Font.Fallbacks.Prepend(Font.Default).OfType<Font>())
            yield return font;
        if (Font.Emoji is { } emoji)
            yield return emoji;
    }
}
