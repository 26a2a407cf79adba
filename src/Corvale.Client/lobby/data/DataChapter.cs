// UNFINISHED

namespace Corvale.Client;

/// <summary>One chapter.</summary>
public class DataChapter
{
    public string m_sScript = "";
}
