using System.Text.Json.Nodes;

namespace Corvale.Client;

/// <summary>The kinds of editor command, stored by name.</summary>
public enum EditorCmdType { Null, Scene, RoleTalk, TextOption, TextOptionItem, OutfitOption, OutfitOptionItem, Music, Change }

/// <summary>The commands of the chapter, or of one option's branch.</summary>
public class DataStoryEditorCmdList
{
    public readonly List<DataStoryEditorCmdBase> cmdList = [];

    /// <summary>Appends the commands of an array, less those of a kind that has no class.</summary>
    public void FromJson(JsonNode js)
    {
        foreach (var element in js.Objects().Where(element => element.ContainsKey("cmdType")))
        {
            if (Create(element.Member<EditorCmdType>("cmdType")) is not { } cmd)
                continue;
            cmd.FromJson(element);
            cmdList.Add(cmd);
        }
    }

    /// <summary>Null when the list is empty.</summary>
    public JsonArray? ToJson() => DocumentJson.ArrayOf(cmdList.Select(cmd => cmd.ToJson()));

    static DataStoryEditorCmdBase? Create(EditorCmdType kind) => kind switch
    {
        EditorCmdType.Scene => new DataStoryEditorCmd_Background(),
        EditorCmdType.RoleTalk => new DataStoryEditorCmd_Talk(),
        EditorCmdType.TextOption => new DataStoryEditorCmd_TextOption(),
        EditorCmdType.TextOptionItem => new DataStoryEditorCmd_TextOptionItem(),
        EditorCmdType.OutfitOption => new DataStoryEditorCmd_OutfitOption(),
        EditorCmdType.OutfitOptionItem => new DataStoryEditorCmd_OutfitOptionItem(),
        _ => null,
    };
}
