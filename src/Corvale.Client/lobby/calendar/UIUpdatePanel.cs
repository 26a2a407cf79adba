/*
 * Shows a week of updates as pages that can be turned by toggle or by dragging. ShowPanel fills
 * the pages and records the days that have books in m_listWeek, whose order links a page's
 * position to its day. Turning goes one way: MoveToIndex selects a toggle, the toggle's Changed
 * calls ScrollToDay, and that slides the pager. A finished drag is turned into such a move on the
 * next update.
 */
namespace Corvale.Client;

/// <summary>Seven day toggles, from Sunday, above a page of cards for each day that has updates.</summary>
public class UIUpdatePanel : Node
{
    const float TurnTime = 0.3f;
    static readonly Color m_sCanNotChooseColor = Color.Hex(0xb2b2b6);

    readonly ToggleGroup weekToggleGroup = new();
    readonly ChoicePill[] toggles;
    readonly ScrollView[] WeekScrolls;
    readonly Pager UpdateScrollParent;
    readonly Node bg_NoUpdate;
    readonly List<UIUpdateItem> m_listGo = [];
    List<int> m_listWeek = [];
    bool m_bMoveEnd;
    float m_fScrollPos;
    int m_iCurIndex;

    public UIUpdatePanel()
    {
        toggles = [.. Enumerable.Range(0, 7).Select(DayToggle)];
        // Pages and toggles are both indexed by day, 0 to 6, whereas m_iCurIndex counts only the
        // days in m_listWeek.
        WeekScrolls = [.. toggles.Select(_ => DayPage())];
        Children =
        [
            new Row { At = Place.Top(Theme.Target, sides: Theme.Margin), Spacing = 10, Components = [weekToggleGroup], Children = toggles },
            UpdateScrollParent = new Pager(WeekScrolls)
            {
                At = Place.Fill(new(Top: Theme.Target + Theme.Gap)),
                DragStarted = _ => OnBeginDrag(), DragEnded = _ => m_bMoveEnd = true,
            },
            bg_NoUpdate = new EmptyState("calendar-days", "^text_update_none") { Active = false },
        ];
    }

    public void ShowPanel(Dictionary<int, List<WeeklyUpdateBook>> map)
    {
        UIWindow.Clear(m_listGo);
        // Sorted, so that the index of a day agrees with the order of its page among the active
        // ones.
        m_listWeek = [.. map.Keys.Order()];
        bg_NoUpdate.Active = map.Count == 0;
        weekToggleGroup.Selected = -1;
        foreach (var (day, toggle) in toggles.Index())
        {
            toggle.Interactable = WeekScrolls[day].Active = map.ContainsKey(day);
            toggle.Label.Color = toggle.Interactable ? Theme.Muted : m_sCanNotChooseColor;
            // The cards are made as AddRange runs through the query, and kept in m_listGo so that
            // the next call can clear them.
            m_listGo.AddRange((map.get(day) ?? []).Select(book => WeekScrolls[day].Content.Add(new UIUpdateItem(book))));
        }
        ScrollToToday();
    }

    protected override void OnEnable() => ScrollToToday();

    protected override void OnDisable() => weekToggleGroup.Selected = -1;

    protected override void OnUpdate()
    {
        if (!m_bMoveEnd)
            return;
        m_bMoveEnd = false;
        // The direction of the drag decides, not its length. With three days, starting at 0.5 on
        // index 1 and letting go at 0.6 moves to index 2; no movement goes back to the same page.
        if (UpdateScrollParent.Progress is > 0 and < 1 and var position)
            MoveToIndex(Math.Clamp(m_iCurIndex + Math.Sign(position - m_fScrollPos), 0, m_listWeek.Count - 1));
    }

    static ScrollView DayPage() =>
        new() { Active = false, Content = new Column { Padding = (Theme.Margin, 8, Theme.Margin, 36), Spacing = 36 } };

    /// <summary>
    /// Day 0 takes its name from EWeekType.sunday; the others are cast straight from their number.
    /// </summary>
    ChoicePill DayToggle(int day) => new($"^text_{(day == 0 ? EWeekType.sunday : (EWeekType)day)}")
    {
        Grow = 1, Padding = 0,
        Changed = on =>
        {
            if (on)
                ScrollToDay(day);
        },
    };

    void OnBeginDrag()
    {
        // A slide still running would pull against the drag and blur the starting position noted
        // below.
        UpdateScrollParent.KillTweens();
        m_fScrollPos = UpdateScrollParent.Progress;
    }

    /// <summary>Or to the next day that has updates, going round the week.</summary>
    void ScrollToToday()
    {
        var today = UtilUI.GetDayOfWeek(UtilTime.GetServerTime());
        // With updates on days 1 and 3, day 2 finds index 1, which is day 3. Day 5 finds nothing,
        // and the -1 becomes 0, which is day 1.
        if (m_listWeek.Count > 0)
            MoveToIndex(Math.Max(0, m_listWeek.FindIndex(day => day >= today)));
    }

    void MoveToIndex(int index)
    {
        // Cleared first so that choosing the day already selected still counts as a change;
        // otherwise a page dragged only a little would not slide back.
        weekToggleGroup.Selected = -1;
        weekToggleGroup.Selected = m_listWeek[index];
    }

    void ScrollToDay(int day)
    {
        if (!m_listWeek.Contains(day))
            return;
        m_iCurIndex = m_listWeek.IndexOf(day);
        // Pages are spread evenly from 0 to 1: three days lie at 0, 0.5 and 1. With a single day
        // the divisor would be 0, hence the minimum of 1.
        UpdateScrollParent.Slide((float)m_iCurIndex / Math.Max(1, m_listWeek.Count - 1), TurnTime, Ease.OutSine);
    }
}
