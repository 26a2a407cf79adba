namespace Corvale.Engine;

/// <summary>A motion that belongs to its target and dies with it. It goes on while the target is inactive.</summary>
public abstract class Motion : Job
{
    Action? completed;

    private protected Motion(Entity target) : base(target) { }

    /// <summary>Adds a call for when it has run to its end; a killed motion never calls.</summary>
    public Motion OnComplete(Action? call)
    {
        completed += call;
        return this;
    }

    /// <summary>Jumps to the end at once.</summary>
    public void Complete()
    {
        if (IsDone)
            return;
        IsDone = true;
        JumpToEnd();
        completed?.Invoke();
    }

    private protected abstract void JumpToEnd();
}

/// <summary>Carries one value from where it is when the tween begins to a goal.</summary>
public sealed class Tween : Motion
{
    readonly float duration;
    readonly Ease ease;
    readonly Func<Action<float>> begin;
    Action<float>? apply;
    float elapsed;
    int runs = 1;
    bool backAndForth;

    internal Tween(Entity target, float duration, Ease ease, Func<Action<float>> begin) : base(target) =>
        (this.duration, this.ease, this.begin) = (duration, ease, begin);

    public Tween Delayed(float seconds)
    {
        elapsed = -seconds;
        return this;
    }

    /// <summary>Runs it that many times, or for ever, optionally every second time backwards.</summary>
    public Tween Looping(int times = int.MaxValue, bool backAndForth = false)
    {
        (runs, this.backAndForth) = (times, backAndForth);
        return this;
    }

    internal override void Tick()
    {
        elapsed += Clock.Delta;
        if (elapsed >= duration * runs - Scheduler.Tolerance)
            Complete();
        else if (elapsed > 0)
            Show((int)(elapsed / duration), elapsed % duration / duration);
    }

    private protected override void JumpToEnd() => Show(runs - 1, 1);

    void Show(int run, float progress)
    {
        if (backAndForth && run % 2 == 1)
            progress = 1 - progress;
        (apply ??= begin())(progress == 1 ? 1 : ease.At(progress));
    }
}

/// <summary>Motions, pauses and calls, one after another. Each motion is made when its turn comes.</summary>
public sealed class Sequence : Motion
{
    readonly Queue<Func<Motion?>> steps = [];
    Motion? current;

    internal Sequence(Entity target) : base(target) { }

    public Sequence Then(Func<Motion> motion)
    {
        steps.Enqueue(motion);
        return this;
    }

    public Sequence Wait(float seconds) => Then(() => Owner.Tween(seconds, _ => { }));

    public Sequence Call(Action call)
    {
        steps.Enqueue(() =>
        {
            call();
            return null;
        });
        return this;
    }

    public override void Cancel()
    {
        base.Cancel();
        current?.Cancel();
    }

    internal override void Tick()
    {
        while (!IsDone && current is not { IsDone: false })
        {
            if (steps.TryDequeue(out var step))
                (current = step())?.OnComplete(Tick);
            else
                Complete();
        }
    }

    private protected override void JumpToEnd()
    {
        current?.Complete();
        while (steps.TryDequeue(out var step))
            step()?.Complete();
    }
}
