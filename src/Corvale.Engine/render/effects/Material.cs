using SkiaSharp;

namespace Corvale.Engine;

/// <summary>A shader and values for its parameters. Values that the shader does not ask for are kept and ignored.</summary>
public sealed class Material(Shader? shader)
{
    static readonly Dictionary<string, Lazy<Material>> builtIn = new(StringComparer.OrdinalIgnoreCase);

    readonly Dictionary<string, float[]> numbers = [];
    readonly Dictionary<string, Texture?> textures = [];

    public Shader? Shader => shader;

    /// <summary>Builds in a material whose shader is compiled when it is first asked for.</summary>
    public static void Register(string path, Func<Shader?> compile) => builtIn[path] = new(() => new(compile()));

    /// <summary>The built-in material at a resource path, whatever its letter case.</summary>
    public static Material? Find(string path) => builtIn.GetValueOrDefault(path)?.Value;

    public void SetFloat(string name, float value) => Set(numbers, name, [value]);

    public void SetVector(string name, Vector4 value) => Set(numbers, name, [value.X, value.Y, value.Z, value.W]);

    /// <summary>The shader samples it from (0, 0) to (1, 1), smoothly, and clamped at its edges.</summary>
    public void SetTexture(string name, Texture? texture) => Set(textures, name, texture);

    internal SKShader Over(SKImage source, SKRuntimeEffect program)
    {
        // The drawing itself must not ask for another drawing, so this one value bypasses the setters.
        numbers["_ScreenResolution"] = [source.Width, source.Height, 0, 0];
        using var uniforms = new SKRuntimeEffectUniforms(program);
        foreach (var (name, value) in numbers.Where(each => uniforms.Contains(each.Key)).ToArray())
        {
            try
            {
                uniforms[name] = value is [var single] ? single : (SKRuntimeEffectUniform)value;
            }
            catch (ArgumentException)
            {
                // Left out, and said once: a value that cannot be written would otherwise stop the whole frame, every frame.
                numbers.Remove(name);
                Log.Error($"The shader \"{shader?.Name}\" cannot take {value.Length} numbers for \"{name}\".");
            }
        }

        SKShader[] inputs =
            [.. program.Children.Select(name => name == "_MainTex" ? Sample(source, SKMatrix.Identity) : SampleTexture(name))];
        using var children = new SKRuntimeEffectChildren(program);
        foreach (var (name, input) in program.Children.Zip(inputs))
            children[name] = input;
        var result = program.ToShader(uniforms, children);
        Array.ForEach(inputs, input => input.Dispose());
        return result;
    }

    SKShader SampleTexture(string name) => textures.GetValueOrDefault(name)?.Image is { } image
        ? Sample(image, SKMatrix.CreateScale(1f / image.Width, 1f / image.Height))
        : SKShader.CreateColor(SKColors.Transparent);

    static SKShader Sample(SKImage image, SKMatrix matrix) =>
        image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear), matrix);

    static void Set<T>(Dictionary<string, T> values, string name, T value)
    {
        values[name] = value;
        Screen.Invalidate();
    }
}
