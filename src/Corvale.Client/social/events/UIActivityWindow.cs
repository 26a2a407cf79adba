/*
 * Fills the events list and keeps its cards current. Show adds the table's entries, adds or
 * updates a card for each server event and sorts them; RefreshList, which also runs on a timer,
 * updates the cards in place without sorting.
 */
namespace Corvale.Client;

/// <summary>The events: the server's timed ones and the standing entries of the activity table.</summary>
public class UIActivityWindow : LobbyListPage
{
    readonly List<UIActivityItem> m_list = [];
    readonly UIActivityItem.OrderComparer m_itemOrderComparer = new();
    bool m_bInit;

    public UIActivityWindow() : base("^text_events_title") => Attach(new EverySecond(RefreshList));

    public void ShowWindow() => Open();

    public override void Show()
    {
        base.Show();
        // The table's entries have no lookup like the events below, so a second pass would add
        // them twice.
        if (!m_bInit)
            Config.Instance.activity.values.ForEach(entry => AddItem().Init(entry));
        m_bInit = true;
        foreach (var activity in DataCenter.Activities.m_activityList)
            (m_list.Find(item => item.m_activity?.actiId == activity.actiId) ?? AddItem()).Init(activity);

        m_list.Sort(m_itemOrderComparer);
        // Moving each card to the end in sorted order leaves the screen in the order of m_list.
        m_list.ForEach(item => item.AsLastSibling());
        RefreshList();
    }

    public void RefreshList() => m_list.ForEach(item => item.UpdateShow());

    UIActivityItem AddItem() => m_list.Appended(scrollContent.Add(new UIActivityItem(this)));
}
