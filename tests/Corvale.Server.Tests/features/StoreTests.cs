/*
 * Follows purchases and free rewards from request to balance, with ann as the main buyer. Order
 * opens an order and gives its number, Server.Sandbox signs a receipt for it, Submit hands that
 * in, and State tells whether the order is pending, paid or failed; Buy chains these steps. A new
 * user starts with 60 diamonds and 4 tickets, and the expected balances build on that. Daily
 * limits, pauses and event rounds are reached by moving the clock with Wait.
 */
namespace Corvale.Server.Tests;

public class StoreTests : ServerTest
{
    const int Pending = 0, Paid = 1, Failed = 2;

    readonly User ann;

    /// <summary>
    /// Leaves ann signed in and, through Info, told of the running events, without which a purchase
    /// gets no event bonus. The spaces in the table become tabs, so a cell cannot hold a space of
    /// its own.
    /// </summary>
    public StoreTests()
    {
        // A pay table of the tests' own, so that prices can change without them.
        Publish("config/tencent_infull_config.txt", """
            payId awardType awardId awardNum firstDouble googlePlayItemId iosItemId
            201 2 1 20 1 sku201 ios201
            203 2 1 120 1 sku203 ios203
            205 2 1 650 1 sku205 ios205
            303 3 1|2 30|3 0 sku303 ios303
            302 5 0 0 0 sku302 ios302
            401 6 0 0 0 sku401 ios401
            """.Replace(' ', '\t'));
        Restart();
        (ann = Guest()).Info();
    }

    /// <summary>
    /// The story id goes along with whichever product is ordered, but it is the day pass, 401, that
    /// is made out for that story.
    /// </summary>
    string Order(int payId) =>
        ann.Ask<CreateDuruOrderResDef>(HANDLE_CREATE_ORDER,
            new CreateDuruOrderReqDef { IAPID = payId, dayPassBookId = Lamp }).centerOrderNo;

    /// <summary>
    /// Takes the user apart from the order, so that a test can hand in someone else's, and gives
    /// the result code instead of failing on a refusal.
    /// </summary>
    static int Submit(User user, string order, (string Data, string Signature) receipt) => user.Try(HANDLE_SUBMIT_GP_RECEIPT,
        new SubmitGPReceiptReqDef { CenterOrderNo = order, ReceiptData = receipt.Data, SignatureData = receipt.Signature });

    int State(string order) =>
        ann.Ask<CheckInfullResDef>(HANDLE_CHECK_INFULL, new CheckInfullReqDef { centerOrderNo = order }).iInfullState;

    /// <summary>Gives the diamonds gained.</summary>
    int Buy(int payId)
    {
        // The balance is read before the receipt goes in. The product id built below relies on the
        // table, where googlePlayItemId is sku followed by the payId.
        var (order, before) = (Order(payId), ann.Balance.Diamonds);
        Submit(ann, order, Server.Sandbox.Sign(new(order, $"sku{payId}")));
        Assert.Equal(Paid, State(order));
        return ann.Balance.Diamonds - before;
    }

    /// <summary>
    /// Product 201 has no bonus, so its 20 is doubled once. For 203 the bonus makes the first
    /// purchase 300 instead of 240, and the second pays the plain 120, so the doubling is not saved
    /// for later. For 205 the bonus adds 650 on two purchases.
    /// </summary>
    [Theory]
    [InlineData(201, 40, 20, 20)]
    [InlineData(203, 300, 120, 120)]
    [InlineData(205, 1300, 1300, 650)]
    public void An_events_bonus_replaces_the_first_doubling_while_its_times_last(int payId, int first, int second, int third) =>
        Assert.Equal([first, second, third], new[] { Buy(payId), Buy(payId), Buy(payId) });

    [Fact]
    public void A_rebate_worth_no_more_than_the_product_is_passed_over_for_the_next_row()
    {
        // Each row names a product and the total it is to pay. The first offers 20, which 201 pays
        // anyway, so the second applies: 50 in all, not 20 plus 50. Once that is used up, the
        // plain 20 is left.
        List<int[]> rows = [[201, 20, 1], [201, 50, 1]];
        Restart(options => options with
        {
            Programme = shipped => shipped with { Events = [new(9, ECustomActivity.TYPE_RECHARGE_REBATE, 3, rows, "", "")] },
        });
        Assert.Equal([50, 20], new[] { Buy(201), Buy(201) });
    }

