// UNFINISHED

namespace Corvale.Client;

/// <summary>The debug overlay.</summary>
public class DebugTools : Component
{
    public static DebugTools? instance { get; set; }
    public void ClearOptionIndexDic() { }
    public void AddOptionIndexDic(string opName, int index) { }
    public void ShowDebug() { }
    public void CheckDownloadRes(List<GetChapterScriptListResDef.ChapterScript> chapters) { }
}
