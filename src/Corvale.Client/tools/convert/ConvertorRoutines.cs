namespace Corvale.Client;

/// <summary>Converts every book of the plain format.</summary>
public class StoryConfigConvertorList : BookRoutine
{
    protected override IEnumerable<Wait> Run() => OverAllBooks(
        name => !name.Contains("en_") && !name.Contains("sld") && name != ToolBooks.Common, name => new StoryConfigConvertor().Begin(name));
}

/// <summary>Converts every book of the older format.</summary>
public class StoryConfigConvertorList_En : BookRoutine
{
    protected override IEnumerable<Wait> Run() => OverAllBooks(ToolBooks.IsOlderFormat, name => new StoryConfigConvertor_En().Begin(name));
}

/// <summary>Converts one book of the plain format.</summary>
public class StoryConfigConvertorSingle : BookRoutine
{
    public string bookName = "";

    protected virtual BookConvertor NewConvertor() => new StoryConfigConvertor();

    protected override IEnumerable<Wait> Run()
    {
        NewConvertor().Begin(bookName);
        Log.Info("convert finished");
        yield break;
    }
}

/// <summary>Converts one book of the older format.</summary>
public class StoryConfigConvertorSingle_En : StoryConfigConvertorSingle
{
    protected override BookConvertor NewConvertor() => new StoryConfigConvertor_En();
}
