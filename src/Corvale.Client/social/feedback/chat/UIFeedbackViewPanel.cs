/*
 * Shows the feedback talk as rows in a scrolling column. ShowAssistant offers quick questions, and
 * a tap on one appends it with its answer; ShowHistory lists the exchanges of m_listFbJson from
 * oldest to newest. Pulling the view past its top asks FeedbackLogic for the next page, whose rows
 * go above the others. AwaitSilence only raises a flag; OnUpdate turns it into a timer, and
 * OfferToEnd may then add the offer to end the talk.
 */
namespace Corvale.Client;

/// <summary>The feedback chat: the assistant's quick questions, or what the user and customer service have written.</summary>
public class UIFeedbackViewPanel : Node
{
    const int m_iDefaultQuestionNum = 5;
    /// <summary>
    /// Numbers in the quick question text keys: 5 is in the opening list, 6 is offered only as a
    /// follow-up.
    /// </summary>
    const int WriteToUs = 5, StillStuck = 6;
    const float SendBarHeight = 165, SilenceSeconds = 3, ScrollSeconds = 0.3f;

    /// <summary>The history to show.</summary>
    public List<FeedbackJson> m_listFbJson = [];

    readonly ScrollPage talkScroll = new();
    readonly Node noneFbBg;
    readonly Button sendBtn;
    readonly List<Node> rows = [];
    bool m_bCheckItemShowing, m_bCanShowCheckItem, m_bLoading, m_bLoadingOver, m_bPullAgain;
    Job? silence;

    public UIFeedbackViewPanel(Action write)
    {
        At = Place.Fill();
        Children =
        [
            talkScroll,
            noneFbBg = new EmptyState("inbox", "^text_feedback_none"),
            sendBtn = new PillButton("^text_feedback_write", write) { At = Place.Bottom(112, y: 32, sides: Theme.Margin) },
        ];
    }

    Node Content => talkScroll.Content;

    public void ShowAssistant()
    {
        ClearTalk();
        ShowSendButton(false);
        Say(new UIFeedbackTalkRobotItem("^text_feedback_hi"));
        for (var number = 1; number <= m_iDefaultQuestionNum; number++)
            Say(new UIFeedbackTalkMessageItem(number, OnQuickQuestion));
    }

    /// <summary>
    /// Reads m_listFbJson as it is now, so the list must be set before the call.
    /// </summary>
    public void ShowHistory()
    {
        ClearTalk();
        ShowSendButton(true, background: m_listFbJson.Count == 0);
        if (m_listFbJson.Count == 0)
            return;
        // Dates are compared as strings, which gives their order in time as long as they have the
        // same number of digits.
        foreach (var exchange in m_listFbJson.OrderBy(exchange => exchange.messageDate, StringComparer.Ordinal))
        {
            Say(new UIFeedbackTalkPlayerItem(exchange.messageContent));
            Say(AnswerTo(exchange));
        }
        AwaitSilence();
    }

    protected override void OnUpdate()
    {
        // The flag is cleared as the timer starts, so the timer is not restarted at each update. A
        // new request cancels the running timer and the silence is counted from the beginning.
        if (!m_bCanShowCheckItem || m_bCheckItemShowing)
            return;
        m_bCanShowCheckItem = false;
        silence?.Cancel();
        silence = After(SilenceSeconds, OfferToEnd);
    }

    /// <summary>
    /// Either measure counts as a pull: where a tenth of the talk is 400, an offset of -170 already
    /// asks for a page.
    /// </summary>
    protected override void OnLateUpdate()
    {
        // A tenth of a long talk is more than the view can be pulled. After a failed page, only a new pull asks again.
        if (talkScroll.Progress >= -0.1f && talkScroll.Offset >= -SendBarHeight)
            m_bPullAgain = false;
        else if (!m_bLoading && !m_bLoadingOver && !m_bPullAgain)
            AskForOlder();
    }

