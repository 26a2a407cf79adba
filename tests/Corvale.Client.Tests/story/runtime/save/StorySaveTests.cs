/*
 * Checks how a story's position, roles and progress are written to a save and read back, including
 * damaged, older and no longer fitting saves. Open starts a script with an optional save text;
 * Book.storyData then holds what was made of it, and ToText gives it in the form that is compared
 * letter by letter. Scenes.Unload stands for leaving the book, which normally sends a save that
 * SentSave picks up. The later tests use that to check when leaving must send nothing.
 */
using System.Text.RegularExpressions;

namespace Corvale.Client.Tests;

public class StorySaveTests : OnlineFixture
{
    /// <summary>
    /// Commands are numbered from 0 through the branches as well: begin is 0, "bo: One" is 1 and
    /// "bo: Four", inside the block, is 6. The expected numbers below rest on this, so an added
    /// line shifts them.
    /// </summary>
    const string Chapter = "begin / bo: One / bo: Two / meet / A. x / A / bo: Three / bo: Four / *** / end";
    const string Fresh = """{"version":4,"sceneName":"","chapter":-1,"cmdIndex":0,"isReadPreface":0,"readTime":0}""";

    // Published again, the chapter has lost the saved command: the reader goes on from the last one before it, the inner branch's
    // last line, and is told. A number far past the end, as a damaged save may hold, is found as soon.
    [Theory]
    [InlineData(99)]
    [InlineData(int.MaxValue)]
    public void A_save_past_the_end_of_the_chapter_goes_on_from_the_last_command_before_it_and_says_so(int saved)
    {
        Open(Chapter, $$"""{"version":4,"sceneName":"","cmdIndex":{{saved}}}""");
        Driver.Step();

        // Both the story and the stored position move to 6, so the next save no longer carries the
        // number that was too high. The change is told to the reader and is not logged as an
        // error.
        Assert.Equal((6, 6), (Reading.Events[0].Cmd!.index, Book.storyData.cmdIndex));
        Assert.True(Driver.Sees("^text_chapter_changed"));
        Assert.Empty(Driver.Errors);
    }

    [Fact]
    public void A_record_is_written_back_to_the_letter()
    {
        // The record mixes Cyrillic, escaped quotes, a "<", a negative count and numbers kept as
        // strings, so a writer that escapes more, reorders fields or changes a type fails. The
        // line breaks are taken out because a save is one line.
        var record = """
            {"version":4,"sceneName":"hall","chapter":2,"cmdIndex":2,"isReadPreface":1,"readTime":9,"roleList":[{"roleName":"anna",
            "nickName":"Зоя \"Z\" <3","lastName":"Lee","countryName":"Oz","staticRoleAvatar":"s","hideHair":1,
            "avatarList":[{"avatarType":"hair","index":"3","recordIndex":"2"}],"propList":[{"name":"courage","count":"-1"}],
            "itemList":[{"name":"Key","count":"2"}]}],"enableAvatar":{"hair":[3,3],"face":[1]},"collect":{"Journal":["day 1"]}}
            """.ReplaceLineEndings("");

        Open(Chapter, record);

        Assert.Equal(record, Book.storyData.ToText());
    }

