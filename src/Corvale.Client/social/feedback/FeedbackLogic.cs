namespace Corvale.Client;

/// <summary>The feedback requests with what waits for them, and the relay between the help centre's items.</summary>
public class FeedbackLogic
{
    const int NewForSeconds = 259200;

    /// <summary>The first page of the user's history.</summary>
    public List<FeedbackJson> FbList = [];
    public int m_page = 1, m_count = 10;

    Action? m_getFeedbackAction, m_sendFeedbackAction, m_getFeedbackFailed;
    Action<GetFeedbackListResDef>? m_getFeedbackActionMore;
    int m_askedFrom = 1;

    public event Action<int>? OnArrowClick;

    public void ReqGetFeedbackList(int page, int count, Action? _action, Action<GetFeedbackListResDef>? _moreAction,
        Action? failed = null)
    {
        m_askedFrom = m_page;
        (m_page, m_count, m_getFeedbackAction, m_getFeedbackActionMore, m_getFeedbackFailed) = (page, count, _action, _moreAction, failed);
        HttpMsgReq.SendGetFeedbackListReq(page, count);
    }

    /// <summary>The page asked for did not come: the next request asks for it again.</summary>
    public void OnGetFeedbackListFailed()
    {
        (var failed, m_getFeedbackFailed, m_page) = (m_getFeedbackFailed, null, m_askedFrom);
        failed?.Invoke();
    }

    public void OnGetFeedbackListRes(GetFeedbackListResDef res)
    {
        if (res.code != HttpResultCode.SUCCESS)
            return;
        if (m_page > 1)
        {
            m_getFeedbackActionMore?.Invoke(res);
            return;
        }
        FbList = res.fbList;
        m_getFeedbackAction?.Invoke();
    }

    public void ReqSendFeedback(int issueType, string emailAddr, string messageContent, string[] detailImage, Action? _action)
    {
        m_sendFeedbackAction = _action;
        HttpMsgReq.SendFeedbackRes(issueType, emailAddr, messageContent, detailImage);
    }

    public void OnSendFeedbackRes(SendFeedbackResDef res)
    {
        if (res.code == HttpResultCode.SUCCESS)
            m_sendFeedbackAction?.Invoke();
    }

    public void InvokeArrowEvent(int index) => OnArrowClick?.Invoke(index);

    /// <summary>Whether anything was written or answered in the last three days.</summary>
    public bool HasNewFeedback() => FbList.Exists(entry => IsNew(entry.messageDate) || (entry.replyDate != "0" && IsNew(entry.replyDate)));

    static bool IsNew(string date) => long.TryParse(date, out var seconds) && UtilTime.GetServerTime() - seconds < NewForSeconds;
}