    void AskForOlder()
    {
        // Set before the request, so the following updates do not ask again while the answer is on
        // its way.
        m_bLoading = true;
        var logic = LogicMgr.Instance.m_FeedbackLogic;
        // The first callback is null because pages above 1 go to the second. After a failure the
        // logic puts m_page back, so the next pull asks for the same page.
        logic.ReqGetFeedbackList(logic.m_page + 1, logic.m_count, null, OnGetFeedbackListRes, OnGetFeedbackListFailed);
    }

    protected override void OnDisable()
    {
        m_bLoading = m_bLoadingOver = m_bPullAgain = false;
        // Keeps the offer from being added to a talk that is no longer shown.
        silence?.Cancel();
    }

    /// <summary>
    /// An exchange without a reply gets the assistant's standard text instead of a customer service
    /// line.
    /// </summary>
    static UIFeedbackTalkRobotItem AnswerTo(FeedbackJson exchange) =>
        exchange.replyContent == "" ? new("^text_feedback_quick_a5") : new(exchange.replyContent, ERobotType.CustomerService);

    Node Say(Node row)
    {
        rows.Add(Content.Add(row));
        return row;
    }

    void ClearTalk()
    {
        UIWindow.Clear(rows);
        m_bCheckItemShowing = m_bCanShowCheckItem = false;
    }

    void ShowSendButton(bool shown, bool background = false) =>
        (sendBtn.Active, noneFbBg.Active, talkScroll.At) = (shown, background, Place.Fill(new(Bottom: shown ? SendBarHeight : 0)));

    void OnQuickQuestion(int number)
    {
        Say(new UIFeedbackTalkPlayerItem($"^text_feedback_quick_q{number}"));
        Say(new UIFeedbackTalkRobotItem($"^text_feedback_quick_a{number}"));
        if (number is 1 or 2 or 4)
            Say(new UIFeedbackTalkMessageItem(StillStuck, OnQuickQuestion));
        // Question 5 also removes the rows just added and leaves the empty background with the
        // write button; 6 keeps the talk and adds the button.
        if (number == WriteToUs)
            ClearTalk();
        ShowSendButton(number is WriteToUs or StillStuck, background: number == WriteToUs);
        AwaitSilence();
    }

    void AwaitSilence()
    {
        talkScroll.ScrollToEnd(ScrollSeconds);
        m_bCanShowCheckItem = true;
    }

    void OfferToEnd()
    {
        // A talk longer than the view gets no offer while the user is further up: progress 0.5
        // returns, 0.95 goes on. A talk that fits has MaxOffset 0 and gets it. After a return,
        // only the next AwaitSilence starts another timer.
        if (talkScroll is { MaxOffset: > 0, Progress: <= 0.9f })
            return;
        Say(new UIFeedbackTalkCheckItem(() => GetAbove<UIFeedbackWindow>()?.ShowWindow(showRobot: false)));
        talkScroll.ScrollToEnd(ScrollSeconds);
        m_bCheckItemShowing = true;
    }

    /// <summary>
    /// The view is still pulled at this moment, so m_bPullAgain holds back a new request until it
    /// has returned.
    /// </summary>
    void OnGetFeedbackListFailed() => (m_bLoading, m_bPullAgain) = (false, true);

    void OnGetFeedbackListRes(GetFeedbackListResDef res)
    {
        (m_bLoading, m_bLoadingOver) = (false, res.fbList.Count == 0);
        // An empty page means nothing older is left, and pulls are ignored until the panel is
        // disabled.
        if (m_bLoadingOver)
            return;
        // Each row goes in at the top, so the order is reversed: newest exchange first, answer
        // before question. Dates 20 and 10 go in as answer 20, question 20, answer 10, question
        // 10, and read from the top as question 10, answer 10, question 20, answer 20.
        foreach (var exchange in res.fbList.OrderByDescending(exchange => exchange.messageDate, StringComparer.Ordinal))
        {
            Say(AnswerTo(exchange)).SiblingIndex = 0;
            Say(new UIFeedbackTalkPlayerItem(exchange.messageContent)).SiblingIndex = 0;
        }
        // Moves the view out of the pulled range, or the next update would ask for another page at
        // once.
        talkScroll.Progress = 0.5f;
    }
}
