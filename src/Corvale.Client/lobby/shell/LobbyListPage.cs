namespace Corvale.Client;

/// <summary>A scrolling page that fades in under the lobby's top bar and is closed from there.</summary>
public abstract class LobbyListPage : UIPopupWindow
{
    protected readonly Column scrollContent;
    readonly TopBarLoan loan;
    Action? closed;

    protected LobbyListPage(string title)
    {
        (escClose, m_EPopupWindowType, loan) = (true, EPopupWindowType.Alpha, new(this, title));
        Add(new Backdrop { At = Place.Fill(new(Top: Theme.TopBarHeight)) });
        scrollContent = Add(new ScrollPage()).Column;
    }

    public override void Hide()
    {
        loan.GiveBack();
        base.Hide();
        (var then, closed) = (closed, null);
        then?.Invoke();
    }

    protected void Open(Action? closed = null)
    {
        this.closed = closed;
        Show();
        loan.Take();
    }

    // Behind the windows that it leads to.
    protected override void OnWake()
    {
        base.OnWake();
        windowLayer = EWindowLayer.Normal;
    }
}
