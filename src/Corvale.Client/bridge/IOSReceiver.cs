namespace Corvale.Client;

/// <summary>The one entry of an iOS host, which reports purchases as text messages.</summary>
public class IOSReceiver : SingletonObject<IOSReceiver>
{
    public void handleMsg(string msg) => IosPayManager.HandlePayMsg(msg);

    protected override void OnWake()
    {
        base.OnWake();
        Scenes.Keep(Node);
    }
}
