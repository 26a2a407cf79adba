namespace Corvale.Client;

/// <summary>Parses and checks every chapter of a book, or of all books of the plain format. Faults go to the log.</summary>
public class StoryCompiler : BookRoutine
{
    /// <summary>Empty for all books.</summary>
    public string bookName = "";

    public void CompileBook(string bookName)
    {
        if (BookReaderMgr.Get() is not { } stage)
            return;
        stage.OpenBook(bookName);

        // A parser keeps the roles and items of the first book that it reads.
        BookScriptParserList.Get()?.DestroyNow();
        stage.Node.Attach<BookScriptParserList>();
        foreach (var (index, script) in ToolBooks.Scripts(stage).Index())
        {
            ToolBooks.Parse(bookName, index + 1, script);
            BookScriptParserList.Instance.CheckGrammer();
        }
    }

    protected override IEnumerable<Wait> Run()
    {
        if (bookName != "")
            CompileBook(bookName);
        else
            foreach (var wait in OverAllBooks(name => !name.Contains("en_") && name != ToolBooks.Common, CompileBook))
                yield return wait;
        Log.Info("compile finished");
    }
}
