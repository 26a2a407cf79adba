namespace Corvale.Client;

/// <summary>Makes the items of a list from a template.</summary>
public class UIListSlot : Component
{
    public Template? itemTemplate;
    public Node? itemParent;

    public T? LoadPreafab<T>() where T : class => ResLoader.LoadInstance<T>(itemTemplate, itemParent ?? Node);
}

/// <summary>Makes sure that a picture's file has been downloaded. It leaves the pictures as they are.</summary>
public class UrlIcon : Component
{
    public Image? image;
    public RawImage? rawImage;

    public void SetProperty(string url)
    {
        if (FileSystemMgr.Get() is not { } files || files.IsFileExists(url))
            OnLoaded();
        else
            files.LoadFileFromDisk(url, OnLoaded);
    }

    protected virtual void OnLoaded() { }
}

/// <summary>Sets where its tree is drawn on the stage: a higher queue lies in front.</summary>
public class UIRenderQ : Component
{
    /// <summary>The queue of everything that has not been given one.</summary>
    public const int Usual = 3000;

    public int queue = Usual;

    protected override void OnStart() => Node.Depth += Usual - queue;
}
