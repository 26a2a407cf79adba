/*
 * Builds the store's nodes once, in the constructor, and keeps those that change later in fields.
 * The page holds the sale banner, the VIP card and three shelves, which have just a heading until
 * BuildShelves adds the rows at the first Show. RefreshSaleBanner fills the banner, and RefreshVip
 * switches the card between its price button and the time left.
 */
namespace Corvale.Client;

public partial class UIShopWindow
{
    readonly ScrollPage scrollContent;
    readonly Banner imgSaleBanner;
    readonly Goods bannerGoods;
    readonly PillButton txtBannerBtn, btnVip;
    readonly Node panelVip, listDiamonds, listTickets, listPackages;
    readonly Chip imgHave;
    readonly Label txtBannerTitle, txtHave;
    /// <summary>
    /// One note per benefit, in the grid's order, because BuildShelves pairs them with TEXT_CONTENT
    /// by position.
    /// </summary>
    readonly Label[] txtVipNote;

    public UIShopWindow()
    {
        // It also opens over a book's details and over the reader's menus.
        (windowLayer, escClose, loan) = (EWindowLayer.Top, true, new(this, "^text_shop_title", goesBack: true));
        // The benefits are made ahead of the tree because both the grid and txtVipNote use them.
        // The card's price is read here once and stays on the button.
        var (benefits, vipPrice) = (UIVipPassItem.All(iconSize: 84), Products.PriceOf(Products.VipCard));
        Components = [new EverySecond(Tick)];
        Children =
        [
            new Backdrop(),
            scrollContent = new ScrollPage(
                imgSaleBanner = new Banner(OnClickBanner,
                    txtBannerTitle = new Title { FontSize = 68, MaxLines = 1, MinFontSize = 40 },
                    bannerGoods = new Goods(44),
                    new Spacer(4),
                    txtBannerBtn = new PillButton("", OnClickBanner, Tone.Light) { Height = 100, MinWidth = 240 }),
                panelVip = new Card
                {
                    Outline = (Theme.Gold.WithAlpha(0.5f), 2), Padding = (36, 24, 40, 24), Spacing = 8,
                    Children =
                    [
                        new Row
                        {
                            // The button and the chip share the end of this row, and RefreshVip
                            // shows one of the two.
                            Spacing = 20,
                            Children =
                            [
                                new Art("shop_vip_crown", 104, 104),
                                new Heading("^text_vip_title") { Grow = 1, Color = Theme.Gold, MaxLines = 1, MinFontSize = 36 },
                                btnVip = new PillButton(vipPrice, OnClickVip, Tone.Gold) { Height = 100, Width = 240 },
                                imgHave = new Chip(tone: Tone.Teal),
                            ],
                        },
                        new Grid { Columns = 2, Spacing = 16, LineSpacing = 4, Children = benefits },
                    ],
                },
                listDiamonds = Shelf("^text_shop_diamonds"),
                listTickets = Shelf("^text_shop_tickets"),
                listPackages = Shelf("^text_shop_packages")),
        ];
        (txtHave, txtVipNote) = (imgHave.Label, [.. benefits.Select(benefit => benefit.txtNote)]);
    }

    /// <summary>
    /// The heading is the first child, so rows added later come after it.
    /// </summary>
    static Column Shelf(string title) => new()
    {
        Spacing = Theme.Gap, Padding = new(Top: 20), Children = [new Heading(title) { FontSize = 52 }],
    };
}
