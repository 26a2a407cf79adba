/*
 * Loads a book scene and films it into the texture that the layout shows behind the figure.
 * InitScene takes the scene's name from the Costume entry, and InitBG swaps the scene under a root
 * node that carries the camera. That root hangs outside the window's own tree, so enabling,
 * disabling and destroying must be passed on to it by hand.
 */
namespace Corvale.Client;

// The room behind the figure: a small stage of its own, seen by its own camera.
public partial class UIFittingRoomWindow
{
    const string RoomLayer = "FittingRoom";

    readonly CameraTarget room = new();
    readonly Node objBGContent = new() { Name = RoomLayer };
    string m_sBGName = "";
    Node? objBG;

    public void InitScene()
    {
        if (Book.configUIItemDic.Find("Costume")?.listRes.variables is [var first, ..])
            InitBG(first.strValue);
        else
            Log.Error("背景数据为空");
    }

    public void InitBG(string name)
    {
        // The name is stored even when loading fails, so asking again for the same name does
        // nothing.
        if (name == m_sBGName)
            return;
        objBG?.DestroyNow();
        (m_sBGName, objBG) = (name, Book.storyResLoader.LoadBGPrefab(name) ?? Book.storyResLoader.LoadBGImage(name));
        if (objBG is null)
        {
            // A file that is missing or damaged was told as it was read.
            if (!Book.storyResLoader.HasScene(name))
                Log.Error("The scene that the wardrobe stands in is in no table:" + name);
            return;
        }
        objBG.SetParent2(objBGContent);
        (objBG.WorldPosition, objBG.Depth) = (Vector2.Zero, 10);
        // The camera draws only this layer, so the scene must be moved onto it to appear.
        objBG.SetLayer(RoomLayer);
    }

    protected override void OnWake()
    {
        base.OnWake();
        objBGContent.Attach(new Camera { Layers = [RoomLayer], Target = room, HalfHeight = 5 / BookSceneMgr.SceneScale });
        objBGContent.SetParent(ResLoader.DefaultSlot());
    }

    protected override void OnEnable() => objBGContent.Active = true;
    protected override void OnDisable() => objBGContent.Active = false;
    protected override void OnDestroy() => objBGContent.Destroy();
}
