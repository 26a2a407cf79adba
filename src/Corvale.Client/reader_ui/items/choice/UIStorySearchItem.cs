namespace Corvale.Client;

/// <summary>The touch area over one spot of a search. Only a glint gives it away.</summary>
public class UIStorySearchItem : Button
{
    public BookScriptCmd_SelectBranchOption_Searching mCmd = null!;

    Node? spot;

    public UIStorySearchItem()
    {
        (Size, Radius, Tapped) = (new(220), Pill, OnClick);
        var glint = new Image { Sprite = Glow.Star, Size = new(130), Color = Color.Hex(0xFFF3CF) };
        var ripple = new Panel { At = Place.Center().Sized(150, 150), Radius = Pill, Color = Color.Clear, Outline = (Color.White, 5) };
        Children = [new Panel { At = Place.Center().Sized(84, 84), Radius = Pill, Color = Theme.Smoke }, ripple, glint];
        glint.ScaleTo(0.6f, 0.9f, Ease.InOutSine).Looping(backAndForth: true);
        ripple.Tween(1.8f, t => (ripple.Scale, ripple.Alpha) = (new(0.3f + t), 1 - t)).Looping();
    }

    public void SetProperty(BookScriptCmd_SelectBranchOption_Searching cmd)
    {
        mCmd = cmd;
        SetSearchPosition(cmd.itemName);
    }

    public void OnClick()
    {
        if (!mCmd.switchModule.AwaitsPick)
            return;
        BookReaderMgr.Instance.cmdMgr.pushCloseAllWindow = true;
        mCmd.GoNext();
    }

    // The window may be resized, and the camera may still be moving.
    protected override void OnLateUpdate() => FollowSpot();

    void SetSearchPosition(string name)
    {
        var book = BookReaderMgr.Instance;
        if (book.sceneMgr.GetSceneObj()?.Children is not [var scene, ..])
            return;
        spot = book.configItemSearchingList.values
            .Where(row => UtilString.CompareIgnoreCase(row.name, name))
            .Select(row => scene.Find(row.searchingSlotName))
            .LastOrDefault(found => found is not null);
        if (spot is not null)
            this.SetLayer(StageLayers.Scene);
        FollowSpot();
    }

    void FollowSpot()
    {
        if (!spot.Exists() || BookCamera.Get()?.thisCamera is not { } camera)
            return;
        var point = (spot.WorldPosition - camera.Node.WorldPosition) * Screen.Size.Y / (2 * camera.HalfHeight);
        // A spot that a narrow window crops away must stay within reach, or the search could never end.
        var reach = (Screen.Size - new Vector2(Theme.Target)) / 2;
        Position = Vector2.Clamp(point, -reach, reach);
    }
}
