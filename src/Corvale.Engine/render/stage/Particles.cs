using SkiaSharp;

namespace Corvale.Engine;

/// <summary>A steady stream of small sprites that fade in and out: rain, snow, sparks. It is in full flow from its first frame.</summary>
public sealed class Particles : Artwork
{
    const int Limit = 1000;

    readonly int seed = Random.Shared.Next();
    double time;

    /// <summary>A soft dot unless set.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Births a second.</summary>
    public float Rate { get; init; } = 10;

    public (float Min, float Max) Life { get; init; } = (1, 1);

    /// <summary>The length of a particle's longer side.</summary>
    public (float Min, float Max) Length { get; init; } = (0.2f, 0.2f);

    /// <summary>The rectangle around the node in which they are born.</summary>
    public Vector2 Area { get; init; }

    public Vector2 Velocity { get; init; }

    /// <summary>How far a particle's velocity may differ, either way.</summary>
    public Vector2 Spread { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>The fastest they turn, in degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>How far they swing from side to side.</summary>
    public float Sway { get; init; }

    /// <summary>Points the bottom of each sprite the way it is going.</summary>
    public bool Aligned { get; init; }

    protected override void OnUpdate()
    {
        time += Clock.Delta;
        Redraw();
    }

    // Nothing is stored: a particle's whole flight follows from its number.
    internal override void Paint(SKCanvas canvas, Color tint)
    {
        var sprite = Sprite ?? Glow.Dot;
        var shape = sprite.Size / Math.Max(sprite.Size.X, sprite.Size.Y);
        var newest = (long)(time * Rate);
        for (var number = newest - (long)Math.Min(Limit, Rate * Life.Max); number <= newest; number++)
        {
            var age = (float)(time - number / (double)Rate);
            var progress = age / float.Lerp(Life.Min, Life.Max, Chance(number, 0));
            if (progress is not (> 0 and < 1))
                continue;

            var velocity = Velocity + Spread * new Vector2(Either(number, 1), Either(number, 2));
            var at = Area / 2 * new Vector2(Either(number, 3), Either(number, 4)) + (velocity + Gravity * age / 2) * age;
            at.X += Sway * MathF.Sin(age * 1.7f + Either(number, 5) * MathF.PI);
            var heading = velocity + Gravity * age;
            var half = shape / 2 * float.Lerp(Length.Min, Length.Max, Chance(number, 6));

            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(at.X, -at.Y);
            var tumble = float.DegreesToRadians(Spin) * Either(number, 7) * (age + 2);
            canvas.RotateRadians(Aligned ? MathF.Atan2(-heading.X, -heading.Y) : tumble);
            var opacity = Math.Min(1, Math.Min(progress, 1 - progress) * 4);
            DrawSprite(canvas, sprite, new(-half.X, -half.Y, half.X, half.Y), tint.WithAlpha(tint.A * opacity));
        }
    }

    float Chance(long number, int trait) => (HashCode.Combine(seed, number, trait) & 0xffff) / 65535f;

    float Either(long number, int trait) => Chance(number, trait) * 2 - 1;
}
