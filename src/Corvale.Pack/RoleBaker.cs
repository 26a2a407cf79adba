// UNFINISHED
namespace Corvale.Pack;

/// <summary>Cuts a layered drawing of a role into its pictures and its template.</summary>
static class RoleBaker
{
    public static Dictionary<string, byte[]> Bake(string svgPath, string rigsFolder) => [];
}
