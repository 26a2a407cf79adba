namespace Corvale.Client;

/// <summary>The kinds of book list in the lobby.</summary>
public enum EBookCoverType
{
    Undefined, MyBooks, Recommend, WeeklyUpdate, Language, NewBook, CompleteBooks, ContinueReading, Favorite, FinishReading, Tag,
    MonthlyRank, CommentsRank,
}
