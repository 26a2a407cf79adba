/*
 * Adds checks that end in one of two ways: a window opens and calls back when it closes, or the
 * check calls back at once. The callback takes the next check from the shared queue, so the queue
 * stands still until it comes. A day pass can also arrive outside the queue, as the answer to a
 * request, and waitsForPassPopup keeps the closing of that popup from moving the queue.
 */
namespace Corvale.Client;

// Checks that are fit for the queue. Only the VIP award is in it at present.
public partial class LobbyPopupLogic
{
    const int RenewalSeconds = 3 * UtilTime.DAY_SECOND;

    bool waitsForPassPopup;

    public void CheckVIPBuyPopup()
    {
        LogCheck(nameof(CheckVIPBuyPopup));
        // The flag is read before it is set, so a check that finds it set makes no offer and calls
        // back at once.
        var showType = User.m_bJudgeVipBuyPopup ? null : DueVipOffer();
        User.m_bJudgeVipBuyPopup = true;
        if (showType is { } due)
            UI.Instance.GetWindow<UIVipPassWindow>()?.ShowWindow(due, _ => callback());
        else
            callback();
    }

    public void CheckBigVideoPopup()
    {
        LogCheck(nameof(CheckBigVideoPopup));
        (var isDue, User.m_bNeedJumpBigVideoWindow) = (User.m_bNeedJumpBigVideoWindow, false);
        if (isDue)
            UI.Instance.GetWindow<UIVideoBigRewardWindow>()?.ShowWindow(callback);
        else
            callback();
    }

    public void CheckVIPRewardPopup()
    {
        LogCheck(nameof(CheckVIPRewardPopup));
        if (User.IsCanGetVipAward())
            UI.Instance.GetWindow<UIVipPassRewardWindow>()?.ShowWindow(callback);
        else
            callback();
    }

    /// <summary>The queue waits for the popup of a pass that the user holds, but not for the answer to a request.</summary>
    public void CheckFreeDayPassPopup()
    {
        LogCheck(nameof(CheckFreeDayPassPopup));
        if (User is { m_iNewer: 1, m_iDayFirstLogin: 1, m_iFirstLoginLobby: 1 })
            HttpMsgReq.SendNewUserGetDayPassReq(1);
        // GivePass returns false for an unknown book, and the queue then goes on at once.
        waitsForPassPopup = User is { m_iFudpBookId: not 0, m_iFudpExpireDate: not 0, m_iFirstLoginLobby: 1 }
            && GivePass(User.m_iFudpBookId, User.m_iFudpExpireDate);
        if (!waitsForPassPopup)
            callback();
    }

    public void OnNewUserGetDayPassRes(NewUserGetDayPassResDef res)
    {
        if (res.code == 0)
            GivePass(res.bookId, res.expireDate);
    }

    static void LogCheck(string name) => Log.Info("[PopupLogicQueue] " + name);

    static int? DueVipOffer()
    {
        if (User is not { m_iEnableVip: 1, m_iDayFirstLogin: 1 } || User.IsVip())
            return null;
        // A card that ended two days ago brings the renewal offer. One that ended exactly three
        // days ago is out of range and falls through to the count of days.
        if (UtilTime.GetServerTime() - User.m_iMonthCardOver is > 0 and < RenewalSeconds)
            return UIVipPassWindow.Renewal;
        return User.m_iAct7DaysCount >= Config.Instance.world_param.GetParamValue("vip_buy_act_days", 2) ? UIVipPassWindow.Plain : null;
    }

    bool GivePass(int bigBookId, int expireDate)
    {
        if (DataCenter.Books.GetBookDataByBigId(bigBookId, isSupplementEng: false) is not { } book)
            return false;
        DataCenter.Books.SetDayPass(bigBookId, expireDate);
        UI.Instance.GetWindow<UIDayPassGainWindow>()?.ShowWindow(book, OnPassPopupClosed);
        return true;
    }

    /// <summary>
    /// The flag is cleared before the callback, so a second pass popup that closes later does not
    /// move the queue again.
    /// </summary>
    void OnPassPopupClosed()
    {
        (var waited, waitsForPassPopup) = (waitsForPassPopup, false);
        if (waited)
            callback();
    }
}
