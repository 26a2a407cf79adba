// UNFINISHED
namespace Corvale.Client;

/// <summary>Logic that lasts the whole run.</summary>
public class BooksGetLogic
{
    public void OnOfficalGetRecommendListRes(BookListResDef res) { }
    public void OnOfficalGetRankListRes(BookListResDef res) { }
    public void OnOfficalGetCompleteListRes(BookListResDef res) { }
    public void OnOfficalGetWeeklyListRes(BookListResDef res) { }
    public void OnOfficalGetNewBookListRes(BookListResDef res) { }
}
