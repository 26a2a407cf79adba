using System.Globalization;

namespace Corvale.Client;

/// <summary>The root object, made by the first scene and kept for the whole run. It carries the application-wide managers.</summary>
public class GlobalObject : SingletonObject<GlobalObject>
{
    public bool destroyObject;

    protected override void OnWake()
    {
        base.OnWake();
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Init();
    }

    protected override void OnUpdate()
    {
        if (Input.WasReleased(Key.B) && DebugTools.DeveloperKeys)
            BookCamera.Get()?.ChangeEffect(StageShaders.Water, -1);
    }

    public void SetupFileSystem() => Node.GetorAddComponent<FileSystemMgr>();

    void Init()
    {
        Scenes.Keep(Node);
        Log.Threshold = LogLevel.Error;
        (Constant.DeviceScreenWidth, Constant.DeviceScreenHeight) = (Screen.Width, Screen.Height);
        if (Util.IsMobile())
        {
            Frame.RateCap = 30;
            Util.SetResolution(false);
        }

        // Each manager wakes as it is attached, and may use those before it.
        var mediator = Node.Attach<HttpMediator>();
        Node.Attach<SimpleMsgDispatchCenter>().Init(mediator);
        Node.Attach<SimpleMsgDispatchCenterEditor>().Init(mediator);
        Node.Attach<Config>();
        Node.Attach<AtlasLoader>();
        Node.Attach<ResDownloadMgr>();
        Node.Attach<LogicMgr>();
        Node.Attach<DataCenter>();
        Node.Attach<FootPrint>();
        Node.Attach<UtilUI>();
        Node.Attach<NativeSender>();
        Node.Attach<ThirdSDK>();
        Node.Attach<LoginLogic>();
        Node.Attach<UIFontMgr>();
        Node.Attach<UIAtlasMgr>();
        Node.Attach<VideoManager>();
    }
}
