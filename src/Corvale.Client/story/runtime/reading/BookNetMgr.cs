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

    public void OfficalBookChoiceResResult(int result, BookChoiceReq reqDef)
    {
        var sign = OptionSign(reqDef.title, reqDef.choiceItem);
        if (sign == payingFor)
            payingFor = null;
        if (result != 0 || reqDef.price <= 0 || BookReaderMgr.CurrentEdition is not { } edition || edition.IsPayOption(sign))
            return;

        ReadingReadBack.Charge(() => DataCenter.User.AddDiamond(-reqDef.price));
        edition.AddPayOption(sign);
        m_resultCall?.Invoke(0);
    }

    /// <summary>The answer to a pick will not come, so the reader may pick again.</summary>
    public void Abandon() => payingFor = null;
}
