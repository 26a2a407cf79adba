// UNFINISHED
namespace Corvale.Client;

/// <summary>The tags and their books.</summary>
public class UICategoryPanel : Node
{
    public void ReceiveRecommendBookData(List<OfficialBookRes> bookList) { }
}
