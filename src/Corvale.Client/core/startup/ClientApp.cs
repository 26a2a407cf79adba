// UNFINISHED
namespace Corvale.Client;

/// <summary>Where the application begins: its built-in templates and its scenes.</summary>
public static class ClientApp
{
    public static void Start(string scene = "Login", string? book = null) => Scenes.Load(scene);
}
