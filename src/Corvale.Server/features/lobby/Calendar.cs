/*
 * Derives each story's release dates from the clock, at noon of its weekday, and stores none of
 * them. Week sorts the entries by date and notes when the user looked; Unseen counts the releases
 * dated after that moment. Both read the same Entries, so the count and the list agree.
 */
namespace Corvale.Server;

/// <summary>The weekly update calendar: on a story's weekday, its latest chapter and, while it runs, the next.</summary>
static class Calendar
{
    const int Upcoming = 0, Released = 1, ReleaseTime = 12 * Call.Hour, SevenDays = 7 * Call.Day;

    public static GetWeeklyNoticeListResDef Week(Call call, GetWeeklyNoticeListReqDef _)
    {
        call.Account.CalendarSeenAt = call.Now;
        return new() { list = [.. Entries(call).OrderBy(entry => entry.updateDate)] };
    }

    public static int Unseen(Call call) =>
        Entries(call).Count(entry => entry.updateState == Released && entry.updateDate > call.Account.CalendarSeenAt);

    static IEnumerable<WeeklyUpdateBook> Entries(Call call)
    {
        foreach (var story in call.Content.Catalogue.Stories.Where(story => story.Weekday > 0))
        {
            var book = new Book(story, story.In(call.Language));
            // From weekday 5 to a story's 2 is (2 - 5 + 7) % 7 = 4 days. On the day itself it is
            // 0: at 11:00 next is today's noon, at 13:00 it moves on a week. So next is always
            // later than now, and next - SevenDays is the latest release.
            var next = call.Today + (story.Weekday - (int)call.Weekday + 7) % 7 * Call.Day + ReleaseTime;
            if (next <= call.Now)
                next += SevenDays;
            if (book.ChapterCount > 0)
                yield return Entry(book, Released, book.ChapterCount, next - SevenDays);
            // A book without chapters has this entry only, for chapter 1.
            if (!book.IsFinished)
                yield return Entry(book, Upcoming, book.ChapterCount + 1, next);
        }
    }

    static WeeklyUpdateBook Entry(Book book, int state, int chapter, int date) => new()
    {
        bookId = $"{book.Id}",
        bookName = book.Edition.Title,
        resource = book.Story.Folder,
        updateState = state,
        chapterList = $"{chapter}",
        updateDate = date,
    };
}
