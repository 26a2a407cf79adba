namespace Corvale.Client;

/// <summary>Keeps animated covers by key, so that one that has been loaded can be used again.</summary>
public class SpineCoverMgr : SingletonObject<SpineCoverMgr>
{
    const string DefaultCover = "Assets/PrevAssets/Game_Resources/1_hall/1_lobby/cover_img_loading.jpg";

    public Texture? m_tDefaultCover;

    readonly Dictionary<string, Node> m_dicSpineCover = [];
    readonly Dictionary<string, Figure?> m_dicSpineSg = [];

    /// <summary>A key keeps its cover for as long as that exists.</summary>
    public void AddSpineCover(string key, Node spineCover)
    {
        if (!GetSpineCover(key).Exists())
            (m_dicSpineCover[key], m_dicSpineSg[key]) = (spineCover, spineCover.Children.get(0)?.FindComponent<Figure>());
    }

    public Node? GetSpineCover(string key) => m_dicSpineCover.get(key);

    public void CleanSpineCoverDic()
    {
        foreach (var cover in m_dicSpineCover.Values)
            cover.DestroyNow();
        m_dicSpineCover.Clear();
        m_dicSpineSg.Clear();
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_tDefaultCover = Package.Load<Texture>(Path.ChangeExtension(DefaultCover, null));
    }
}
