// UNFINISHED
namespace Corvale.Client;

/// <summary>Logic that lasts the whole run.</summary>
public class LobbyPopupLogic
{
    public void OnNewUserGetDayPassRes(NewUserGetDayPassResDef res) { }
}
