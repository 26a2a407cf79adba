using Line = Corvale.Client.GrammerMatchedNodeList;

namespace Corvale.Client;

/// <summary>Changes the background.</summary>
sealed class BookScriptParser_Scene() : Statement<BookScriptCmd_Scene>(
    "* scene name camerapos ( propertylist )", "* scene name ( propertylist ) camerapos", "* scene name camerapos",
    "* scene name ( propertylist )", "* scene name", "* scene name + effect")
{
    protected override void Fill(BookScriptCmd_Scene cmd, Line line)
    {
        cmd.sceneName = line.name;
        cmd.cameraPos = line.camerapos;
        cmd.propList = line.propertylist;
        cmd.effectName = line.effect;
    }
}

/// <summary>Marks a masked scene.</summary>
sealed class BookScriptParser_SceneMask() : Statement<BookScriptCmd_SceneMask>("* + scene mask");

/// <summary>Pauses for some seconds.</summary>
sealed class BookScriptParser_Wait() : Statement<BookScriptCmd_Wait>("* wait number")
{
    protected override void Fill(BookScriptCmd_Wait cmd, Line line) => cmd.duration = line.number;
}

/// <summary>Pans the camera.</summary>
sealed class BookScriptParser_CameraMove() : Statement<BookScriptCmd_CameraMove>("* camera camerapos number", "* camera camerapos")
{
    protected override void Fill(BookScriptCmd_CameraMove cmd, Line line)
    {
        cmd.cameraMove = line.camerapos;
        if (line.numberMatched)
            cmd.duration = line.number;
    }
}

/// <summary>Pulls the camera back. The parser skips this line before it is matched.</summary>
sealed class BookScriptParser_CameraFar() : Statement<BookScriptCmd_CameraFar>(">");

/// <summary>Pulls the camera back from a role.</summary>
sealed class BookScriptParser_CameraFarRole() : Statement<BookScriptCmd_CameraFarRole>(">r");

/// <summary>Moves the camera in. The parser skips these lines before they are matched.</summary>
sealed class BookScriptParser_CameraNear() : Statement<BookScriptCmd_CameraNear>(">>>", ">>")
{
    protected override void Fill(BookScriptCmd_CameraNear cmd, Line line) => cmd.deepNear = line.Has(">>>");
}

/// <summary>Begins a close-up.</summary>
sealed class BookScriptParser_CloseUpBegin() : Statement<BookScriptCmd_CloseUpBegin>("* + closeup1", "* + closeup")
{
    protected override void Fill(BookScriptCmd_CloseUpBegin cmd, Line line) => cmd.number = line.Has("closeup1") ? 1 : 0;
}

/// <summary>Ends a close-up.</summary>
sealed class BookScriptParser_CloseUpEnd() : Statement<BookScriptCmd_CloseUpEnd>("* - closeup", "* - closeup1")
{
    protected override void Fill(BookScriptCmd_CloseUpEnd cmd, Line line)
    {
        Log.Info("执行 closeup 创建 ");
        cmd.number = line.Has("closeup1") ? 1 : 0;
    }
}

/// <summary>A lone star.</summary>
sealed class BookScriptParser_OpenCloseCamera() : Statement<BookScriptCmd_OpenCloseCamera>("*");
