/*
 * Shows one story card of the choice window. RefreshShow binds it to a book and hides it,
 * StartMoveAni later brings it in, and a tap hands the book's id to the window.
 */
namespace Corvale.Client;

/// <summary>One of the three stories offered to a new user.</summary>
public class UINewChoiceItem : Button
{
    const float SlideSeconds = 0.6f;

    readonly RawImage imgBanner;
    readonly UIBookIcon picture = new();
    UINewChoiceWindow? m_window;
    DataOfficialBook? m_bookInfo;

    public UINewChoiceItem()
    {
        (Color, Radius, Tapped) = (Theme.Raised, Theme.LargeRadius, OnClickChoice);
        Children =
        [
            new Icon("book-open", 96) { Color = Theme.Muted.WithAlpha(0.4f) },
            imgBanner = new RawImage { At = Place.Fill(), Radius = Radius, Focus = new(0.5f, 0.25f), Components = [picture] },
            new Panel { At = Place.Fill(), Radius = Radius, Color = Color.Clear, Outline = Theme.Hairline },
        ];
    }

    public void RefreshShow(UINewChoiceWindow window, int bigBookId)
    {
        // Completing a running slide puts Y at its resting place, which StartMoveAni reads as the
        // end of the next slide.
        this.KillTweens(complete: true);
        (m_window, m_bookInfo, Active) = (window, DataCenter.Books.GetBookDataByBigId(bigBookId), false);
        (imgBanner.Active, imgBanner.Color) = (m_bookInfo is not null, Color.Clear);
        if (m_bookInfo is not null)
            picture.SetPropertyCurLanguage(m_bookInfo.m_sGlobalName, EBookResUrlType.horizontalCover, CallbackLoadBanner);
    }

    public void CallbackLoadBanner(UIBookIcon icon) => imgBanner.Color = Color.White;

    public void StartMoveAni(float startY)
    {
        if (m_window is not { overshoot: var overshoot, moveTime: var moveTime })
            return;
        var endY = Y;
        (Y, Alpha, Active) = (startY, 0, true);
        // OutBack goes from 0 at time 0 to 1 at time 1 but passes its goal on the way: an
        // overshoot of 1.4 peaks near 1.07 at about 0.61 of the time. The tween is linear, so this
        // curve alone shapes the slide.
        this.Tween(SlideSeconds, time => Y = float.Lerp(startY, endY, OutBack(time - 1)), Ease.Linear);
        this.Fade(1, moveTime);

        float OutBack(float ahead) => 1 + ahead * ahead * ((overshoot + 1) * ahead + overshoot);
    }

    /// <summary>
    /// A card without a book reports 0, the same as a skip.
    /// </summary>
    public void OnClickChoice() => m_window?.ChoiceResult(m_bookInfo?.m_iId ?? 0);
}
