/*
 * Shows one card of the events list: a timed event when m_activity is set, otherwise a standing
 * entry. The Init overloads fill in banner and text, while UpdateShow, which the window repeats
 * for its cards, sets visibility, shade and remaining time. A tap goes through OnClickItem to the
 * window that suits the event's kind, or to OpenEntry. OrderComparer gives the window its sort
 * order.
 */
namespace Corvale.Client;

/// <summary>A card of the events list: a timed event or a standing entry.</summary>
public partial class UIActivityItem : Column
{
    /// <summary>Running events first, then the standing entries, then the events that the user has used up.</summary>
    public sealed class OrderComparer : Comparer<UIActivityItem>
    {
        public override int Compare(UIActivityItem? x, UIActivityItem? y) => Key(x).CompareTo(Key(y));

        /// <summary>
        /// Tuples compare by group first, then by id: running event 7 gives (0, 7), entry 3 gives
        /// (1, 3) and finished event 2 gives (2, 2), so they appear in the order 7, 3, 2.
        /// </summary>
        static (int, int) Key(UIActivityItem? item) =>
            item?.m_activity is { } activity ? (activity.IsFinish() ? 2 : 0, activity.actiId) : (1, item?.m_config?.activityId ?? 0);
    }

    public DataCustomActivity? m_activity;
    readonly UIActivityWindow m_window;
    readonly Banner imgBanner;
    readonly Label txtNote;
    readonly PillButton imgBtn;
    readonly Countdown imgTime;
    readonly Node aniNew, imgShade;

    public UIActivityItem(UIActivityWindow window)
    {
        m_window = window;
        Children =
        [
            imgBanner = new Banner(OnClickItem,
                txtNote = new Heading { FontSize = 52, MaxLines = 2, MinFontSize = 36 },
                imgTime = new Countdown { Active = false },
                imgBtn = new PillButton("", OnClickItem, Tone.Light) { Height = Theme.Target, Active = false }) { Height = 320 },
            aniNew = new Chip("^text_badge_new", Tone.Gold) { At = Place.TopRight(24, 24).Sized(Auto, 56), Active = false },
            imgShade = new Panel { At = Place.Fill(), Radius = Theme.LargeRadius, Color = Theme.Ink.WithAlpha(0.62f), Active = false },
        ];
    }

    /// <summary>
    /// Can run again on the same card, which then takes over the newer data of its event.
    /// </summary>
    public void Init(DataCustomActivity activity)
    {
        (m_activity, Name, txtNote.Text) = (activity, $"event{activity.actiId}", Language.Text(activity.note));
        imgBanner.Load(activity.image);
    }

    public void UpdateShow()
    {
        if (m_activity is not { } activity)
        {
            ShowEntry();
            return;
        }

        var now = UtilTime.GetServerTime();
        // When hideTime is later than endTime, the card stays between the two, shaded and without
        // a countdown.
        Active = activity.hideTime >= now;
        imgShade.Active = activity.IsFinish() || now >= activity.endTime;
        imgTime.Active = !imgShade.Active;
        // The difference is above zero here, because a card at or past endTime is shaded: an end
        // of 1000 at time 940 leaves 60 seconds.
        if (imgTime.Active)
            imgTime.Label.Text = UtilString.ConvertSeconds2(activity.endTime - now, 2);
    }

    public void OnClickItem()
    {
        // An event of a kind not named below ignores the tap.
        if (m_activity is null)
            OpenEntry();
        else if (m_activity.Kind is ECustomActivity.TYPE_BOOK_FREE or ECustomActivity.TYPE_BOOK_REWARD)
            UI.Instance.GetWindow<UIActivityBookWindow>()?.ShowWindow(m_activity.BigBookIds);
        else if (m_activity.Kind is ECustomActivity.TYPE_RECHARGE_REBATE or ECustomActivity.TYPE_RECHARGE_DOUBLE)
            UIShopWindow.Open(m_window.RefreshList);
    }
}
