/*
 * Builds the large answer that describes the user to the client, and handles the small requests
 * that change or query settings. UserInfo first brings the account up to date, then gathers counts
 * from the orders, passes, inbox, comments and calendar, and last lets Events add to the answer.
 * Heartbeat supplies the unread counts both there and on its own. The setters change call.Account
 * and leave storing it to others.
 */
namespace Corvale.Server;

/// <summary>What the client is told about its user, and the user's settings.</summary>
static class Profile
{
    public static UserInfoResDef UserInfo(Call call, UserInfoReqDef request)
    {
        var (account, programme) = (call.Account, call.Programme);
        // Both flags must be taken before LastLoginAt is overwritten below; afterwards a new user
        // would look like a returning one.
        var isNew = account.LastLoginAt == 0;
        var isFirstToday = call.IsBeforeToday(account.LastLoginAt);
        // Counts days with a login, not days in a row: a gap adds nothing and resets nothing.
        account.LoginDays += isFirstToday ? 1 : 0;
        account.LastLoginAt = call.Now;
        // Comes before the answer is built, which copies Tickets and TicketClock from the account.
        Tickets.Recover(call);

        var unread = Heartbeat(call, request);
        // Keyed by pay id; the answer takes the total, the per-product counts and the starter
        // pack's flag from this one result.
        var purchases = Orders.Counts(call);
        var freePassUntil = Passes.FreeUntil(call);
        // The book that was open goes on at the next start, unless its author has since withdrawn it or taken that chapter out.
        var isOpenThere = call.Content.FindBook(account.OpenStory) is { } open
            && open.Story.ChapterNumber(account.OpenChapterId) <= open.Story.Editions.Max(edition => edition.Chapters.Count);
        // The two reading ids go out together or both as 0. For story 7 with chapter id 7004 open,
        // the number is 4, which passes while the longest edition, in whatever language, has at
        // least 4 chapters. The seven-day count stops at 7 while loginDays runs on: after nine
        // days they are 7 and 9.
        var answer = new UserInfoResDef
        {
            userId = account.Id,
            nickName = account.NickName,
            newUser = isNew ? 1 : 0,
            firstLogin = isFirstToday ? 1 : 0,
            regDate = account.RegisteredAt,
            loginDays = account.LoginDays,
            act7DaysCount = Math.Min(account.LoginDays, 7),
            language = account.Language,
            isTester = call.IsTester ? 1 : 0,
            receiveNotify = account.Notify,
            receiveReminder = account.Remind,
            RatedApp = account.Stars > 0 ? 1 : 0,

            diamond = account.Diamonds,
            ticket = account.Tickets,
            LastFreeTicketTime = account.TicketClock,
            signinDays = account.SignInDays,
            lastSigninTime = account.SignInAt,
            enableVip = 1,
            MonthCardOver = account.VipUntil,
            MonthCardAwardDate = account.VipRewardAt,
            TotalInfullNum = purchases.Values.Sum(),
            infullJson = purchases.ToDictionary(pair => $"{pair.Key}", pair => pair.Value),
            show099Gift = purchases.ContainsKey(Orders.StarterPack) ? 0 : 1,
            fudpBookId = freePassUntil > 0 ? programme.FreePassStory : 0,
            fudpExpireDate = freePassUntil,

            videoRewardOpen = 1,
            videoRewardGetCount = account.Videos,
            videoRewardStartDate = account.VideosSince,
            videoRewardLastDate = account.VideoAt,
            videoTicketCount = account.VideoTickets,
            videoTicketDate = account.VideoTicketsSince,
            videoBigExpireDate = account.VideoOfferUntil,

            readingBookId = isOpenThere ? account.OpenStory : 0,
            readingChapterId = isOpenThere ? account.OpenChapterId : 0,
            CompleteChapterCount = account.ChaptersCompleted,
            afterCompleteBookId = call.Content.Catalogue.Featured,
            singleShowCount = Math.Max(1, call.Content.Catalogue.Stories.Count),

            openCommentUser = programme.GuestsMayComment ? 1 : 2,
            commentSpaceTimelen = programme.SecondsBetweenComments,
            commentReportCount = Comments.ReportsToday(call),
            commentReportMaxCount = programme.ReportsPerDay,
            communityList = programme.Communities,
            ossUrl = call.Origin + Endpoints.UpdatePath,
            pMail = unread.pMail,
            pInfo = unread.pInfo,
            pComment = unread.pComment,
            pUpdate = unread.pUpdate,
        };
        // Fills in the answer it is handed, so the object has to exist by now.
        Events.Describe(call, request.activityKey, answer);
        return answer;
    }

    /// <summary>
    /// Reads nothing from the request, which is why UserInfo can pass its own.
    /// </summary>
    public static HeartBeatResDef Heartbeat(Call call, ReqHeadDef _) => new()
    {
        pMail = Inbox.UnreadMail(call),
        pInfo = Inbox.UnreadNotifications(call),
        pComment = Comments.UnreadReplies(call),
        pUpdate = Calendar.Unseen(call),
    };

    /// <summary>
    /// An unknown number is refused rather than turned into English: 8 is accepted, 7 is not. The
    /// throw comes before the assignment, so the old language stays.
    /// </summary>
    public static SetLanguageResDef SetLanguage(Call call, SetLanguageReqDef request)
    {
        call.Account.Language = Languages.Has(request.newLanguage) ? request.newLanguage : throw Refusal.BadRequest();
        return new();
    }

    /// <summary>
    /// Both switches are overwritten at once, so a request meant to change one must carry the
    /// other's present value too.
    /// </summary>
    public static SyncGameSettingResDef SetSwitches(Call call, SyncGameSettingReqDef request)
    {
        (call.Account.Notify, call.Account.Remind) = (request.receiveNotify, request.receiveReminder);
        return new();
    }

    public static AllowRatedAppResDef MayRate(Call call, AllowRatedAppReqDef _)
    {
        // The threshold comes from the world table, or is 3 when that has no such row.
        var hasReadEnough = call.Account.ChaptersCompleted >= call.Content.World("rate_app_complete_count", 3);
        return new() { allowShow = hasReadEnough && call.Account.Stars == 0 ? 1 : 0 };
    }

    public static RatedAppResDef Rate(Call call, RatedAppReqDef request)
    {
        // Clamping turns 0 into 1 and 9 into 5. Stars is therefore above 0 after any rating, which
        // is how MayRate and RatedApp recognise a user who has rated.
        call.Account.Stars = Math.Clamp(request.starLevel, 1, 5);
        return new();
    }
}