    /// <summary>
    /// The second value tells whether Load accepts the text, the third at which command the story
    /// starts. An empty save, version 2 and a part that is gone are accepted but start at 0, while
    /// a missing field, a doubled key or a cut-off text is refused. Numbers given as strings are
    /// read, and a readTime of "soon" does not spoil the position.
    /// </summary>
    [Theory]
    [InlineData("", true, 0)]
    [InlineData("""{"version":2,"cmdIndex":2}""", true, 0)]
    [InlineData("""{"version":"5","sceneName":"","cmdIndex":"2","readTime":"soon"}""", true, 2)]
    [InlineData("""{"version":4,"cmdIndex":2}""", false, 0)]
    [InlineData("""{"version":4,"sceneName":"","cmdIndex":2,"roleList":[{"roleName":"anna"}]}""", false, 0)]
    [InlineData("""{"version":4,"sceneName":"","cmdIndex":2,"collect":[1]}""", false, 0)]
    [InlineData("""{"version":4,"sceneName":"","cmdIndex":2,"cmdIndex":1}""", false, 0)]
    [InlineData("""{"version":4,"sceneName":"","cmdI""", false, 0)]
    [InlineData("""{"version":3,"partName":"begin","actIndex":"two"}""", false, 0)]
    [InlineData("""{"version":3,"partName":"begin","actIndex":2,"storage":{"bag":{"key":1}}}""", true, 1)]
    [InlineData("""{"version":3,"partName":"begin","actIndex":2}""", true, 1)]
    [InlineData("""{"version":3,"partName":"gone","actIndex":2}""", true, 0)]
    public void A_save_that_cannot_be_used_starts_the_chapter_from_its_beginning(string save, bool sound, int first)
    {
        Open(Chapter, save);
        Driver.Step();

        Assert.Equal(first, Reading.Events[0].Cmd!.index);
        // The errors from Open are cleared first, so what is found afterwards comes from this
        // second Load. A refused save must log something; an accepted one may or may not.
        Driver.ForgetErrors();
        Assert.Equal(sound, Book.storyData.Load("tiny"));
        Assert.True(sound || Driver.Errors.Any());
    }

    [Fact]
    public void A_version_3_record_is_converted()
    {
        Open(Chapter, """
            {"version":3,"partName":"Auto_A3","actIndex":1,"sceneName":"hall","readTime":5,"zTime":0.5,"later":true,"storage":{
              "roles":{"anna":{"isPlayer":true,
                "settings":{"hair":"braid","hat":"lost","Hair":"braid","courage":"3","name":"Eve","model":"bo"}}},
              "bag":{"key":2},"enableSetting":["pearls","lost"],"customList":{"MagicBook":["spell"],"other":["x"]}}}
            """);

        Assert.Equal("bo: Four", Book.cmdMgr.GetCurCmd()!.lineContent);
        // The conversion keeps what the book knows: braid becomes hair 2, pearls necklace 4, and
        // name the nickName. The unknown hat stays with index 0, whereas the unknown enableSetting
        // entry, the "other" list, the model and the extra fields are dropped. "Hair" adds no
        // second entry beside "hair", and the bag goes to the role marked isPlayer.
        Assert.Equal("""
            {"version":4,"sceneName":"hall","chapter":-1,"cmdIndex":6,"isReadPreface":0,"readTime":5,"roleList":[{"roleName":"anna",
            "nickName":"Eve","lastName":"","countryName":"","staticRoleAvatar":"","hideHair":0,
            "avatarList":[{"avatarType":"hair","index":"2","recordIndex":"0"},{"avatarType":"hat","index":"0","recordIndex":"0"}],
            "propList":[{"name":"courage","count":"3"}],"itemList":[{"name":"key","count":"2"}]}],
            "enableAvatar":{"necklace":[4]},"collect":{"MagicBook":["spell"]}}
            """.ReplaceLineEndings(""), Book.storyData.ToText());
    }

    // The block is decided on a count that rises after it, so that the saved count points to the branch not read.
    const string Forked = "begin / * anna clue + 1 / * condition / A. (condition: clue > 1) / B. otherwise / A / * play music one / "
        + "B / * play music two / *** / * anna clue + 1 / bo: Here / end";

    /// <summary>
    /// The route text brings its own leading comma, so an empty one gives a save without the field.
    /// Command 7 is "bo: Here", and the clue count of 2 includes both additions, before and after
    /// the block.
    /// </summary>
    static string ForkedSave(string route) => $$"""
        {"version":4,"sceneName":"","chapter":-1,"cmdIndex":7,"isReadPreface":0,"readTime":0,"roleList":[{"roleName":"anna",
        "nickName":"","lastName":"","countryName":"","staticRoleAvatar":"","hideHair":0,"itemList":[{"name":"clue","count":"2"}]},
        {"roleName":"bo","nickName":"","lastName":"","countryName":"","staticRoleAvatar":"","hideHair":0}]{{route}}}
        """.ReplaceLineEndings("");

