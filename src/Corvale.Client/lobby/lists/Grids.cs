namespace Corvale.Client;

/// <summary>The first ten recommended books.</summary>
public class UIRecommendOverviewPanel : UIOverviewTypeBsPanel
{
    protected override void AskForGrids()
    {
        if (m_iPage > 1)
            return;
        m_iNum = 10;
        Lists.ReqOfficalGetRecommendList(1, 0, 1, m_iPage, m_iNum, () => AddEditions(DataCenter.Books.m_listRecommendBooks), PageFailed);
    }
}

/// <summary>All the books that get chapters every week.</summary>
public class UIWeeklyOverviewPanel : UIOverviewTypeBsPanel
{
    protected override void AskForGrids() =>
        Lists.ReqOfficalGetWeeklyList(m_iPage, m_iNum, () => AddEditions(DataCenter.Books.m_listWeeklyBooks), PageFailed);

    protected override void AddGrid() => m_lisDataOfficialBook.ForEach(book => AddCell(book, EBookCoverType.Recommend, ""));
}

/// <summary>All the stories that the user has begun.</summary>
public class UIContinueReadingOverviewPanel : UIOverviewTypeBsPanel
{
    protected override void AskForGrids() => AddStories(DataCenter.Books.m_listContinueReadingBooks);
}

/// <summary>All the user's favourites.</summary>
public class UIFavoriteOverviewPanel : UIOverviewTypeBsPanel
{
    protected override void AskForGrids() => AddStories(DataCenter.Books.m_listFavoriteBooks);
}

/// <summary>All the stories that the user has read to their end.</summary>
public class UIFinishReadingOverviewPanel : UIOverviewTypeBsPanel
{
    protected override void AskForGrids() => AddStories(DataCenter.Books.m_listFinishReadingBooks);
}
