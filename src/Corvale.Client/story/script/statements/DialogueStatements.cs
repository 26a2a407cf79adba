/*
 * Turns spoken lines, narration and questions about names into commands. The base class creates
 * the command for a matching line and hands it to Fill, which copies the matched parts into it;
 * one Fill serves all patterns of its statement, and line.Has tells apart forms that differ by a
 * literal word. Talk lines take one more step, in which SplitMsg2 lifts an animated passage out of
 * the braces in the text.
 */
using Line = Corvale.Client.GrammerMatchedNodeList;

namespace Corvale.Client;

/// <summary>A role speaks. "anna(smile, 2)[1]*think: Text" gives a face, a text speed, a standing and a bubble.</summary>
sealed class BookScriptParser_RoleTalk() : Statement<BookScriptCmd_RoleTalk>(
    [
        "role : all", "role * and : all", .. Speakers.Select(speaker => speaker + " : all"), "role ( , number ) : all",
        "role : all ( propertylist )", .. Speakers.Select(speaker => speaker + " : all ( propertylist )"),
    ])
{
    /// <summary>
    /// Each form is used twice in the constructor, once plain and once with a property list after
    /// the text, so an entry added here registers two patterns.
    /// </summary>
    static readonly string[] Speakers =
    [
        "role ( face )", "role ( face , number )", "role ( face ) * dialog", "role ( face , number ) * dialog",
        "role * dialog ( face )", "role * dialog ( face , number )", "role * dialog", "role * ( face )",
        "role ( face ) /[ number2 /]", "role ( face , number ) /[ number2 /]",
        "role ( face ) /[ number2 /] * dialog", "role ( face , number ) /[ number2 /] * dialog",
        "role /[ number2 /]", "role /[ number2 /] * dialog",
        "role /[ number2 /] ( face )", "role /[ number2 /] ( face , number )",
        "role /[ number2 /] ( face ) * dialog", "role /[ number2 /] ( face , number ) * dialog",
    ];

    /// <summary>
    /// One buffer shared by all talk lines. SplitMsg2 loads it with SetBuffer before reading, and
    /// its text must not be replaced until that loop ends.
    /// </summary>
    static readonly GrammerTokenBuffer Words = new();

    /// <summary>
    /// Field initialisers run before this body, so Words exists here, and the separator is set once
    /// for all later lines.
    /// </summary>
    static BookScriptParser_RoleTalk() => Words.SetSplitor(' ');

    protected override void Fill(BookScriptCmd_RoleTalk cmd, Line line)
    {
        SplitMsg2(cmd, line.allText);
        cmd.role = line.role;
        cmd.faceExpress = line.face;
        cmd.dialog = line.dialog;
        cmd.speed = line.number;
        cmd.propertyList = line.propertylist;
        cmd.number2 = line.number2;
    }

    /// <summary>"{* shake Watch out!} Run." reads "Watch out! Run.", with the words in braces animated.</summary>
    static void SplitMsg2(BookScriptCmd_RoleTalk cmd, ReadOnlyMemory<char> text)
    {
        // Stores the whole text first, so the early returns below leave a complete message.
        cmd.SetMsg(text);
        var (open, close) = (text.Span.IndexOf('{'), text.Span.IndexOf('}'));
        // Covers a missing brace as well, since IndexOf then gives -1. Only the first "{" and the
        // first "}" are looked at.
        if (open < 0 || close < open)
            return;

        // Braces without a star, such as a name to fill in, mark nothing.
        if (text.Span[open..close].IndexOf('*') < 0)
            return;

        var msg = text.ToString();
        var inner = msg[(open + 1)..close];
        var words = Words;
        words.SetBuffer(inner);
        var (starSeen, afterStar, position) = (false, false, 0);
        // For "* shake Watch out!" the star sets afterStar, "shake" becomes textAnim2, and
        // "Watch", found at 8, makes msg2 the rest, "Watch out!". Filling msg2 ends the loop. A
        // further star before that point replaces the animation name, and words ahead of the first
        // star are passed over.
        while (cmd.msg2.Length == 0 && words.NextToken(out var word))
        {
            // The word's own place, not its first occurrence, which for "a" would lie inside "shake".
            position = Math.Max(position, inner.IndexOf(word, position, StringComparison.OrdinalIgnoreCase));
            // Tested first, so a star is not taken for an animation name or for the start of the
            // text.
            if (word == "*")
                starSeen = true;
            else if (afterStar)
                cmd.textAnim2 = word;
            else if (cmd.textAnim2.Length > 0)
                cmd.msg2 = inner[position..];
            // Holds for the next word only, which is how the animation name is told from the text
            // behind it.
            afterStar = word == "*";
            // Steps past the word, so the next search cannot find it again: "shake" at 2 moves the
            // position to 7.
            position += word.Length;
        }

        // Needs a star read as a word of its own; otherwise the message stays as SetMsg stored it.
        // The braces, star and animation name drop out, and the text on both sides is kept.
        if (starSeen)
            cmd.msg = msg[..open] + cmd.msg2 + msg[(close + 1)..];
    }
}

