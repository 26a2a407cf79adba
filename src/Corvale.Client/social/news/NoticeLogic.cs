// UNFINISHED
namespace Corvale.Client;

/// <summary>Logic that lasts the whole run.</summary>
public class NoticeLogic
{
    public Notice? m_maintain { get; set; }
    public void OnNoticeRes(string same, string noticeKey, Notice? maintain, List<Notice> gameList, List<Notice> popupList) { }
    public List<Notice> m_listPopupList = [];
    public void SendNoticeReq(Action? callback) => callback?.Invoke();
}
