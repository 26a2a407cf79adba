/*
 * Draws one row of the store and starts its purchase or, for a guest, the login. Init must give
 * the row its window, type and product before RefreshShow, which sets up the whole row each time
 * the store is shown. UpdateActivityShow redoes the part that depends on the running offer; the
 * store's tick calls it too, and so does a finished purchase.
 */
namespace Corvale.Client;

/// <summary>A row of the store: a product, or the reward that a guest gets for signing in.</summary>
public class UIShopItem : Button
{
    public const int LoginReward = 1, Product = 2;
    /// <summary>
    /// The countdown limit is one second under four days: with 345,599 seconds left it shows, with
    /// 345,600 it does not.
    /// </summary>
    const int LoginDiamonds = 20, LongestCountdown = 4 * UtilTime.DAY_SECOND - 1;

    readonly Node imgBg01, imgBg02, imgBg03, imgDouble, imgPrime, imgRegReward;
    readonly Image imgItemIcon, imgCountPkc;
    readonly Countdown imgTime;
    readonly Goods goods;
    readonly Label txtCount, txtTime, txtDiscount;
    readonly PillButton txtPrice;
    UIShopWindow? m_window;
    ConfigTencentInfull? m_config;
    int m_iItemType;

    public UIShopItem()
    {
        (Height, Padding, Spacing, Radius, Tapped) = (184, (20, 0, 40, 0), 20, Theme.Radius, OnClickItem);
        // The three grounds fill the row behind its content, and RefreshShow and
        // UpdateActivityShow light the one that suits the row.
        Children =
        [
            imgBg01 = Ground(new(GradientKind.Across, Color.Hex(0x47277F), Color.Hex(0x612A62))),
            imgBg02 = Ground(new(GradientKind.Across, Theme.Panel, Theme.Panel)),
            imgBg03 = Ground(new(GradientKind.Across, Theme.Raised, Theme.Panel, Theme.Panel)),
            new Node { Size = new(176), Children = [new Halo(Color.Hex(0x7FB8FF, 0.5f), 180), imgItemIcon = new Image()] },
            new Column
            {
                Grow = 1, Align = Align.Start, Spacing = 8,
                Children =
                [
                    new Row
                    {
                        Spacing = 20,
                        Children =
                        [
                            txtCount = new Strong { FontSize = 54, Wraps = false },
                            goods = new Goods(44),
                            imgDouble = new Chip("^text_shop_double", Tone.Gold),
                            imgPrime = new Chip("^text_shop_prime", Tone.Teal),
                            imgRegReward = new Chip("^text_shop_free", Tone.Teal),
                            txtDiscount = new Caption { Active = false },
                        ],
                    },
                    imgTime = new Countdown { Height = 48 },
                ],
            },
            imgCountPkc = new Image { Size = new(130, 100) },
            txtPrice = new PillButton("", OnClickItem) { Height = 100, Width = 240, Padding = (16, 0) },
        ];
        txtTime = imgTime.Label;
    }

    /// <summary>
    /// A null config makes this the login row, whatever the click or the refresh then does.
    /// </summary>
    public void Init(UIShopWindow window, int itemType, ConfigTencentInfull? config) =>
        (m_window, m_iItemType, m_config, Name) = (window, itemType, config, config is null ? "loginReward" : $"product{config.payId}");

    public void RefreshShow()
    {
        // Everything optional goes off first, so that each branch below turns on just what its
        // kind of row needs.
        foreach (var part in (Node[])[imgBg01, imgBg02, imgBg03, imgDouble, imgPrime, imgRegReward, imgTime, imgCountPkc, goods])
            part.Active = false;

        if (m_iItemType == LoginReward || m_config is not { } product)
        {
            // A user who has signed in has no use for this row, so it shows for guests, and that
            // is checked again each time the store opens.
            Active = DataCenter.User.m_iLoginType == ELoginType.Guest;
            imgBg02.Active = imgRegReward.Active = true;
            (imgItemIcon.Sprite, txtCount.Text, txtPrice.Text) = (FindSprite("shop_btn_diamonds1"), $"x{LoginDiamonds}", Language.Text("^text_shop_login"));
            return;
        }

        // An icon that the atlas does not have is loaded as a separate picture of the same name.
        imgItemIcon.Sprite = FindSprite(product.iconName) ?? LoadPicture(product.iconName);
        imgItemIcon.Scale = new(product.iconScale);
        txtPrice.Text = product.GetShowPrice();
        if (product.awardType == Products.Package)
        {
            // A withheld package keeps its place in the shelf but stays hidden until a later
            // refresh finds it available.
            Active = !Products.IsWithheld(product.payId);
            (imgBg01.Active, imgCountPkc.Active, goods.Active, txtCount.Active) = (true, true, true, false);
            imgCountPkc.Sprite = FindSprite(product.awardImg);
            goods.Show(product);
        }

        UpdateActivityShow();
    }

    public void UpdateActivityShow()
    {
        // Packages and the login row have no count or countdown to renew, and stop here.
        if (m_config is not { awardType: Products.Diamonds or Products.Tickets } product)
            return;
        var offer = Offer.For(product);
        // Without an event this is null, the comparison with LongestCountdown is then false, and
        // the countdown stays hidden.
        var left = offer.Event?.endTime - UtilTime.GetServerTime();
        (imgBg02.Active, imgBg03.Active, imgDouble.Active) = (!offer.IsSpecial, offer.IsSpecial, offer.IsDouble);
        // The "or" joins the two ids inside the pattern, so a special offer hides the chip for
        // both of them.
        imgPrime.Active = !offer.IsSpecial && product.payId is Products.PrimeDiamonds or Products.PrimeTickets;
        imgTime.Active = left <= LongestCountdown;
        if (imgTime.Active)
            txtTime.Text = UtilString.ConvertSeconds2(left ?? 0, 2);
        txtCount.Text = $"x{offer.Counts.FirstOrDefault()}";
    }

    public void OnClickItem()
    {
        if (m_config is null)
        {
            UI.Instance.ShowWindow<UILoginWindow>();
            return;
        }

        // Runs after the purchase: the row's offer is worked out anew, and the banner may move on
        // to another gift.
        PayManager.Buy(m_config.payId, imgItemIcon, () =>
        {
            UpdateActivityShow();
            m_window?.RefreshSaleBanner();
        });
    }

    /// <summary>A product's picture that is too large for the atlas.</summary>
    public static Sprite? LoadPicture(string name) => FileSystemMgr.Instance.GetSpriteFromInternal("system/texture/picture/" + name);

    static Sprite? FindSprite(string name) => UIAtlasMgr.Instance.GetSpriteByName(name);

    static Panel Ground(Gradient fill) => new() { At = Place.Fill(), Radius = Theme.Radius, Gradient = fill };
}
