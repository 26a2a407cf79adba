// UNFINISHED

namespace Corvale.Engine;

/// <summary>A shader and its settings.</summary>
public sealed class Material
{
    public static Material? Find(string path) => null;
}
