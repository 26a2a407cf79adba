namespace Corvale.Server;

/// <summary>What is bought inside a story: paid options, by chapter, and outfit items, for the whole book. Each is paid for once.</summary>
static class Choices
{
    public const int WholeBook = 0;

    public static List<string> Bought(Call call, Story story, int chapter) =>
        call.Db.Values<string>($"SELECT Name FROM Bought WHERE UserId = {call.UserId} AND StoryId = {story.Id} AND Chapter = {chapter}");

    public static BookChoiceRes Take(Call call, BookChoiceReq request)
    {
        var (book, reading) = Chapters.Current(call, request.bookId, request.chapterId);
        Buy(call, book.Story, reading.Chapter, $"{request.title}_{request.choiceItem.ToLowerInvariant()}", request.price);
        return new();
    }

    public static OfficalBookBuyItemRes BuyItem(Call call, OfficalBookBuyItemReq request)
    {
        var story = call.Content.Book(request.bookId).Story;
        var item = call.Content.BookTable(story, "pay_item").Find(row => row["payItemId"] == request.payItemId);
        if (item is null || item.Int("costNum") != request.price)
            throw Refusal.BadRequest();
        Buy(call, story, WholeBook, item["unlockItem"], request.price);
        return new();
    }

    static void Buy(Call call, Story story, int chapter, string name, int price)
    {
        if (price < 0)
            throw Refusal.BadRequest();
        if (price > 0 && call.Db.Run($"INSERT OR IGNORE INTO Bought VALUES ({call.UserId}, {story.Id}, {chapter}, {name})") > 0)
            Wallet.Spend(call, price);
    }
}
