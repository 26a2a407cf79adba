namespace Corvale.Server;

/// <summary>An order and what its receipt said.</summary>
sealed class Purchase
{
    public string OrderNo = "";
    public int UserId, PayId, StoryId, State, At;
    public bool HasReceipt, Declined;
    public long SettlesAt;
}

/// <summary>Purchases: an order is opened, gets a signed receipt, and is credited exactly once when that settles.</summary>
static class Orders
{
    public const int VipCard = 302, StarterPack = 303, DayPass = 401;

    /// <summary>The orders that a user may open in a day: far more than anyone buys, and a bound on what one client makes the server keep.</summary>
    public const int PerDay = 50;
    const int Pending = 0, Paid = 1, Failed = 2;

    /// <summary>How often the user has bought each product.</summary>
    public static Dictionary<int, int> Counts(Call call) =>
        call.Db.Map($"SELECT PayId, COUNT(*) FROM Purchase WHERE UserId = {call.UserId} AND State = {Paid} GROUP BY 1");

    public static CreateDuruOrderResDef Create(Call call, CreateDuruOrderReqDef request)
    {
        var payId = Product(call, request.IAPID).Int("payId");
        if (call.Db.Value<int>($"SELECT COUNT(*) FROM Purchase WHERE UserId = {call.UserId} AND At >= {call.Today}") >= PerDay)
            throw Refusal.Shown("^too_many_orders");
        var order = new Purchase { OrderNo = Digest.Random(), UserId = call.UserId, PayId = payId, At = call.Now };
        if (order.PayId == DayPass)
            order.StoryId = call.Content.Book(request.dayPassBookId).Story.Id;
        call.Db.Put(order);
        return new() { centerOrderNo = order.OrderNo };
    }

    public static SubmitGPReceiptResDef SubmitGoogle(Call call, SubmitGPReceiptReqDef request)
    {
        var receipt = call.Sandbox.Verify(request.ReceiptData, request.SignatureData);
        return new() { centerOrderNo = Submit(call, request.CenterOrderNo, receipt, "googlePlayItemId") };
    }

    public static SubmitAppleReceiptRes SubmitApple(Call call, SubmitAppleReceiptReq request) =>
        new() { centerOrderNo = Submit(call, request.centerOrderNo, call.Sandbox.Verify(request.iosData), "iosItemId") };

    public static CheckInfullResDef Check(Call call, CheckInfullReqDef request)
    {
        var order = Own(call, request.centerOrderNo);
        Settle(call, order);
        return new()
        {
            iInfullState = order.State,
            iTotalInfullNum = Counts(call).Values.Sum(),
            diamond = call.Account.Diamonds,
            ticket = call.Account.Tickets,
        };
    }

    static string Submit(Call call, string orderNo, Receipt? receipt, string productColumn)
    {
        var order = Known(call, orderNo) is { } known ? Owned(call, known) : Reopen(call, orderNo, receipt, productColumn);
        if (receipt?.OrderNo != orderNo || receipt.ProductId != Product(call, order.PayId)[productColumn])
            throw Refusal.FalseReceipt();
        (order.HasReceipt, order.SettlesAt, order.Declined) = (true, receipt.SettlesAt, receipt.Declined);
        Settle(call, order);
        return orderNo;
    }

    static Purchase Own(Call call, string orderNo) => Owned(call, Known(call, orderNo) ?? throw Refusal.BadRequest());

    static Purchase? Known(Call call, string orderNo) => call.Db.Row<Purchase>($"SELECT * FROM Purchase WHERE OrderNo = {orderNo}");

    // On a silent code the client would consume the purchase, and its owner would never get it.
    static Purchase Owned(Call call, Purchase order) => order.UserId == call.UserId ? order : throw Refusal.Shown("^foreign_order");

    /// <summary>
    /// An order that this server does not know, as one opened before its database was begun again, whose receipt the store signed for
    /// that very order and for one of the products: the buyer has paid, so the order is opened again for the user who hands it in.
    /// It is keyed by its number like any other, so it is credited once and belongs to that user from then on. A day pass is not, since
    /// its receipt does not say for which story it was bought.
    /// </summary>
    static Purchase Reopen(Call call, string orderNo, Receipt? receipt, string productColumn)
    {
        if (receipt?.OrderNo != orderNo || orderNo == "" ||
            call.Content.Products.Find(row => row[productColumn] is not "" and var id && id == receipt.ProductId) is not { } product ||
            product.Int("payId") is DayPass or 0)
            throw Refusal.BadRequest();
        return new() { OrderNo = orderNo, UserId = call.UserId, PayId = product.Int("payId"), At = call.Now };
    }

    static void Settle(Call call, Purchase order)
    {
        if (order is not { State: Pending, HasReceipt: true })
            return;
        if (order.SettlesAt <= call.Now)
        {
            if (!order.Declined)
                Deliver(call, order);
            order.State = order.Declined ? Failed : Paid;
        }
        call.Db.Put(order);
    }

    static void Deliver(Call call, Purchase order)
    {
        var product = Product(call, order.PayId);
        if (order.PayId == VipCard)
            Passes.GrantVip(call);
        else if (order.PayId == DayPass)
            Passes.GrantDay(call, order.StoryId);
        else if (product.Int("awardType") is >= 2 and <= 4 && product.Ints("awardNum") is [var first, ..] counts)
        {
            // An event's bonus takes the place of the first-purchase doubling.
            var isDoubled = product.Int("firstDouble") == 1 && !Counts(call).ContainsKey(order.PayId);
            counts[0] += Events.Bonus(call, order.PayId, first) ?? (isDoubled ? first : 0);
            foreach (var (type, count) in product.Ints("awardId").Zip(counts))
                Wallet.Grant(call, type, count);
        }
        order.At = call.Now;
    }

    /// <summary>How often the user has bought a product since a time.</summary>
    public static int CountSince(Call call, int payId, int since) => call.Db.Value<int>($"""
        SELECT COUNT(*) FROM Purchase WHERE UserId = {call.UserId} AND PayId = {payId} AND State = {Paid} AND At >= {since}
        """);

    static TableRow Product(Call call, int payId) =>
        call.Content.Products.Find(row => row.Int("payId") == payId) ?? throw Refusal.BadRequest();
}
