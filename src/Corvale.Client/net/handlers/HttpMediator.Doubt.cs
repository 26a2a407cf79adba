using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client;

public partial class HttpMediator
{
    /// <summary>The changes that move the balances, or mark what the user's record holds, and may do so even when refused.</summary>
    static bool MovesBalances(int id) => IsClaim(id) || id is HANDLE_OPEN_BOOK or HANDLE_COMPLETE_CHAPTER or HANDLE_RESET_CHAPTER
        or HANDLE_BOOK_CHOICE or HANDLE_BOOK_BUY_ITEM;

    /// <summary>The changes that move the balances or the record when they are made, which a lost answer leaves in doubt.</summary>
    static bool MovesBalancesUnlessRefused(int id) =>
        id is RECOVER_TICKET or NEW_USER_GET_DAYPASS or HANDLE_RESET_BOOK or HANDLE_BIND_FB or HANDLE_BIND_GOOGLE or HANDLE_BIND_APPLE;

    /// <summary>
    /// The balances may be wrong: a change that moves them got no answer, or a refusal, and may have been settled all the same. The
    /// user's record is read again, now and until it comes, and it is the server's balances that are then shown.
    /// </summary>
    public static void DoubtBalances() => Recheck.Ask(HANDLE_USER_INFO, () => HttpMsgReq.SendUserInfoReq(lockWindow: false));
}
