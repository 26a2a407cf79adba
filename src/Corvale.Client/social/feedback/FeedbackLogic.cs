// UNFINISHED
namespace Corvale.Client;

/// <summary>Logic that lasts the whole run.</summary>
public class FeedbackLogic
{
    public void OnGetFeedbackListRes(GetFeedbackListResDef res) { }
    public void OnSendFeedbackRes(SendFeedbackResDef res) { }
}
