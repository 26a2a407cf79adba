namespace Corvale.Client;

/// <summary>Loads a book's animated cover into a slot, downloading it if need be. A book without one never calls back.</summary>
public class UIBookSpine : Component
{
    public delegate void OnFinished(UIBookSpine spine);

    public string mBookGlobalName = "", mResPath = "";

    OnFinished? mCB;
    Node? mSpineObject;
    Figure? mSkeletonGraphic;
    int request;

    public Node slotSpine => Node;
    public Node? spineObject => mSpineObject;
    public Figure? skeletonGraphic => mSkeletonGraphic;

    public void SetProperty(string bookGlobalName, OnFinished? cb)
    {
        Unload();
        (mBookGlobalName, mCB, mResPath) = (bookGlobalName, cb, $"books/{bookGlobalName}/cover/{bookGlobalName}_cover");
        var mine = request;
        FileSystemMgr.Instance.LoadFileFromAsset(mResPath, () =>
        {
            if (IsAlive && mine == request)
                OnResLoaded();
        });
    }

    /// <summary>Destroys the cover, and forgets one that is still on its way.</summary>
    public void Unload()
    {
        request++;
        mSpineObject?.DestroyNow();
        (mSpineObject, mSkeletonGraphic) = (null, null);
    }

    void OnResLoaded()
    {
        mSpineObject = ResLoader.LoadFromAll(mResPath, slotSpine);
        mSkeletonGraphic = mSpineObject?.GetAll<Figure>(includeInactive: true).FirstOrDefault();
        // A template comes in the stage's units; here a pixel of its canvas is one of the window's.
        mSpineObject?.At = Place.Fill();
        if (mSkeletonGraphic is { Skeleton.Rig.Canvas: var canvas })
            mSkeletonGraphic.At = Place.BottomLeft().Sized(canvas.X, canvas.Y);
        mCB?.Invoke(this);
    }
}
