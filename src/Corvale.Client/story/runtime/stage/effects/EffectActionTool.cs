namespace Corvale.Client;

/// <summary>Switches the screen effects of the reader's camera.</summary>
public static class EffectActionTool
{
    public static string MaterialPath(string effRes) => $"system/posteffect/{effRes}/{effRes}";

    /// <summary>Starts an effect for <paramref name="count"/> seconds (-1: until stopped), or lets the present one run back.</summary>
    public static void ChangeEffect(string effRes, float count, bool show)
    {
        if (BookCamera.Get()?.thisCamera.Node is not { } camera)
            return;
        var filter = camera.Get<CameraFilter>() ?? camera.Attach<CameraFilter>();
        if (!show)
        {
            filter.Type = CameraFilter.LoopType.Back;
            return;
        }
        filter.SCMaterial = ResLoader.LoadMaterial(MaterialPath(effRes));
        filter.Type = count == -1 ? CameraFilter.LoopType.Always : CameraFilter.LoopType.Once;
        if (count != -1)
            filter.Duration = count;
    }
}
