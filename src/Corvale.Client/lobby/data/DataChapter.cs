namespace Corvale.Client;

/// <summary>A chapter of one edition.</summary>
public class DataChapter
{
    public int m_iId = 1;
    public string m_sName = "m1", m_sUpdateTime = "", m_sNextTitle = "", m_sNextDiscribe = "", m_sScript = "";

    /// <summary>The paid options bought in it.</summary>
    public List<string> m_buyItems = [];

    public static DataChapter From(ChapterRes record)
    {
        var (description, title) = SplitPreface(record.Preface);
        return new() { m_iId = record.ChapterId, m_sName = record.ChapterName, m_sNextDiscribe = description, m_sNextTitle = title };
    }

    public bool IsPayOption(string optionSign) => m_buyItems.Contains(optionSign);

    public void AddPayOption(string optionSign) => m_buyItems.AddOnce(optionSign);

    /// <summary>A preface is a text, then optionally "|" and a title.</summary>
    internal static (string Text, string Title) SplitPreface(string preface) =>
        preface.Split('|') is [var text, var title, ..] ? (text, title) : (preface, "");
}
