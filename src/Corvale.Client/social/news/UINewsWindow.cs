/*
 * Asks for an article by its id, and shows it when ShowWindow is given the answer. The cover and
 * the button on it share OnClickCover, which follows the article's link and closes the window if
 * that opened a book; after any other link the window is left open.
 */
namespace Corvale.Client;

/// <summary>A news article, whose cover leads on.</summary>
public class UINewsWindow : UIPopupWindow
{
    readonly Label newsTitle, newsDate, content;
    readonly LinkPicture cover;
    readonly ScrollView newsScroll;
    readonly Node coverFrame;
    /// <summary>
    /// Kept for OnClickCover, which needs the link long after ShowWindow has returned. It starts as
    /// an empty article rather than null.
    /// </summary>
    GetNewsInfoResDef m_curNews = new();

    public UINewsWindow()
    {
        (m_EPopupWindowType, m_bUseAlpha, escClose) = (EPopupWindowType.Right, false, true);
        Children =
        [
            new Backdrop(),
            new TopBar("^text_news_title", Hide),
            newsScroll = new ScrollPage(
                coverFrame = new Button
                {
                    Height = 554, Radius = Theme.Radius, Tapped = OnClickCover,
                    Children =
                    [
                        cover = new LinkPicture { At = Place.Fill() },
                        new PillButton("^text_go", OnClickCover) { At = Place.BottomRight(28, 28).Sized(Auto, Theme.Target) },
                    ],
                },
                newsTitle = new Title(),
                newsDate = new Caption(),
                new Divider(),
                content = new Prose { Color = Theme.Soft, FontSize = 46 }),
        ];
    }

    /// <summary>The article last asked for.</summary>
    public int m_iCurId { get; private set; }

    /// <summary>
    /// Notes the id while sending it; nothing on screen changes until ShowWindow.
    /// </summary>
    public void SendGetNewsReq(int id) => HttpMsgReq.SendGetNewsInfoReq(m_iCurId = id);

    public void ShowWindow(GetNewsInfoResDef news)
    {
        m_curNews = news;
        (newsTitle.Text, newsDate.Text, content.Text) = (news.title, UtilUI.ConvertDateToG(news.createDate), news.Content);
        Show();
        // The same scroll view serves one article after another, so it has to be taken back to the
        // top.
        newsScroll.Offset = 0;
        var jump = UtilUI.ParseLink(news.newsLink);
        // Hidden when the link cannot be parsed, or is a book link whose value is no number: "12"
        // keeps the cover, "abc" hides it.
        coverFrame.Active = jump is not null && (jump.type != (int)EJumpType.JUMP_BOOK || Links.IdOf(jump) is not null);
        // With the frame hidden no picture is passed, so none is fetched for it.
        cover.Show(jump, coverFrame.Active ? UtilUI.ParseLink(news.imgUrl) : null);
    }

    void OnClickCover()
    {
        if (Links.Follow(m_curNews.newsLink, Links.Origin.Article))
            Hide();
    }
}
