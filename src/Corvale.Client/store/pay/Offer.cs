namespace Corvale.Client;

/// <summary>What a product gives if it is bought now. The shelves show it and the purchase grants it, so the two cannot differ.</summary>
/// <param name="Counts">One for each of the product's awards; none for a pass.</param>
public sealed record Offer(int[] Counts, DataCustomActivity? Event = null, bool IsDouble = false)
{
    public bool IsSpecial => IsDouble || Event is not null;

    /// <summary>An event's bonus takes the place of the first purchase's doubling.</summary>
    public static Offer For(ConfigTencentInfull product)
    {
        if (product is not { awardType: >= Products.Diamonds and <= Products.Tickets, awardNum: [var first, .. var rest] })
            return new([]);
        if (DataCenter.Activities.GetInfullActivity(product.payId) is { } activity)
        {
            var bonus = activity.GetInfullActivityValue(product.payId);
            return new([first + bonus, .. rest], activity, activity.Kind == ECustomActivity.TYPE_RECHARGE_DOUBLE);
        }

        var isDouble = product.firstDouble == 1 && DataCenter.User.GetPayIdBuyCount(product.payId) == 0;
        return new([isDouble ? 2 * first : first, .. rest], IsDouble: isDouble);
    }
}
