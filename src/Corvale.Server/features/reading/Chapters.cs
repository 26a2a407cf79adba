namespace Corvale.Server;

/// <summary>
/// Opening, completing and restarting chapters. The first is free; moving to another costs a ticket, as the client reckons too.
/// </summary>
static class Chapters
{
    public static GetOfficalBookChapterListResDef List(Call call, GetOfficalBookChapterListReqDef request)
    {
        var book = call.Content.Book(request.bookId);
        var chapters = book.Edition.Chapters.Select((chapter, i) =>
            new ChapterRes { ChapterId = book.Story.ChapterId(i + 1), ChapterName = chapter.Title, Preface = book.Teaser(i + 1) });
        return new() { chapterList = [.. new Page(request.page, request.count).Of(chapters)] };
    }

    public static OpenOfficalBookResDef Open(Call call, OpenOfficalBookReqDef request)
    {
        var book = call.Content.Book(request.bookId);
        var story = book.Story;
        var chapter = story.ChapterNumber(request.chapterId);
        var known = Reading.Find(call, story);
        known?.FitTo(book);
        var reading = known ?? new() { UserId = call.UserId, StoryId = story.Id, FirstReadAt = call.Now };
        if (request.Tester && !call.IsTester)
            throw Refusal.Shown("^testers_only");
        var isReached = story.OpensInDays <= 0 && (chapter == reading.Chapter || (chapter == reading.Chapter + 1 && reading.IsComplete));
        if (chapter < 1 || chapter > book.ChapterCount || !(isReached || request.Tester))
            // A chapter behind the reading, or one that the reader had reached before a restart, was left on another device.
            throw known is not null && story.OpensInDays <= 0 && chapter >= 1 && chapter <= book.ChapterCount
                  && (chapter < known.Chapter || chapter <= known.Furthest + 1)
                ? Refusal.MovedOn()
                : Refusal.Shown("^no_such_chapter");

        if (chapter != reading.Chapter)
        {
            if (!Passes.Covers(call, story))
                Tickets.Pay(call, (ETicketType)request.ticketType, mayBeShort: request.Tester);
            reading.Begin(chapter, Saves.Rewound(reading.Save));
        }
        else if (reading.IsComplete)
            reading.Begin(chapter, Saves.Fresh(reading.SaveAtStart));
        reading.Language = book.Edition.Language;
        Store(call, reading);
        Favourites.Add(call, story);
        (call.Account.OpenStory, call.Account.OpenChapterId) = (story.Id, request.chapterId);

        var script = call.Content.Script(book, chapter);
        var version = Digest.Number(script);
        var isCached = version == request.updateTime;
        return new()
        {
            same = isCached ? 1 : 0,
            chapterScript = isCached ? "" : script,
            updateTime = version,
            localSave = reading.Save,
            BuyItemList = WireJson.Write(Choices.Bought(call, story, chapter)),
            payItemList = Choices.Bought(call, story, Choices.WholeBook),
        };
    }

    /// <summary>What an opening's answer keeps for a resend: neither the chapter's script nor the save, which the server holds.</summary>
    public static OpenOfficalBookResDef Kept(OpenOfficalBookResDef answer)
    {
        answer.chapterScript = answer.localSave = "";
        return answer;
    }

    /// <summary>
    /// A resent opening gets the script and the save as they are now, which are those of the first answer unless the book was
    /// published again or another device saved since. A reading that has left the chapter since, elsewhere, is told as such.
    /// </summary>
    public static OpenOfficalBookResDef Reopened(Call call, OpenOfficalBookReqDef request, OpenOfficalBookResDef kept)
    {
        var (book, reading) = Current(call, request.bookId, request.chapterId);
        if (kept.same == 0)
        {
            kept.chapterScript = call.Content.Script(book, reading.Chapter);
            kept.updateTime = Digest.Number(kept.chapterScript);
        }
        kept.localSave = reading.Save;
        return kept;
    }

