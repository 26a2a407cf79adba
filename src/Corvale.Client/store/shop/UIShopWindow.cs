/*
 * Opens the store over what is on screen and puts things back when it is left. ShowWindow notes
 * which windows were up, changes them and stores the undo in leave. Show builds the shelves the
 * first time, then refreshes the rows, the VIP card and the banner, while Hide gives back the top
 * bar and runs leave. Tick renews the VIP card and the running offers each second.
 */
namespace Corvale.Client;

/// <summary>The store: a sale banner, the VIP card and three shelves, under the lobby's top bar wherever it is opened.</summary>
public partial class UIShopWindow : UIWindow
{
    readonly List<UIShopItem> m_list = [];
    readonly string[] TEXT_CONTENT = UIVipPassItem.Texts(indent: "    ");
    readonly TopBarLoan loan;
    int m_iBannerItemId;
    bool m_bInit;
    Action? leave;

    static DataCenterUser User => DataCenter.User;

    public static void Open(Action? callback = null) => UI.Instance.GetWindow<UIShopWindow>()?.ShowWindow(callback);

    /// <param name="callback">Runs once the user has left the store.</param>
    public void ShowWindow(Action? callback)
    {
        // A second call while the store is open changes nothing: the first caller's leave stays,
        // and the new callback is not run.
        if (IsVisible())
            return;
        var ui = UI.Instance;
        // Read before anything is changed, so that leaving undoes just what was done here: a lobby
        // that was up already stays up.
        var (hadLobby, hadFloating) = (ui.IsWindowVisible<UILobbyWindow>(), ui.IsWindowVisible<UIBookFloatingWindow>());
        if (!hadLobby)
            ui.ShowWindow<UILobbyWindow>();
        if (hadFloating)
            ui.HideWindow<UIBookFloatingWindow>();
        leave = () =>
        {
            if (!hadLobby)
                ui.HideWindow<UILobbyWindow>();
            if (hadFloating)
                ui.ShowWindow<UIBookFloatingWindow>();
            callback?.Invoke();
        };
        Show();
        loan.Take();
    }

    public override void Show()
    {
        if (!m_bInit)
            BuildShelves();
        m_list.ForEach(item => item.RefreshShow());
        RefreshVip();
        // A user who holds the card still sees it, with the time left, even when m_iEnableVip is
        // 0.
        panelVip.Active = User.m_iEnableVip != 0 || User.IsVip();
        base.Show();
        scrollContent.Offset = 0;
        RefreshSaleBanner();
    }

    public override void Hide()
    {
        loan.GiveBack();
        base.Hide();
        (var then, leave) = (leave, null);
        // The field is cleared before the action runs, so a second Hide does not run it again, and
        // a store opened from the callback keeps its own.
        then?.Invoke();
    }

    public void RefreshSaleBanner()
    {
        // The id is kept because OnClickBanner buys what was last shown here.
        m_iBannerItemId = Products.NextGift?.payId ?? Products.PrimeDiamonds;
        (var picture, txtBannerTitle.Text) = m_iBannerItemId switch
        {
            Products.StarterPack => ("banner_shop_gift1", Language.Text("^text_shop_gift1")),
            Products.ReaderPack => ("banner_shop_gift2", Language.Text("^text_shop_gift2")),
            _ => ("banner_shop_diamond", Language.Text("^text_shop_best_value")),
        };
        imgSaleBanner.Load(picture);
        bannerGoods.Show(Products.Find(m_iBannerItemId));
        txtBannerBtn.Text = Products.PriceOf(m_iBannerItemId);
    }

    public void OnClickBanner() => PayManager.Buy(m_iBannerItemId, imgSaleBanner, RefreshSaleBanner);

    public void OnClickVip() => UI.Instance.GetWindow<UIVipPassWindow>()?.ShowWindow(UIVipPassWindow.Plain, null);

    void BuildShelves()
    {
        m_bInit = true;
        foreach (var (label, text) in txtVipNote.Zip(TEXT_CONTENT))
            label.Text = text;
        // The login row goes in before the products, so it heads the diamonds.
        Shelve(listDiamonds, UIShopItem.LoginReward, null);
        foreach (var product in Products.Table.values.Where(product => product.shopShow == 1))
        {
            // Another awardType gives null, and the product gets no row.
            var shelf = product.awardType switch
            {
                Products.Diamonds => listDiamonds,
                Products.Tickets => listTickets,
                Products.Package => listPackages,
                _ => null,
            };
            if (shelf is not null)
                Shelve(shelf, UIShopItem.Product, product);
        }
    }

    void Shelve(Node shelf, int itemType, ConfigTencentInfull? product) =>
        m_list.Appended(shelf.Add(new UIShopItem())).Init(this, itemType, product);

    void RefreshVip()
    {
        (imgHave.Active, btnVip.Active) = (User.IsVip(), !User.IsVip());
        if (imgHave.Active)
            txtHave.Text = User.GetVipRemainTimeStr();
    }

    void Tick()
    {
        RefreshVip();
        m_list.ForEach(item => item.UpdateActivityShow());
    }
}
