/*
 * Fills a pager with one page per news banner and a row of points below it, and turns one page
 * after a drag. The drag events do no more than set m_bIsEndDrag; OnUpdate picks that up, compares
 * the scroll progress with the last resting place and gives Move the direction. Move slides to the
 * page, and records the new resting place when the slide completes.
 */
namespace Corvale.Client;

/// <summary>The carousel of news banners.</summary>
public class UINewsListPanel : Column
{
    const float m_fTime = 0.3f;

    readonly Pager NewsScroll;
    readonly Node NewsContent, PointGroup;
    float m_fLastScrollPos, m_fCurScrollPos;
    bool m_bIsEndDrag, m_bIsMoving;

    public UINewsListPanel()
    {
        Spacing = 20;
        Children = [NewsScroll = new(), PointGroup = new Row { Spacing = 12, Justify = Align.Center }];
        NewsContent = NewsScroll.Content;
    }

    public int m_iCurIndex { get; private set; }

    protected override void OnStart()
    {
        foreach (var banner in DataCenter.Books.m_listNewsBannerInfo)
        {
            var cover = new LinkPicture { Name = "cover", At = Place.Fill((Theme.Margin, 0)) };
            NewsContent.Add(new Node { Children = [cover, new TapArea(() => Links.Follow(banner.bannerLink, Links.Origin.Carousel))] });
            // No jump is passed, so the banner's own picture is used even when the banner leads to
            // a book.
            cover.Show(null, UtilUI.ParseLink(banner.imgUrl));
            PointGroup.Add(new Art("lobby_news_point1", 24, 24));
        }
        DrawPoints();
    }

    protected override void OnEnable() =>
        (NewsScroll.OnBeginDragEvt, NewsScroll.OnEndDragEvt) = (_ => m_bIsEndDrag = false, _ => m_bIsEndDrag = true);

    protected override void OnDisable() => NewsScroll.OnBeginDragEvt = NewsScroll.OnEndDragEvt = null;

    // Banners carry their titles, so they are never cropped.
    protected override void OnLateUpdate() => NewsScroll.Height = (Width - 2 * Theme.Margin) * 9 / 16;

    protected override void OnUpdate()
    {
        // A drag that ends during a slide keeps its flag, and is dealt with after the slide.
        if (!m_bIsEndDrag || m_bIsMoving)
            return;
        m_fCurScrollPos = NewsScroll.Progress;
        // Pulled past an end, it springs back first.
        if (m_fCurScrollPos is < 0 or > 1)
            return;
        m_bIsEndDrag = false;
        // The direction counts, not the distance: with three banners at rest on 0.5, letting go at
        // 0.6 gives 1 and slides on to the last.
        if (m_fCurScrollPos != m_fLastScrollPos)
            Move(Math.Sign(m_fCurScrollPos - m_fLastScrollPos));
    }

    void Move(int pages)
    {
        // With no banner or just one this is 0, which the slide below must not divide by.
        var last = Math.Max(0, NewsContent.Children.Count - 1);
        (m_iCurIndex, m_bIsMoving) = (Math.Clamp(m_iCurIndex + pages, 0, last), true);
        // Page index to progress: of five banners, index 1 gives 1 / 4 = 0.25. At either end the
        // clamped index stays the same and the pager slides back to it.
        NewsScroll.Slide(last == 0 ? 0 : (float)m_iCurIndex / last, m_fTime)
            .OnComplete(() => (m_bIsMoving, m_fLastScrollPos) = (false, NewsScroll.Progress));
        DrawPoints();
    }

    void DrawPoints()
    {
        foreach (var (i, point) in PointGroup.GetAll<Art>().Index())
            point.SpriteName = i == m_iCurIndex ? "lobby_news_point2" : "lobby_news_point1";
    }
}
