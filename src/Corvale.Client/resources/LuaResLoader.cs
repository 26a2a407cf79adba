/*
 * Offers resource loading, object disposal and scene changes as instance methods, each of which
 * hands its arguments to the static ResLoader and keeps no state of its own.
 */
namespace Corvale.Client;

/// <summary>Part of <see cref="ResLoader"/> as an object, for callers that cannot reach static members.</summary>
public class LuaResLoader
{
    public static readonly LuaResLoader instance = new();

    public Node? LoadInstance(Template? prefab, Node? par) => ResLoader.LoadInstance(prefab, par);
    /// <summary>
    /// With no parent given, the object goes under the scene's starter; the two-argument form
    /// passes a null parent on as it is.
    /// </summary>
    public Node? LoadInstance(Template? prefab) => ResLoader.LoadInstance(prefab);
    public void DestroyObject(Node? obj) => ResLoader.DestroyObject(obj);
    public Node? LoadFromAll(string assetName) => ResLoader.LoadFromAll(assetName);
    public Node? LoadFromAll(string assetName, Node? slot) => ResLoader.LoadFromAll(assetName, slot);
    public TextFile? LoadText(string fileName) => ResLoader.LoadText(fileName);
    public Texture? LoadTexture(string fileName) => ResLoader.LoadTexture(fileName);
    public Material? LoadMaterial(string fileName) => ResLoader.LoadMaterial(fileName);
    public void LoadScene(string name) => ResLoader.LoadScene(name);
    public SceneLoad LoadSceneAsync(string name) => ResLoader.LoadSceneAsync(name);
    /// <summary>
    /// The loading index is fixed at 0 here, which overwrites the one an earlier call left.
    /// </summary>
    public void LoadSceneWithLoading(string name, string msg) => ResLoader.LoadSceneWithLoading(name, 0, msg);
}
