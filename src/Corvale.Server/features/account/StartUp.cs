/*
 * Answers what a client asks at its start: the server time, its language and the notices, which
 * can also be fetched alone. Both public methods end in the private Notices, which translates the
 * programme's notices, digests the result and compares that with the key the client holds. A
 * client that sends back the current key gets a short answer until the texts, or the language they
 * are read in, change.
 */
namespace Corvale.Server;

/// <summary>What a client asks before it signs in: the time, its language and the notices.</summary>
static class StartUp
{
    public static GetInitResDef Init(Call call, GetInitReqDef request)
    {
        var language = Languages.FromCode(request.languageCode);
        // The head names the language once the user has one; the code has no value for Russian.
        var notices = Notices(call, request.noticeKey, call.Head.language > 0 ? call.Language : language);
        return new()
        {
            serverTime = call.Time.ToUnixTimeMilliseconds(),
            res_ver = $"{call.Content.CatalogueDate}",
            language = language,
            same = notices.same,
            noticeKey = notices.noticeKey,
            maintain = notices.maintain,
            popupList = notices.popupList,
        };
    }

    public static NetSenderNoticeResDef Notices(Call call, NetSenderNoticeReqDef request) =>
        Notices(call, request.noticeKey, call.Language);

    static NetSenderNoticeResDef Notices(Call call, string heldKey, int language)
    {
        var answer = new NetSenderNoticeResDef
        {
            same = "0",
            maintain = call.Programme.Maintenance is { } maintenance ? Translate(maintenance) : null,
            popupList = [.. call.Programme.Notices.Select(Translate)],
        };
        // The digest is taken while noticeKey is still unset, so it covers the content alone. A
        // value that differs from call to call, put in before this line, would keep the key from
        // ever matching.
        answer.noticeKey = $"{Digest.Number(WireJson.Write(answer))}";
        // On a match maintain and popupList stay unset, since the client already holds them.
        return answer.noticeKey == heldKey ? new() { same = "1", noticeKey = heldKey } : answer;

        Notice Translate(Notice notice) => new()
        {
            id = notice.id,
            title = call.Content.Text(notice.title, language),
            content = call.Content.Text(notice.content, language),
            link = notice.link,
            frequency = notice.frequency,
        };
    }
}
