// UNFINISHED

namespace Corvale.Client;

/// <summary>The signed-in user.</summary>
public class DataCenterUser
{
    public int m_iUserID;
    public readonly ValueDelegate<ELanguageType> m_curLanguage = new();
    public int m_iLoginType;
    int diamond, ticket;

    public bool GetIsEasyLobby() => true;
    public int GetDiamond() => diamond;
    public int GetTicket() => ticket;
    public void AddDiamond(int count) => diamond += count;
    public void AddTicket(int count) => ticket += count;
    public int m_iCurBookId, m_iCurChapterId;
}