    [Fact]
    public void A_resume_goes_the_way_the_reader_went_and_keeps_it()
    {
        // The pair says that the block at command 3 was entered at command 5, the first of branch
        // B. Deciding again on the saved clue count of 2 would satisfy "clue > 1" and play music
        // one. The unchanged save also shows that the passed additions are not counted twice.
        var save = ForkedSave(""","route":[[3,5]]""");

        Open(Forked, save);
        Reading.UntilWaitingAt("bo: Here");
        Driver.Step();

        Assert.Equal("two.wav", Path.GetFileName(SoundManager.Get()!.audioSourceMusic.Clip?.Name));
        Assert.Equal(save, Book.storyData.ToText());
    }

    [Theory]
    [InlineData(""","route":[[3,"x"]]""", true)]
    [InlineData(""","route":[[3]]""", true)]
    [InlineData(""","route":{"3":5}""", true)]
    // A way that reads well but fits no longer is what a chapter published again gives: it is no fault.
    [InlineData(""","route":[[2,5]]""", false)]
    [InlineData(""","route":[[3,5],[8,1]]""", false)]
    public void A_way_that_does_not_fit_the_chapter_is_searched_for(string route, bool damaged)
    {
        Open(Forked, ForkedSave(route));
        Reading.UntilWaitingAt("bo: Here");

        Assert.Equal(damaged, Driver.Errors.Any());
        Assert.Equal(ForkedSave(""), Book.storyData.ToText());
    }

    [Fact]
    public void A_reset_on_a_way_that_was_only_guessed_dresses_the_stage_and_leaves_the_saved_outfit_as_it_was()
    {
        // The reader went by B and wore outfit 3 at the save; the search guesses A, which puts the recorded outfit 2 back on.
        var save = ForkedSave("").Replace("\"hideHair\":0,\"itemList\"",
            "\"hideHair\":0,\"avatarList\":[{\"avatarType\":\"outfit\",\"index\":\"3\",\"recordIndex\":\"2\"}],\"itemList\"");
        // The reset takes the place of music one in branch A, and the last line is given to anna
        // so that she is on stage for Worn.
        Open(Forked.Replace("* play music one", "* anna outfit reset").Replace("bo: Here", "anna: Here"), save);
        Reading.UntilWaitingAt("anna: Here");

        Assert.Equal(2, Worn().Outfit);
        Assert.Equal(save, Book.storyData.ToText());
        Scenes.Unload();
        // Leaving sends outfit 3 although the stage shows 2: what is worn after a guess must not
        // flow back into the save.
        Assert.Contains("{\"avatarType\":\"outfit\",\"index\":\"3\",\"recordIndex\":\"2\"}", SentSave()!.localSave);
    }

    /// <summary>
    /// No role is given here, so nobody is marked as the player; the two keys still reach anna
    /// instead of being lost.
    /// </summary>
    [Fact]
    public void A_version_3_bag_without_its_role_goes_to_the_main_player()
    {
        Open(Chapter, """{"version":3,"partName":"begin","actIndex":2,"storage":{"bag":{"key":2}}}""");

        Assert.Equal("bo: One", Book.cmdMgr.GetCurCmd()!.lineContent);
        Assert.Equal(2, Book.storyData.FindRole("anna")?.ItemCount("key"));
    }

