/*
 * Tests the support window: its form, its help answers and its chat of earlier exchanges, together
 * with the rules for text length that the boxes follow. Most tests open the window from the drawer
 * with Open and fill the form with Submit. Where an answer has to fail or have a given content, a
 * ScriptedServer is given it beforehand and later tells what was sent. The chat tests put the
 * first page in by hand, so the first pull asks for page 2.
 */
using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client.Tests;

public class FeedbackTests
{
    const string Address = "ada.l+books@example.org", Message = "The lamp stays dark in chapter two.";

    static FeedbackLogic Logic => LogicMgr.Instance.m_FeedbackLogic;

    [Theory, Languages]
    public void Gallery(ELanguageType language)
    {
        using var app = Driver.Boot(language).DismissPopups();
        var panel = Open(app).m_UIFeedbackPanel;
        app.AttachPhoto();
        app.Exhibit("UIFeedbackWindow");
        app.Tap("dropdown");
        app.Exhibit("UIFeedbackWindow-reasons");
        app.Tap("^text_feedback_title2");
        app.Tap("toggleHelp");
        app.Tap("^text_feedback_qa_q2");
        app.Exhibit("UIFeedbackWindow-help");

        app.Tap("toggleFeedBack");
        // The panel is switched to the assistant and later to the history directly, so both
        // pictures come out the same whatever the server has.
        panel.SetFeedbackPanel(UIFeedbackPanel.AssistantState);
        app.Tap("^text_feedback_quick_q1");
        app.Exhibit("UIFeedbackViewPanel-assistant");
        // The history draws from this list, so it is filled before the switch to that state.
        panel.m_UIFeedbackViewPanel.m_listFbJson =
            [Exchange(2, "Could there be more foxes?"), Exchange(1, Message, "Thank you, it is lit again.")];
        panel.SetFeedbackPanel(UIFeedbackPanel.HistoryState);
        app.UntilSeen("^text_feedback_check", within: 4);
        app.Exhibit("UIFeedbackViewPanel-history");
    }

    [Fact]
    public void Feedback_is_on_the_server_after_a_restart()
    {
        using var app = Driver.Boot().DismissPopups();
        Open(app);
        app.AttachPhoto();
        Submit(app, Address, Message);
        app.UntilSeen("^text_comment_report_submitted");

        app.RestartToLobby();
        Logic.ReqGetFeedbackList(1, 10, null, null);
        app.Settle();
        // No reason was chosen in the form, so 8 is what it sends by default.
        Assert.Equal([("8", Message)], Logic.FbList.Select(sent => (sent.issueType, sent.messageContent)));
        Assert.True(Logic.HasNewFeedback());
        // Whether feedback is new goes by its age: just sent it is, three days later it is not,
        // though the list has not changed.
        app.Time.Advance(TimeSpan.FromDays(3));
        Assert.False(Logic.HasNewFeedback());
    }

    [Fact]
    public void The_form_checks_what_was_typed_and_keeps_it_until_it_has_been_accepted()
    {
        // Only the first form sent is refused with code 1; the second one gets an ordinary answer.
        using var server = new ScriptedServer().Next(SEND_FEEDBACK, new { code = 1 });
        using var app = server.Boot().DismissPopups();
        Open(app);
        // The first address has no dot after the @, the second text is too short. Both are stopped
        // by the form itself, as the two forms counted at the end show.
        foreach (var (address, text, refusal) in new[] { ("ada@example", Message, "email"), (Address, new string('я', 14), "more") })
        {
            Submit(app, address, text);
            app.UntilSeen($"^text_feedback_input_{refusal}", within: 1);
            app.Tap("btnConfirm");
        }
        app.Tap("dropdown");
        app.Tap("^text_feedback_title1");
        app.AttachPhoto();
        app.AttachPhoto();
        // Two photos were attached and one is taken off again, which leaves the single detailImage
        // expected below.
        app.Tap("remove");
        Submit(app, Address, Message);
        app.UntilSeen("^text_connect_error_desc");
        Assert.False(app.Sees("^text_comment_report_submitted"));
        app.Tap("btnConfirm");
        // Sent again without typing anything, so the form must have kept reason, address, text and
        // photo through the failure.
        app.Tap("^text_feedback_submit");
        app.UntilSeen("^text_comment_report_submitted");

        var sent = server.Sent<SendFeedbackReqDef>(SEND_FEEDBACK);
        Assert.Equal([(1, Address, Message, 1), (1, Address, Message, 1)],
            sent.Select(form => (form.issueType, form.emailAddr, form.messageContent, form.detailImage.Length)));
        // Only after it was accepted is the form emptied, photo included.
        Assert.False(app.Sees(Message));
        Assert.Null(app.Find("remove"));
    }

