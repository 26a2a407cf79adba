using Corvale.Desktop;

namespace Corvale.Client.Tests;

/// <summary>A few lines of script, read with the art of The Last Lamp and with tables for every collection.</summary>
sealed class Rehearsal : IDisposable
{
    static readonly string[] Finds = ["compass", "brass_key", "logbook", "badge", "flask", "rope", "torch"];
    static readonly string[] Spells = ["Light", "Tide", "Ward", "Ember"];

    static readonly Dictionary<string, string[]> Tables = new()
    {
        ["item_prop"] = ["name,icon,propType,color", "heart,heart,Favor,F2608C", "wits,compass,Prop,4DB39E", "nerve,torch,Prop,6B3BC4"],
        ["item_magic"] =
        [
            "title,titleShow,info,imageName",
            .. Spells.Select(spell => $"{spell},{spell},{spell} answers only those who ask twice.,spell_{spell.ToLowerInvariant()}"),
            .. Enumerable.Range(5, 9).Select(number => $"Secret{number},Secret,Unknown,spell_light"),
        ],
        ["item_vademecum"] =
        [
            "name,resName,type,showName,showMessage,showPhoto",
            .. Finds.Select(find => $@"{find},{find},Collect,The {find.Replace('_', ' ')},From the cottage.\nStill warm.,{find}"),
        ],
        ["item_journal"] =
        [
            "key,title,logs",
            .. Enumerable.Range(1, 9).Select(day => $"day{day},October {day},Wind from the west and rising all day.|Lit the lamp at six."),
        ],
        ["item_collect"] =
        [
            "name,resName,type", "gull,feather3,Collect", "mother,locket,Collect", "heirloom,sword,Collect", "lost,nowhere,Collect",
        ],
        ["pay_item"] = ["payItemId,costNum,unlockItem", "p1,25,Starlit gown"],
        ["ui_res"] = ["type,listRes", "Costume,inn"],
        ["video"] = ["name,book,resName", "broken,last_lamp,broken", "film,last_lamp,film", "missing,last_lamp,missing"],
    };

    readonly TempFolder workspace = new();

    public Rehearsal(string script, ELanguageType language = ELanguageType.EN)
    {
        BuiltContent.Copy(BuiltContent.Workspace, workspace.Path);
        foreach (var (name, rows) in Tables)
            Write($"config/{name}.txt", TestBook.Table(rows));
        // A scene, an effect and an item that the tables name, whose files are gone.
        foreach (var table in (string[])["bg", "effect", "item"])
            File.AppendAllText(PathOf($"config/{table}.txt"), "gone\tlast_lamp\tgone\t\n");
        Write("script/chapter(1).txt", TestBook.Lines($"* scene study / {script} / narrator: Over / end"));
        foreach (var video in (string[])["broken", "film"])
            Write($"video/{video}.mp4", "Not a film");
        App = Driver.Start(launch: launch => launch with { Scene = "debug", Book = "last_lamp", Workspace = workspace.Path });
        App.UntilReading();
        DataCenter.User.m_curLanguage.value = language;
    }

    public Driver App { get; }
    public static BookReaderMgr Book => BookReaderMgr.Instance;

    public static T Get<T>() where T : UIWindow => UI.Instance.GetWindow<T>()!;

    /// <summary>Only now, since a book with this table counts as one of the older format.</summary>
    public static UIFittingRoomWindow OpenWardrobe(string role)
    {
        Book.configAvatarEnList.LoadContent("avatar_en", TestBook.Table("name,showName,desc,partID,position,closetIcon",
            "waves,Waves,Long and auburn,1,3,hair_waves", "bob,Bob,Sharp and black,2,3,hair_bob",
            "curls,Curls,A crown of them,3,3,hair_curls",
            "coat,Coat,Ready for rain,1,2,outfit_coat", "unlisted,Unlisted,,2,2,", "cloak,Cloak,Red as a buoy,3,2,outfit_cloak",
            "gown,Starlit gown,Stitched with stars by someone who loved you,4,2,outfit_gown"));
        var wardrobe = Get<UIFittingRoomWindow>();
        wardrobe.m_sRoleName = role;
        wardrobe.Show();
        return wardrobe;
    }

    /// <summary>Opens Mara's wardrobe at the outfits and tries on the starlit gown.</summary>
    public static void TryOnGown(Driver app)
    {
        OpenWardrobe("mara");
        app.Tap("btnOutFit");
        app.Tap("gown");
    }

    public string PathOf(string name) => Path.Combine(workspace.Path, "ResourcesDisk/books/last_lamp", name);

    /// <summary>Reads on to the next wait at such a command.</summary>
    public T At<T>() where T : BookScriptCmd => (T)App.ReadUntil(cmd => cmd is T);

    /// <summary>Waits, with no tap, for the line after the script; it must then stay.</summary>
    public void UntilOver()
    {
        App.UntilSeen("Over");
        App.Wait(3);
        Assert.IsNotType<BookScriptCmd_End>(Book.cmdMgr.GetCurCmd());
    }

    /// <summary>Puts the last line away, so that a window shown by hand stands on the bare scene.</summary>
    public void ClearStage()
    {
        UI.Instance.HideWindow<UIBookNarratorTalkWindow>();
        App.Wait(0.3f);
    }

    public void Dispose()
    {
        App.Dispose();
        workspace.Dispose();
    }

    void Write(string name, string text) => SafeFile.Write(PathOf(name), text);
}
