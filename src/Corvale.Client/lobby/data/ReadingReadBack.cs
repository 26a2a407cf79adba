using static Corvale.Protocol.HttpMsgId;

namespace Corvale.Client;

/// <summary>
/// The reading records as the server holds them, read again whenever the client's may be wrong: after a change to the reading whose
/// answer was lost, when the reading moved on on another device, and before a chapter opens. Until they have been read, they are
/// asked for again at the next answer that gets through; what waits for them runs once they have come.
/// </summary>
public static class ReadingReadBack
{
    static readonly List<Action> waiting = [];
    static bool isDoubted, isAsked;

    /// <summary>Whether a change to the reading or to what was bought in a story may have been made without the client knowing.</summary>
    public static bool IsDoubted => isDoubted;

    /// <summary>Whether the records on their way were asked for here, once the lobby was filled, rather than by the start-up.</summary>
    public static bool IsAsked => isAsked;

    /// <summary>The records may be wrong: reads them, and then runs what follows them, if anything.</summary>
    public static void Doubt(Action? then = null)
    {
        isDoubted = true;
        Then(then, lockWindow: false);
    }

    /// <summary>Reads the records and runs the action once they have come.</summary>
    public static void Then(Action? then, bool lockWindow)
    {
        if (then is not null)
            waiting.Add(then);
        Ask(lockWindow);
    }

    /// <summary>An answer got through: the line is back, so records still in doubt are asked for again.</summary>
    public static void LineIsBack()
    {
        if (isDoubted)
            Ask(lockWindow: false);
    }

    /// <summary>
    /// A charge that the client reckons as the server does, unless the records are in doubt: then the charge may already have been
    /// made with an answer that was lost, and the balances are read from the server instead.
    /// </summary>
    public static void Charge(Action charge)
    {
        if (isDoubted)
            HttpMsgReq.SendUserInfoReq(lockWindow: false);
        else
            charge();
    }

    /// <summary>The records have come and have been taken in.</summary>
    public static void Came()
    {
        (isDoubted, isAsked) = (false, false);
        var then = waiting.ToList();
        waiting.Clear();
        AfterTold(then);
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

    /// <summary>The records did not come: an opening that waited for them goes back; a doubt stays until they do.</summary>
    public static void Failed()
    {
        isAsked = false;
        waiting.Clear();
        UI.Get()?.FindVisibleWindow<UIBookCoverWindow>()?.GoBack();
    }

    static void Ask(bool lockWindow)
    {
        if (HttpMsgReq.GetMsgReq(HANDLE_GET_READ_BOOK_LIST) is not null)
            return;
        isAsked = LoginLogic.Instance.GetLoginProgress() >= ELoginProcess.Finished;
        HttpMsgReq.SendReadBookListReq(lockWindow);
    }
}
