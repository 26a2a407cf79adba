/*
 * Keeps two lists of the same DataBookCache objects: cacheList for what is shown and
 * selectCacheList for what is picked. Show measures the books afresh, row taps and the select-all
 * button change the selection, and both ways of deleting pass through AskToDelete to Delete. Each
 * book's m_bIsSelect must agree with its presence in selectCacheList, since the rows draw the flag
 * while the total and the deletion use the list.
 */
namespace Corvale.Client;

/// <summary>Lists the downloaded books, newest first, and deletes the files of those that the user picks.</summary>
public partial class UILobbyClearCacheWindow : UIWindow
{
    List<DataBookCache> cacheList = [];
    readonly List<DataBookCache> selectCacheList = [];

    public void ShowWindow() => Show();

    public override void Show()
    {
        base.Show();
        cacheList = [.. LogicMgr.Instance.m_BookCacheLogic.GetAllCacheList().OrderByDescending(book => book.m_iLastWriteTime)];
        // The books just measured are new objects with their flags unset, so a selection from an
        // earlier showing would match none of them.
        selectCacheList.Clear();
        Reload();
    }

    public int GetNumberOfCells() => cacheList.Count;
    public float GetCellViewSize(int dataIndex) => cellSize;

    public void OnClickSelectAll() => SelectAllBookCache();
    public void OnClickClear() => ClearAllSelectCell();
    public void OnClickBack() => Hide();

    public void CellButtonSelectClicked(DataBookCache data, int dataIndex)
    {
        // Removing first keeps a book from being listed twice, which would count its size twice in
        // the total.
        selectCacheList.Remove(data);
        if (data.m_bIsSelect)
            selectCacheList.Add(data);
        CalcCurAllSelectBook();
    }

    /// <summary>
    /// Only ever selects: a second press leaves all books picked.
    /// </summary>
    public void SelectAllBookCache()
    {
        selectCacheList.Clear();
        selectCacheList.AddRange(cacheList);
        cacheList.ForEach(book => book.m_bIsSelect = true);
        CalcCurAllSelectBook();
        // Only visible rows need redrawing here; the others read the flag when SetData binds them.
        foreach (var row in scroller.VisibleRows)
            row.RefreshCellView();
    }

    public void CalcCurAllSelectBook()
    {
        // An empty selection is written as "0" because FormatSize never goes below 0.01.
        var size = selectCacheList.Count == 0 ? "0" : BookCacheLogic.FormatSize(selectCacheList.Sum(book => book.m_lSize));
        labSelectAll.Text = Language.Text("^text_select_all", size);
        btnClear.Interactable = selectCacheList.Count > 0;
    }

    /// <summary>
    /// Hands over a copy, since Delete removes books from selectCacheList while it walks the array.
    /// </summary>
    public void ClearAllSelectCell() => AskToDelete([.. selectCacheList], "^text_delete_books_cache_tips");
    public void CellButtonDeleteClicked(DataBookCache data, int dataIndex) => AskToDelete([data], "^text_delete_book_cache_tips");

    void AskToDelete(DataBookCache[] books, string question)
    {
        // In an author's run the files are the books' sources.
        if (Util.UsesWorkspace())
            Log.Error("编辑器调试模式无法删除缓存");
        else if (books.Length > 0)
            UIAlertWindow.Ask("^text_clear_function", question, () => Delete(books));
    }

    void Delete(DataBookCache[] books)
    {
        foreach (var book in books)
        {
            FileSystemMgr.Instance.RemoveBookRes(book.m_sGlobalName);
            cacheList.Remove(book);
            // Does nothing for a book deleted by its own row button without having been picked.
            selectCacheList.Remove(book);
        }
        Reload();
    }

    void Reload()
    {
        scroller.Reload(GetNumberOfCells());
        (empty.Active, footer.Active) = (cacheList.Count == 0, cacheList.Count > 0);
        CalcCurAllSelectBook();
    }
}
