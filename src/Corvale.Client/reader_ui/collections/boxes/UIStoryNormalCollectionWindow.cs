/*
 * Opens a box and lets an added keepsake pop into its hollow. ShowWindow calls Show, which loads
 * the "Collect" rows, then finds the named row among them and passes its resName to ShowAnimator.
 * While the keepsake is landing m_bShowFinished is false, which holds back both the close button
 * and the back key.
 */
namespace Corvale.Client;

/// <summary>An open box with a hollow for each keepsake. A book's table names the keepsakes by their nodes.</summary>
public abstract partial class UIStoryNormalCollectionWindow : UIWindow
{
    const float PopSeconds = 0.5f;

    readonly List<ConfigStoryItemCollect> m_itemCollectList = [];
    Job? popIn;

    /// <summary>
    /// The setter also switches the button, so the flag and what the reader can press stay in step.
    /// </summary>
    bool m_bShowFinished { get; set => btnClose.Interactable = field = value; }

    public void ShowWindow(string showName)
    {
        Show();
        foreach (var row in GetCollectedItemList())
            this.FindObject(row.resName)?.Active = true;
        if (GetCollectedItem(showName) is { } added)
            ShowAnimator(added.resName);
    }

    public override void Show()
    {
        base.Show();
        m_bShowFinished = true;
        // Only a window stretched over its whole parent is scaled.
        if (At.AnchorMin == Vector2.Zero && At.AnchorMax == Vector2.One)
            Scale = new(UI.Instance.mOffRatioY);
        m_itemCollectList.AddRange(BookReaderMgr.Instance.configItemCollectList.values.Where(row => row.type == "Collect"));
    }

    public override void Hide()
    {
        base.Hide();
        // Otherwise the landing could go on changing the keepsake and the flag after the box is
        // hidden.
        popIn?.Cancel();
    }

    public void OnCloseBtnClick()
    {
        if (!m_bShowFinished)
            return;
        Hide();
        UI.Get()?.RemoveWindow(this);
    }

    public override void OnBackKey() => OnCloseBtnClick();
    public ConfigStoryItemCollect? GetCollectedItem(string name) => m_itemCollectList.Find(row => row.name == name);

    // A box keeps nothing from one showing to the next.
    public List<ConfigStoryItemCollect> GetCollectedItemList() => [];
    public void SaveItem(string showName) { }

    /// <summary>The box can't be closed until the keepsake has landed.</summary>
    protected void ShowAnimator(string name)
    {
        // Leaving before the flag is lowered keeps the box closable when no node has that name.
        if (this.FindObject(name) is not { } keepsake)
            return;
        (keepsake.Scale, keepsake.Alpha, m_bShowFinished) = (new(0.5f), 0, false);
        popIn?.Cancel();
        popIn = StartTask(Land());

        // The fade and the scaling last equally long, so waiting for one covers both. The box can
        // be closed again about 1 + 0.5 = 1.5 seconds after the start.
        IEnumerable<Wait> Land()
        {
            yield return Wait.Seconds(1);
            keepsake.Active = true;
            keepsake.Fade(1, PopSeconds);
            yield return Wait.For(keepsake.ScaleTo(1, PopSeconds, Ease.InOutBack));
            m_bShowFinished = true;
        }
    }
}
