namespace Corvale.Client;

/// <summary>
/// One line of a chapter. The runner calls <see cref="Begin"/>, then <see cref="Run"/> every frame until <see cref="isComplete"/>,
/// then <see cref="End"/>; when it fast-forwards it calls <see cref="ImmediateDo"/> instead. A command may begin more than once.
/// </summary>
public class BookScriptCmd(ECmdType type = ECmdType.NULL)
{
    /// <summary>Set when the runner enters the command's frame.</summary>
    public BookScriptCmdMgr cmdMgr = null!;

    public string? sectionName;
    public int sectionRemainLine;

    /// <summary>The command's number in the chapter's tree, depth first.</summary>
    public int index;

    /// <summary>When not 0, where a save made during this command resumes.</summary>
    public int saveIndex;

    public bool isComplete;
    public bool isDownloading;
    public bool isDownloaded;

    /// <summary>A fast-forward to a command of one of these kinds passes this one by.</summary>
    protected IReadOnlySet<ECmdType>? mExcludeCmdTypeList;

    public int debugID;

    /// <summary>Counted from 0.</summary>
    public int lineNumber;

    // A place in the chapter's text: most lines are never asked for, so few of them become strings of their own.
    ReadOnlyMemory<char> line;

    /// <summary>The line as written.</summary>
    public string lineContent
    {
        get => line.ToString();
        set => line = value.AsMemory();
    }

    public int chapterIndex;
    public string errorMsg = "";

    protected static BookReaderMgr Book => BookReaderMgr.Instance;

    /// <summary>Takes the line as a slice of the chapter's text.</summary>
    public void SetLine(ReadOnlyMemory<char> text) => line = text;

    public virtual string Format() => "";
    public virtual ECmdType GetCmdType() => type;
    public virtual bool IsOptionCmd() => false;
    public virtual bool IsSwitchModule() => false;

    /// <summary>Whether version 3 saves counted this command as a line of its section.</summary>
    public virtual bool IsSectionOffsetCmd() => false;

    public virtual void Begin() { }
    public virtual void Run() => isComplete = true;
    public virtual void End() { }
    public virtual bool IsWaiting() => false;
    public virtual BookScriptCmd? SearchCmd(int index) => this.index == index ? this : null;
    public virtual bool IsImmediateDoNeeded(BookScriptCmd finalCmd) => mExcludeCmdTypeList?.Contains(finalCmd.GetCmdType()) != true;

    /// <summary>The command's lasting effect, at once.</summary>
    public virtual void ImmediateDo() => Begin();

    /// <summary>The one file the command needs, if any.</summary>
    public virtual BookResListBuilder.Info? FetchResInfo() => null;

    /// <summary>Logs an error when the command's resource is missing.</summary>
    public virtual void CheckResExist() { }

    public bool IsNetMsgEnabled() => !cmdMgr.mIsGoingAndRun && !Util.IsScriptDebugMode();

    public void ShowLocalEditorHighlight() { }

    public void LogError(string msg) => Util.BookLogError(Book.bookName, chapterIndex, lineNumber, lineContent, msg);

    /// <summary>Logs a fault of this line that so many lines after it share.</summary>
    public void LogError(string msg, int moreLines)
    {
        if (moreLines == 0)
            LogError(msg);
        else
            Engine.Log.Error(Util.BookLine(Book.bookName, chapterIndex, lineNumber, lineContent, msg)
                + $"[and {moreLines} more line{(moreLines == 1 ? "" : "s")}]");
    }

    /// <summary>A fault of the line found as its chapter is read, which is told among that chapter's faults.</summary>
    public void TellFault(string msg) =>
        ScriptFaults.Report(Util.BookLine(Book.bookName, chapterIndex, lineNumber, ScriptFaults.Quote(lineContent), ScriptFaults.Quote(msg)));

    public void Log(string msg) => Util.BookLog(Book.bookName, chapterIndex, lineNumber, lineContent, msg, index);

    /// <summary>The window to fill before a step shows it; null where the scene refuses it.</summary>
    protected static T? Window<T>() where T : UIWindow => UI.Get()?.GetWindow<T>();

    protected static BookResListBuilder.Info Need(EStoryResType resType, string fileName) =>
        new() { resType = resType, fileName = fileName };

    protected static BookResListBuilder.Info NeedRole(string role, string outfit = "cloth_1") =>
        Need(EStoryResType.Role, Book.storyResLoader.RoleResName(role, outfit));

    /// <summary>The face that the phone shows for a role.</summary>
    protected static BookResListBuilder.Info NeedFace(string role) =>
        Need(EStoryResType.IconFace, Book.storyResLoader.IconFaceResName(role, "male"));

    protected static bool IsOnDisk(BookResListBuilder.Info need) =>
        need.fileName.Length > 0 && File.Exists(FileSystemMgr.Instance.diskFileSystem.GetFullPath(need.fileName));

    protected void Require(bool found, string kind, string name)
    {
        if (!found)
            NameFaults.Tell(this, $"{kind} not found:{name}");
    }

    protected void RequireFace(string role) => Require(Book.storyResLoader.LoadIconFace(role, "male") is not null, "face", role);

    protected void RequireItem(string item) => Require(Book.storyResLoader.LoadItem(item) is not null, "item", item);

    protected void RequireRole(string role) => Require(Book.roleMgr.LoadActor(role) is not null, "role", role);

    protected static string Logged(string text)
    {
        Engine.Log.Info(text);
        return text;
    }
}
