namespace Corvale.Client;

/// <summary>The operators' notices. A copy is stored, so that the server need only send them when they have changed.</summary>
public class NoticeLogic
{
    sealed class NoticeRes
    {
        public string noticeKey = "";
        public Notice? maintain;
        public List<Notice> gameList = [], popupList = [];
    }

    public string m_sNoticeKey = "";

    /// <summary>Shown by the boot screen, before the login.</summary>
    public Notice? m_maintain;

    public List<Notice> m_listGameLists = [], m_listPopupList = [];
    public readonly HashSet<string> m_hReadedIds = [];
    Action? action;

    /// <param name="action">Runs once, after the next update.</param>
    public void SendNoticeReq(Action? action)
    {
        this.action = action;
        HttpMsgReq.SendNoticeReq(IPlayerPrefs.GetString(IPlayerPrefs.NoticeKey) ?? "");
    }

    public void OnNoticeRes(string same, string noticeKey, Notice? maintain, List<Notice> gameList, List<Notice> popupList)
    {
        if (same == "0")
        {
            var copy = new NoticeRes { noticeKey = noticeKey, maintain = maintain, gameList = gameList, popupList = popupList };
            IPlayerPrefs.SetString(IPlayerPrefs.NoticeKey, noticeKey);
            IPlayerPrefs.SetString(IPlayerPrefs.NoticeyData, WireJson.Write(copy));
            RefreshData(noticeKey, maintain, gameList, popupList);
        }
        else if (m_sNoticeKey != noticeKey)
            ReadStoredCopy();
        (var waiting, action) = (action, null);
        waiting?.Invoke();
    }

    public void RefreshData(string noticeKey, Notice? maintain, List<Notice> gameList, List<Notice> popupList) =>
        (m_sNoticeKey, m_maintain, m_listGameLists, m_listPopupList) = (noticeKey, maintain, gameList, popupList);

    /// <param name="initiative">The user asked, so notices that never come by themselves count too.</param>
    public bool CheckPopShow(bool initiative) => m_listPopupList.Exists(notice =>
        LobbyPopupLogic.IsUnread(notice) && !m_hReadedIds.Contains(notice.id) && (initiative || notice.frequency != "0"));

    void ReadStoredCopy()
    {
        if (UtilJson.Parse<NoticeRes>(IPlayerPrefs.GetString(IPlayerPrefs.NoticeyData)) is { } copy)
            RefreshData(copy.noticeKey, copy.maintain, copy.gameList, copy.popupList);
        else // Without its key, the server sends the notices again.
            IPlayerPrefs.RemoveItem(IPlayerPrefs.NoticeKey);
    }
}
