// UNFINISHED

namespace Corvale.Client;

/// <summary>The reading record of a story.</summary>
public class DataOfficialBookRead
{
    public string m_sLocalSave = "";
    public Dictionary<string, float> m_dicCurChapterProgressInter = [];
    public void UpdateProgressInter(int bookId, float progress) { }
}