    /// <summary>
    /// A chapter is rewarded the first time only, and a video doubles the reward. A reader who watches one has not claimed the first
    /// answer's diamonds, so the answer to the video names the whole sum while only the second half is added.
    /// </summary>
    public static OfficalComplateChapterRes Complete(Call call, OfficalComplateChapterReq request)
    {
        var (book, reading) = Current(call, request.bookId, request.chapterId);
        var isFirst = call.Claim($"chapter:{request.chapterId}");
        var hasWatched = request.watchVideo == 1 && (isFirst || reading.Reward > 0);
        var single = call.Content.World("complete_chapter_reward_diamonds", 0) * (Events.Rewards(call, book.Story) ? 2 : 1);
        var reward = hasWatched ? Math.Max(2 * single, reading.Reward) : isFirst ? single : 0;
        if (reward > 0)
        {
            call.Account.Diamonds += reward - reading.Reward;
            reading.Reward = reward;
        }

        if (!reading.IsComplete)
        {
            call.Account.ChaptersCompleted++;
            reading.IsComplete = true;
            reading.Furthest = Math.Max(reading.Furthest, reading.Chapter);
            reading.Progress = $"""[["{book.Id}",1]]""";
            if (book.IsFinished && reading.Chapter == book.ChapterCount)
                (reading.FirstFinishedAt, reading.LastFinishedAt) =
                    (reading.FirstFinishedAt > 0 ? reading.FirstFinishedAt : call.Now, call.Now);
        }
        call.Db.Put(reading);
        Leave(call);
        return new() { chapterAwardStr = reward > 0 ? Wallet.DiamondReward(reward) : null };
    }

    public static OfficalResetChapterRes Restart(Call call, OfficalResetChapterReq request)
    {
        var (book, reading) = Current(call, request.bookId, request.chapterId);
        // A chapter that the author took out could not be opened once begun again: it is not paid for.
        if (reading.Chapter > book.ChapterCount)
            throw Refusal.Shown("^chapter_taken_out");
        // A restart past the first chapter costs a ticket, or a film's ticket, as the client reckons too; a day pass opens its story's
        // chapters for nothing.
        if (reading.Chapter > 1 && !Passes.Covers(call, book.Story))
            Tickets.Pay(call, (ETicketType)request.ticketType, mayBeShort: false);
        reading.Begin(reading.Chapter, Saves.Fresh(reading.SaveAtStart));
        Store(call, reading);
        return new();
    }

    /// <summary>What was bought stays bought, and rewarded chapters are not rewarded again.</summary>
    public static OfficalResetBookRes RestartBook(Call call, OfficalResetBookReq request)
    {
        if (Reading.Find(call, call.Content.Book(request.bookId).Story) is { } reading)
        {
            reading.Begin(1, Saves.Fresh(""));
            Store(call, reading);
        }
        Leave(call);
        return new();
    }

    public static CloseBookResDef Close(Call call, CloseBookReqDef _)
    {
        Leave(call);
        return new() { videoBigExpireDate = Videos.MakeOffer(call) };
    }

    public static GetChapterScriptListResDef AllScripts(Call call, GetChapterScriptListReqDef request)
    {
        var book = call.IsTester ? call.Content.Book(request.bookId) : throw Refusal.Shown("^testers_only");
        var scripts = Enumerable.Range(1, book.ChapterCount).Select(number => new GetChapterScriptListResDef.ChapterScript
        {
            id = book.Story.ChapterId(number),
            content = call.Content.Script(book, number),
        });
        return new() { chapterList = [.. scripts] };
    }

    /// <summary>
    /// The book and record of a request about the chapter being read. Another chapter of the story is one that the reading has left,
    /// on another device, and the client is told so; anything else is refused as a request that a sound client does not send.
    /// </summary>
    public static (Book, Reading) Current(Call call, int bookId, int chapterId)
    {
        var book = call.Content.Book(bookId);
        if (Reading.Find(call, book.Story) is not { } reading)
            throw Refusal.BadRequest();
        if (book.Story.ChapterId(reading.Chapter) == chapterId)
            return (book, reading);
        throw book.Story.ChapterNumber(chapterId) is var number && number >= 1 && number <= book.ChapterCount
            ? Refusal.MovedOn()
            : Refusal.BadRequest();
    }

    public static void Store(Call call, Reading reading)
    {
        (reading.Stamp, reading.LastReadAt) = (SentAt(call), call.Now);
        call.Db.Put(reading);
    }

    /// <summary>
    /// When the request was sent, by the device's clock, and never later than now: a device whose clock is set ahead must not make
    /// what it stores outrank what every other device sends after it.
    /// </summary>
    public static long SentAt(Call call) => Math.Min(call.Head.timestamp, call.Time.ToUnixTimeMilliseconds());

    static void Leave(Call call) => call.Account.OpenStory = call.Account.OpenChapterId = 0;
}
