namespace Corvale.Client;

/// <summary>One step of a <see cref="BookScriptWaitingCmd"/>. A step that only overrides <see cref="Do"/> takes no time.</summary>
public class BookSubCmd
{
    public BookScriptCmd parentCmd = null!;
    public bool isFinished;

    protected static BookReaderMgr Book => BookReaderMgr.Instance;
    protected static BookCamera StageCamera => BookCamera.Instance;
    protected BookScriptCmdMgr Runner => parentCmd.cmdMgr;

    public virtual void Begin()
    {
        isFinished = true;
        Do();
    }

    public virtual void Do() { }

    /// <summary>Called every frame while the step is current.</summary>
    public virtual void Run() { }

    public virtual void Continue() { }

    public virtual void OnFinished() => isFinished = true;

    /// <summary>The step's lasting effect, for a fast-forward.</summary>
    public virtual void ImmediateDo() { }

    /// <summary>Whether the step waits for the reader.</summary>
    public virtual bool IsWaitingCmd() => false;

    protected static T? Window<T>() where T : UIWindow => UI.Get()?.GetWindow<T>();
}

/// <summary>A step that takes no time, and does the same in a fast-forward.</summary>
abstract class LastingStep : BookSubCmd
{
    public sealed override void ImmediateDo() => Do();
}
