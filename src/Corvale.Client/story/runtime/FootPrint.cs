// UNFINISHED

namespace Corvale.Client;

/// <summary>Reports the steps of the start-up and of chapters.</summary>
public class FootPrint : SingletonObject<FootPrint>
{
    public string m_sToken = "";
}