    [Fact]
    public void A_new_round_of_an_event_counts_only_once_the_client_has_heard_of_it()
    {
        var key = ann.Info().activityKey;
        Buy(203);
        var info = ann.Info(key);
        // The key sent is still current, so none comes back, and process shows one use of the
        // bonus.
        Assert.Equal(("", "1"), (info.activityKey, info.userActivityList[0].process));
        Wait(days: 3);
        // Info has not been called since the clock moved, so the new round's bonus does not apply
        // and 120 is paid, not 300.
        Assert.Equal(120, Buy(203));
        Wait(days: 3);
        // The old key no longer matches, so the list is sent again. This call is also what lets
        // the next purchase count in the new round, so it has to come before Buy.
        Assert.NotEmpty(ann.Info(key).activityList);
        Assert.Equal(300, Buy(203));
    }

    [Fact]
    public void Only_its_own_receipt_from_its_own_buyer_credits_an_order_and_only_once()
    {
        var (order, other) = (Order(303), Order(303));
        var receipt = Server.Sandbox.Sign(new(order, "sku303"));
        // Three receipts fail in turn: one signed with a foreign key, one for another product and
        // one made out for another order.
        Assert.Equal(RECEIPT_REFUSED, Submit(ann, order, new Sandbox("forger").Sign(new(order, "sku303"))));
        Assert.Equal(RECEIPT_REFUSED, Submit(ann, order, Server.Sandbox.Sign(new(order, "sku201"))));
        Assert.Equal(RECEIPT_REFUSED, Submit(ann, other, receipt));
        // The receipt is good but bob is not the buyer, so he gets a general error and not a
        // verdict on the receipt.
        Assert.Equal(COMMON_ERROR, Submit(Guest("bob"), order, receipt));
        Assert.Equal((Pending, (60, 4)), (State(order), ann.Balance));

        // Handing in the same receipt again is answered with success but credits nothing more: 60
        // + 30 diamonds, 4 + 3 tickets and one purchase counted.
        Assert.Equal((SUCCESS, SUCCESS), (Submit(ann, order, receipt), Submit(ann, order, receipt)));
        var info = ann.Info();
        Assert.Equal((90, 7, 1, 1, 0), (info.diamond, info.ticket, info.TotalInfullNum, info.infullJson["303"], info.show099Gift));
    }

    [Fact]
    public void Orders_are_opened_up_to_a_bound_a_day_and_the_next_is_refused_in_the_readers_language()
    {
        // ToList sends the requests here. Without it the query would run only when enumerated, too
        // late to fill the day's bound.
        var orders = Enumerable.Range(0, Orders.PerDay).Select(_ => Order(201)).ToList();
        ann.Language = 3;
        var refused = ann.Send<ResHeadDef>(ann.Seal(HANDLE_CREATE_ORDER, new CreateDuruOrderReqDef { IAPID = 201 }));
        Assert.Equal((COMMON_ERROR, "Hoy has iniciado demasiadas compras. Vuelve a intentarlo mañana."), (refused.code, refused.errorMsg));
        // The refused request has left no row behind.
        Assert.Equal([(long)Orders.PerDay], Stored<long>($"SELECT COUNT(*) FROM Purchase"));
        // An order opened before goes on being paid, and the next day opens orders again.
        var before = ann.Balance.Diamonds;
        Assert.Equal(SUCCESS, Submit(ann, orders[^1], Server.Sandbox.Sign(new(orders[^1], "sku201"))));
        // The first purchase of 201 pays double, hence 40.
        Assert.Equal((Paid, before + 40), (State(orders[^1]), ann.Balance.Diamonds));
        Wait(days: 1);
        Assert.NotEmpty(Order(201));
    }

    // An order from before the database was begun again: its buyer has paid, and the receipt is all that is left of it.
    [Fact]
    public void A_signed_receipt_for_an_order_the_server_no_longer_knows_is_credited_once_to_whoever_hands_it_in()
    {
        const string lost = "opened-before", pass = "a-day-pass-from-before";
        var receipt = Server.Sandbox.Sign(new(lost, "sku303"));
        // Nothing here judges the receipt, so none of these is the verdict on which a client is done with a purchase.
        Assert.Equal(PARAM_ERROR, Submit(ann, lost, new Sandbox("forger").Sign(new(lost, "sku303"))));
        // These three are signed with the right key but name another order, an unknown product and
        // a day pass, whose story is given when an order is opened and not in the receipt.
        Assert.Equal(PARAM_ERROR, Submit(ann, lost, Server.Sandbox.Sign(new("another", "sku303"))));
        Assert.Equal(PARAM_ERROR, Submit(ann, lost, Server.Sandbox.Sign(new(lost, "sku999"))));
        Assert.Equal(PARAM_ERROR, Submit(ann, pass, Server.Sandbox.Sign(new(pass, "sku401"))));
        Assert.Equal((60, 4), ann.Balance);

        Assert.Equal((SUCCESS, SUCCESS), (Submit(ann, lost, receipt), Submit(ann, lost, receipt)));
        // Ann's submission has made the order hers, so bob's copy of the receipt is refused.
        Assert.Equal(COMMON_ERROR, Submit(Guest("bob"), lost, receipt));
        Assert.Equal((Paid, (90, 7)), (State(lost), ann.Balance));
    }

