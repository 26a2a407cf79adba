/*
 * Moves one camera node over the stage and sets the height its cameras see. A framing changes the
 * node's height and the zoom, a scene position or a role its x, each by gliding or at once. Choose
 * stores the framing's speaker offset and the MoveToScenePos methods the scene position; Stand
 * reads both to place a role, so set them before moving to one. OnWake fills the camera list and
 * the framing table that the framings rely on.
 */
namespace Corvale.Client;

/// <summary>Frames the stage, from the whole scene down to a face, into the picture that the reader's window shows.</summary>
public class BookCamera : SingletonObject<BookCamera>
{
    /// <summary>The framings.</summary>
    public enum ECameraDis { Far, Near, Closeup, Avatar, Face, Hair, Cloth, Count }

    /// <summary>A framing: how much nearer the middle a speaker stands, the camera's height, and half the height it sees.</summary>
    public readonly record struct CameraDisInfo(float offsetX, float y, float size);

    const float ZoomSeconds = 0.6f;
    const float WideScreenSize = 4.2f;
    const float SpeakerOffset = 0.85f;
    const float LeanSpeed = 3;

    public required Camera thisCamera, cameraRole;
    public required Node cameraNode;
    public Material? blur;

    readonly CameraTarget mRT = new();
    float mInitSize, mDisOffsetX;
    Camera[] mCameraList = [];
    CameraDisInfo[] mCameraDisInfoList = [];

    public CameraTarget rt => mRT;

    public ECameraDis mCameraDis { get; private set; }
    public EScenePos mPosTypeScene { get; private set; } = EScenePos.middle;
    public EScenePos mPosTypeRole { get; private set; } = EScenePos.middle;

    /// <summary>The screen effect, while one runs.</summary>
    public CameraFilter? mPostEffect => thisCamera.Node.Get<CameraFilter>();

    static BookSceneMgr Scene => BookReaderMgr.Instance.sceneMgr;

    public float GetCameraSize() => thisCamera.HalfHeight;

    public float GetCameraAspect() => thisCamera.Aspect;

    public void SetCameraSize(float size) => Array.ForEach(mCameraList, camera => camera.HalfHeight = size);

    public void ShowRoleCamera() => cameraRole.Node.Active = true;

    public void HideRoleCamera() => cameraRole.Node.Active = false;

    public void MoveToDis(ECameraDis cameraDis, Action? cb)
    {
        Log.Info("MoveToDis:" + cameraDis);
        // mCameraDis changes as soon as a zoom begins, so asking again for the same framing calls
        // cb at once, even in mid-zoom.
        if (cameraDis == mCameraDis)
        {
            cb?.Invoke();
            return;
        }
        var preset = Choose(cameraDis);
        thisCamera.Tween(() => cameraNode.Y, y => cameraNode.Y = y, preset.y, ZoomSeconds, Ease.InOutSine);
        thisCamera.Tween(GetCameraSize, SetCameraSize, preset.size, ZoomSeconds, Ease.InOutSine).OnComplete(cb);
        if (cameraDis == ECameraDis.Closeup)
            UI.Get()?.ShowWindow<UIBookCloseUpWindow>();
        else if (cameraDis == ECameraDis.Far)
            UI.Get()?.HideWindow<UIBookCloseUpWindow>();
    }

    public void MoveToDisImmediate(ECameraDis cameraDis)
    {
        Log.Info("MoveToDisImmediate:" + cameraDis);
        // Ends a running zoom first, or its next step would overwrite the values set below.
        thisCamera.KillTweens(complete: true);
        var preset = Choose(cameraDis);
        cameraNode.Y = preset.y;
        SetCameraSize(preset.size);
    }

    /// <summary>
    /// The scene position is stored before the slide is over, so a role placed meanwhile stands by
    /// the destination.
    /// </summary>
    public void MoveToScenePos(EScenePos posTypeScene, float time, Action? cb) =>
        cameraNode.MoveX(Scene.GetScenePos(mPosTypeScene = posTypeScene), time, Ease.InOutSine).OnComplete(cb);

    public void MoveToScenePosImmediate(EScenePos posTypeScene) => cameraNode.X = Scene.GetScenePos(mPosTypeScene = posTypeScene);

    public void MoveToRolePos(Actor role, Action? cb)
    {
        var x = Stand(role);
        if (role.scenePos is not (EScenePos.left or EScenePos.right))
            ShowRoleCamera();
        // The time grows with the distance: 1.5 units at LeanSpeed 3 take 0.5 s.
        if (x == cameraNode.X)
            cb?.Invoke();
        else
            cameraNode.MoveX(x, Math.Abs(cameraNode.X - x) / LeanSpeed).OnComplete(cb);
    }

    public void MoveToRolePosImmediate(Actor role) => cameraNode.X = Stand(role);

    /// <summary>Runs a screen effect for <paramref name="count"/> seconds, or with -1 until it is stopped.</summary>
    public void ChangeEffect(string effRes, float count) => EffectActionTool.ChangeEffect(effRes, count, show: true);

    /// <summary>
    /// Back makes the filter count its time down and remove itself at zero. With a Duration of 1,
    /// an effect at 20 s drops to just under 1 s and is gone about a second later.
    /// </summary>
    public void StopEffect() => mPostEffect?.Type = CameraFilter.LoopType.Back;

    protected override void OnWake()
    {
        base.OnWake();
        mCameraList = [.. Node.GetAll<Camera>()];
        Array.ForEach(mCameraList, camera => camera.Target = mRT);
        // Must come before the table, whose Far entry takes mInitSize.
        SetCameraSize(mInitSize = UI.Get()?.mOffRatioY is > 0 and < 1 ? WideScreenSize : GetCameraSize());
        // Indexed by ECameraDis, so the entries must keep its order; Count has none.
        mCameraDisInfoList =
        [
            new(0, 0, mInitSize), new(0, 0.5f, 4), new(0.6f, 2.1f, 3), new(0, 0.3f, 4.5f),
            new(0, 1.6f, 2.5f), new(0, 0.8f, 3.5f), new(0, 0.3f, 4.5f),
        ];
    }

    CameraDisInfo Choose(ECameraDis cameraDis)
    {
        var preset = mCameraDisInfoList[(int)cameraDis];
        (mCameraDis, mDisOffsetX) = (cameraDis, preset.offsetX);
        var windowOffset = cameraDis == ECameraDis.Closeup ? -200 : 0;
        UIRoleTalkWindow.SetOffset(windowOffset);
        UIBookOptionWindow.SetOffset(windowOffset);
        return preset;
    }

    /// <summary>Puts a role in its place and gives the x from which the camera should see it.</summary>
    float Stand(Actor role)
    {
        var side = (mPosTypeRole = role.scenePos) switch { EScenePos.left => -1, EScenePos.right => 1, _ => 0 };
        var x = Scene.GetScenePos(mPosTypeScene) + side * Scene.GetRoleMaxOffset();
        // A speaker at the side stands further out than the camera looks: on the left by 0.85, or
        // in Closeup by 0.85 - 0.6 = 0.25. A later change of framing does not move the role; only
        // another call does.
        role.SetPos(new(x + side * (SpeakerOffset - mDisOffsetX), side == 0 ? -1 : -1.3f));
        if (side == 0)
            role.GetImage().SetScaleCenter();
        else
            role.GetImage().SetScaleSide();
        return x;
    }
}