    [Fact]
    public void Feedback_past_the_days_bound_is_refused_in_the_readers_words_and_stays_typed()
    {
        using var app = Driver.Boot(ELanguageType.SP).DismissPopups();
        Open(app);
        // Five are sent past the form to use up the day's number quickly. The sixth goes through
        // the form, whose behaviour on refusal is the point.
        for (var i = 0; i < 5; i++)
        {
            Logic.ReqSendFeedback(2, Address, $"{Message} {i}", [], null);
            app.Settle();
        }
        Submit(app, Address, Message);
        app.UntilSeen("Hoy no puedes enviar más comentarios al soporte.");
        app.Tap("btnConfirm");
        app.Until(() => !app.IsShown<UIAlertWindow>());

        Assert.True(app.Sees(Message));
        Assert.False(app.Sees("^text_comment_report_submitted"));
    }

    [Fact]
    public void One_answer_of_the_help_centre_is_unfolded_at_a_time()
    {
        using var app = Driver.Empty();
        UI.Instance.GetWindow<UIFeedbackWindow>()!.ShowWindow(showRobot: false);
        app.Tap("toggleHelp");
        // A folded answer shows its first 80 characters and three dots, so the full text is seen
        // only when it is unfolded.
        Assert.Contains(Language.Text("^text_feedback_qa_a1")[..80] + "...", app.Texts);
        // Each step gives the question tapped and the answers open afterwards: 1 opens, 2 takes
        // its place, 1 takes it back, and 1 tapped again closes it, leaving none.
        foreach (var (tapped, unfolded) in new (int, int[])[] { (1, [1]), (2, [2]), (1, [1]), (1, []) })
        {
            app.Tap($"^text_feedback_qa_q{tapped}");
            Assert.Equal(unfolded, Enumerable.Range(1, 9).Where(number => app.Sees($"^text_feedback_qa_a{number}")));
        }
    }

    [Fact]
    public void Pulling_the_chat_down_puts_older_exchanges_above_until_there_are_none()
    {
        using var server = new ScriptedServer()
            .Next(GET_FEEDBACK_LIST, new { fbList = new[] { Exchange(1, "No. 1"), Exchange(2, "No. 2", "No. 3") } });
        using var app = server.Boot().DismissPopups();
        var panel = Open(app).m_UIFeedbackPanel;
        panel.m_UIFeedbackViewPanel.m_listFbJson = [Exchange(3, "No. 4")];
        panel.SetFeedbackPanel(UIFeedbackPanel.HistoryState);
        // The first pull brings page 2, the second finds page 3 empty, and the third must not ask
        // at all. Hence the server has seen only pages 2 and 3.
        for (var pull = 0; pull < 3; pull++)
        {
            app.Drag(new(0, 400), new(0, -900));
            app.Wait(0.5f);
        }

        Assert.Equal(["No. 1", "No. 2", "No. 3", "No. 4"], app.Texts.Where(text => text.StartsWith("No. ")));
        Assert.Equal(["2", "3"], server.Sent<GetFeedbackListReqDef>(GET_FEEDBACK_LIST).Select(sent => sent.page));
    }

    [Fact]
    public void Typing_into_a_full_feedback_box_keeps_what_was_written()
    {
        using var app = Driver.Boot().DismissPopups();
        Open(app);
        var (written, held) = app.OverfillBox("inputFieldContent", Constant.FEEDBACK_MAX_CHARACTERS);

        Assert.Equal(written, held);
        Assert.True(app.Sees("300/300"));
    }

