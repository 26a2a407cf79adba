using System.Globalization;

namespace Corvale.Client;

/// <summary>A product of the store.</summary>
public class ConfigTencentInfull : ConfigRowAutoParse
{
    public int payId;
    public string desc = "";

    /// <summary>2 diamonds, 3 a package, 4 tickets.</summary>
    public int awardType;

    public int payItem;
    public List<int> awardId = [], awardNum = [];
    public string huaWeiItemId = "", iosItemId = "", googlePlayItemId = "";

    /// <summary>In US cents.</summary>
    public int payUsd;

    public int firstDouble, shopShow;
    public string iconName = "";
    public float iconScale;
    public string awardImg = "", giftImgs = "";

    // Replaced at run time by the prices that the host reports.
    public string localPrice = "", localCurrency = "";

    public string GetShowPrice() => "$" + (payUsd / 100.0).ToString(CultureInfo.InvariantCulture);
}

/// <summary>The products, by their own id or by a platform store's.</summary>
public class ConfigTencentInfullList : TConfigList<ConfigTencentInfull>
{
    public ConfigTencentInfull? GetInfullConfigById(int itemId) => mValues.Find(product => product.payId == itemId);
    public ConfigTencentInfull? GetInfullConfigByGoogleId(string? id) => mValues.Find(product => product.googlePlayItemId == id);
    public ConfigTencentInfull? GetInfullConfigByIosId(string? id) => mValues.Find(product => product.iosItemId == id);
    public bool IsExist(int itemId) => GetInfullConfigById(itemId) is not null;
}
