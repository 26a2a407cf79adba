namespace Corvale.Client;

/// <summary>The screen effects. Their time falls from 50 s back to 1 s, so whatever moves in them repeats every 7 s.</summary>
static class StageShaders
{
    public const string Blur = "shader_drunk2";
    public const string Water = "shader_watersurface";

    const string Inputs = """
        uniform shader _MainTex;
        uniform float4 _ScreenResolution;
        uniform float _TimeX;
        uniform float _Strength;

        """;

    // Swimming double vision: two copies of the picture circle each other, each smeared over a small ring.
    const string BlurSource = Inputs + """
        half4 main(float2 at) {
            float turn = _TimeX * 6.2831853 / 3.5;
            float reach = _ScreenResolution.y * _Strength;
            float2 drift = float2(cos(turn), 0.5 * sin(turn)) * 0.007 * reach;
            half4 sum = half4(0);
            for (int i = 0; i < 5; i++) {
                float angle = float(i) * 1.2566371;
                float2 ring = float2(cos(angle), sin(angle)) * 0.004 * reach;
                sum += _MainTex.eval(at + drift + ring) + _MainTex.eval(at - drift - ring);
            }
            return sum / 10;
        }
        """;

    // Rings spread from the middle over a gentle swell; their slopes bend the picture and catch the light.
    const string WaterSource = Inputs + """
        uniform shader _GradTex;

        half4 main(float2 at) {
            float2 offset = (at - _ScreenResolution.xy * float2(0.5, 0.45)) / _ScreenResolution.y;
            float radius = length(offset) + 0.001;
            float ring = (_GradTex.eval(float2(fract(_TimeX / 1.75 - radius * 1.6), 0.5)).a - 0.5) * min(1, radius * 8);
            float swell = sin(offset.y * 22 + _TimeX * 6.2831853 / 1.75);
            float2 bend = offset / radius * ring * 0.022 + float2(swell * 0.003, 0);
            half4 color = _MainTex.eval(at + bend * _Strength * _ScreenResolution.y);
            return half4(color.rgb + half3(0.10, 0.14, 0.18) * ring * _Strength * color.a, color.a);
        }
        """;

    public static void Register()
    {
        Material.Register(EffectActionTool.MaterialPath(Blur), () => Shader.Compile("Story/Drunk", BlurSource, resolution: 0.35f));
        Material.Register(EffectActionTool.MaterialPath(Water), () => Shader.Compile(CameraFilter.WaterWave, WaterSource));
    }
}
