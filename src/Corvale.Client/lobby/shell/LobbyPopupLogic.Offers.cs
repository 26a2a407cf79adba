// UNFINISHED
namespace Corvale.Client;

public partial class LobbyPopupLogic
{
    public void OnNewUserGetDayPassRes(NewUserGetDayPassResDef res) { }
}
