namespace Corvale.Client;

/// <summary>Tells the server which option the reader picked, and settles the payment when it has accepted.</summary>
public sealed class BookNetMgr
{
    Action<int>? m_resultCall;
    string? payingFor;

    /// <summary>Whether a paid option waits for the server's answer: an answer that could not be read ends the wait as well.</summary>
    public bool IsPaying => payingFor is not null && HttpMsgReq.GetMsgReq(HttpMsgId.HANDLE_BOOK_CHOICE) is not null;

    /// <summary>How a bought option is known to the chapter and to the server.</summary>
    public static string OptionSign(string optionName, string option) => $"{optionName}_{option.ToLowerInvariant()}";

    /// <summary>Calls back with 0: at once for a free option, for a paid one when the server has accepted, else never.</summary>
    public void SendOfficalBookChoiceReq(string optionName, string option, int price, Action<int> call)
    {
        m_resultCall = call;
        payingFor = price > 0 ? OptionSign(optionName, option) : null;
        var bookId = DataCenter.User.m_iCurBookId;
        HttpMsgReq.SendBookChoiceReq(bookId, DataCenter.Books.GetCurChapterIdById(bookId), optionName, option, price);
        if (price <= 0)
            call(0);
    }

    /// <param name="price">With <see cref="HttpResultCode.PRICE_CHANGED"/>, the price that the server asks now.</param>
    public void OfficalBookChoiceResResult(int result, BookChoiceReq reqDef, int price = 0)
    {
        var sign = OptionSign(reqDef.title, reqDef.choiceItem);
        var waited = sign == payingFor;
        if (waited)
            payingFor = null;
        // A free pick has gone on already: what it costs now is for the next reading to show.
        if (result == HttpResultCode.PRICE_CHANGED && waited)
            Reprice(reqDef, price);
        if (result != 0 || reqDef.price <= 0 || BookReaderMgr.CurrentEdition is not { } edition || edition.IsPayOption(sign))
            return;

        ReadingReadBack.Charge(() => DataCenter.User.AddDiamond(-reqDef.price));
        edition.AddPayOption(sign);
        m_resultCall?.Invoke(0);
    }

    /// <summary>The option on offer takes the server's price, shows it, and the reader is told; a tap buys it at that price.</summary>
    static void Reprice(BookChoiceReq pick, int price)
    {
        if (BookReaderMgr.Get()?.cmdMgr.GetCurCmd() is not BookScriptCmd_SwitchModule { optionName: var name } block || name != pick.title
            || block.GetButtonCmdList().Find(option => UtilString.CompareIgnoreCase(option.option, pick.choiceItem)) is not { } option)
            return;
        option.TakePrice(price);
        UI.Get()?.FindVisibleWindow<UIBookOptionWindow>()?.FindOption(option.option)?.SetProperty(option, 0);
        UI.Get()?.FindVisibleWindow<UIBookSelectAvatarWindow>()?.SyncInfo();
        TellPrice(price);
    }

    /// <summary>Tells the reader that what they tried to buy now costs another price, and which.</summary>
    public static void TellPrice(int price) => UIAlertWindow.Tip(Language.Text("^text_price_changed", price));

    /// <summary>The answer to a pick will not come, so the reader may pick again.</summary>
    public void Abandon() => payingFor = null;
}
