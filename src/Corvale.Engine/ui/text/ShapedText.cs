using System.Globalization;
using System.Text;

namespace Corvale.Engine;

/// <summary>
/// One shape of a font, for the character at <paramref name="Index"/>. Lengths are shares of the font size; y is downward.
/// </summary>
readonly record struct Glyph(ushort Id, int Index, float Advance, Vector2 Offset, Font Font, TextStyle Style);

/// <summary>A text turned into glyphs. Nothing here depends on a size or a width, so it is done once.</summary>
sealed class ShapedText
{
    public ShapedText(string source, Font? font, bool literal)
    {
        (Text, var styles) = literal ? (source, new TextStyle[source.Length]) : Markup.Parse(source);
        Font = font;
        if (font is null)
            return;

        var shown = string.Concat(Text.Select(character => char.IsControl(character) ? character == '\t' ? ' ' : '\u200b' : character));
        var (start, runFont) = (0, font);
        for (var i = 0; i < shown.Length;)
        {
            Rune.DecodeFromUtf16(shown.AsSpan(i), out var rune, out var length);
            var next = FontFor(rune, Styled(font, styles[i]));
            if (i > start && (next != runFont || styles[i] != styles[start]))
            {
                runFont.Shape(shown, start, i, styles[start], Glyphs);
                start = i;
            }
            runFont = next;
            i += length;
        }
        if (start < shown.Length)
            runFont.Shape(shown, start, shown.Length, styles[start], Glyphs);
    }

    /// <summary>Without markup.</summary>
    public string Text { get; }

    public Font? Font { get; }

    public List<Glyph> Glyphs { get; } = [];

    public bool HasMissingGlyphs { get; private set; }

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

    static Font Styled(Font font, TextStyle style) => (style.Bold ? font.Bold : null) ?? (style.Italic ? font.Italic : null) ?? font;

    Font FontFor(Rune rune, Font wanted)
    {
        // The shaper itself makes up spaces and hides joiners and variation selectors.
        if (wanted.Has(rune.Value) || Rune.IsWhiteSpace(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format
            || rune.Value >> 4 == 0xfe0)
            return wanted;
        if (Font.Fallbacks.Prepend(Font.Default).FirstOrDefault(font => font?.Has(rune.Value) == true) is { } fallback)
            return fallback;
        HasMissingGlyphs = true;
        return Font.Installed(rune.Value) ?? wanted;
    }
}
