/*
 * Walks a book's scripts command by command and fills two lists: the files the commands need, and
 * the rows of the shared music table that its play commands name. BuildSoundList opens a stage for
 * the book, loads the shared table, then puts each parsed command through ToolBooks.NeedOf and
 * SoundOf. The stage serves one call and is destroyed at its end.
 */
namespace Corvale.Client;

/// <summary>Walks a book's chapters for the files they need and the shared music they play.</summary>
public class StoryResListBuilder
{
    const string Music = nameof(EResSubDir.music);
    const int LastChapter = 999;

    /// <param name="newTables">Tables not yet written, by name, which count in place of the book's files.</param>
    public void BuildSoundList(string bookName, List<ConfigStoryRes> soundResList, List<BookResListBuilder.Info> infoList,
        IReadOnlyDictionary<string, string>? newTables = null)
    {
        // The common book returns before the clearing below, so infoList keeps what the caller had
        // in it.
        if (bookName == ToolBooks.Common)
            return;
        infoList.Clear();
        if (ToolBooks.NewStage() is not { } stage)
            return;
        stage.OpenBook(bookName, table => newTables?.GetValueOrDefault(table) ?? stage.storyResLoader.LoadConfig(table)?.Text);

        var shared = new ConfigStoryResList();
        // For a book in the older format the shared table stays empty, so no music row can match
        // later.
        if (!ToolBooks.IsOlderFormat(bookName) && ResLoader.LoadText($"books/{ToolBooks.Common}/config/{Music}") is { } table)
            shared.LoadContent(Music, table.Text);
        shared.values.ForEach(row => row.subDir = EResSubDir.music);

        // Whatever the chapters play of it is about to be in the book's own table.
        shared.values.ForEach(stage.AddRes);

        List<ConfigStoryRes> used = [];
        // Index() counts from 0 and chapters from 1, so the first script is passed on as chapter
        // 1.
        foreach (var (index, script) in ToolBooks.Scripts(stage, LastChapter).Index())
        {
            var names = new NameFaults();
            foreach (var cmd in ToolBooks.Parse(bookName, index + 1, script))
            {
                // A file needed in three chapters is listed once, with the info of its first use.
                if (ToolBooks.NeedOf(cmd, index + 1, names) is { } info && FindInfo(info, infoList) is null)
                    infoList.Add(info);
                if (SoundOf(cmd) is { } sound && shared.FindRes(EResSubDir.music, sound) is { } row)
                    used.Add(row);
            }
            names.TellAll();
        }
        // Distinct drops the repeats when several commands play the same row. This list is
        // appended to, while infoList was cleared at the start.
        soundResList.AddRange(used.Distinct());
        stage.Node.Destroy();
    }

    public static BookResListBuilder.Info? FindInfo(BookResListBuilder.Info other, List<BookResListBuilder.Info> infoList) =>
        infoList.Find(other.Equals);

    static string? SoundOf(BookScriptCmd cmd)
    {
        // Type number and class must agree. A PlayMusic number on another class logs an error and
        // gives null; a command of another type gives null silently.
        switch (cmd.GetCmdType(), cmd)
        {
            case (ECmdType.PlayMusic, BookScriptCmd_PlayMusic music):
                return music.musicName;
            case (ECmdType.PlaySound, BookScriptCmd_PlaySound sound):
                return sound.soundName;
            case (ECmdType.PlayMusic or ECmdType.PlaySound, _):
                cmd.LogError("type error");
                break;
        }
        return null;
    }
}
