namespace Corvale.Client;

/// <summary>A bound book whose entries are shown a page at a time.</summary>
public abstract class UIStoryCollectionWindow : UIWindow
{
    protected readonly Grid itemParent;
    protected readonly Button leftBtn, rightBtn;
    protected readonly Node openCoverNode;
    protected readonly Tome sgAnimator;
    protected int m_iPerPageMax = 6, m_iPageCount, m_iNowPageIndex;

    protected UIStoryCollectionWindow(string title, Color leather, string emblem, int columns)
    {
        (windowLayer, escClose) = (EWindowLayer.Top, true);
        Children =
        [
            new Scrim(),
            sgAnimator = new(leather, emblem,
                new Title(title) { At = Place.Top(90, y: 56, sides: 140), Color = Tome.Sepia, Align = Align.Center, MinFontSize = 40 },
                new Flourish(Tome.FadedSepia) { At = Place.TopCenter(146).Sized(440, 40) },
                itemParent = new() { At = Place.Top(y: 220, sides: 90), Columns = columns, Spacing = 48, LineSpacing = 28 }),
            leftBtn = new Arrow("left", OnLeftBtnClick) { At = Place.Center(-400, -800).Sized(112, 112) },
            new PillButton("^text_collection_close", OnCloseBtnClick) { Name = "btnClose", At = Place.Center(y: -800).Sized(440, 112) },
            rightBtn = new Arrow("right", OnRightBtnClick) { At = Place.Center(400, -800).Sized(112, 112) },
        ];
        openCoverNode = sgAnimator.Cover;
    }

    public abstract void OnLeftBtnClick();
    public abstract void OnRightBtnClick();
    public abstract void OnCloseBtnClick();

    protected override void OnWake()
    {
        base.OnWake();
        domain = LevelStartor.EDomain.BookReader;
    }

    /// <summary>Counts the pages and goes to the one that holds an entry, or for -1 to the first.</summary>
    protected int TurnToEntry(int index, int entries)
    {
        m_iPageCount = (entries + m_iPerPageMax - 1) / m_iPerPageMax;
        return TurnTo(index / m_iPerPageMax);
    }

    /// <summary>Goes to the nearest page there is, sets the arrows, and gives the index of its first entry.</summary>
    protected int TurnTo(int page)
    {
        m_iNowPageIndex = Math.Max(0, Math.Min(page, m_iPageCount - 1));
        (leftBtn.Active, rightBtn.Active) = (m_iNowPageIndex > 0, m_iNowPageIndex < m_iPageCount - 1);
        return m_iNowPageIndex * m_iPerPageMax;
    }

    /// <summary>Plays clips of the book one after another from its closed state.</summary>
    protected void PlayInTurn(params IEnumerable<string> clips)
    {
        sgAnimator.Skeleton.ResetPose();
        sgAnimator.ClearTracks();
        foreach (var clip in clips)
            sgAnimator.Queue(clip);
    }
}
