using Line = Corvale.Client.GrammerMatchedNodeList;

namespace Corvale.Client;

/// <summary>Presents an item as a gift.</summary>
sealed class BookScriptParser_GiftShow() : Statement<BookScriptCmd_GiftShow>("* item show")
{
    protected override void Fill(BookScriptCmd_GiftShow cmd, Line line) => cmd.gift = line.item;
}

/// <summary>Shows an item for some seconds.</summary>
sealed class BookScriptParser_ItemShow() : Statement<BookScriptCmd_ItemShow>("* item show number")
{
    protected override void Fill(BookScriptCmd_ItemShow cmd, Line line) => (cmd.itemName, cmd.duration) = (line.item, line.number);
}

/// <summary>Shows an item until the reader takes it.</summary>
sealed class BookScriptParser_TakeItem() : Statement<BookScriptCmd_TakeItem>("* item all")
{
    protected override void Fill(BookScriptCmd_TakeItem cmd, Line line) => (cmd.itemName, cmd.msg) = (line.item, line.all);
}

/// <summary>Adds an entry to the magic book.</summary>
sealed class BookScriptParser_MagicBook() : Statement<BookScriptCmd_MagicBook>("magicbook all")
{
    protected override void Fill(BookScriptCmd_MagicBook cmd, Line line) => cmd.title = line.all;
}

/// <summary>Opens the handbook at an entry.</summary>
sealed class BookScriptParser_Vademecum() : Statement<BookScriptCmd_Vademecum>("* vademecum all")
{
    protected override void Fill(BookScriptCmd_Vademecum cmd, Line line) => cmd.title = line.all;
}

/// <summary>Marks a search spot as found.</summary>
sealed class BookScriptParser_SearchCompleted() : Statement<BookScriptCmd_SearchCompleted>("* one completed")
{
    protected override void Fill(BookScriptCmd_SearchCompleted cmd, Line line) => cmd.name = line.one;
}
