namespace Corvale.Client;

/// <summary>Pans to a place in the scene.</summary>
sealed class BookSubCmdSceneCameraMove(EScenePos cameraPos, float duration) : BookSubCmd
{
    readonly EScenePos mCameraPos = cameraPos;
    readonly float mDuration = duration;

    public override void Begin() => StageCamera.MoveToScenePos(mCameraPos, mDuration, OnFinished);

    public override void ImmediateDo() => StageCamera.MoveToScenePosImmediate(mCameraPos);
}

/// <summary>Frames the part of a role that is being chosen.</summary>
sealed class BookSubCmdCameraAvatar(BookCamera.ECameraDis cameraDis) : BookSubCmd
{
    readonly BookCamera.ECameraDis mCameraDis = cameraDis;

    public override void Begin() => StageCamera.MoveToDis(mCameraDis, OnFinished);

    public override void ImmediateDo() => StageCamera.MoveToDisImmediate(BookCamera.ECameraDis.Avatar);
}

/// <summary>Starts to pull back to the whole scene, without waiting for it.</summary>
sealed class BookSubCmdCameraFar : BookSubCmd
{
    public override void Do() => StageCamera.MoveToDis(BookCamera.ECameraDis.Far, null);

    public override void ImmediateDo() => StageCamera.MoveToDisImmediate(BookCamera.ECameraDis.Far);
}

/// <summary>The near framing, which leaves the camera where it is.</summary>
sealed class BookSubCmdCameraNear : BookSubCmd;

/// <summary>The close-up framing, which leaves the camera where it is.</summary>
sealed class BookSubCmdCameraCloseup : BookSubCmd;

/// <summary>Jolts the camera about its place for a moment.</summary>
sealed class BookSubCmdShakeCamera(BookSubCmdShakeCamera.EShakeType shakeType) : BookSubCmd
{
    /// <summary>The directions of a shake.</summary>
    public enum EShakeType { All, Vertical, Horizon }

    const float mSecond = 0.3f;
    const float mShakeValue = 1.7f;
    const float JoltInterval = 0.05f;

    readonly EShakeType mShakeType = shakeType;
    float mCurTime;
    float mFreqTime = JoltInterval;
    Vector2 mCenterPos;

    public override void Begin() => (isFinished, mCurTime, mCenterPos) = (false, 0, StageCamera.thisCamera.Node.Position);

    public override void Run()
    {
        if ((mCurTime += Clock.Delta) >= mSecond)
        {
            StageCamera.thisCamera.Node.Position = mCenterPos;
            OnFinished();
        }
        else if ((mFreqTime -= Clock.Delta) <= 0)
        {
            mFreqTime = JoltInterval;
            var jolt = new Vector2(mShakeType == EShakeType.Vertical ? 0 : Jolt(), mShakeType == EShakeType.Horizon ? 0 : Jolt());
            StageCamera.thisCamera.Node.Position = mCenterPos + 0.1f * jolt;
        }
    }

    static float Jolt() => float.Lerp(-mShakeValue, mShakeValue, Random.Shared.NextSingle());
}
