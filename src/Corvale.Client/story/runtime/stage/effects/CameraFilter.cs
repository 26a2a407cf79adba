namespace Corvale.Client;

/// <summary>A screen effect on the camera of its node. It keeps the effect's time, and removes itself when that has run out.</summary>
public class CameraFilter : Component
{
    /// <summary>How the time of an effect runs.</summary>
    public enum LoopType { Always, Back, Once, Cycle, Loop, YoYo }

    public const string WaterWave = "Story/Water Wave";

    const int GradientWidth = 2048;
    const float FadeSeconds = 0.5f;

    public Shader? SCShader;
    public float TimeX;

    /// <summary>"A" while a <see cref="LoopType.YoYo"/> rises, "B" while it falls.</summary>
    public string Tag = "A";

    public Material? SCMaterial;
    public LoopType Type;
    public float Duration = 1;
    public Texture? Texture2, Texture3;

    /// <summary>Four drops on the lens: where each is (x, y), its age (z) and its shape (w).</summary>
    public readonly Vector4[] Coord = new Vector4[4];

    public CameraTarget? renderTexture;

    readonly Curve dropBrightness = new((0, 0.01f), (64, 5), (128, 80), (255, 255), (300, 255));
    Texture? gradient;

    public void Close() => DestroyNow();

    public void SetTime()
    {
        var dt = Clock.Delta;
        switch (Type)
        {
            case LoopType.Cycle when TimeX > Duration:
                Type = LoopType.Back;
                break;
            case LoopType.Back when TimeX >= Duration:
                TimeX = Duration - dt;
                break;
            case LoopType.Back:
                if ((TimeX -= dt) <= 0)
                    Close();
                break;
            case LoopType.Once:
                if ((TimeX += dt) >= Duration)
                    Close();
                break;
            case LoopType.Loop:
                TimeX = TimeX + dt >= Duration ? 0 : TimeX + dt;
                break;
            case LoopType.YoYo when Tag != "A":
                (TimeX, Tag) = TimeX >= 0 ? (TimeX - dt, Tag) : (0, "A");
                break;
            case LoopType.YoYo when TimeX > Duration:
                (TimeX, Tag) = (Duration, "B");
                break;
            default:
                TimeX += dt;
                break;
        }
    }

    public void dorp()
    {
        var chance = Random.Shared;
        for (var k = 0; k < Coord.Length; k++)
        {
            ref var drop = ref Coord[k];
            drop.Z += 0.5f;
            if (drop.W == -1)
                drop.X = -5;
            if (drop.Z > 254)
                drop = new(chance.NextSingle() * 0.9f, 0.2f + chance.NextSingle() * 0.9f, 0, chance.Next(3));
            SCMaterial?.SetVector($"Coord{k + 1}", drop with { Z = (int)dropBrightness.Evaluate(drop.Z) });
        }
        SCMaterial?.SetTexture(nameof(Texture2), Texture2);
        SCMaterial?.SetTexture(nameof(Texture3), Texture3);
    }

    /// <summary>Hands the material the height of a ripple from its front backwards, as a table.</summary>
    public void SetGradTexture() => SCMaterial?.SetTexture("_GradTex", Texture2 = gradient ??= Ripple());

    // Time moves with the frames rather than the drawings, so that an effect also ends while nothing is drawn.
    protected override void OnLateUpdate()
    {
        Node.Get<Camera>()?.Effect = SCMaterial;
        if (SCMaterial is null && Type == LoopType.Back)
            Close();
        if (SCMaterial is not { } material || (SCShader = material.Shader) is null)
            return;

        SetTime();
        if (TimeX > 50 * Duration)
            TimeX = Duration;
        material.SetFloat("_TimeX", TimeX);
        material.SetFloat("_Strength", Math.Clamp(Math.Min(TimeX, Type == LoopType.Once ? Duration - TimeX : TimeX) / FadeSeconds, 0, 1));
        if (Texture2 is not null)
            dorp();
        if (SCShader.Name == WaterWave)
            SetGradTexture();
    }

    protected override void OnDisable() => Node.Get<Camera>()?.Effect = null;

    static Texture Ripple()
    {
        Curve height = new(
            (0, 0.5f), (0.05f, 1), (0.15f, 0.1f), (0.25f, 0.8f), (0.35f, 0.3f), (0.45f, 0.6f),
            (0.55f, 0.4f), (0.65f, 0.55f), (0.75f, 0.46f), (0.85f, 0.52f), (0.99f, 0.5f));
        return Texture.Row(GradientWidth, i => height.Evaluate(i / (float)GradientWidth));
    }
}
