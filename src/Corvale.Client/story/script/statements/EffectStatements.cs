using Line = Corvale.Client.GrammerMatchedNodeList;

namespace Corvale.Client;

/// <summary>Starts one of the book's effects.</summary>
sealed class BookScriptParser_Effect() : Statement<BookScriptCmd_Effect>("* + effect")
{
    protected override void Fill(BookScriptCmd_Effect cmd, Line line) => cmd.name = line.effect;
}

/// <summary>Removes one of the book's effects.</summary>
sealed class BookScriptParser_EffectClose() : Statement<BookScriptCmd_EffectClose>("* - effect")
{
    protected override void Fill(BookScriptCmd_EffectClose cmd, Line line) => cmd.name = line.effect;
}

/// <summary>Tints the scene: a colour and its opacity in percent.</summary>
sealed class BookScriptParser_MaskBegin() : Statement<BookScriptCmd_MaskBegin>("* + mask ( color , number )")
{
    protected override void Fill(BookScriptCmd_MaskBegin cmd, Line line) => (cmd.color, cmd.alpha) = (line.color, line.number);
}

/// <summary>Lifts the scene's tint.</summary>
sealed class BookScriptParser_MaskEnd() : Statement<BookScriptCmd_MaskEnd>("* - mask ( color , number )", "* - mask");

/// <summary>Tints the whole screen: a colour and its opacity in percent.</summary>
sealed class BookScriptParser_LightBegin() : Statement<BookScriptCmd_LightBegin>("* + light ( color , number )")
{
    protected override void Fill(BookScriptCmd_LightBegin cmd, Line line) => (cmd.color, cmd.alpha) = (line.color, line.number);
}

/// <summary>Lifts the screen's tint.</summary>
sealed class BookScriptParser_LightEnd() : Statement<BookScriptCmd_LightEnd>("* - light");

/// <summary>Shakes the camera.</summary>
sealed class BookScriptParser_Shake() : Statement<BookScriptCmd_Shake>("* + shake ( number )")
{
    protected override void Fill(BookScriptCmd_Shake cmd, Line line) => cmd.count = line.integer;
}

/// <summary>Shakes the camera sideways.</summary>
sealed class BookScriptParser_ShakeH() : Statement<BookScriptCmd_ShakeH>("* + shake2 ( number )")
{
    protected override void Fill(BookScriptCmd_ShakeH cmd, Line line) => cmd.count = line.integer;
}

/// <summary>Shakes the camera up and down.</summary>
sealed class BookScriptParser_ShakeV() : Statement<BookScriptCmd_ShakeV>("* + shake1 ( number )")
{
    protected override void Fill(BookScriptCmd_ShakeV cmd, Line line) => cmd.count = line.integer;
}

/// <summary>Blurs the picture.</summary>
sealed class BookScriptParser_VagueBegin() : Statement<BookScriptCmd_VagueBegin>("* + vague");

/// <summary>Clears the picture.</summary>
sealed class BookScriptParser_VagueEnd() : Statement<BookScriptCmd_VagueEnd>("* - vague");

/// <summary>Marks a sweep.</summary>
sealed class BookScriptParser_Sweep() : Statement<BookScriptCmd_Sweep>("* + sweep ( number )")
{
    protected override void Fill(BookScriptCmd_Sweep cmd, Line line) => cmd.count = line.integer;
}

/// <summary>Ripples the picture.</summary>
sealed class BookScriptParser_WaterWave() : Statement<BookScriptCmd_WaterWave>("* + waterwave ( number )")
{
    protected override void Fill(BookScriptCmd_WaterWave cmd, Line line) => cmd.number = line.integer;
}

/// <summary>Opens the eyes.</summary>
sealed class BookScriptParser_OpenEye() : Statement<BookScriptCmd_OpenEye>("* + openeye");

/// <summary>Closes the eyes.</summary>
sealed class BookScriptParser_CloseEye() : Statement<BookScriptCmd_CloseEye>("* + closeeye");