    /// <summary>
    /// "brave" is logged as a failed number and courage reads 0, but the name, the bag and the
    /// position survive. One bad value must not cost the reader the whole record.
    /// </summary>
    [Fact]
    public void A_version_3_property_that_is_no_number_counts_none_and_the_rest_is_kept()
    {
        Open(Chapter, """
            {"version":3,"partName":"begin","actIndex":2,"storage":{"roles":{"anna":{"settings":{"courage":"brave","name":"Eve"}}},
              "bag":{"key":2}}}
            """);

        Assert.Equal("bo: One", Book.cmdMgr.GetCurCmd()!.lineContent);
        var anna = Book.storyData.FindRole("anna")!;
        Assert.Equal(("Eve", 0, 2), (anna.nickName, anna.GetProp("courage"), anna.ItemCount("key")));
        Assert.Contains(Driver.Errors, error => error.Contains("Parse int failed"));
    }

    [Fact]
    public void Leaving_sends_the_position_and_the_progress_of_every_edition()
    {
        // Edition 8 is not the open one, yet it must be in the map too. The open edition 7 stands
        // at command 1 of 3, which is sent as 0.33.
        Record.UpdateProgressInter(8, 1);
        Open("begin / letter Wait / end");
        Reading.UntilWaitingAt("letter Wait");

        Scenes.Unload();

        var sent = SentSave()!;
        Assert.Equal((EditionId, FirstChapterId, 0), (sent.bookId, sent.chapterId, sent.isComplete));
        Assert.Equal(Fresh.Replace("\"cmdIndex\":0", "\"cmdIndex\":1"), sent.localSave);
        Assert.Equal("""{"map":[["8",1.0],["7",0.33]]}""", sent.progressPercentInter);
    }

    [Fact]
    public void The_progress_is_the_share_of_the_whole_chapter_also_inside_a_short_branch()
    {
        // Eight commands, the block's one line the fifth: the share read is a half, not all of that branch.
        Open("begin / bo: One / * condition / A. otherwise / A / bo: Two / * * * / bo: Three / bo: Four / end");
        Reading.UntilWaitingAt("bo: One");
        Driver.TapAt(default);
        Reading.UntilWaitingAt("bo: Two");

        Scenes.Unload();

        var sent = SentSave()!;
        // The comma after the 4 keeps a longer number such as 40 from matching.
        Assert.Contains("\"cmdIndex\":4,", sent.localSave);
        Assert.Equal("""{"map":[["7",0.5]]}""", sent.progressPercentInter);
    }

    /// <summary>
    /// The numbers are the hair and outfit expected on stage. In the last row gown is recorded as
    /// outfit 2, cloth_3 is worn over it, and the reset brings 2 back. In the third row 0 takes
    /// both off, which must come back as 0 and not as the figure's own 1.
    /// </summary>
    [Theory]
    [InlineData("* anna hair reset / * anna outfit reset", 1, 1)]
    [InlineData("* anna hair braid / * anna hair reset", 2, 1)]
    [InlineData("* anna hair 0 / * anna outfit 0", 0, 0)]
    [InlineData("* anna outfit gown (tag: record) / * anna outfit cloth_3 / * anna outfit reset", 1, 2)]
    public void A_role_is_dressed_from_the_save_as_the_stage_had_her(string change, int hair, int outfit)
    {
        const string Script = "begin / anna: One / {0} / anna: Two / end";
        Open(string.Format(Script, change));
        Reading.UntilWaitingAt("anna: One");
        Driver.TapAt(default);
        Reading.UntilWaitingAt("anna: Two");
        var worn = Worn();
        // With two changes "anna: Two" is command 4. The copy used below is pointed at command 2,
        // which is "anna: Later" in the second script, while the rest of the record stays as
        // saved.
        var save = Book.storyData.ToText();

        // Another chapter, so that the roles are dressed from the save alone.
        Open(string.Format(Script, "anna: Later"), Regex.Replace(save, "\"cmdIndex\":\\d+", "\"cmdIndex\":2"));
        Reading.UntilWaitingAt("anna: Later");

        Assert.Equal((hair, outfit), worn);
        Assert.Equal(worn, Worn());
        if (change.Contains("reset"))
            Assert.DoesNotContain("\"index\":\"0\"", save);
    }

