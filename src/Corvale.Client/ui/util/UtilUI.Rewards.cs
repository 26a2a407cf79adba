namespace Corvale.Client;

/// <summary>The two currencies, by their numbers in reward texts.</summary>
public enum EPropId { Diamond = 1, Ticket = 2 }

// The reward flight: icons fly to the lobby's counter, which counts up. It is also the step that credits the reward.
public partial class UtilUI
{
    const int MostIcons = 10;
    const float LaunchGap = 0.1f;
    const float FlightTime = 0.8f;
    const float CountStepTime = 0.08f;

    static UILobbyWindow? Lobby => UI.Get()?.FindWindow<UILobbyWindow>();

    public void RewardFlyAnimation(Vector2 startPos, IReadOnlyList<int> propId, IReadOnlyList<int> addCount, Action? callBack = null)
    {
        if (propId.Count == 0 || propId.Count != addCount.Count)
        {
            Log.Error("数据错误");
            return;
        }
        foreach (var (prop, count) in propId.Zip(addCount))
            RewardFlyAnimation(startPos, (EPropId)prop, count, callBack);
    }

    /// <summary>
    /// The reward is credited and the call made exactly once, also with no lobby to fly to or when the scene ends meanwhile.
    /// </summary>
    public void RewardFlyAnimation(Vector2 startPos, EPropId propId, int addCount, Action? callBack = null)
    {
        Log.Info($"propId{(int)propId}|addCount{addCount}");
        if (addCount <= 0 || !Enum.IsDefined(propId))
            return;
        if (Counter(propId) is not { } counter)
        {
            DataCenter.User.Credit(propId, addCount);
            callBack?.Invoke();
            return;
        }

        DataCenter.User.Owe(propId, addCount);
        var canvas = UI.Instance.canvas;
        for (var i = 0; i < Math.Min(addCount, MostIcons); i++)
        {
            var icon = canvas.Add(new Art(Art.Of(propId)) { Name = "itemFly", Active = false });
            icon.WorldPosition = startPos;
            icon.After(i * LaunchGap, () =>
            {
                icon.Active = true;
                icon.ScaleTo(0.5f, FlightTime);
                icon.MoveInWorldTo(counter.WorldPosition, FlightTime, Ease.OutQuad).OnComplete(icon.DestroyNow);
            });
        }
        After(FlightTime, () =>
        {
            StartTask(NumJump(propId, addCount));
            callBack?.Invoke();
        });
    }

    IEnumerable<Wait> NumJump(EPropId propId, int addCount)
    {
        if (Counter(propId) is { } label)
        {
            var user = DataCenter.User;
            var shown = propId == EPropId.Ticket ? user.GetTicket() : user.GetDiamond();
            label.Sequence().Then(() => label.ScaleTo(1.2f, 0.4f, Ease.InOutCubic)).Then(() => label.ScaleTo(1, 0.4f));

            var steps = Math.Min(addCount, MostIcons);
            for (var step = 0; step < steps && label.IsAlive; step++)
            {
                label.Text = $"{shown += addCount / steps}";
                yield return Wait.Seconds(CountStepTime);
            }
        }
        DataCenter.User.Repay(propId, addCount);
    }

    // In the reader, diamonds fly to the balance beside the choice.
    static Label? Counter(EPropId propId) => Lobby is { Active: true } lobby
        ? propId == EPropId.Ticket ? lobby.labTicket : lobby.labDiamond
        : propId == EPropId.Diamond ? Scenes.All<UIPayFrameWindow>().LastOrDefault()?.label : null;
}
