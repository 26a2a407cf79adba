namespace Corvale.Client;

/// <summary>An item of a collection box.</summary>
public class ConfigStoryItemCollect : ConfigRowAutoParse
{
    public string name = "", resName = "", type = "";
}

/// <summary>A book's "item_collect" table.</summary>
public class ConfigStoryItemCollectList : TConfigList<ConfigStoryItemCollect>;

/// <summary>An entry of the handbook.</summary>
public class ConfigStoryItemVademecum : ConfigRowAutoParse
{
    public string name = "", resName = "", type = "", showName = "", showMessage = "", showPhoto = "";
}

/// <summary>A book's "item_vademecum" table.</summary>
public class ConfigStoryItemVademecumList : TConfigList<ConfigStoryItemVademecum>;

/// <summary>A page of the journal and its entries.</summary>
public class ConfigStoryItemJournal : ConfigRowAutoParse
{
    public string key = "", title = "";
    public StringList logs = new();
}

/// <summary>A book's "item_journal" table.</summary>
public class ConfigStoryItemJournalList : TConfigList<ConfigStoryItemJournal>;

/// <summary>A page of the magic book; scripts name it by its title.</summary>
public class ConfigStoryMagicBook : ConfigRowAutoParse
{
    public int index;
    public string title = "", titleShow = "", info = "", imageName = "";
}

/// <summary>A book's "item_magic" table.</summary>
public class ConfigStoryMagicBookList : TConfigList<ConfigStoryMagicBook>
{
    public ConfigStoryMagicBook? FindByName(string itemName) =>
        mValues.Find(row => UtilString.CompareIgnoreCase(row.title, itemName.Trim()));
}
