/*
 * Fills one popup with a product's title, goods, pictures and price each time it is shown, and
 * sells that product through PayManager.
 */
namespace Corvale.Client;

/// <summary>The offer of one gift package.</summary>
public class UIInfullPackageWindow : OfferPopup
{
    readonly Image imgPkg, imgReward, imgBonus;
    readonly Label txtTitle;
    readonly Goods goods;
    readonly PillButton txtPrice;
    ConfigTencentInfull? m_infullConfig;

    public UIInfullPackageWindow() => Lay(
        new Showcase(imgPkg = new Image { Children = [imgBonus = new Image { At = Place.Center(230, 110) }] }, 440),
        txtTitle = new Title { Align = Align.Center },
        new Row
        {
            Color = Theme.Ink, Radius = Theme.Radius, Padding = (32, 20), Spacing = 48, Justify = Align.Center,
            Children = [imgReward = new Image(), goods = new Goods(60)],
        },
        txtPrice = new PillButton("", OnClickBuy, Tone.Gold));

    /// <param name="hideCallBack">Gets 1 if the package was bought, else 0.</param>
    public void ShowWindow(int payId, Action<int>? hideCallBack)
    {
        // An id for which no product is found opens nothing, and the callback is then not run.
        if (Products.Find(payId) is { } product)
            ShowWindow(product, hideCallBack);
    }

    public void ShowWindow(ConfigTencentInfull config, Action<int>? hideCallBack)
    {
        (m_infullConfig, txtPrice.Text) = (config, config.GetShowPrice());
        txtTitle.Text = Language.Text(Products.TitleOf(config));
        goods.Show(config);
        if (config.giftImgs.Split(',') is [var package, var reward, var bonus, ..])
        {
            // giftImgs names the package, reward and bonus pictures in this order, split by
            // commas. Names after the third are ignored, and with fewer than three no picture is
            // set here.
            imgPkg.Sprite = UIShopItem.LoadPicture(package);
            imgReward.Sprite = UIAtlasMgr.Instance.GetSpriteByName(reward);
            imgBonus.Sprite = UIAtlasMgr.Instance.GetSpriteByName(bonus, EAtlasType.MulLanguage);
        }

        Open(hideCallBack);
    }

    /// <summary>
    /// ShowWindow has set the config before the button can be pressed. The 1 tells the opener of a
    /// purchase, as against the 0 of leaving.
    /// </summary>
    public void OnClickBuy() => PayManager.Buy(m_infullConfig!.payId, imgPkg, () => CloseWith(1));
}