    /// <summary>
    /// In a save 0 means the figure's own look, here 1 and 1, unlike the script's "hair 0", which
    /// takes the hair off. The missing recordIndex is accepted.
    /// </summary>
    [Fact]
    public void The_number_0_for_the_hair_or_the_outfit_in_a_save_is_the_figures_own()
    {
        Open("begin / anna: One / anna: Two / end", """
            {"version":4,"sceneName":"","cmdIndex":2,"roleList":[{"roleName":"anna","nickName":"","lastName":"","countryName":"",
            "staticRoleAvatar":"","hideHair":0,"avatarList":[{"avatarType":"hair","index":"0"},{"avatarType":"outfit","index":"0"}]}]}
            """.ReplaceLineEndings(""));
        Reading.UntilWaitingAt("anna: Two");

        Assert.Equal((1, 1), Worn());
    }

    /// <summary>
    /// The outfit is read from the figure's cloth part, so this shows what the stage wears and not
    /// what the save says. The role must be on stage, or the lookup fails.
    /// </summary>
    static (int Hair, int Outfit) Worn() => (Part(ActorAvatar.EAvatar.hair), Part(ActorAvatar.EAvatar.cloth));

    static int Part(ActorAvatar.EAvatar part) => Book.roleMgr.FindRole("anna")!.Node.Get<ActorAvatar>()!.mAvatarIndexList[(int)part];

    /// <summary>
    /// After any of these events the position of the stage still open is out of date, and sending
    /// it on leaving would undo the newer state. The two "under way" cases only send the restart
    /// request and get no answer, so saving must stop from the request on.
    /// </summary>
    [Theory]
    [InlineData("completed")]
    [InlineData("next chapter")]
    [InlineData("chapter restarted")]
    [InlineData("chapter restart under way")]
    [InlineData("book restarted")]
    [InlineData("book restart under way")]
    public void An_old_stage_does_not_save_over_what_came_after_it(string since)
    {
        Open(Chapter);
        Reading.UntilWaitingAt("bo: One");
        switch (since)
        {
            case "completed":
                Book.storyData.Save(exitRead: true, isComplete: true);
                // Reading the completing save here also takes it out of the way, so the last check
                // sees just what leaving adds.
                Assert.Equal(1, SentSave()!.isComplete);
                break;
            case "next chapter":
                Record.m_iCurChapterId++;
                break;
            case "chapter restarted":
                DataCenter.Books.RestartChapterFinished(EditionId);
                break;
            case "book restarted":
                DataCenter.Books.RestartBookFinished(EditionId);
                break;
            case "chapter restart under way":
                DataCenter.Books.RestartChapter(EditionId, FirstChapterId, ETicketType.Normal, null);
                break;
            default:
                DataCenter.Books.RestartBook(EditionId, null);
                break;
        }

        Scenes.Unload();

        Assert.Null(SentSave());
    }

    [Fact]
    public void After_a_restart_that_was_refused_the_reading_is_saved_again()
    {
        Open(Chapter);
        Reading.UntilWaitingAt("bo: One");
        DataCenter.Books.RestartBook(EditionId, null);
        // The error code answers the restart request. Saving was held back from the request on and
        // has to come back with the refusal, or the rest of the reading would be lost.
        HttpMediator.Instance.HandleNetMsg(HttpMsgId.HANDLE_RESET_BOOK, $$"""{"code":{{HttpResultCode.COMMON_ERROR}}}""", 0, null);

        Scenes.Unload();

        Assert.NotNull(SentSave());
    }

    /// <summary>
    /// Listing a scene's files needs a stage without a reader. Were leaving it to save, an empty
    /// position could replace a real one.
    /// </summary>
    [Fact]
    public void A_stage_made_only_to_list_files_saves_nothing()
    {
        var loader = new BookResLoader();
        loader.SetProperty("tiny", "");
        Assert.NotEmpty(loader.GetBookResList(1, "* scene hall"));

        Scenes.Unload();

        Assert.Null(SentSave());
    }
}
