/*
 * Puts the book chosen by the recommend logic at the head of the shelf. On start SetProperty asks
 * for the book, fills the banner and goes on to RefreshBtn, which sets up the play button and
 * decides whether the picture can be tapped too. The play button gets RefreshBtn as its callback,
 * so both can be settled again for the same book.
 */
namespace Corvale.Client;

/// <summary>The head of the shelf: one book, chosen once, with its banner and play button. With no book it takes no room.</summary>
public class UIBsBannerPanel : Node
{
    const float BannerShape = 640f / 1080, Foot = 130;

    readonly LobbyRecommendLogic logic = LogicMgr.Instance.m_LobbyRecommendLogic;
    readonly UIBigCoverPanel bigCoverPanel;
    readonly UILobbyBtnPlayPanel btnPlay;
    readonly Node btnBanner;
    readonly Label labBookName;
    readonly GenreChips labGenre;

    /// <summary>
    /// The cover is made before the tap area, which copies its place, so the tap area spans the
    /// picture but not the foot below it.
    /// </summary>
    public UIBsBannerPanel() => Children =
    [
        bigCoverPanel = new UIBigCoverPanel(EBookBigCoverType.Banner, hasTitle: false) { At = Place.Fill(new(Bottom: Foot)) },
        new Panel { At = Place.Bottom(260, y: Foot - 2), Gradient = Theme.FadeToInk },
        btnBanner = new TapArea(OnClickPlay) { At = bigCoverPanel.At },
        new Column
        {
            At = Place.Bottom(sides: Theme.Margin), Spacing = 8,
            Children =
            [
                labBookName = new Title { FontSize = 76, MinFontSize = 48, MaxLines = 1, Literal = true },
                new Row { Spacing = Theme.Gap, Children = [labGenre = new GenreChips { Grow = 1 }, btnPlay = new UILobbyBtnPlayPanel()] },
            ],
        },
    ];

    public DataOfficialBook? m_oDataOfficialBook { get; private set; }

    static LobbyBookInfoLogic BookInfo => LogicMgr.Instance.m_LobbyBookInfoLogic;

    public void SetProperty()
    {
        // The book is kept for RefreshBtn and OnClickPlay, which do nothing while it is null.
        m_oDataOfficialBook = logic.GetRecommendDataBook();
        Active = m_oDataOfficialBook is not null;
        if (m_oDataOfficialBook is not { } book)
            return;
        (labBookName.Text, labGenre.Text) = (book.m_sName, string.Join(',', book.m_bookGenres.Take(2)));
        bigCoverPanel.SetProperty(book);
        RefreshBtn();
    }

    public void RefreshBtn()
    {
        if (m_oDataOfficialBook is not { } book)
            return;
        btnPlay.InitPlayState(book, RefreshBtn, Constant.OPEN_SOURCE_TOP_BANNER);
        // What costs a ticket or starts over is left to the button, which says so.
        btnBanner.Active = BookInfo.GetBookState(book) is EBookState.Unread or EBookState.InProgress;
    }

    public void OnClickPlay()
    {
        if (m_oDataOfficialBook is { } book)
            BookInfo.PlayBook(book.m_iId, Constant.OPEN_SOURCE_TOP_BANNER, ETicketType.Normal, false, 0);
    }

    protected override void OnStart() => SetProperty();

    /// <summary>
    /// The picture keeps its shape of 640 to 1080 and the foot is added: a width of 1080 gives 640
    /// + 130 = 770.
    /// </summary>
    protected override float MeasureHeight(float width) => width * BannerShape + Foot;
}
