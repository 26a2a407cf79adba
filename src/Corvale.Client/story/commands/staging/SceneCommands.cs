/*
 * Changes the background, pauses the story or plays a video. The scene, wait and video commands
 * queue their steps in InitCmdList, and the story moves on as those steps finish. The scene
 * command also records its name in storyData, which its own loading step reads during a
 * fast-forward. The two markers override only Format and queue no steps.
 */
namespace Corvale.Client;

/// <summary>Changes the background behind a fade through black.</summary>
public sealed class BookScriptCmd_Scene() : BookScriptWaitingCmd(ECmdType.Scene)
{
    public string sceneName = "";
    public EScenePos cameraPos;
    public BookScriptCmdPropertyList? propList;
    public string effectName = "";

    public override string Format() => $"*Scene {sceneName} {cameraPos}{propList}";

    public override void Begin()
    {
        base.Begin();
        // During a fast-forward, BookSubCmdLoadScene loads its background only if its name equals
        // this one, letter case included, so other scenes passed on the way are not loaded.
        Book.storyData.sceneName = sceneName;
    }

    public override BookResListBuilder.Info FetchResInfo() => Need(EStoryResType.Scene, Book.storyResLoader.BgResName(sceneName));

    public override void CheckResExist() => Require(Book.sceneMgr.LoadBG(sceneName) is not null, "bg", sceneName);

    protected override void InitCmdList()
    {
        AddClear();
        // The swap and the camera's jump, which takes 0 seconds, belong between the two one-second
        // fades, or the reader would see both happen.
        Add(new BookSubCmdShowBlackWindow(), new BookSubCmdLoadScene(sceneName));
        Add(new BookSubCmdSceneCameraMove(cameraPos, 0), new BookSubCmdHideBlackWindow());
    }
}

/// <summary>A marker that does nothing.</summary>
public sealed class BookScriptCmd_SceneMask() : BookScriptCmd(ECmdType.SceneMask)
{
    public override string Format() => "*+scene mask";
}

/// <summary>Pauses the story.</summary>
public sealed class BookScriptCmd_Wait() : BookScriptWaitingCmd(ECmdType.Wait)
{
    public float duration;

    public override string Format() => $"*wait {duration}";

    protected override void InitCmdList() => Add(new BookSubCmdWaitForSeconds(duration));
}

/// <summary>Plays a video to its end.</summary>
public sealed class BookScriptCmd_VideoBegin() : BookScriptWaitingCmd(ECmdType.VideoBegin)
{
    public string name = "";

    public override string Format() => $"*+{name}";

    public override BookResListBuilder.Info FetchResInfo() => Need(EStoryResType.Video, Book.storyResLoader.VideoResName(name));

    public override void CheckResExist() => Require(IsOnDisk(FetchResInfo()), "video", name);

    /// <summary>
    /// The first step finishes as soon as it has started the video, so the second is what holds the
    /// story until the window closes.
    /// </summary>
    protected override void InitCmdList() => Add(new BookSubCmdVideoWindowShow(name), new BookSubCmdWaitWindowClosed<UIStoryVideoWindow>());
}

/// <summary>A marker that does nothing.</summary>
public sealed class BookScriptCmd_VideoEnd() : BookScriptCmd(ECmdType.VideoEnd)
{
    public string name = "";

    public override string Format() => $"*-{name}";
}
