/*
 * Shows each user the programme's mail, notifications and news, and pays out mail rewards. The
 * letters are shared by all users; what differs for each is a set of marks, made with call.Claim
 * and tested with call.HasClaimed. List makes the seen marks as it builds its answer, Claim makes
 * the claimed mark, and the unread counts are derived from both. The two kinds of mark have
 * separate keys, so listing a mail does not claim it.
 */
namespace Corvale.Server;

/// <summary>
/// Mail, notifications and news. A mail is listed until it is claimed, which for one without a reward is its dismissal. A mail with a
/// reward is unread until then; anything else, until it has been listed for the page that shows it.
/// </summary>
static class Inbox
{
    const int MailKind = 1, NotificationKind = 2;

    public static int UnreadMail(Call call) => Unclaimed(call).Count(mail => mail.Reward != "" || !call.HasClaimed(Seen(MailKind, mail)));

    public static int UnreadNotifications(Call call) =>
        call.Programme.Notifications.Count(letter => !call.HasClaimed(Seen(NotificationKind, letter)));

    public static GetMailListResDef List(Call call, GetMailListReqDef request)
    {
        // Each kind is paged on its own, so a page of 20 can bring 20 mails and 20 notifications.
        // The spreads run both iterators here, and the seen marks are made during that run.
        return new() { mailList = [.. PageOf(MailKind, Unclaimed(call)), .. PageOf(NotificationKind, call.Programme.Notifications)] };

        IEnumerable<MailInfo> PageOf(int kind, IEnumerable<Letter> letters)
        {
            // A client that asks as it shows a page says which; any other request (older clients send 1) shows both.
            var isShown = request.gameMessageType switch
            {
                GetMailListReqDef.MailPageOnly => kind == MailKind,
                GetMailListReqDef.NotificationPageOnly => kind == NotificationKind,
                _ => true,
            };
            foreach (var letter in new Page(request.page, request.count).Of(letters.OrderByDescending(letter => letter.Id)))
            {
                // Only letters on the requested page are marked; those further down stay unread
                // until their page is asked for.
                if (isShown)
                    call.Claim(Seen(kind, letter));
                yield return new()
                {
                    id = letter.Id,
                    msgType = kind,
                    sendNickName = call.Text(letter.From),
                    content = call.Text(letter.Text),
                    sendDate = kind == MailKind ? call.Account.RegisteredAt : Date(call, letter.DaysAgo),
                    awardStr = letter.Reward,
                    InfoType = letter.Jump?.type ?? 0,
                    InfoLink = letter.Jump?.value ?? "",
                    InfoImgUrl = Json(letter.Picture),
                };
            }
        }
    }

    public static GetMaillRewardResDef Claim(Call call, GetMaillRewardReqDef request)
    {
        var mail = call.Programme.Mail.Find(mail => mail.Id == request.id) ?? throw Refusal.Shown("^not_available");
        // The mark comes before the reward, and a mark that already exists ends the request, so a
        // repeated request is not paid twice.
        if (!call.Claim(Claimed(mail)))
            throw Refusal.Shown("^already_claimed");
        Wallet.Grant(call, mail.Reward);
        return new();
    }

    public static GetNewsInfoResDef News(Call call, GetNewsInfoReqDef request)
    {
        var article = call.Programme.News.Find(article => article.Id == request.gnId) ?? throw Refusal.Shown("^not_available");
        return new()
        {
            title = call.Text(article.Title),
            Content = call.Text(article.Text),
            imgUrl = Json(article.Picture),
            newsLink = Json(article.Jump),
            createDate = Date(call, article.DaysAgo),
        };
    }

    /// <summary>
    /// Articles without a banner are filtered out before numbering, so orderNum runs 1, 2, 3
    /// without gaps, in the programme's order.
    /// </summary>
    public static List<LobbyBannerInfo> Banners(Call call) =>
    [
        .. call.Programme.News.Where(article => article.Banner is not null).Select((article, i) => new LobbyBannerInfo
        {
            gbId = article.Id,
            orderNum = i + 1,
            bannerType = (int)EBannerType.NEWS,
            imgUrl = Json(article.Banner),
            bannerLink = Json(new Link(3, $"{article.Id}")),
        }),
    ];

    static IEnumerable<Letter> Unclaimed(Call call) => call.Programme.Mail.Where(mail => !call.HasClaimed(Claimed(mail)));

    static string Claimed(Letter mail) => $"mail:{mail.Id}";

    /// <summary>
    /// Holds the kind because mail and notifications may share an id: letter 7 is seen:1:7 as mail
    /// and seen:2:7 as a notification. Marks already made are found only while this form stays the
    /// same.
    /// </summary>
    static string Seen(int kind, Letter letter) => $"seen:{kind}:{letter.Id}";

    /// <summary>
    /// Nine hours into the day that lies daysAgo back, but never in the future: for daysAgo 0 at
    /// seven hours into the day the result is the present moment.
    /// </summary>
    static int Date(Call call, int daysAgo) => Math.Min(call.Now, call.Today - daysAgo * Call.Day + 9 * Call.Hour);

    static string Json(Link? link) => link is null ? "" : WireJson.Write(link);
}
