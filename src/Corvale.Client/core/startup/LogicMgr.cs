/*
 * Sits on the node that GlobalObject keeps across scenes, so the state of these objects outlasts
 * each scene.
 */
namespace Corvale.Client;

/// <summary>Holds the plain logic objects for the whole run.</summary>
public class LogicMgr : SingletonObject<LogicMgr>
{
    /// <summary>
    /// These are built as GlobalObject attaches this manager, before DataCenter and LoginLogic, so
    /// their constructors cannot rely on either.
    /// </summary>
    public readonly LobbyRecommendLogic m_LobbyRecommendLogic = new();
    public readonly LobbyBookInfoLogic m_LobbyBookInfoLogic = new();
    public readonly NoticeLogic m_NoticeLogic = new();
    public readonly BooksGetLogic m_BooksGetLogic = new();
    public readonly RedDotLogic m_RedDotLogic = new();
    public readonly LobbyPopupLogic m_LobbyPopupLogic = new();
    public readonly FeedbackLogic m_FeedbackLogic = new();
    public readonly ShopLogic m_ShopLogic = new();
    public readonly BookCacheLogic m_BookCacheLogic = new();
}
