namespace Corvale.Client;

/// <summary>One statement of the script language: the patterns it is written in, and the command it builds from a matching line.</summary>
public class BookScriptParser(params string[] patterns)
{
    public string bookName = "";
    public int chapterIndex;
    public BookScriptParserList parser = null!;
    public BookScriptCmd? cmd;
    public readonly TokenMatch tokenMatch = new();
    public int lineNumber;
    public string content = "";

    public virtual void RegisterGrammer(GrammerTree grammerTree)
    {
        foreach (var pattern in patterns)
            grammerTree.AddGrammer(pattern, this);
    }

    public virtual BookScriptCmd? OnCreateCmd(GrammerMatchedNodeList matchedNodeList) => null;

    public T AddCmd<T>() where T : BookScriptCmd, new()
    {
        var added = parser.AddCmd<T>();
        added.lineNumber = lineNumber;
        added.lineContent = content;
        added.debugID = Random.Shared.Next(10000, 99999);
        return added;
    }
}

/// <summary>A statement that always builds a <typeparamref name="TCmd"/>.</summary>
abstract class Statement<TCmd>(params string[] patterns) : BookScriptParser(patterns) where TCmd : BookScriptCmd, new()
{
    public sealed override BookScriptCmd OnCreateCmd(GrammerMatchedNodeList matchedNodeList)
    {
        var created = AddCmd<TCmd>();
        Fill(created, matchedNodeList);
        return created;
    }

    protected virtual void Fill(TCmd cmd, GrammerMatchedNodeList line) { }
}

/// <summary>A statement that also decides what kind of choice the option lines after it offer.</summary>
abstract class ChoiceTypeStatement<TCmd>(params string[] patterns) : Statement<TCmd>(patterns) where TCmd : BookScriptCmd, new()
{
    protected override void Fill(TCmd cmd, GrammerMatchedNodeList line) => parser.prevSelectBranch = cmd;
}
