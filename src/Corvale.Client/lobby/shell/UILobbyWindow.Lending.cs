namespace Corvale.Client;

// Pages opened over the lobby borrow its top left button and its title.
public partial class UILobbyWindow
{
    const string OwnTitle = "Corvale";

    readonly List<Action?> m_topCloseBtnCallBacks = [], m_topBackBtnCallBacks = [];
    readonly Stack<string> titles = [];
    Action? m_btnCloseCallBack, m_btnBackCallBack;

    public void HideBottomWithCloseBtn(Action? callBack) => Lend(btn_close, m_topCloseBtnCallBacks, callBack);

    public void HideBottomWithBackBtn(Action? callBack, bool append)
    {
        if (!append)
            m_topBackBtnCallBacks.Clear();
        Lend(btn_back, m_topBackBtnCallBacks, callBack);
    }

    public void OnClickBtnClose()
    {
        if (m_topCloseBtnCallBacks.Count == 0)
            return;
        m_btnCloseCallBack = Withdraw(btn_close, m_topCloseBtnCallBacks, m_topCloseBtnCallBacks.Count - 1);
        m_btnCloseCallBack?.Invoke();
    }

    public void OnClickBtnBack()
    {
        if (m_topBackBtnCallBacks.Count == 0)
            return;
        m_btnBackCallBack = Withdraw(btn_back, m_topBackBtnCallBacks, m_topBackBtnCallBacks.Count - 1);
        m_btnBackCallBack?.Invoke();
    }

    /// <summary>Forgets the callback of a page that has closed in another way, such as by the back key.</summary>
    public void ReturnButton(Action callBack)
    {
        if (m_topCloseBtnCallBacks.LastIndexOf(callBack) is >= 0 and var close)
            Withdraw(btn_close, m_topCloseBtnCallBacks, close);
        if (m_topBackBtnCallBacks.LastIndexOf(callBack) is >= 0 and var back)
            Withdraw(btn_back, m_topBackBtnCallBacks, back);
    }

    /// <summary>Takes a key or a plain text; null brings back the title before it.</summary>
    public void SetTitle(string? text)
    {
        if (text is null)
            titles.TryPop(out _);
        else
            titles.Push(Language.Text(text));
        labTitle.Text = titles.FirstOrDefault(OwnTitle);
    }

    void Lend(Node button, List<Action?> callBacks, Action? callBack)
    {
        callBacks.Add(callBack);
        (btnMenu.Active, button.Active) = (false, true);
        button.AsLastSibling();
        Arrange();
        // The page may be shown only after it has borrowed the button.
        After(0, Arrange);
    }

    Action? Withdraw(Node button, List<Action?> callBacks, int index)
    {
        var callBack = callBacks[index];
        callBacks.RemoveAt(index);
        if (callBacks.Count == 0)
            (btnMenu.Active, button.Active) = (true, false);
        Arrange();
        return callBack;
    }

    /// <summary>While a page borrows from it, the top bar is in front of that page and makes room for its name.</summary>
    void Arrange()
    {
        var isLent = btn_close.Active || btn_back.Active;
        btnEvents.Active = btnSetting.Active = !isLent;
        var pages = m_topCloseBtnCallBacks.Concat(m_topBackBtnCallBacks).Select(callBack => callBack?.Target).OfType<UIWindow>();
        windowLayer = isLent ? pages.Select(page => page.windowLayer).Append(EWindowLayer.Normal).Max() : EWindowLayer.Lowest;
        UI.Instance.MoveToTop(this);
        UI.Instance.SortDepth();
        if (isLent)
            return;
        titles.Clear();
        SetTitle(null);
    }
}