/// <summary>Narration at the top of the screen.</summary>
sealed class BookScriptParser_NarratorTop() : Statement<BookScriptCmd_NarratorTop>(
    "narrator * top : all", "narrator * top dialog : all", "narrator * top : title | all", "narrator * top dialog : title | all")
{
    protected override void Fill(BookScriptCmd_NarratorTop cmd, Line line)
    {
        cmd.title = line.title;
        cmd.SetMsg(line.allText);
        cmd.dialog = line.dialog;
        cmd.roleName = "...";
    }
}

/// <summary>Narration, with or without a title.</summary>
sealed class BookScriptParser_Narrator() : Statement<BookScriptCmd_Narrator>(
    "narrator : all", "narrator : title | all",
    "narrator dialog : all", "narrator dialog : title | all",
    "narrator * dialog : all", "narrator * dialog : title | all",
    "narrator * and : all", "narrator * and : title | all",
    "narrator * and dialog : all", "narrator * and dialog : title | all",
    "narrator * and re : all", "narrator * and re : title | all",
    "narrator * and re dialog : all", "narrator * and re dialog : title | all",
    "narrator * re : title | all", "narrator * re : all",
    "narrator | announcer : all")
{
    protected override void Fill(BookScriptCmd_Narrator cmd, Line line)
    {
        cmd.SetMsg(line.allText);
        cmd.dialog = line.dialog;
        cmd.title = line.title;
        cmd.isAnd = line.Has("and");
    }
}

/// <summary>Asks the reader for a role's name: the question, then the name proposed.</summary>
sealed class BookScriptParser_Naming() : Statement<BookScriptCmd_Naming>("* role naming : all | all", "* role lastname : all | all")
{
    /// <summary>
    /// The pattern has two free texts: all is the one before the bar, the question, and all2 the
    /// one after it, the proposed name.
    /// </summary>
    protected override void Fill(BookScriptCmd_Naming cmd, Line line)
    {
        cmd.roleName = line.role;
        cmd.msg = line.all;
        cmd.defaultName = line.all2;
        cmd.isLastName = line.Has("lastname");
    }
}

/// <summary>Gives a role a name.</summary>
sealed class BookScriptParser_Name() : Statement<BookScriptCmd_Name>("* role /name all", "* role lastname all")
{
    protected override void Fill(BookScriptCmd_Name cmd, Line line)
    {
        cmd.roleName = line.role;
        cmd.name = line.all;
        // Both patterns fill the same fields, so this flag alone records which name the line sets.
        cmd.isLastName = line.Has("lastname");
    }
}

/// <summary>Asks the reader for the name of a country.</summary>
sealed class BookScriptParser_CountryName() : Statement<BookScriptCmd_CountryName>("* country naming : all | country")
{
    protected override void Fill(BookScriptCmd_CountryName cmd, Line line) => cmd.msg = line.all;
}
