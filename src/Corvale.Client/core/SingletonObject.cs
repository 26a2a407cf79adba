namespace Corvale.Client;

/// <summary>The base of every manager: the one that woke last is the one that is reached.</summary>
public abstract class SingletonObject<T> : Component where T : SingletonObject<T>
{
    static T? instance;

    /// <summary>The manager, where the caller cannot run without it.</summary>
    public static T Instance => instance ?? throw new InvalidOperationException($"There is no {typeof(T).Name} at present.");

    public static T? Get() => instance;

    protected override void OnWake() => instance = (T)this;

    protected override void OnDestroy()
    {
        // A replaced manager ends after its successor has woken.
        if (instance == this)
            instance = null;
    }
}
