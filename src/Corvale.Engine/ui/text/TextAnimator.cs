namespace Corvale.Engine;

/// <summary>
/// Plays one named animation at a time on the characters of the label it is attached to: <see cref="TypeWriter"/>, "Shake", "Wave",
/// "Pulse", "Bounce", "Swing" or "Flash", in any letter case. All but the first end as they began, so they can be played again and again.
/// </summary>
public sealed class TextAnimator : Component
{
    public const string TypeWriter = "TypeWriter";

    /// <summary>How long the type-writer takes at speed 1, whatever the length of the text.</summary>
    public const float TypingSeconds = 1;

    const float FadeSeconds = 0.15f;

    /// <param name="Stagger">Seconds by which each character is behind the one before it.</param>
    /// <param name="Pose">Handed a character's progress from 0 to 1 and its index; offsets are shares of the font size.</param>
    sealed record Effect(float Seconds, float Stagger, Func<float, int, CharacterPose> Pose);

    Effect? effect;
    int start;
    int length;
    float time;

    /// <summary>An animation has run to its end; a stopped one never reports.</summary>
    public event Action<string>? Finished;

    public float Speed { get; set; } = 1;

    /// <summary>The name of the animation that is playing, if any.</summary>
    public string? Current { get; private set; }

    public bool IsPlaying => Current is not null;

    Label Label => (Label)Node;

    /// <summary>
    /// Plays on a range of <see cref="Label.PlainText"/>, or on all of it. An unknown name plays nothing and gives false.
    /// </summary>
    public bool Play(string name, int start = 0, int length = int.MaxValue)
    {
        Stop();
        this.start = Math.Clamp(start, 0, Label.PlainText.Length);
        this.length = Math.Clamp(length, 0, Label.PlainText.Length - this.start);
        if ((effect = Named(name)) is null)
            return false;
        (Current, time, Label.Pose) = (name, 0, PoseOf);
        return true;
    }

    /// <summary>Leaves the text whole and at rest.</summary>
    public void Stop() => (Current, effect, Label.Pose) = (null, null, null);

    /// <summary>Jumps to the end, and reports it.</summary>
    public void Complete()
    {
        if (Current is not { } name)
            return;
        Stop();
        Finished?.Invoke(name);
    }

    protected override void OnUpdate()
    {
        if (effect is null)
            return;
        time += Clock.Delta * Speed;
        Label.Redraw();
        if (time >= effect.Seconds + effect.Stagger * Math.Max(0, length - 1) - Scheduler.Tolerance)
            Complete();
    }

    protected override void OnDestroy() => Stop();

    Effect? Named(string name) => name.ToLowerInvariant() switch
    {
        "typewriter" => new(FadeSeconds, (TypingSeconds - FadeSeconds) / Math.Max(1, length - 1), (t, _) => new(Alpha: t)),
        "shake" => new(0.9f, 0, (t, i) => new(Swell(t) * 0.06f * new Vector2(MathF.Sin(t * 57 + i * 2.4f), MathF.Cos(t * 71 + i * 4.1f)))),
        "wave" => new(0.8f, 0.06f, (t, _) => new(new Vector2(0, 0.16f * Swell(t) * MathF.Sin(t * MathF.Tau)))),
        "pulse" => new(0.8f, 0.02f, (t, _) => new(Scale: 1 + 0.2f * Swell(t))),
        "bounce" => new(0.45f, 0.05f, (t, _) => new(new Vector2(0, t * (1 - t)))),
        "swing" => new(1, 0.03f, (t, _) => new(Rotation: 16 * Swell(t) * MathF.Sin(t * 2 * MathF.Tau))),
        "flash" => new(0.8f, 0, (t, _) => new(Alpha: 1 - 0.8f * Swell(t))),
        _ => null,
    };

    static float Swell(float t) => MathF.Sin(t * MathF.PI);

    CharacterPose PoseOf(int index)
    {
        if (effect is null || index < start || index >= start + length)
            return new(Alpha: 1);
        var pose = effect.Pose(Math.Clamp((time - (index - start) * effect.Stagger) / effect.Seconds, 0, 1), index);
        return pose with { Offset = pose.Offset * Label.FontSize };
    }
}
