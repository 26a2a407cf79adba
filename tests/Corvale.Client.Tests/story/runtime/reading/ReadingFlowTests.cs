/*
 * Plays short scripts, written inline with slashes between their lines, and checks what the reader
 * sees and which requests go out. A story test sets up the user or book data, calls the fixture's
 * Open, then moves time on with Driver.Step, Driver.Wait or the Reading.Until helpers. Requests
 * are read back through Sent, SentSave and SentChoice, and a test plays the server by handing a
 * result code to Book.netMgr. The start-up report at the end needs no script and drives FootPrint
 * directly.
 */
namespace Corvale.Client.Tests;

public class ReadingFlowTests : OnlineFixture
{
    /// <summary>
    /// The tests edit this text by replacing "cost: 20" or putting commands before it, so a change
    /// here must keep that wording and the letter lines that they wait for.
    /// </summary>
    const string PaidChoice = "#option_door / A. Pay (cost: 20) / B. Leave / A / letter Inside / B / letter Outside / *** / end";

    static BookChoiceReq? SentChoice() => Sent<BookChoiceReq>(HttpMsgId.HANDLE_BOOK_CHOICE);

    [Theory]
    [InlineData(1, "Letter Dear reader")]
    [InlineData(2, "begin")]
    public void Only_the_first_chapter_opens_with_the_preface(int chapter, string first)
    {
        (Edition.m_sPreface, Record.m_iCurChapterOrderNum) = ("Dear reader", chapter);

        Open("begin / end");
        Driver.Step();

        Assert.Equal(first, Reading.Events[0].Text);
    }

    [Fact]
    public void The_story_is_saved_as_the_line_after_the_threshold_begins()
    {
        Open("narrator: 1 / narrator *top: uncounted / bo: 2 / narrator: 3 / narrator: 4 / narrator: 5 / narrator: 6 / letter Last");
        Book.mSaveStepThreshold = 2;
        Constant.autoPlayType = EAutoPlay.Half;
        List<string> savedAt = [];

        while (Book.cmdMgr.GetCurCmd() is not BookScriptCmd_LetterContent && Clock.Now < 60)
        {
            Driver.Step();
            if (SentSave() is not null)
                savedAt.Add(Book.cmdMgr.GetCurCmd()!.lineContent);
        }

        Assert.Equal(["narrator: 3", "narrator: 6"], savedAt);
    }

    /// <summary>
    /// The price has more digits than an int can hold. Reading it as 0 would give the option away,
    /// so it must vanish while B stays.
    /// </summary>
    [Fact]
    public void An_option_whose_price_cannot_be_read_is_not_offered_rather_than_given_free()
    {
        DataCenter.User.SetDiamond(20);
        Open(PaidChoice.Replace("cost: 20", "cost: 99999999999"));
        var options = Reading.UntilChoice();
        Driver.Wait(1);

        Assert.Equal(["B"], options.Where(option => option.IsOffered).Select(option => option.option));
        Assert.False(Driver.Sees("Pay"));
        Assert.True(Driver.Sees("Leave"));
    }

    [Fact]
    public void A_paid_option_is_entered_and_charged_only_once_the_server_accepts()
    {
        DataCenter.User.SetDiamond(20);
        Open(PaidChoice);
        var pay = Reading.UntilChoice()[0];
        Assert.Equal("option_door", Sent<OfficalShowChoiceReq>(HttpMsgId.HANDLE_SHOW_CHOICE)!.title);

        pay.OnSelectThis();
        Book.netMgr.OfficalBookChoiceResResult(HttpResultCode.COMMON_ERROR, SentChoice()!);
        Driver.Wait(2);
        // A refusal leaves the story at the choice with all 20 diamonds, so that the same option
        // can be tried again.
        Assert.Equal((true, 20), (Book.cmdMgr.IsCurCmdSwitchModule(), DataCenter.User.GetDiamond()));

        pay.OnSelectThis();
        var request = SentChoice()!;
        Assert.Equal((EditionId, FirstChapterId, "option_door", "A", 20),
            (request.bookId, request.chapterId, request.title, request.choiceItem, request.price));
        Book.netMgr.OfficalBookChoiceResResult(0, request);
        Reading.UntilWaitingAt("letter Inside");
        Assert.Equal(0, DataCenter.User.GetDiamond());

        // On a second pass the option is already paid for: the request carries price 0, and the
        // branch opens without a server answer.
        Book.cmdMgr.CloseAllWindow();
        Book.Replay();
        Reading.UntilChoice()[0].OnSelectThis();
        Assert.Equal(0, SentChoice()!.price);
        Reading.UntilWaitingAt("letter Inside");
    }

