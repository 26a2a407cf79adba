namespace Corvale.Client;

/// <summary>A value that tells its listeners, with the previous and the current value, when it changes.</summary>
public class ValueDelegate<T>
{
    T mValue = default!;
    Action<T, T>? onChanged;

    public T value
    {
        get => mValue;
        set
        {
            var previous = mValue;
            mValue = value;
            if (previous is null || !previous.Equals(value))
                CallOnChanged(previous, value);
        }
    }

    public void SetDirect(T v) => mValue = v;

    public void AddCB(Action<T, T> cb, bool autoInit = false)
    {
        if (autoInit)
            cb(mValue, mValue);
        onChanged += cb;
    }

    public void RemoveCB(Action<T, T> cb) => onChanged -= cb;
    public void CallOnChanged(T prev, T cur) => onChanged?.Invoke(prev, cur);
}

/// <summary>An observable reference. It holds nothing.</summary>
public class RefValueDelegate<T>;
