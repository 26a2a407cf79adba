namespace Corvale.Server;

/// <summary>
/// What is bought inside a story: paid options, by chapter, and outfit items, for the whole book. Each is paid for once, at the price
/// that the server's own copy of the chapter or table asks, whatever the client names.
/// </summary>
static class Choices
{
    public const int WholeBook = 0;

    public static List<string> Bought(Call call, Story story, int chapter) =>
        call.Db.Values<string>($"SELECT Name FROM Bought WHERE UserId = {call.UserId} AND StoryId = {story.Id} AND Chapter = {chapter}");

    /// <summary>
    /// What was bought stays bought at any price. A pick that the chapter does not have buys nothing, so it is let be only as a free
    /// one, which is a report of the reader's way; a paid one is told that the chapter no longer offers it.
    /// </summary>
    public static BookChoiceRes Take(Call call, BookChoiceReq request)
    {
        var (book, reading) = Chapters.Current(call, request.bookId, request.chapterId);
        var name = $"{request.title}_{request.choiceItem.ToLowerInvariant()}";
        if (request.price < 0)
            throw Refusal.BadRequest();
        if (IsBought(call, book.Story, reading.Chapter, name))
            return new();
        var avatars = new Lazy<List<TableRow>>(() => call.Content.BookTable(book.Story, "avatar"));
        var prices = OptionPrices.Of(call.Content.FindScript(book, reading.Chapter) ?? "", request.title, request.choiceItem,
            (role, outfit) => avatars.Value.Find(row => Is(row["avatarName"], outfit) && (role is null || Is(row["name"], role))) is { } row
                ? OptionPrices.TablePrice(row["cost"])
                : 0);
        // A client that names a price for a pick the chapter lacks read the chapter before it was published again.
        if (prices.Count == 0 && request.price > 0)
            throw Refusal.Shown("^option_gone");
        if (prices.Count > 0 && prices.All(price => price is null))
            throw Refusal.BadRequest();
        if (prices.Count > 0 && !prices.Contains(request.price))
            throw Refusal.PriceChanged(prices.First(price => price is not null)!.Value);
        Buy(call, book.Story, reading.Chapter, name, request.price);
        return new();

        static bool Is(string cell, string name) => cell.Trim().Equals(name.Trim(), StringComparison.OrdinalIgnoreCase);
    }

    public static OfficalBookBuyItemRes BuyItem(Call call, OfficalBookBuyItemReq request)
    {
        var story = call.Content.Book(request.bookId).Story;
        var item = call.Content.BookTable(story, "pay_item").Find(row => row["payItemId"] == request.payItemId);
        if (request.price < 0)
            throw Refusal.BadRequest();
        // A client that offers a piece the table lacks read the table before the book was published again.
        if (item is null)
            throw Refusal.Shown("^piece_gone");
        if (OptionPrices.TablePrice(item["costNum"]) is not { } price)
            throw Refusal.BadRequest();
        if (IsBought(call, story, WholeBook, item["unlockItem"]))
            return new();
        if (price != request.price)
            throw Refusal.PriceChanged(price);
        Buy(call, story, WholeBook, item["unlockItem"], price);
        return new();
    }

    static bool IsBought(Call call, Story story, int chapter, string name) => Bought(call, story, chapter).Contains(name);

    static void Buy(Call call, Story story, int chapter, string name, int price)
    {
        if (price > 0 && call.Db.Run($"INSERT OR IGNORE INTO Bought VALUES ({call.UserId}, {story.Id}, {chapter}, {name})") > 0)
            Wallet.Spend(call, price);
    }
}