    [Theory]
    [InlineData(false, Paid, 100)]
    [InlineData(true, Failed, 60)]
    public void A_payment_is_pending_until_it_settles(bool declined, int state, int diamonds)
    {
        var order = Order(201);
        // The receipt settles 30 seconds from now, as paid or as declined.
        var receipt = Server.Sandbox.SignAsOne(new(order, "ios201", Now + 30, declined));
        ann.Do(HANDLE_IOS_SUBMIT_RECEIPT, new SubmitAppleReceiptReq { centerOrderNo = order, iosData = receipt });
        Assert.Equal((Pending, 60), (State(order), ann.Balance.Diamonds));
        Wait(seconds: 30);
        // State is asked twice before the balance is read, because a second look must not credit
        // again: 60 + 40 with the first doubling, or the bare 60 when declined.
        Assert.Equal((state, state, diamonds), (State(order), State(order), ann.Balance.Diamonds));
    }

    [Fact]
    public void The_month_card_pays_on_each_later_day_and_a_day_pass_is_for_its_story()
    {
        Buy(401);
        Assert.Equal([(Lamp, Now + 86400)], ann.Shelves().dayPassList.Select(pass => (pass.bookId, pass.expireDate)));
        Buy(302);
        // Sixty-four half days make two claims a day over 32 days. Try lets a refused claim pass,
        // and a day paid twice would push the sum over 340.
        for (var halfDay = 0; halfDay < 64; halfDay++, Wait(hours: 12))
            ann.SignIn(ELoginType.Guest, "ann", "ann's password").Try(HANDLE_MONTH_CARD_GET_AWARD);
        Assert.Equal(60 + 340, ann.Balance.Diamonds);
    }

    [Fact]
    public void Signing_in_pays_each_row_of_the_table_once_a_day()
    {
        List<string> rewards = [];
        for (var day = 0; day < 7; day++, Wait(days: 1))
        {
            rewards.Add(ann.Ask<SignInResDef>(SIGN_IN).awardStr);
            Assert.Equal(COMMON_ERROR, ann.Try(SIGN_IN));
        }
        // The clock has already moved to an eighth day, so this refusal comes from the end of the
        // table and not from a second try on one day. The seven rows add 55 diamonds and 6
        // tickets.
        Assert.Equal(COMMON_ERROR, ann.Try(SIGN_IN));
        Assert.Equal(("1,5", "1,20|2,3", (115, 10)), (rewards[0], rewards[6], ann.Balance));
    }

    [Fact]
    public void Videos_pay_in_order_after_their_pause_and_start_over_after_a_day()
    {
        // Video 2 may follow 1 at once, but none can be skipped or repeated, and 3 is taken only
        // after a pause.
        Assert.Equal([false, true, false, true, false], new[] { 2, 1, 1, 2, 3 }.Select(Takes));
        Wait(seconds: 300);
        Assert.True(Takes(3));
        // 300 + 86099 + 1 makes 86400, so the day runs from the first videos and not from the
        // third.
        Wait(seconds: 86099);
        Assert.False(Takes(1));
        Wait(seconds: 1);
        Assert.True(Takes(1));
        Assert.Equal(66, ann.Balance.Diamonds);

        bool Takes(int times) => ann.Try(GET_VIDEO_REWARD, new GetVideoRewardReqDef { times = times }) == SUCCESS;
    }

    [Fact]
    public void Leaving_a_book_makes_one_video_offer_a_day()
    {
        // Without an offer there is nothing to take. Closing a book opens one for an hour, and
        // once it is taken, closing again on the same day opens no other.
        Assert.Equal(COMMON_ERROR, ann.Try(GET_VIDEO_BIG_REWARD));
        Assert.Equal(Now + 3600, ann.Ask<CloseBookResDef>(CLOSE_BOOK).videoBigExpireDate);
        ann.Do(GET_VIDEO_BIG_REWARD);
        ann.Do(CLOSE_BOOK);
        Assert.Equal((COMMON_ERROR, (70, 5)), (ann.Try(GET_VIDEO_BIG_REWARD), ann.Balance));
    }
}
