/*
 * Turns the book, its cast and its chapter into JSON and back. Both directions start at the book
 * and go down, each object handling its own node. Lists that are empty are left out when written,
 * so the list keys may be absent when read, whereas the texts must be there.
 */
using System.Text.Json.Nodes;

namespace Corvale.Client;

/// <summary>The book being mocked up: its cast and its one chapter.</summary>
public class DataStoryEditorBook
{
    public string bookName = "";
    public readonly List<DataStoryEditorRole> roleList = [];
    public DataStoryEditorChapter chapter = new();

    public void FromJson(JsonObject jd)
    {
        bookName = jd.Text("bookName");
        // Roles are appended without clearing the list, so this expects a fresh book. The chapter,
        // by contrast, is replaced by a new one.
        jd.IfPresent("roleList", roles =>
        {
            foreach (var element in roles.Objects())
            {
                var role = new DataStoryEditorRole();
                role.FromJson(element);
                roleList.Add(role);
            }
        });
        jd.IfPresent("chapter", value => (chapter = new()).FromJson(value.AsObject()));
    }

    public JsonObject ToJson()
    {
        var jd = new JsonObject { ["bookName"] = bookName }.With("roleList", DocumentJson.ArrayOf(roleList.Select(role => role.ToJson())));
        jd["chapter"] = chapter.ToJson();
        return jd;
    }
}

/// <summary>A member of the cast.</summary>
public class DataStoryEditorRole
{
    public string iconResName = "", roleName = "";
    public EFaceExpress face;

    /// <summary>
    /// The face is stored by name; a name that the enum does not define gives the default value and
    /// no failure.
    /// </summary>
    public void FromJson(JsonObject jd) =>
        (iconResName, roleName, face) = (jd.Text("iconResName"), jd.Text("roleName"), jd.Member<EFaceExpress>("face"));

    public JsonObject ToJson() => new() { ["iconResName"] = iconResName, ["roleName"] = roleName, ["face"] = $"{face}" };
}

/// <summary>A named list of commands.</summary>
public class DataStoryEditorChapter
{
    public string chapterName = "chapter";
    public readonly DataStoryEditorCmdList cmdList = new();

    public void FromJson(JsonObject jd)
    {
        chapterName = jd.Text("name");
        jd.IfPresent("cmdList", cmdList.FromJson);
    }

    public JsonObject ToJson() => new JsonObject { ["name"] = chapterName }.With("cmdList", cmdList.ToJson());
}
