namespace Corvale.Client;

/// <summary>A dialog that sells or gives something, and once it has gone tells its opener how it ended.</summary>
public abstract class OfferPopup : UIPopupWindow
{
    protected int m_iInfullResult;
    Action<int>? m_hideCallBack;

    protected OfferPopup() => escClose = true;

    public override void HidePopup()
    {
        base.HidePopup();
        Tell()?.Invoke();
    }

    protected void Open(Action<int>? hideCallBack = null)
    {
        // Opened again on its way out: the opener before still learns how its offer ended, once this one is set up.
        if (IsLeaving && Tell() is { } told)
            GlobalObject.Get()?.After(0, told);
        (m_hideCallBack, m_iInfullResult) = (hideCallBack, 0);
        Show();
    }

    Action? Tell()
    {
        var (then, result) = (m_hideCallBack, m_iInfullResult);
        m_hideCallBack = null;
        return then is null ? null : () => then(result);
    }

    protected void CloseWith(int result)
    {
        m_iInfullResult = result;
        Hide();
    }

    protected void Lay(params Node[] content) => (m_imgMask, _) = (Add(new Scrim(Hide)), Add(new Dialog(Hide) { Children = content }));
}
