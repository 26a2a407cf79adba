// UNFINISHED

namespace Corvale.Client;

/// <summary>One edition of a story.</summary>
public class DataOfficialBook
{
    public int m_iId, m_iBigBookId;
    public string m_sPreface = "";
    public DataChapter? GetChapterByNum(int num) => null;
    public int GetCurChapterId(bool isOpenBookReq) => -1;
    public bool IsPayOption(string optionSign) => false;
    public void AddPayOption(string optionSign) { }
}