    [Fact]
    public void A_failed_pull_keeps_the_chat_and_the_next_pull_asks_for_the_same_page()
    {
        // The first answer for the list is an error and the next one holds an older exchange.
        using var server = new ScriptedServer()
            .Next(GET_FEEDBACK_LIST, new { code = HttpResultCode.SYSTEM_ERROR }, new { fbList = new[] { Exchange(1, "No. 1") } });
        using var app = server.Boot().DismissPopups();
        var panel = Open(app).m_UIFeedbackPanel;
        panel.m_UIFeedbackViewPanel.m_listFbJson = [Exchange(3, "No. 4")];
        panel.SetFeedbackPanel(UIFeedbackPanel.HistoryState);
        app.Drag(new(0, 400), new(0, -900));
        app.UntilSeen("^text_connect_error_desc");
        app.Tap("btnConfirm");
        app.Wait(1);
        Assert.Equal(["No. 4"], app.Texts.Where(text => text.StartsWith("No. ")));

        app.Drag(new(0, 400), new(0, -900));
        app.Wait(0.5f);
        Assert.Equal(["No. 1", "No. 4"], app.Texts.Where(text => text.StartsWith("No. ")));
        // The failed page must not be counted as read, so 2 is asked for twice. Requests after
        // these two do not matter here.
        Assert.Equal(["2", "2"], server.Sent<GetFeedbackListReqDef>(GET_FEEDBACK_LIST).Select(sent => sent.page).Take(2));
    }

    /// <summary>
    /// The limit is 5. A plain letter weighs 1, я weighs 2 and 😀 weighs 4, so three я come to 6 and
    /// are cut to two, ab😀 comes to 6 and loses the emoji, and a😀 just fits. Flags, joined families
    /// and letters with accents are kept or dropped as one.
    /// </summary>
    [Theory]
    [InlineData("abcdef", "abcde")]
    [InlineData("яяя", "яя")]
    [InlineData("ab😀", "ab")]
    [InlineData("a😀", "a😀")]
    [InlineData("a🇫🇷", "a")]
    [InlineData("a👨\u200d👩\u200d👧", "a")]
    [InlineData("e\u0301e\u0301", "e\u0301")]
    public void A_text_is_cut_by_weight_between_whole_characters(string typed, string kept)
    {
        var box = new Field();
        box.LimitWeight(5, new Caption());
        box.Text = typed;
        Assert.Equal(kept, box.Text);
    }

    /// <summary>
    /// The emoji takes two chars, the 80th and the 81st. A cut after 80 would leave half of it, so
    /// it is left out entirely.
    /// </summary>
    [Fact]
    public void A_shortened_answer_keeps_its_last_emoji_whole() =>
        Assert.Equal(new string('a', 79) + "...", UIFeedbackHelpItem.Shorten(new string('a', 79) + "😀 and more"));

    /// <summary>
    /// The day only sets the date apart, in seconds and as text. An empty reply adds no line of its
    /// own to the chat.
    /// </summary>
    static FeedbackJson Exchange(int day, string message, string reply = "") =>
        new() { messageDate = $"{1_800_000_000 + day * 86400}", messageContent = message, replyContent = reply };

    [Fact]
    public void The_reason_menu_shows_every_reason_without_scrolling()
    {
        using var app = Driver.Boot().DismissPopups();
        Open(app);
        app.Tap("dropdown");

        var menu = Scenes.All<ScrollView>().Single(view => view.Root.Name == "DropdownMenu");
        // A MaxOffset of 0 means the content is no taller than the view, so all eight reasons are
        // seen at once.
        Assert.Equal((8, 0f), (menu.Content.Children.Count, menu.MaxOffset));
    }

    static UIFeedbackWindow Open(Driver app)
    {
        app.TapInDrawer("^text_drawer_help");
        return app.Window<UIFeedbackWindow>();
    }

    static void Submit(Driver app, string address, string text)
    {
        foreach (var (field, typed) in new[] { ("inputFieldAddress", address), ("inputFieldContent", text) })
        {
            app.Tap(field);
            // Selects what is there so that typing replaces it; the form keeps its text after a
            // refusal, and the new text would otherwise be added to the old.
            app.Press(Key.A, Modifiers.Control);
            app.Type(typed);
        }
        app.Tap("^text_feedback_submit");
        app.Settle();
    }
}
