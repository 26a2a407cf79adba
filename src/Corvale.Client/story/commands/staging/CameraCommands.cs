namespace Corvale.Client;

/// <summary>Clears the stage, then moves the camera.</summary>
public abstract class CameraCmd(ECmdType type) : BookScriptWaitingCmd(type)
{
    protected virtual BookSubCmd Move() => new BookSubCmdCameraFar();

    protected override void InitCmdList()
    {
        AddClear();
        Add(Move());
    }
}

/// <summary>Pulls back to the whole scene.</summary>
public sealed class BookScriptCmd_CameraFar() : CameraCmd(ECmdType.CameraFar)
{
    public override string Format() => ">";
}

/// <summary>Pulls back from a role to the whole scene.</summary>
public sealed class BookScriptCmd_CameraFarRole() : CameraCmd(ECmdType.CameraFarRole)
{
    public override string Format() => ">R";
}

/// <summary>The near framing.</summary>
public sealed class BookScriptCmd_CameraNear() : CameraCmd(ECmdType.CameraNear)
{
    public bool deepNear;

    public override string Format() => ">>";

    protected override BookSubCmd Move() => new BookSubCmdCameraNear();
}

/// <summary>Pans to a place in the scene.</summary>
public sealed class BookScriptCmd_CameraMove() : CameraCmd(ECmdType.CameraMove)
{
    public EScenePos cameraMove;
    public float duration = 1;

    public override string Format() => duration > 0 ? $"*camera {cameraMove} {duration}" : $"*camera {cameraMove}";

    protected override BookSubCmd Move() => new BookSubCmdSceneCameraMove(cameraMove, duration);
}

/// <summary>The close-up framing.</summary>
public sealed class BookScriptCmd_CloseUpBegin() : CameraCmd(ECmdType.CloseUpBegin)
{
    public int number;

    public override string Format() => number == 0 ? "*+closeup" : $"*+closeup{number}";

    protected override BookSubCmd Move() => new BookSubCmdCameraCloseup();
}

/// <summary>Pulls back from a close-up.</summary>
public sealed class BookScriptCmd_CloseUpEnd() : CameraCmd(ECmdType.CloseUpEnd)
{
    public int number;

    public override string Format() => number == 0 ? "*-closeup" : $"*-closeup{number}";
}

/// <summary>A marker that does nothing.</summary>
public sealed class BookScriptCmd_OpenCloseCamera() : BookScriptCmd(ECmdType.OpenCloseCamera)
{
    public override string Format() => "*";
}

/// <summary>Shakes the camera.</summary>
public sealed class BookScriptCmd_Shake() : BookScriptWaitingCmd(ECmdType.Shake)
{
    public int count = 1;

    public override string Format() => $"*+shake({count})";

    protected override void InitCmdList() => Add(new BookSubCmdShakeCamera(BookSubCmdShakeCamera.EShakeType.All));
}

/// <summary>Shakes the camera up and down.</summary>
public sealed class BookScriptCmd_ShakeV() : BookScriptWaitingCmd(ECmdType.ShakeV)
{
    public int count;

    public override string Format() => $"*+shake1({count})";

    protected override void InitCmdList() => Add(new BookSubCmdShakeCamera(BookSubCmdShakeCamera.EShakeType.Vertical));
}

/// <summary>Shakes the camera sideways.</summary>
public sealed class BookScriptCmd_ShakeH() : BookScriptWaitingCmd(ECmdType.ShakeH)
{
    public int count;

    public override string Format() => $"*+shake2({count})";

    protected override void InitCmdList() => Add(new BookSubCmdShakeCamera(BookSubCmdShakeCamera.EShakeType.Horizon));
}
