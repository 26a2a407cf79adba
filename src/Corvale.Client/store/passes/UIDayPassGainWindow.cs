namespace Corvale.Client;

/// <summary>Tells a new user of the day pass that they have been given, and leads to its book.</summary>
public class UIDayPassGainWindow : OfferPopup
{
    readonly PassCover dayPassCover = new();

    public UIDayPassGainWindow() => Lay(
        dayPassCover,
        new Title("^text_daypass_gain") { Align = Align.Center },
        new Body("^text_daypass_desc") { Align = Align.Center, Color = Theme.Soft },
        new PillButton("^text_daypass_open", Hide));

    public void ShowWindow(DataOfficialBook book, Action? closed = null)
    {
        Open(_ =>
        {
            LogicMgr.Instance.m_LobbyBookInfoLogic
                .OpenBookDetailsWindow(book.m_iId, EBookCoverType.Undefined, Constant.OPEN_SOURCE_FREE_DAYPASS);
            closed?.Invoke();
        });
        dayPassCover.Show(book);
    }
}
