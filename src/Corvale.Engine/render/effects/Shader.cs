using SkiaSharp;

namespace Corvale.Engine;

/// <summary>
/// A post effect in SkSL. It runs over the pixels of its source, which it samples as <c>uniform shader _MainTex</c> and whose size
/// it may ask for as <c>uniform float4 _ScreenResolution</c>; its other uniforms are the parameters of a <see cref="Material"/>.
/// </summary>
public sealed class Shader
{
    Shader(string name, SKRuntimeEffect program, float resolution) => (Name, Program, Resolution) = (name, program, resolution);

    public string Name { get; }

    /// <summary>The share of the screen's width and height that it works at. A blur loses nothing by working small.</summary>
    internal float Resolution { get; }

    internal SKRuntimeEffect Program { get; }

    /// <summary>A faulty source is logged and gives null.</summary>
    public static Shader? Compile(string name, string source, float resolution = 1)
    {
        if (SKRuntimeEffect.CreateShader(source, out var errors) is { } program)
            return new(name, program, resolution);
        Log.Error($"The shader \"{name}\" does not compile: {errors}");
        return null;
    }
}
