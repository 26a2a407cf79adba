using System.Globalization;

namespace Corvale.Engine;

/// <summary>
/// Text being edited, with a caret and the other end of a selection. It never splits what a reader sees as one character.
/// </summary>
sealed class TextBuffer
{
    public string Text { get; private set => (field, stops) = (value, null); } = "";

    // Where each character as a reader sees it begins, found once for each text: the caret goes there on every click and key.
    int[]? stops;

    public int Caret { get; private set; }

    public int Anchor { get; private set; }

    /// <summary>When set, the most that it holds, as <see cref="Weigh"/> counts.</summary>
    public int Limit { get; set; }

    /// <summary>What a character counts towards the limit; one for each UTF-16 unit unless set.</summary>
    public Func<string, int>? Weigh { get; set; }

    public bool Multiline { get; set; }

    public int Start => Math.Min(Caret, Anchor);

    public int End => Math.Max(Caret, Anchor);

    public string Selection => Text[Start..End];

    public void MoveTo(int index, bool selecting = false)
    {
        Caret = index >= Text.Length ? Text.Length : StopsBefore(index + 1) is > 0 and var count ? Stops[count - 1] : 0;
        if (!selecting)
            Anchor = Caret;
    }

    public void Select(int from, int to)
    {
        MoveTo(from);
        MoveTo(to, selecting: true);
    }

    public void SelectWordAt(int index) => Select(Skip(index, -1, inWord: true), Skip(index, 1, inWord: true));

    /// <summary>The place one character or one word before (-1) or after (1) the caret.</summary>
    public int Next(int direction, bool byWord) =>
        byWord ? Skip(Skip(Caret, direction, inWord: false), direction, inWord: true)
        : direction < 0 ? StopsBefore(Caret) is > 0 and var before ? Stops[before - 1] : 0
        : StopsBefore(Caret + 1) is var after && after < Stops.Length ? Stops[after] : Text.Length;

    /// <summary>
    /// Replaces the selection with as much of the beginning of the text as the limit allows. What was there before is always kept.
    /// </summary>
    public void Insert(string text)
    {
        text = string.Concat(text.ReplaceLineEndings(Multiline ? "\n" : " ").Replace('\t', ' ')
            .Where(each => each == '\n' || !char.IsControl(each)));
        if (Limit > 0)
            text = Characters.Beginning(text, Limit - WeightOf(Text) + WeightOf(Selection), each => WeightOf(each));
        Text = Text[..Start] + text + Text[End..];
        Caret = Anchor = Start + text.Length;
    }

    int WeightOf(string text) => Weigh?.Invoke(text) ?? text.Length;

    int[] Stops => stops ??= StringInfo.ParseCombiningCharacters(Text);

    // How many characters begin before an index.
    int StopsBefore(int index) => Array.BinarySearch(Stops, index) is var found && found >= 0 ? found : ~found;

    int Skip(int index, int direction, bool inWord)
    {
        while ((direction < 0 ? index - 1 : index) is var i && i >= 0 && i < Text.Length && IsInWord(Text[i]) == inWord)
            index += direction;
        return index;
    }

    static bool IsInWord(char character) =>
        character is '\'' or '’' or '_' || !(char.IsWhiteSpace(character) || char.IsPunctuation(character));
}
