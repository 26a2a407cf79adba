// UNFINISHED

namespace Corvale.Client;

/// <summary>The signed-in user.</summary>
public class DataCenterUser
{
    public int m_iUserID;
    public readonly ValueDelegate<ELanguageType> m_curLanguage = new();
}
