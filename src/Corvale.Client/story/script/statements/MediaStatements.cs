using Line = Corvale.Client.GrammerMatchedNodeList;

namespace Corvale.Client;

/// <summary>Starts a phone call.</summary>
sealed class BookScriptParser_PhoneCallBegin() : Statement<BookScriptCmd_PhoneCallBegin>(
    "* call [from,to] role ( scene : name )", "* call [from,to] role", "* call role ( scene : name )", "* call role")
{
    protected override void Fill(BookScriptCmd_PhoneCallBegin cmd, Line line)
    {
        cmd.roleName = line.role;
        cmd.sceneName = line.name;
    }
}

/// <summary>Ends a phone call.</summary>
sealed class BookScriptParser_PhoneCallEnd() : Statement<BookScriptCmd_PhoneCallEnd>("* call end", "* hide phone");

/// <summary>Opens a text chat.</summary>
sealed class BookScriptParser_PhoneTextBegin() : Statement<BookScriptCmd_PhoneTextBegin>(
    "* show char ( sex )", "* text role ( sex )", "* text role", "* show chat", "* show chat role", "* text")
{
    protected override void Fill(BookScriptCmd_PhoneTextBegin cmd, Line line)
    {
        cmd.roleName = line.role;
        cmd.isMale = line.sex == "male";
    }
}

/// <summary>Closes a text chat.</summary>
sealed class BookScriptParser_PhoneTextEnd() : Statement<BookScriptCmd_PhoneTextEnd>("* text end", "* hide chat");

/// <summary>Marks where a phone is shown.</summary>
sealed class BookScriptParser_ShowPhone() : Statement<BookScriptCmd_ShowPhone>("* show phone");

/// <summary>Shows a banner. A title is accepted and dropped.</summary>
sealed class BookScriptParser_Message() : Statement<BookScriptCmd_Message>("message : all", "message : title | all")
{
    protected override void Fill(BookScriptCmd_Message cmd, Line line) => cmd.msg = line.all;
}

/// <summary>Names a letter's paper.</summary>
sealed class BookScriptParser_LetterBg() : Statement<BookScriptCmd_LetterBg>("* letter name")
{
    protected override void Fill(BookScriptCmd_LetterBg cmd, Line line) => cmd.letterBg = line.name;
}

/// <summary>Shows a letter.</summary>
sealed class BookScriptParser_LetterContent() : Statement<BookScriptCmd_LetterContent>("letter all")
{
    protected override void Fill(BookScriptCmd_LetterContent cmd, Line line) => cmd.letterContent = line.all;
}

/// <summary>Chooses the font of the letter book.</summary>
sealed class BookScriptParser_LetterFont() : Statement<BookScriptCmd_LetterFont>("* letter font one")
{
    protected override void Fill(BookScriptCmd_LetterFont cmd, Line line) => cmd.fontName = line.one;
}

/// <summary>Opens the letter book.</summary>
sealed class BookScriptParser_LetterSpineOpen() : Statement<BookScriptCmd_LetterSpineOpen>("* spineopen letter open");

/// <summary>Reveals the letter book and closes it.</summary>
sealed class BookScriptParser_LetterSpineClose() : Statement<BookScriptCmd_LetterSpineClose>("* spineopen letter close");

/// <summary>Plays a video.</summary>
sealed class BookScriptParser_VideoBegin() : Statement<BookScriptCmd_VideoBegin>("* + video")
{
    protected override void Fill(BookScriptCmd_VideoBegin cmd, Line line) => cmd.name = line.video;
}

/// <summary>Marks the end of a video.</summary>
sealed class BookScriptParser_VideoEnd() : Statement<BookScriptCmd_VideoEnd>("* - video")
{
    protected override void Fill(BookScriptCmd_VideoEnd cmd, Line line) => cmd.name = line.video;
}

/// <summary>Starts music.</summary>
sealed class BookScriptParser_PlayMusic() : Statement<BookScriptCmd_PlayMusic>("* play music name")
{
    protected override void Fill(BookScriptCmd_PlayMusic cmd, Line line) => cmd.musicName = line.name;
}

/// <summary>Stops the music.</summary>
sealed class BookScriptParser_StopMusic() : Statement<BookScriptCmd_StopMusic>("* stop music name", "* stop music");

/// <summary>Plays a sound.</summary>
sealed class BookScriptParser_PlaySound() : Statement<BookScriptCmd_PlaySound>("* play sound name number", "* play sound name")
{
    protected override void Fill(BookScriptCmd_PlaySound cmd, Line line)
    {
        cmd.soundName = line.name;
        if (line.numberMatched)
            cmd.count = line.integer;
    }
}

/// <summary>Stops all sounds.</summary>
sealed class BookScriptParser_StopSound() : Statement<BookScriptCmd_StopSound>("* stop sound name", "* stop sound");
