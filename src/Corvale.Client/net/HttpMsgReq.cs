// UNFINISHED

namespace Corvale.Client;

/// <summary>The senders of the game server's requests.</summary>
public static partial class HttpMsgReq
{
    public static void SendClientErrorReq(string errorMsg, string modelName, string subModeName, string debugMsg, int errorLevel) { }
    public static void SendBookChoiceReq(int bookId, int chapterId, string title, string choiceItem, int price) { }
    public static void SendOfficalShowChoiceReq(int bookId, int chapterId, string title) { }
    public static void SendSyncBookSaveReq(int bookId, int chapterId, string localSave, bool isComplete, string progressPercent) { }
    public static void SendChapterFootPrintReq(int bookId, int chapterId, int stepId) { }
    public static void SendFootPrintReq(int recordId) { }
}
