/*
 * Lists the workspace's books as rows, narrows them by a search and runs a check over the chosen
 * ones. CoListBooks adds the rows bit by bit after the start, and OnSearchValueChanged shows or
 * hides them. A batch runs as the panel's own task in mCo and starts the rows' checks one after
 * another. Rows reach back to the panel for the confirm box, the progress card and StageHolder,
 * which they share.
 */
namespace Corvale.Client;

/// <summary>The batch tool: a row for each book of the workspace, to check or play it.</summary>
public partial class UIToolBookPanel : SingletonObject<UIToolBookPanel>
{
    /// <summary>One alternative of a search: words that must all be in the name.</summary>
    public sealed class SearchInfo(string text)
    {
        public readonly string[] tokens = text.Split('&', StringSplitOptions.TrimEntries);
    }

    /// <summary>A search such as "love&amp;city|vamp".</summary>
    public sealed class SearchInfoList(string text)
    {
        readonly SearchInfo[] alternatives = [.. text.ToLowerInvariant().Split('|').Select(each => new SearchInfo(each))];

        /// <summary>
        /// With "love&amp;city|vamp", "Love_In_City" matches by the first alternative and "Vampire"
        /// by the second. An empty alternative is contained in any name, so an empty field or a
        /// trailing "|" finds all books.
        /// </summary>
        public bool Finds(string name) => alternatives.Any(each => each.tokens.All(name.ToLowerInvariant().Contains));
    }

    public readonly List<UIToolBook> mBookList = [];
    public Job? mCo;

    /// <summary>The check that has the reading stage. There is only one stage, so the others wait their turn.</summary>
    internal Job? StageHolder { get; set; }

    protected override void OnWake()
    {
        base.OnWake();
        Node.Add(view);
    }

    protected override void OnStart() => StartTask(CoListBooks());

    public void OnSearchValueChanged()
    {
        var search = new SearchInfoList(searchField.Text);
        mBookList.ForEach(row => row.Active = search.Finds(row.bookName));
        nothingFound.Active = !mBookList.Exists(row => row.Active);
    }

    /// <summary>
    /// Sets just the rows that the search shows; hidden ones keep their state.
    /// </summary>
    public void OnToggleAll() => mBookList.FindAll(row => row.Active).ForEach(row => row.toggle.IsOn = toggleAll.IsOn);

    public void OnBtnGrammer() => AskForBatch(UIToolMsgPanel.AskGrammar, CoGrammer());

    public void OnBtnMatch() => AskForBatch(UIToolMsgPanel.AskMatch, CoMatch());

    public void OnBtnRes() { }

    public void ShowMsgPanel(string msg, Action? cb)
    {
        msgPanel.SetProperty(msg, cb);
        msgPanel.Active = true;
    }

    public void OpenSlider(string title) => (sliderTitle.Text, sliderNode.Active) = (title, true);

    public void CloseSlider() => sliderNode.Active = false;

    public void SetSliderProgress(float v) => sliderProgress.Value = v;

    IEnumerable<Wait> CoListBooks()
    {
        foreach (var name in ToolBooks.Names.Where(name => name is not (ToolBooks.Common or "banner")))
        {
            var row = bookSlot.Add(new UIToolBook());
            row.SetProperty(name);
            mBookList.Add(row);
            // Run after each row, so that a newcomer obeys the search at once and the notice of an
            // empty result goes when something matches.
            OnSearchValueChanged();
            yield return Wait.EndOfFrame;
        }
    }

    void AskForBatch(string question, IEnumerable<Wait> batch)
    {
        // The batch passed in is a lazy sequence: nothing of it runs until the question is
        // confirmed and StartTask takes it.
        if (mCo is not { IsDone: false })
            ShowMsgPanel(question, () => mCo = StartTask(batch));
    }

    IEnumerable<Wait> CoGrammer() => OverChosen(row => row.StartGrammer());

    IEnumerable<Wait> CoMatch() => OverChosen(row => row.StartMatch());

    IEnumerable<Wait> OverChosen(Func<UIToolBook, Job> start)
    {
        // FindAll copies the choice when the batch begins, so later toggling doesn't change it.
        // Ticked rows that the search hides are included.
        foreach (var row in mBookList.FindAll(row => row.toggle.IsOn))
        {
            // A check started from the row itself must end first, because a second start would
            // overwrite the row's mCo.
            yield return Wait.Until(() => !row.IsChecking);
            yield return Wait.For(start(row));
        }
        mCo = null;
    }
}
