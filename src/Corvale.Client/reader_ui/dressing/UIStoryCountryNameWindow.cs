namespace Corvale.Client;

/// <summary>Asks for the name of the main player's country.</summary>
public class UIStoryCountryNameWindow() : NamePromptWindow(new Icon("flag", 120))
{
    public void SetProperty(string msg, string defaultName) =>
        (mRoleName, inputName.Text, textMsg.Text) = (BookReaderMgr.Instance.GetMainPlayer(), defaultName, msg);

    protected override void Store(Actor? actor, DataStoryRole saved)
    {
        saved.countryName = inputName.Text;
        actor?.countryName = inputName.Text;
    }
}
