/*
 * Holds the two kinds of choice, by text and by outfit, and their items. A choice stores its items
 * through OptionJson, and each item carries a command list of its own, which may contain further
 * choices, so reading and writing recurse to any depth. Only the choices override CreateCmd; for
 * an item the inherited one does nothing.
 */
using System.Text.Json.Nodes;

namespace Corvale.Client;

/// <summary>A choice between texts.</summary>
public class DataStoryEditorCmd_TextOption : DataStoryEditorCmdBase
{
    /// <summary>
    /// Not readonly, because UIStoryEditorTextOptionSettingWindow puts a new list here when it
    /// syncs; the records inside are carried over.
    /// </summary>
    public List<DataStoryEditorCmd_TextOptionItem> optionList = [];

    public override JsonObject ToJson() => OptionJson.Write(EditorCmdType.TextOption, optionList);

    public override void FromJson(JsonObject js) => OptionJson.Read(js, optionList);

    public override void CreateCmd(UIStoryEditorCmdListWindow win) => win.AddCmdTextOption(this);
}

/// <summary>One text to choose, and what follows from it.</summary>
public class DataStoryEditorCmd_TextOptionItem : DataStoryEditorCmdBase
{
    public string optionName = "";
    public readonly DataStoryEditorCmdList cmdList = new();

    public override JsonObject ToJson() =>
        new JsonObject
        {
            ["cmdType"] = nameof(EditorCmdType.TextOptionItem), ["optionName"] = optionName,
        }.With("cmdList", cmdList.ToJson());

    public override void FromJson(JsonObject js)
    {
        optionName = js.Text("optionName");
        // An item with an empty branch is written without this key, so its absence leaves the list
        // empty.
        js.IfPresent("cmdList", cmdList.FromJson);
    }
}

/// <summary>A choice between outfits.</summary>
public class DataStoryEditorCmd_OutfitOption : DataStoryEditorCmdBase
{
    /// <summary>
    /// Replaced as a whole by UIStoryEditorOutfitOptionSettingWindow, which searches the old list
    /// while it fills the new one.
    /// </summary>
    public List<DataStoryEditorCmd_OutfitOptionItem> optionList = [];

    public override JsonObject ToJson() => OptionJson.Write(EditorCmdType.OutfitOption, optionList);

    public override void FromJson(JsonObject js) => OptionJson.Read(js, optionList);

    public override void CreateCmd(UIStoryEditorCmdListWindow win) => win.AddCmdOutfitOption(this);
}

/// <summary>One outfit to choose, and what follows from it.</summary>
public class DataStoryEditorCmd_OutfitOptionItem : DataStoryEditorCmdBase
{
    public string optionName = "", resName = "";
    public readonly DataStoryEditorCmdList cmdList = new();

    public override JsonObject ToJson() =>
        new JsonObject { ["cmdType"] = nameof(EditorCmdType.OutfitOptionItem), ["optionName"] = optionName, ["resName"] = resName }
            .With("cmdList", cmdList.ToJson());

    public override void FromJson(JsonObject js)
    {
        (optionName, resName) = (js.Text("optionName"), js.Text("resName"));
        js.IfPresent("cmdList", cmdList.FromJson);
    }
}

/// <summary>The stored form of an option. Its items are read as its own kind, whatever they call themselves.</summary>
file static class OptionJson
{
    /// <summary>
    /// The kind is written by its enum name, which is what DataStoryEditorCmdList looks up on
    /// reading. A choice without items yields "cmdType" alone.
    /// </summary>
    public static JsonObject Write(EditorCmdType kind, IEnumerable<DataStoryEditorCmdBase> items) =>
        new JsonObject { ["cmdType"] = $"{kind}" }.With("optionList", DocumentJson.ArrayOf(items.Select(item => item.ToJson())));

    /// <summary>
    /// The caller's list fixes T, so no lookup by "cmdType" takes place. Items are appended, and a
    /// missing "optionList" adds none. A null element throws when it is reached, after the items
    /// before it were added.
    /// </summary>
    public static void Read<T>(JsonObject js, List<T> items) where T : DataStoryEditorCmdBase, new() => js.IfPresent("optionList", list =>
    {
        foreach (var element in list.Objects())
        {
            var item = new T();
            item.FromJson(element);
            items.Add(item);
        }
    });
}
