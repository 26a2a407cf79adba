// UNFINISHED
namespace Corvale.Client;

/// <summary>The running purchase.</summary>
public static class PayManager
{
    public static int s_curItemId;
    public static bool s_bPaying;
    public static string s_sOrderNumber = "";
    public static void OnReceiveOrder(CreateDuruOrderResDef res) { }
    public static void OnDeduction(SubmitGPReceiptResDef res) { }
    public static void OnCheckInfullSuccess(CheckInfullResDef res) { }
    public static void OnPayFailed(string tipTit, string tipContent) => s_bPaying = false;
    public static void HandleFailResult() => s_bPaying = false;
}
