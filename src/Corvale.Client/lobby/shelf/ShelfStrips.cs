namespace Corvale.Client;

/// <summary>The stories that the user has begun, on the shelf.</summary>
public class UILobbyMyBooksListPanel() : OwnBooksListPanel(EBookCoverType.ContinueReading, "^text_my_books")
{
    public override List<int> GetPreviewBooks() => Preview(DataCenter.Books.m_listContinueReadingBooks);

    public override void OnClickMoreBtn() => UIOverviewWindow.ShowWindow(EBookCoverType.MyBooks);

    protected override void OnStart() => OnRefresh();
}

/// <summary>The books in the language of the interface.</summary>
public class UILobbyLanguageListPanel() : UIBooksListPanel(EBookCoverType.Language, "^text_language_title_lower")
{
    public override List<int> GetPreviewBooks() => Preview(DataCenter.Books.m_listMulLanguageBooks);
}

/// <summary>The newest books.</summary>
public class UILobbyNewListPanel() : UIBooksListPanel(EBookCoverType.NewBook, "^text_newbook")
{
    public override List<int> GetPreviewBooks() => Preview(DataCenter.Books.m_listNewBooks);
}

/// <summary>The books that have all their chapters.</summary>
public class UILobbyCompleteListPanel() : UIBooksListPanel(EBookCoverType.CompleteBooks, "^text_completed_books")
{
    public override List<int> GetPreviewBooks() => Preview(DataCenter.Books.m_listCompeleteBooks);
}
