using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvale.Client;

/// <summary>Takes the width, or height, that its active siblings leave of a parent.</summary>
public class UILayoutExpand : Component
{
    public Node? parRect;
    public bool isWidth = true;

    protected override void OnUpdate()
    {
        if (parRect is null)
            return;
        var left = parRect.Children.Where(child => child.Active && child != Node)
            .Aggregate(parRect.Size, (room, child) => room - child.Size);
        if (isWidth)
            Node.Width = left.X;
        else
            Node.Height = left.Y;
    }
}

/// <summary>Keeps its node as tall as all its children together, active or not.</summary>
public class ContentHeightFitter : Component
{
    protected override void OnUpdate() => Node.Height = Node.Children.Sum(child => child.Height);
}

/// <summary>Cuts a text to a width and marks the cut.</summary>
public class TextFixWidthControl : Component
{
    public required Label text;
    public string suffix = "..";
    public int m_iMaxWidth = 200;

    int suffixWidth;

    public string SetFixText(string input, int maxWidth = 0, string suffix = "..")
    {
        if (maxWidth == 0)
            maxWidth = m_iMaxWidth;
        (this.suffix, suffixWidth) = (suffix, WidthOf(suffix));
        return text.Text = WidthOf(input) > maxWidth ? Beginning(input, maxWidth - suffixWidth) + suffix : input;
    }

    string Beginning(string input, int room)
    {
        // Cut only between whole characters, so that no accent, flag or joined emoji is left in pieces.
        var (length, totalLength) = (0, 0);
        for (var next = 0; length < input.Length; length += next)
        {
            next = StringInfo.GetNextTextElementLength(input.AsSpan(length));
            totalLength += WidthOf(input.Substring(length, next));
            if (totalLength > room)
                break;
        }
        Log.Info($"totalLength {totalLength} : ");
        return input[..length];
    }

    int WidthOf(string characters) =>
        characters.EnumerateRunes().Sum(rune => (int)MathF.Round(text.Font?.Advance(rune.ToString(), text.FontSize) ?? 0));
}

/// <summary>Reports a label whose text is taller than it may be.</summary>
public class ResizeChat : Component
{
    public float maxPreferredHeight;
    public bool isShrink = true;

    Label? mText;

    /// <summary>
    /// A text of several pieces between "{...}" marks is reported piece by piece. The whole label is measured, so they all pass
    /// or all fail.
    /// </summary>
    public bool Check()
    {
        mText ??= Node.Get<Label>();
        if (mText is null || mText.PreferredHeight <= maxPreferredHeight)
            return true;
        var content = mText.Text;
        foreach (var piece in content.Contains("{...}") ? Regex.Split(content, @"\{...\}") : [content])
            Log.Error($"{piece}: the preferred height exceeds maxPreferredHeight");
        return false;
    }

    protected override void OnStart() => Check();
}
