// UNFINISHED
namespace Corvale.Client;

/// <summary>Purchases through an iOS host.</summary>
public static class IosPayManager
{
    public static void InitIosPay(int userId) { }
    public static void HandlePayMsg(string msg) { }
    public static void OnDeduction(SubmitAppleReceiptRes res) { }
}
