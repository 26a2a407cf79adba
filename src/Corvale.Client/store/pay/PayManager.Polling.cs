/*
 * Asks the server about an order until it is settled, then hands over the goods or ends the
 * purchase as failed. StartQuery sets the order and TryAgain starts a round of requests;
 * OnCheckInfullSuccess sorts the answers and leaves the next poll of a pending order to the wait
 * window. When a round is used up, the user chooses between another round and giving up.
 */
namespace Corvale.Client;

// From an accepted receipt to the goods.
public static partial class PayManager
{
    const int Pending = 0, Paid = 1, Failed = 2;

    public static void StartQuery(string order)
    {
        s_sOrderNumber = order;
        TryAgain();
    }

    public static void TryAgain()
    {
        s_iCounter = 0;
        UI.Get()?.ShowWindow<UICheckInfullWaitWindow>();
        SendCheckInfullReq();
        s_bPayQuery = true;
    }

    public static void SendCheckInfullReq()
    {
        // Counted before the test, so calls 1 to 20 send a request and the 21st asks the user
        // instead.
        if (++s_iCounter <= s_iTotalCount)
        {
            HttpMsgReq.SendCheckInfullReq(s_sOrderNumber);
            return;
        }

        UI.Get()?.HideWindow<UICheckInfullWaitWindow>();
        UIAlertWindow.Tip("^text_pay_timeout", TryAgain, CancelCheck);
        UI.Get()?.FindWindow<UIAlertWindow>()?.IfUnanswered(HandleFailResult);
    }

    public static void CancelCheck()
    {
        // HandleFailResult passes no text, so the buyer's callback gets its 0 without a second
        // alert over this one.
        UIAlertWindow.Tip("^text_pay_failed");
        HandleFailResult();
    }

    public static void OnCheckInfullSuccess(CheckInfullResDef res)
    {
        s_bPayQuery = false;
        switch (res)
        {
            case { code: 0, iInfullState: Pending }:
                UI.Get()?.ShowWindow<UICheckInfullWaitWindow>()?.PollLater();
                break;
            case { code: 0, iInfullState: Paid }:
                OnPaid(res.iTotalInfullNum);
                break;
            case { code: 0, iInfullState: Failed }:
                NativeSender.Instance.CloseOrder(s_sOrderNumber);
                FailWithCode(res.code);
                break;
            // Unlike a failed state, an error code does not close the order, so the store can
            // deliver it again.
            default:
                FailWithCode(res.code);
                break;
        }
    }

    static void OnPaid(int total)
    {
        // Must come before RecoverNext below, which does nothing while s_bPaying is set.
        Stop();
        NativeSender.Instance.CloseOrder(s_sOrderNumber);
        IosPayManager.IosClosePayOrder(s_sOrderNumber);

        var (user, product) = (DataCenter.User, Products.Find(s_curItemId));
        if (product is not null)
            ThirdSDK.Instance.AFSendEvent("game_recharge", s_sOrderNumber, product.payUsd, product.desc);

        // An order that was credited before the last login is in the balances already.
        if (total <= user.m_iTotalInfullNum)
        {
            Log.Info("充值异常，玩家总充值金额无变化" + total);
            RecoverNext();
            return;
        }

        user.m_iTotalInfullNum = total;
        ForgetDayPass(s_sOrderNumber);
        if (product is null)
            Log.Error("未找到计费点信息 " + s_curItemId);
        else
            HandOver(product);

        // Counted only after HandOver, because Offer.For doubles a first purchase while this count
        // is 0; counted sooner, a doubled award of 100 would give 100 instead of 200.
        user.AddPayIdBuyCount(s_curItemId);
        DataCenter.Activities.AddProcess((int)ECustomActivity.TYPE_RECHARGE_REBATE, [s_curItemId]);
        DataCenter.Activities.AddProcess((int)ECustomActivity.TYPE_RECHARGE_DOUBLE, [s_curItemId]);
    }

    static void HandOver(ConfigTencentInfull product)
    {
        // Copied now, since another purchase may overwrite s_flyStartPos before the alert is
        // closed.
        var (counts, from) = (Offer.For(product).Counts, s_flyStartPos);
        // Paid on the server, the goods wait for the alert to be closed; so do the card's first diamonds, which its buyer flies then.
        var goods = counts is [] ? [] : product.awardId.Zip(counts, (prop, count) => (Prop: (EPropId)prop, Count: count)).ToList();
        if (product.payId == Products.VipCard)
            goods.Add((EPropId.Diamond, Passes.FirstDiamonds));
        goods.ForEach(item => DataCenter.User.Owe(item.Prop, item.Count));
        Announce("^text_tips_title", "^text_pay_success", 1, () =>
        {
            // Takes back exactly what was owed above, just before the goods fly. A pass has no
            // counts, so nothing flies here; the buyer's callback, which Announce runs next,
            // grants it.
            goods.ForEach(item => DataCenter.User.Owe(item.Prop, -item.Count));
            if (counts is not [])
                UtilUI.Instance.RewardFlyAnimation(from, product.awardId, counts);
        });
    }
}
