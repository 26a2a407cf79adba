namespace Corvale.Client;

/// <summary>Asks for the name of the main player's country.</summary>
public class UIStoryCountryNameWindow() : NamePromptWindow(new Icon("flag", 120))
{
    /// <summary>A country already given is offered again, so that asking twice never trades the reader's answer for the default.</summary>
    public void SetProperty(string msg, string defaultName)
    {
        var book = BookReaderMgr.Instance;
        mRoleName = book.GetMainPlayer();
        var given = book.storyData.FindRole(mRoleName)?.countryName;
        (inputName.Text, textMsg.Text) = (string.IsNullOrEmpty(given) ? defaultName : given, msg);
    }

    protected override void Store(Actor? actor, DataStoryRole saved)
    {
        saved.countryName = inputName.Text;
        actor?.countryName = inputName.Text;
    }
}
