namespace Corvale.Client;

/// <summary>The recommended books.</summary>
public class UILobbyRecommendListPanel() : UIBooksListPanel(EBookCoverType.Recommend, "^text_recommended")
{
    public override List<int> GetPreviewBooks() => Preview(DataCenter.Books.m_listRecommendBooks);
}

/// <summary>The books that get chapters every week.</summary>
public class UILobbyWeeklyListPanel() : UIBooksListPanel(EBookCoverType.WeeklyUpdate, "^text_weeklyupdate")
{
    public override List<int> GetPreviewBooks() => Preview(DataCenter.Books.m_listWeeklyBooks);
}

/// <summary>The stories that the user has begun.</summary>
public class UIProfileContinueReadingListPanel() : OwnBooksListPanel(EBookCoverType.ContinueReading, "^text_read_books_function")
{
    public override List<int> GetPreviewBooks() => Preview(DataCenter.Books.m_listContinueReadingBooks);
}

/// <summary>The user's favourites.</summary>
public class UIProfileFavoriteListPanel() : OwnBooksListPanel(EBookCoverType.Favorite, "^text_favorite_books")
{
    public override List<int> GetPreviewBooks() => Preview(DataCenter.Books.m_listFavoriteBooks);

    public void UpdateBooks() => OnRefresh();
}

/// <summary>The stories that the user has read to their end.</summary>
public class UIProfileFinishReadingListPanel() : OwnBooksListPanel(EBookCoverType.FinishReading, "^text_completed_books")
{
    public override List<int> GetPreviewBooks() => Preview(DataCenter.Books.m_listFinishReadingBooks);
}
