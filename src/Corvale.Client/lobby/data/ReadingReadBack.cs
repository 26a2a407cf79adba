using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client;

/// <summary>
/// The reading records as the server holds them, read again whenever the client's may be wrong: after a change to the reading whose
/// answer was lost, when the reading moved on on another device, and before a chapter opens. While they are in doubt they are asked
/// for again as the other records in doubt are (<see cref="Recheck"/>); what waits for them runs once they have come.
/// </summary>
public static class ReadingReadBack
{
    static readonly List<Action> following = [], opening = [];
    static bool isDoubted, isAsked;

    /// <summary>Whether a change to the reading or to what was bought in a story may have been made without the client knowing.</summary>
    public static bool IsDoubted => isDoubted;

    /// <summary>Whether the records on their way were asked for here, once the lobby was filled, rather than by the start-up.</summary>
    public static bool IsAsked => isAsked;

    /// <summary>
    /// The records may be wrong: they are read in the background until they come, and then what follows them runs, if anything. It
    /// waits for them however many of the asks fail.
    /// </summary>
    public static void Doubt(Action? then = null)
    {
        isDoubted = true;
        if (then is not null)
            following.Add(then);
        Recheck.Ask(HANDLE_GET_READ_BOOK_LIST, () => Ask(lockWindow: false));
    }

    /// <summary>Reads the records while the reader waits, and runs the action once they have come; it is dropped if they do not.</summary>
    public static void Then(Action then)
    {
        opening.Add(then);
        Ask(lockWindow: true);
    }

    /// <summary>
    /// A charge that the client reckons as the server does, unless the records are in doubt: then the charge may already have been
    /// made with an answer that was lost, and the balances are read from the server instead.
    /// </summary>
    public static void Charge(Action charge)
    {
        if (isDoubted)
            HttpMediator.DoubtBalances();
        else
            charge();
    }

    /// <summary>The records have come and have been taken in.</summary>
    public static void Came()
    {
        (isDoubted, isAsked) = (false, false);
        var (follow, open) = (following.ToList(), opening.ToList());
        following.Clear();
        opening.Clear();
        AfterTold(follow);
        open.ForEach(action => action());
    }

    /// <summary>
    /// The records did not come: an opening that waited for them goes back. A doubt stays until they do, and so does what follows
    /// them.
    /// </summary>
    public static void Failed()
    {
        isAsked = false;
        if (opening.Count == 0)
            return;
        opening.Clear();
        UI.Get()?.FindVisibleWindow<UIBookCoverWindow>()?.GoBack();
    }

    /// <summary>Runs the actions once no message is shown: what follows a loss waits until the reader has closed the one that told of it.</summary>
    static void AfterTold(List<Action> then)
    {
        if (then.Count == 0)
            return;
        if (UI.Get()?.IsWindowVisible<UIAlertWindow>() == true && GlobalObject.Get() is { } root)
            root.After(0.2f, () => AfterTold(then));
        else
            then.ForEach(action => action());
    }

    static void Ask(bool lockWindow)
    {
        // An ask on its way is joined: its answer brings the records to all that wait.
        if (HttpMsgReq.GetMsgReq(HANDLE_GET_READ_BOOK_LIST) is not null)
            return;
        isAsked = LoginLogic.Instance.GetLoginProgress() >= ELoginProcess.Finished;
        HttpMsgReq.SendReadBookListReq(lockWindow);
    }
}
