using System.Text.Json.Nodes;

namespace Corvale.Client;

/// <summary>One step of the mock-up.</summary>
public class DataStoryEditorCmdBase
{
    public virtual JsonObject? ToJson() => null;

    public virtual void FromJson(JsonObject js) { }

    /// <summary>Has the window add the entry that shows this command.</summary>
    public virtual void CreateCmd(UIStoryEditorCmdListWindow win) { }
}

/// <summary>A change of scene.</summary>
public class DataStoryEditorCmd_Background : DataStoryEditorCmdBase
{
    public string resName = "";

    public override JsonObject ToJson() => new() { ["cmdType"] = nameof(EditorCmdType.Scene), ["resName"] = resName };

    public override void FromJson(JsonObject js) => resName = js.Text("resName");

    public override void CreateCmd(UIStoryEditorCmdListWindow win) => win.AddCmdBackground(this);
}

/// <summary>A spoken line. It keeps the name and picture that its speaker had when it was written.</summary>
public class DataStoryEditorCmd_Talk : DataStoryEditorCmdBase
{
    public string resName = "", roleName = "", content = "";
    public EFaceExpress face;

    public override JsonObject ToJson() => new()
    {
        ["cmdType"] = nameof(EditorCmdType.RoleTalk), ["resName"] = resName, ["roleName"] = roleName, ["face"] = $"{face}",
        ["content"] = content,
    };

    public override void FromJson(JsonObject js) =>
        (resName, roleName, face, content) = (js.Text("resName"), js.Text("roleName"), js.Member<EFaceExpress>("face"), js.Text("content"));

    public override void CreateCmd(UIStoryEditorCmdListWindow win) => win.AddCmdTalk(this);
}
