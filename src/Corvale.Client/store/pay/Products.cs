namespace Corvale.Client;

/// <summary>The pay table, and the products that have a role of their own.</summary>
public static class Products
{
    public const int PrimeDiamonds = 204, PrimeTickets = 252, ReaderPack = 301, VipCard = 302, StarterPack = 303, DayPass = 401;

    /// <summary>Award types.</summary>
    public const int Diamonds = 2, Package = 3, Tickets = 4;

    public static ConfigTencentInfullList Table => Config.Instance.tencent_infull_config;

    /// <summary>The gift package to offer, if the user has not had them all.</summary>
    public static ConfigTencentInfull? NextGift =>
        new[] { StarterPack, ReaderPack }.Where(payId => !IsSpent(payId)).Select(Find).FirstOrDefault(product => product is not null);

    public static ConfigTencentInfull? Find(int payId) => Table.GetInfullConfigById(payId);

    public static string PriceOf(int payId) => Find(payId)?.GetShowPrice() ?? "";

    /// <summary>The text key of the product's name: a package's or pass's own, else its shelf's.</summary>
    public static string TitleOf(ConfigTencentInfull product) => product.payId switch
    {
        StarterPack => "^text_shop_gift1",
        _ when product.awardType == Package => "^text_shop_gift2",
        VipCard => "^text_vip_title",
        DayPass => "^text_daypass_title",
        _ => product.awardType == Tickets ? "^text_shop_tickets" : "^text_shop_diamonds",
    };

    public static bool IsWithheld(int payId) => payId == StarterPack && DataCenter.User.m_iShowPushGift != 1;

    public static bool IsSpent(int payId) => DataCenter.User.GetPayIdBuyCount(payId) > 0 || IsWithheld(payId);
}
