namespace Corvale.Client;

/// <summary>Lets a reader with no ticket choose between a video and the store.</summary>
public class UIVideoTicketWindow : OfferPopup
{
    public const int Cancelled = 0, Watched = 1, WentToBuy = 2;

    readonly Label txtNote;

    public UIVideoTicketWindow() => Lay(
        new Showcase(new Art("shop_img_video")),
        new Title("^text_video_ticket_title") { Align = Align.Center },
        txtNote = new Body { Align = Align.Center, Color = Theme.Soft },
        new PillButton("^text_watch_ad", OnClickWatch, icon: "play"),
        new PillButton("^text_video_ticket_buy", OnClickBuy, Tone.Quiet));

    public void ShowWindow(Action<int>? hideCallBack)
    {
        txtNote.Text = Language.Text("^text_video_ticket2", DataCenter.User.GetVideoTicketRemainCount());
        Open(hideCallBack);
    }

    /// <summary>What the film is watched for: one chapter opened or restarted without a ticket.</summary>
    public const string Purpose = "ticket";

    public void OnClickWatch() => VideoManager.Instance.StartWatch("", _ => CloseWith(Watched), Purpose);

    public void OnClickBuy()
    {
        LogicMgr.Instance.m_ShopLogic.OpenPurchaseWindow(EPropId.Ticket);
        CloseWith(WentToBuy);
    }
}
