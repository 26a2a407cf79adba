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
        (var then, m_hideCallBack) = (m_hideCallBack, null);
        then?.Invoke(m_iInfullResult);
    }

    protected void Open(Action<int>? hideCallBack = null)
    {
        (m_hideCallBack, m_iInfullResult) = (hideCallBack, 0);
        Show();
    }

    protected void CloseWith(int result)
    {
        m_iInfullResult = result;
        Hide();
    }

    protected void Lay(params Node[] content) => (m_imgMask, _) = (Add(new Scrim(Hide)), Add(new Dialog(Hide) { Children = content }));
}
