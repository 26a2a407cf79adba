namespace Corvale.Client;

/// <summary>The books in the user's language, which came with the lobby. Its requests only lengthen the recommended list.</summary>
public class UILanguageOverviewPanel : UIOverviewTypeBsPanel
{
    protected override void AskForGrids() => Lists.ReqOfficalGetRecommendList(0, 0, 1, m_iPage, m_iNum, OnCompeleteShow, PageFailed);

    void OnCompeleteShow() => AddEditions(DataCenter.Books.m_listMulLanguageBooks);
}

/// <summary>The ten newest books.</summary>
public class UINewOverviewPanel : UIOverviewTypeBsPanel
{
    protected override void AskForGrids()
    {
        if (m_iPage == 1)
            Lists.ReqOfficalGetNewBookList(m_iPage, m_iNum = 10, OnCompeleteShow, PageFailed);
    }

    void OnCompeleteShow() => AddEditions(DataCenter.Books.m_listNewBooks);
}

/// <summary>All the books that have all their chapters.</summary>
public class UICompleteOverviewPanel : UIOverviewTypeBsPanel
{
    protected override void AskForGrids() => Lists.ReqOfficalGetCompleteList(m_iPage, m_iNum, OnCompeleteShow, PageFailed);

    void OnCompeleteShow() => AddEditions(DataCenter.Books.m_listCompeleteBooks);
}

/// <summary>All the books by this month's reads, or by their comments.</summary>
public class UIRankOverviewPanel : UIOverviewTypeBsPanel
{
    EBookRankType m_eBookRankType;

    protected override void OnStart()
    {
        m_eBookRankType = m_eType == EBookCoverType.CommentsRank ? EBookRankType.Comment : EBookRankType.Monthly;
        base.OnStart();
    }

    protected override void AskForGrids() =>
        Lists.ReqOfficalGetRankList((int)m_eBookRankType, m_iPage, m_iNum, OnCompeleteShow, PageFailed);

    void OnCompeleteShow()
    {
        if (m_eBookRankType == EBookRankType.Comment)
            ShowComment();
        else
            ShowMonthly();
    }

    void ShowMonthly() => AddEditions(DataCenter.Books.m_listMonthlyRankBooks);

    void ShowComment() => AddEditions(DataCenter.Books.m_listCommentsRankBooks);
}