    [Fact]
    public void An_option_the_reader_cannot_afford_sends_nothing_and_a_free_one_needs_no_answer()
    {
        DataCenter.User.SetDiamond(19);
        Open(PaidChoice);
        var options = Reading.UntilChoice();

        options[0].OnSelectThis();
        Assert.Null(SentChoice());

        options[1].OnSelectThis();
        Reading.UntilWaitingAt("letter Outside");
    }

    /// <summary>
    /// Command 5 is "letter Outside", so the footprint, the sound, the property change and the
    /// choice before it are passed on the way. The wait of 6 seconds gives a report that was merely
    /// delayed time to appear.
    /// </summary>
    [Fact]
    public void Resuming_neither_reports_nor_sounds_nor_announces_what_it_passes()
    {
        Open("* footprint 100 / * play sound unlisted / * anna courage + 1 / " + PaidChoice,
            """{"version":4,"sceneName":"","cmdIndex":5}""");
        Assert.Null(UI.Instance.FindWindow<UIStoryPopWindow>());

        Reading.UntilWaitingAt("letter Outside");
        Driver.Wait(6);

        Assert.DoesNotContain(Driver.Errors, error => error.Contains("unlisted"));
        Assert.Null(Sent<OfficalShowChoiceReq>(HttpMsgId.HANDLE_SHOW_CHOICE));
        Assert.Null(Sent<ChapterFootPrintReqDef>(HttpMsgId.HANDLE_UPDATE_CHAPTER_STEP));
    }

    [Fact]
    public void A_stretch_reports_its_furthest_step_once_the_reader_pauses()
    {
        static (int Chapter, int Step)? Reported() =>
            Sent<ChapterFootPrintReqDef>(HttpMsgId.HANDLE_UPDATE_CHAPTER_STEP) is { } sent ? (sent.chapterId, sent.stepId) : null;
        // The second wait, step 1003, begins at 4 s. Nothing is sent by 8.5 s but it is by 9.5 s,
        // so about five quiet seconds release a report, which the first wait of 4 s cannot. The
        // jump at 10 s is step 1004; going back to lower steps neither lowers it nor holds it up,
        // and later rounds reach nothing further, so they send nothing.
        Open("begin / * footprint start 1000 / back / * wait 4 / * wait 6 / * goto back");

        Driver.Wait(8.5f);
        Assert.Null(Reported());
        Driver.Wait(1);
        Assert.Equal((FirstChapterId, 1003), Reported());
        Driver.Wait(6);
        Assert.Equal((FirstChapterId, 1004), Reported());
        Driver.Wait(20);
        Assert.Null(Reported());
    }

    [Fact]
    public void A_start_up_step_is_reported_once_for_each_version_under_one_token()
    {
        // Calling Init again plays a new start of the program. The token has to survive it, while
        // the record of what was reported counts for one version.
        static FootPrintReqDef? Start(Driver driver, string version)
        {
            DataCenter.Instance.m_sSystemVersion = version;
            FootPrint.Instance.Init();
            FootPrint.Instance.ReportFootPrintDelay(3);
            driver.Wait(0.4f);
            return Sent<FootPrintReqDef>(HttpMsgId.HANDLE_GAME_RECORD);
        }

        var first = Start(Driver, "V1")!;
        Assert.Matches(@"^\d{18}$", first.timestampStr);
        Assert.Null(Start(Driver, "V1"));
        Assert.Equal((3, first.timestampStr), Start(Driver, "V2") is { } again ? (again.recordId, again.timestampStr) : default);
    }
}
